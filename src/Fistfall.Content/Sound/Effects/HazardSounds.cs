using Fistfall.Content.Sound.Synthesis;
using static Fistfall.Content.Sound.Effects.Notes;

namespace Fistfall.Content.Sound.Effects;

/// <summary>The street's warnings: loud enough and odd enough to cut through punches and music.</summary>
public static class HazardSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.HazardWarning, SoundKind.Destruction, 2, 0.8f, Warning),
    ];

    private static float[] Warning(Variation v)
    {
        // Two horn blasts a minor third apart, a bell ringing over them: nothing in a fight sounds like it.
        var b = Variation.Buffer(1.2f);
        var blast = new Adsr(0.02f, 0.05f, 0.85f, 0.08f);
        // Each variant a little off the other, so two hazards warning at once do not merge into one horn.
        var tune = v.Stepped(0.03f);
        for (var i = 0; i < 2; i++)
        {
            var at = i * 0.5f;
            Layers.Tone(b, at, 0.38f, Waveform.Square, Hz(A, 4) * tune, blast, 0.22f, 2200f);
            Layers.Tone(b, at, 0.38f, Waveform.Saw, Hz(C, 5) * tune, blast, 0.18f, 2200f);
            Layers.Partials(b, at, [1870f * tune, 2350f * tune, 4100f * tune], [0.16f, 0.1f, 0.05f], [0.5f, 0.4f, 0.2f]);
        }
        return b;
    }
}
