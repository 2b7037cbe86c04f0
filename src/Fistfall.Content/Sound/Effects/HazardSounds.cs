using Fistfall.Content.Sound.Synthesis;
using static Fistfall.Content.Sound.Effects.Notes;

namespace Fistfall.Content.Sound.Effects;

/// <summary>The street's warnings: loud enough and odd enough to cut through punches and music.</summary>
public static class HazardSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.HazardWarning, SoundKind.Destruction, 1, 0.8f, Warning),
    ];

    private static float[] Warning(Variation v)
    {
        // Two horn blasts a minor third apart, a bell ringing over them: nothing in a fight sounds like it.
        var b = Variation.Buffer(1.2f);
        var blast = new Adsr(0.02f, 0.05f, 0.85f, 0.08f);
        for (var i = 0; i < 2; i++)
        {
            var at = i * 0.5f;
            Layers.Tone(b, at, 0.38f, Waveform.Square, Hz(A, 4), blast, 0.22f, 2200f);
            Layers.Tone(b, at, 0.38f, Waveform.Saw, Hz(C, 5), blast, 0.18f, 2200f);
            Layers.Partials(b, at, [1870f, 2350f, 4100f], [0.16f, 0.1f, 0.05f], [0.5f, 0.4f, 0.2f]);
        }
        return b;
    }
}
