using Fistfall.Content.Sound;

namespace Fistfall.Content.Tests.Sound;

/// <summary>The shipped bank, made once for all the tests that only read it.</summary>
internal static class GeneratedBank
{
    private static readonly Lazy<SoundBank> Bank = new(SoundBank.Generate);

    public static SoundBank Instance => Bank.Value;

    public static IEnumerable<SynthSound> OneShots => Instance.Sounds.Where(s => !s.Loop);

    public static IEnumerable<SynthSound> Loops => Instance.Sounds.Where(s => s.Loop);
}
