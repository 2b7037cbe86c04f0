using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound;

/// <summary>
/// All the game's sounds, made at start from their recipes. Every take is rendered on its own,
/// from its own seed, so the takes can be made in parallel and still come out the same each run.
/// </summary>
public sealed class SoundBank
{
    private const float OneShotFadeIn = 0.001f;
    private const float OneShotFadeOut = 0.008f;
    private const float RumbleCutoff = 25f;

    private static readonly Lazy<SoundBank> Shipped = new(Generate);

    private readonly Dictionary<string, SynthSound> byName;

    private SoundBank(IReadOnlyList<SynthSound> sounds)
    {
        Sounds = sounds;
        byName = sounds.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public IReadOnlyList<SynthSound> Sounds { get; }

    public int SampleRate => Pcm.SampleRate;

    public SynthSound this[string name] =>
        byName.TryGetValue(name, out var sound) ? sound : throw new KeyNotFoundException($"no synthesized sound named {name}");

    public bool TryGet(string name, out SynthSound sound) => byName.TryGetValue(name, out sound!);

    /// <summary>
    /// The game's sounds, made on first use and kept for the run: the level's audio player and the
    /// menus' sound player both take their clips from here, and neither should pay for a second copy.
    /// </summary>
    public static SoundBank Shared => Shipped.Value;

    /// <summary>Makes every sound the game ships, using every core.</summary>
    public static SoundBank Generate() => Generate(SoundCatalogue.All, parallel: true);

    public static SoundBank Generate(IReadOnlyList<SoundRecipe> recipes, bool parallel)
    {
        var duplicate = recipes.GroupBy(r => r.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"two recipes are named {duplicate.Key}", nameof(recipes));

        var takes = recipes.SelectMany((recipe, r) => Enumerable.Range(0, recipe.VariantCount).Select(v => (r, v))).ToArray();
        var rendered = recipes.Select(r => new float[r.VariantCount][]).ToArray();
        void Render(int i)
        {
            var (r, v) = takes[i];
            rendered[r][v] = Finish(recipes[r], recipes[r].Render(new Variation(recipes[r].Name, v)));
        }

        // The longest takes (the music) go first so they do not hold up the end.
        var order = Enumerable.Range(0, takes.Length).OrderByDescending(i => recipes[takes[i].r].Loop).ToArray();
        if (parallel) Parallel.ForEach(order, Render);
        else foreach (var i in order) Render(i);

        return new SoundBank(recipes.Select((recipe, r) =>
            new SynthSound(recipe.Name, recipe.Kind, rendered[r], recipe.Loop, recipe.Volume)).ToArray());
    }

    private static float[] Finish(SoundRecipe recipe, float[] samples)
    {
        if (recipe.Loop) return samples;
        Mixer.HighPass(samples, RumbleCutoff);
        Mixer.FadeEdges(samples, OneShotFadeIn, OneShotFadeOut);
        Mixer.NormalizePeak(samples, recipe.Peak);
        return samples;
    }
}
