namespace Fistfall.Content.Sound.Music.Arranging;

/// <summary>
/// A chord by its symbol, such as "Dm7", "Bb", "F#sus4" or "E5": the root as a MIDI number in the bass's octave
/// (C2 … B2) and the other tones as semitones above it.
/// </summary>
public sealed record Chord(string Symbol, int Root, int[] Intervals)
{
    private const int BassOctaveC = 36;

    /// <summary>The third, or the fourth of a suspended chord, or the fifth of a power chord.</summary>
    public int Third => Intervals.Length > 1 ? Intervals[1] : 7;

    /// <summary>The fifth: diminished in a diminished chord.</summary>
    public int Fifth => Intervals.Length > 2 ? Intervals[2] : 7;

    /// <summary>The seventh if the chord has one, otherwise the octave.</summary>
    public int Seventh => Intervals.Length > 3 ? Intervals[3] : 12;

    /// <summary>Chord tone <paramref name="index"/> counted up through the inversions: 0 root, 1 third, 2 fifth, … then the same an octave up.</summary>
    public int Tone(int index, int octaveShift = 0)
    {
        var octave = Math.DivRem(index, Intervals.Length, out var i);
        if (i < 0) { i += Intervals.Length; octave--; }
        return Root + Intervals[i] + 12 * (octave + octaveShift);
    }

    public static Chord Parse(string symbol)
    {
        if (symbol.Length == 0) throw new FormatException("an empty chord symbol");
        var semitone = Track.ParsePitchClass(symbol, out var rest);
        int[] intervals = rest switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "dim" => [0, 3, 6],
            "5" => [0, 7],
            _ => throw new FormatException($"\"{symbol}\": '{rest}' is not a chord quality this score knows"),
        };
        return new Chord(symbol, BassOctaveC + (semitone + 12) % 12, intervals);
    }
}
