/*
 * Checks the generated sound bank as a whole against what its callers depend on. Most tests read
 * the shared bank behind Bank and walk its sounds, so a failure names the sound that broke a rule.
 * The determinism test generates the catalogue a second time and compares, and the duplicate test
 * feeds the generator a small recipe of its own. No test changes the shared bank, so their order
 * does not matter.
 */
using Fistfall.Content.Sound;
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Tests.Sound;

/// <summary>What the game relies on finding in the bank: names, variants, lengths.</summary>
public class SoundBankContentTests
{
    private static SoundBank Bank => GeneratedBank.Instance;

    // Written out, not taken from the constants: the game's code asks for these spellings.
    [Theory]
    [InlineData("ButtonStart")]
    [InlineData("FootStep")]
    [InlineData("DefendHit")]
    [InlineData("Drop")]
    [InlineData("EnemyGroundPunchHit")]
    [InlineData("EnemyDeath")]
    [InlineData("LevelComplete")]
    [InlineData("LevelFailed")]
    public void Names_the_game_code_asks_for_are_there(string name)
    {
        Assert.True(Bank.TryGet(name, out var sound), $"no sound {name}");
        Assert.NotEmpty(sound.Variants);
    }

    [Fact]
    public void Every_listed_name_has_a_sound_and_every_sound_is_listed()
    {
        // Reflection picks up the public constants only, and the cast expects each of them to be a
        // string. Both lists are sorted ordinally, so the comparison ignores declaration order but
        // still fails on a missing, extra or doubled name.
        var listed = typeof(SoundNames).GetFields()
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .Order(StringComparer.Ordinal);
        var made = Bank.Sounds.Select(s => s.Name).Order(StringComparer.Ordinal);
        Assert.Equal(listed, made);
    }

    /// <summary>
    /// Both limits are inclusive: a hit with exactly 3 variants lasting 0.6 s passes.
    /// </summary>
    [Theory]
    [InlineData(SoundKind.Hit, 3, 0.6f)]
    [InlineData(SoundKind.Footstep, 3, 0.6f)]
    [InlineData(SoundKind.Whoosh, 3, 0.6f)]
    [InlineData(SoundKind.Voice, 3, 0.8f)]
    [InlineData(SoundKind.Pickup, 2, 0.8f)]
    [InlineData(SoundKind.Destruction, 2, 2f)]
    [InlineData(SoundKind.Interface, 1, 0.5f)]
    [InlineData(SoundKind.Jingle, 1, 4f)]
    [InlineData(SoundKind.Music, 1, 60f)]
    public void Each_kind_has_enough_variants_and_stays_short_enough(SoundKind kind, int leastVariants, float longestSeconds)
    {
        var sounds = Bank.Sounds.Where(s => s.Kind == kind).ToArray();
        // Assert.All passes on an empty sequence, so a kind without sounds has to fail here.
        Assert.NotEmpty(sounds);
        Assert.All(sounds, s =>
        {
            Assert.True(s.Variants.Count >= leastVariants, $"{s.Name} has {s.Variants.Count} variants");
            Assert.True(s.LongestSeconds <= longestSeconds, $"{s.Name} lasts {s.LongestSeconds:F3} s");
            Assert.All(s.Variants, v => Assert.NotEmpty(v));
        });
    }

    [Fact]
    public void Music_loops_last_long_enough_not_to_grate_and_nothing_else_loops()
    {
        Assert.All(Bank.Sounds, s => Assert.Equal(s.Kind == SoundKind.Music, s.Loop));
        Assert.All(GeneratedBank.Loops, s => Assert.True(s.LongestSeconds >= 15f, $"{s.Name} repeats every {s.LongestSeconds:F1} s"));
    }

    [Fact]
    public void Variants_of_a_sound_differ_from_each_other()
    {
        foreach (var sound in Bank.Sounds)
        {
            // Starting b after a compares each pair once: three variants give 1-2, 1-3 and 2-3.
            for (var a = 0; a < sound.Variants.Count; a++)
                for (var b = a + 1; b < sound.Variants.Count; b++)
                {
                    var x = sound.Variants[a];
                    var y = sound.Variants[b];
                    // Only the stretch both variants cover is compared, so a difference in length
                    // alone does not count as variation.
                    var n = Math.Min(x.Length, y.Length);
                    var difference = new float[n];
                    for (var i = 0; i < n; i++) difference[i] = x[i] - y[i];
                    var level = Mixer.Rms(x.AsSpan(0, n));
                    // The difference is measured against the first variant's own level, which
                    // treats quiet and loud sounds alike: at an RMS of 0.2 the difference must
                    // exceed 0.02.
                    Assert.True(Mixer.Rms(difference) > 0.1f * level, $"{sound.Name}: variants {a + 1} and {b + 1} are nearly the same");
                }
        }
    }

    [Fact]
    public void Generation_gives_the_same_samples_every_time_on_one_core_or_many()
    {
        // The second run is sequential, and its samples must match exactly, without tolerance, so
        // a recipe must not depend on scheduling or on state left by another recipe.
        var again = SoundBank.Generate(SoundCatalogue.All, parallel: false);
        Assert.Equal(Bank.Sounds.Count, again.Sounds.Count);
        for (var s = 0; s < Bank.Sounds.Count; s++)
        {
            Assert.Equal(Bank.Sounds[s].Name, again.Sounds[s].Name);
            Assert.Equal(Bank.Sounds[s].Variants.Count, again.Sounds[s].Variants.Count);
            for (var v = 0; v < Bank.Sounds[s].Variants.Count; v++)
                Assert.True(Bank.Sounds[s].Variants[v].AsSpan().SequenceEqual(again.Sounds[s].Variants[v]), $"{Bank.Sounds[s].Name} take {v + 1} changed");
        }
    }

    [Fact]
    public void Looking_up_an_unknown_name_says_which()
    {
        Assert.False(Bank.TryGet("punchhit", out _));
        // TryGet reports a miss by returning false, while the indexer throws and has to carry the
        // requested name in its message.
        var error = Assert.Throws<KeyNotFoundException>(() => Bank["NoSuchSound"]);
        Assert.Contains("NoSuchSound", error.Message);
    }

    [Fact]
    public void Two_recipes_with_one_name_are_refused()
    {
        var recipe = new SoundRecipe("Twice", SoundKind.Hit, 1, 0.5f, _ => new float[10]);
        Assert.Throws<ArgumentException>(() => SoundBank.Generate([recipe, recipe], parallel: false));
    }
}
