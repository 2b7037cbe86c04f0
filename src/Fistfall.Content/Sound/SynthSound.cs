using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound;

/// <summary>
/// One named sound of the game: a few takes of it as mono PCM at <see cref="SampleRate"/>, so that
/// a sound heard many times in a fight does not repeat itself sample for sample.
/// </summary>
public sealed class SynthSound
{
    public SynthSound(string name, SoundKind kind, IReadOnlyList<float[]> variants, bool loop, float volume)
    {
        if (variants.Count == 0) throw new ArgumentException($"sound {name} has no variants", nameof(variants));
        Name = name;
        Kind = kind;
        Variants = variants;
        Loop = loop;
        Volume = volume;
    }

    public string Name { get; }

    public SoundKind Kind { get; }

    /// <summary>Mono samples in −1 … 1; a player picks one at random for each play (music takes the first).</summary>
    public IReadOnlyList<float[]> Variants { get; }

    public bool Loop { get; }

    /// <summary>The entry volume to play it at, before the music or effects volume.</summary>
    public float Volume { get; }

    public int SampleRate => Pcm.SampleRate;

    public float Seconds(int variant) => Pcm.Seconds(Variants[variant].Length);

    public float LongestSeconds => Variants.Max(v => Pcm.Seconds(v.Length));
}
