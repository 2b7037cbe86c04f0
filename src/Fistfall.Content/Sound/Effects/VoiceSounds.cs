/*
 * Turns short descriptions of a shout into voice buffers. A recipe's delegate builds a VoiceLine,
 * choosing a vowel by the take's index, and passes it to Say, which varies it, sizes a buffer to
 * the result and has FormantVoice speak into it. EnemyDeath calls Vary itself because it layers a
 * body fall over the voice and needs the varied length to place it.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Effects;

/// <summary>
/// The fighters' voices. The player shouts higher and brighter; the thugs have bigger chests
/// (lower pitch, a longer tract) and strain more.
/// </summary>
public static class VoiceSounds
{
    /// <summary>
    /// Vary multiplies this by a factor spread 4% around 1, so enemy takes sit near 0.86 rather
    /// than exactly on it.
    /// </summary>
    private const float EnemyTract = 0.86f;

    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.PlayerAttack, SoundKind.Voice, 3, 0.45f,
            v => Say(v, new VoiceLine(0.26f, 165f, 215f, 150f, 0.3f, Pick(v, Vowel.Ae, Vowel.Ah, Vowel.Uh), Vowel.Ah, Breath: 0.04f, Strain: 2.2f))),
        new(SoundNames.PlayerJump, SoundKind.Voice, 3, 0.4f,
            v => Say(v, new VoiceLine(0.16f, 150f, 180f, 170f, 0.6f, Vowel.Uh, Pick(v, Vowel.Uh, Vowel.Aw, Vowel.Uh), Breath: 0.03f, Strain: 1.5f))),
        new(SoundNames.PlayerHurt, SoundKind.Voice, 3, 0.45f,
            v => Say(v, new VoiceLine(0.24f, 200f, 230f, 130f, 0.15f, Pick(v, Vowel.Uh, Vowel.Ah, Vowel.Eh), Vowel.Oo, Breath: 0.015f, Strain: 2.5f))),
        new(SoundNames.PlayerKnockdown, SoundKind.Voice, 3, 0.45f,
            v => Say(v, new VoiceLine(0.42f, 190f, 200f, 105f, 0.1f, Vowel.Ah, Pick(v, Vowel.Aw, Vowel.Uh, Vowel.Oo), Breath: 0.02f, Strain: 2.8f, Vibrato: 0.01f))),
        new(SoundNames.PlayerDeath, SoundKind.Voice, 3, 0.5f,
            v => Say(v, new VoiceLine(0.75f, 210f, 225f, 85f, 0.15f, Pick(v, Vowel.Ah, Vowel.Ae, Vowel.Aw), Vowel.Oo, Breath: 0.03f, Strain: 2.2f, Vibrato: 0.025f), maxLength: 0.78f)),
        new(SoundNames.EnemyAttack, SoundKind.Voice, 3, 0.45f,
            v => Say(v, new VoiceLine(0.26f, 110f, 135f, 95f, 0.3f, Pick(v, Vowel.Ah, Vowel.Uh, Vowel.Aw), Vowel.Uh, Breath: 0.05f, Strain: 2.5f, TractScale: EnemyTract))),
        new(SoundNames.EnemyHurt, SoundKind.Voice, 3, 0.45f,
            v => Say(v, new VoiceLine(0.25f, 130f, 140f, 80f, 0.15f, Pick(v, Vowel.Aw, Vowel.Uh, Vowel.Ah), Vowel.Oo, Breath: 0.015f, Strain: 3f, TractScale: EnemyTract))),
        new(SoundNames.EnemyDeath, SoundKind.Voice, 3, 0.55f, EnemyDeath),
    ];

    private static float[] EnemyDeath(Variation v)
    {
        // The line must be varied before anything is placed, since the fall is timed from its
        // final length. At the 0.7 s cap the fall starts at 0.434 s, leaving about 0.35 s of the
        // buffer for it.
        var line = Vary(v, new VoiceLine(0.68f, 140f, 145f, 60f, 0.12f, Pick(v, Vowel.Ah, Vowel.Aw, Vowel.Uh), Vowel.Oo,
            Breath: 0.02f, Strain: 2.5f, Vibrato: 0.03f, TractScale: EnemyTract), maxLength: 0.7f);
        var b = Variation.Buffer(0.78f);
        FormantVoice.Speak(b, 0f, line, 1f);
        // The groan ends with the body going down.
        Layers.Thump(b, line.Length * 0.62f, 80f, 35f, 0.06f, 0.25f, 0.5f);
        // Vary gives the voice seed number 0, so 9 keeps this noise separate from it.
        Layers.NoiseBurst(b, line.Length * 0.62f, v.NoiseSeed(9), FilterKind.LowPass, 300f, 0.7f, 0.002f, 0.15f, 0.4f, pink: true);
        return b;
    }

    /// <summary>
    /// The cap limits the varied length, and the buffer is cut to exactly that length. A line
    /// longer than 0.6 s needs its own cap, as PlayerDeath's 0.75 s line has, or it is shortened.
    /// </summary>
    private static float[] Say(Variation v, VoiceLine line, float maxLength = 0.6f)
    {
        var varied = Vary(v, line, maxLength);
        var b = Variation.Buffer(varied.Length);
        FormantVoice.Speak(b, 0f, varied, 1f);
        return b;
    }

    // Each take is pitched and timed a little differently, as a person never says "hah" twice alike.
    private static VoiceLine Vary(Variation v, VoiceLine line, float maxLength)
    {
        // One factor scales all three pitches, which keeps the shape of the shout: at 1.04, 165,
        // 215 and 150 Hz become 171.6, 223.6 and 156.
        var pitch = v.Around(1f, 0.07f);
        return line with
        {
            Length = MathF.Min(v.Around(line.Length, 0.1f), maxLength),
            PitchStart = line.PitchStart * pitch,
            PitchPeak = line.PitchPeak * pitch,
            PitchEnd = line.PitchEnd * pitch,
            TractScale = line.TractScale * v.Around(1f, 0.04f),
            Seed = v.NoiseSeed(0),
        };
    }

    /// <summary>
    /// Wraps round the list, so index 4 with three choices gives the second. Listing a vowel twice
    /// makes it come up more often. An empty list would throw on the division.
    /// </summary>
    private static Vowel Pick(Variation v, params Vowel[] choices) => choices[v.Index % choices.Length];
}
