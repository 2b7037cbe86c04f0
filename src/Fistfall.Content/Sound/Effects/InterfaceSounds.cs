/*
 * Builds the interface sounds and end-of-level jingles as sample buffers. Recipes passes each
 * synthesis method as a delegate, so reading the list renders nothing until a recipe's delegate is
 * called with a Variation. A method allocates its own buffer, mixes layers into it at offsets in
 * seconds and returns it, so no state passes between sounds. The Variation supplies only noise
 * seeds here; pitches, timings and levels are fixed.
 */
using Fistfall.Content.Sound.Synthesis;
using static Fistfall.Content.Sound.Effects.Notes;

namespace Fistfall.Content.Sound.Effects;

/// <summary>Buttons, the tunes that end a level and the menus' small knocks: clean tones, nothing gritty.</summary>
public static class InterfaceSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.ButtonClick, SoundKind.Interface, 1, 0.5f, Click),
        new(SoundNames.ButtonSelect, SoundKind.Interface, 1, 0.5f, Select),
        new(SoundNames.ButtonStart, SoundKind.Interface, 1, 0.6f, Start),
        new(SoundNames.LevelComplete, SoundKind.Jingle, 1, 0.75f, LevelComplete),
        new(SoundNames.LevelFailed, SoundKind.Jingle, 1, 0.7f, LevelFailed),
        new(SoundNames.KnifeClink, SoundKind.Interface, 1, 0.55f, KnifeClink),
        new(SoundNames.FruitThud, SoundKind.Interface, 1, 0.6f, FruitThud),
    ];

    private static float[] Click(Variation v)
    {
        var b = Variation.Buffer(0.09f);
        // With sustain at zero, the tick has decayed by about 0.031 s, just as its 0.03 s note
        // ends, so it cannot hum on.
        var tick = new Adsr(0.001f, 0.03f, 0f, 0.02f);
        Layers.Tone(b, 0f, 0.03f, Waveform.Sine, 1900f, tick, 0.6f);
        Layers.Tone(b, 0f, 0.03f, Waveform.Sine, 2850f, tick, 0.25f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.HighPass, 4000f, 0.7f, 0f, 0.006f, 0.3f);
        return b;
    }

    private static float[] Select(Variation v)
    {
        var b = Variation.Buffer(0.14f);
        // Here the second frequency is the higher one, so the pitch rises by a fifth (1100 × 1.5 =
        // 1650). The next layer makes the same glide an octave up and fades sooner.
        Layers.Thump(b, 0f, 1100f, 1650f, 0.04f, 0.1f, 0.6f);
        Layers.Thump(b, 0f, 2200f, 3300f, 0.04f, 0.06f, 0.2f);
        return b;
    }

    private static float[] Start(Variation v)
    {
        var b = Variation.Buffer(0.5f);
        var note = new Adsr(0.002f, 0.1f, 0.6f, 0.15f);
        // This note's 0.15 s release runs on past 0.07 s, where the G enters, so the two notes
        // overlap instead of leaving a gap.
        Layers.Tone(b, 0f, 0.06f, Waveform.Square, Hz(C, 6), note, 0.35f, 4000f);
        Layers.Tone(b, 0.07f, 0.25f, Waveform.Square, Hz(G, 6), note, 0.35f, 4000f, vibratoDepth: 0.006f);
        Layers.Tone(b, 0.07f, 0.25f, Waveform.Sine, Hz(G, 7), note, 0.12f);
        return b;
    }

    private static float[] LevelComplete(Variation v)
    {
        var b = Variation.Buffer(2.4f);
        var lead = new Adsr(0.005f, 0.1f, 0.7f, 0.12f);
        Layers.Tone(b, 0.00f, 0.09f, Waveform.Square, Hz(C, 5), lead, 0.3f, 3500f);
        Layers.Tone(b, 0.12f, 0.09f, Waveform.Square, Hz(E, 5), lead, 0.3f, 3500f);
        Layers.Tone(b, 0.24f, 0.09f, Waveform.Square, Hz(G, 5), lead, 0.3f, 3500f);
        // The chord, bass, thump and noise all enter at 0.40 s with this note, so move them
        // together. Its end sets the buffer size: 0.40 + 1.3 + 0.5 s of release is 2.2 s, inside
        // 2.4 s.
        Layers.Tone(b, 0.40f, 1.3f, Waveform.Square, Hz(C, 6), new Adsr(0.01f, 0.3f, 0.6f, 0.5f), 0.3f, 3500f, vibratoDepth: 0.008f);
        var pad = new Adsr(0.05f, 0.4f, 0.5f, 0.5f);
        foreach (var hz in new[] { Hz(C, 4), Hz(E, 4), Hz(G, 4) })
            Layers.Tone(b, 0.40f, 1.2f, Waveform.Saw, hz, pad, 0.12f, 1800f);
        Layers.Tone(b, 0.40f, 1.2f, Waveform.Triangle, Hz(C, 3), pad, 0.35f);
        Layers.Thump(b, 0.40f, 150f, 50f, 0.05f, 0.3f, 0.5f);
        Layers.NoiseBurst(b, 0.40f, v.NoiseSeed(1), FilterKind.HighPass, 6000f, 0.7f, 0f, 0.6f, 0.12f);
        return b;
    }

    private static float[] LevelFailed(Variation v)
    {
        var b = Variation.Buffer(2.3f);
        // A muted brass line stepping down, its last note sagging flat.
        var horn = new Adsr(0.02f, 0.1f, 0.8f, 0.08f);
        Layers.Tone(b, 0.00f, 0.28f, Waveform.Saw, Hz(G, 4), horn, 0.3f, 1800f);
        // F with one sharp is MIDI note 66, which makes the line fall by semitones: 67, 66, 65,
        // then 64.
        Layers.Tone(b, 0.35f, 0.28f, Waveform.Saw, Hz(F, 4, sharp: 1), horn, 0.3f, 1800f);
        Layers.Tone(b, 0.70f, 0.28f, Waveform.Saw, Hz(F, 4), horn, 0.3f, 1800f);
        Layers.Tone(b, 1.05f, 0.8f, Waveform.Saw, Hz(E, 4), new Adsr(0.02f, 0.3f, 0.7f, 0.35f), 0.3f, 1500f, vibratoDepth: 0.02f);
        Layers.Tone(b, 1.05f, 0.8f, Waveform.Triangle, Hz(E, 2), new Adsr(0.02f, 0.3f, 0.7f, 0.35f), 0.4f);
        return b;
    }

    private static float[] KnifeClink(Variation v)
    {
        // A small blade tapping a plate: two bright, slightly detuned rings and a tick, far lighter than a stab in a fight.
        var b = Variation.Buffer(0.35f);
        // The first two rings lie 18 Hz apart, so they beat about 18 times a second while both
        // sound.
        Layers.Partials(b, 0f, [2650f, 2668f, 6120f], [0.22f, 0.2f, 0.08f], [0.4f, 0.3f, 0.15f]);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.HighPass, 6000f, 0.7f, 0f, 0.004f, 0.35f);
        return b;
    }

    private static float[] FruitThud(Variation v)
    {
        // Something soft dropped on a table: a low, quickly damped bump with a little wet top.
        var b = Variation.Buffer(0.25f);
        Layers.Thump(b, 0f, 220f, 90f, 0.03f, 0.07f, 0.8f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.LowPass, 700f, 0.8f, 0.002f, 0.04f, 0.35f);
        // A different seed number from the burst above gives this layer its own noise instead of a
        // refiltered copy.
        Layers.NoiseBurst(b, 0.01f, v.NoiseSeed(2), FilterKind.BandPass, 1600f, 1.2f, 0.001f, 0.02f, 0.12f);
        return b;
    }
}
