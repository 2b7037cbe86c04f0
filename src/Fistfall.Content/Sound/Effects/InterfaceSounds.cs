using Fistfall.Content.Sound.Synthesis;
using static Fistfall.Content.Sound.Effects.Notes;

namespace Fistfall.Content.Sound.Effects;

/// <summary>Buttons and the menus' small knocks: clean tones, nothing gritty. The tunes that end a level are music (see the themes).</summary>
public static class InterfaceSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.ButtonClick, SoundKind.Interface, 1, 0.5f, Click),
        new(SoundNames.ButtonSelect, SoundKind.Interface, 1, 0.5f, Select),
        new(SoundNames.ButtonStart, SoundKind.Interface, 1, 0.6f, Start),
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
