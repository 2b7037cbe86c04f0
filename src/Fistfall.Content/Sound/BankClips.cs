using Fistfall.Engine.Audio;

namespace Fistfall.Content.Sound;

/// <summary>
/// The bank's takes as the engine's clips, made once per name and shared, so every audio player of the
/// run plays the same buffers and the device uploads each take only once.
/// </summary>
public sealed class BankClips(SoundBank bank)
{
    private readonly Dictionary<string, AudioClip[]> byName = new(StringComparer.Ordinal);

    /// <summary>The shipped sounds.</summary>
    public static BankClips Shared => shared.Value;

    private static readonly Lazy<BankClips> shared = new(() => new BankClips(SoundBank.Shared));

    /// <summary>Every take of the sound; empty when the bank makes no sound of that name.</summary>
    public AudioClip[] Variants(string name)
    {
        lock (byName)
        {
            if (byName.TryGetValue(name, out var clips)) return clips;
            clips = bank.TryGet(name, out var sound)
                ? sound.Variants.Select((samples, i) => new AudioClip($"{name} {i + 1}", samples, sound.SampleRate)).ToArray()
                : [];
            byName[name] = clips;
            return clips;
        }
    }
}
