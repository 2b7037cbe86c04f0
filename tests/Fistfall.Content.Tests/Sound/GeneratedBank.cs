using Fistfall.Content.Sound;

namespace Fistfall.Content.Tests.Sound;

/// <summary>The shipped bank, as the game gets it, for the tests that only read it.</summary>
internal static class GeneratedBank
{
    public static SoundBank Instance => SoundBank.Shared;

    public static IEnumerable<SynthSound> OneShots => Instance.Sounds.Where(s => !s.Loop);

    public static IEnumerable<SynthSound> Loops => Instance.Sounds.Where(s => s.Loop);
}
