using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Effects;

/// <summary>Pitches by name for the tuned effects, so a jingle reads like its tune.</summary>
internal static class Notes
{
    public const int C = 0, D = 2, E = 4, F = 5, G = 7, A = 9, B = 11;

    /// <summary>The frequency of a note in an octave, e.g. Hz(C, 5) for the C above middle C.</summary>
    public static float Hz(int note, int octave, int sharp = 0) => Pcm.MidiToHertz(12 * (octave + 1) + note + sharp);
}
