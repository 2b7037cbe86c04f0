namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// The three lowest resonances of a vocal tract shaped for a vowel (an adult man's, in hertz).
/// The ear tells vowels apart by these alone, which is why three band-passes can say "ah" or "oof".
/// </summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    /// <summary>"ah" as in a shout.</summary>
    public static readonly Vowel Ah = new(730f, 1090f, 2440f);
    /// <summary>"a" as in "hat", brighter and more strained.</summary>
    public static readonly Vowel Ae = new(660f, 1720f, 2410f);
    /// <summary>"uh" as in "hut", the neutral grunt.</summary>
    public static readonly Vowel Uh = new(640f, 1190f, 2390f);
    /// <summary>"aw" as in "ought".</summary>
    public static readonly Vowel Aw = new(570f, 840f, 2410f);
    /// <summary>"oo" as in "boot", lips rounded: the end of a groan.</summary>
    public static readonly Vowel Oo = new(300f, 870f, 2240f);
    /// <summary>"eh" as in "bet".</summary>
    public static readonly Vowel Eh = new(530f, 1840f, 2480f);

    public Vowel Towards(Vowel other, float amount) => new(
        F1 + (other.F1 - F1) * amount,
        F2 + (other.F2 - F2) * amount,
        F3 + (other.F3 - F3) * amount);

    /// <summary>A longer tract lowers every resonance: factors below 1 make a bigger, heavier voice.</summary>
    public Vowel Scaled(float factor) => new(F1 * factor, F2 * factor, F3 * factor);
}
