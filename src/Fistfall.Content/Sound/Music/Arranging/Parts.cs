namespace Fistfall.Content.Sound.Music.Arranging;

/// <summary>
/// Parts written against a bar's chord rather than in fixed notes, so one groove follows any progression. Patterns
/// are sixteen characters, one a step: a note character starts a note, <c>-</c> holds it, <c>.</c> rests.
/// </summary>
public static class Parts
{
    /// <summary>
    /// A bass line: <c>R</c> the root, <c>O</c> the root an octave up, <c>F</c> the fifth, <c>T</c> the third,
    /// <c>S</c> the seventh, <c>L</c> the fifth below the root, <c>N</c> the note a semitone under the next bar's
    /// root (a lead-in). A note on the beat is played harder; <paramref name="velocity"/> scales the whole bar.
    /// </summary>
    public static void Bass(Track bass, SectionBar bar, string pattern, int octave = 0, Chord? next = null, float velocity = 1f)
    {
        Walk(bass, bar, pattern, velocity, (c, _) =>
        {
            var chord = bar.Chord;
            return c switch
            {
                'R' => chord.Root,
                'O' => chord.Root + 12,
                'F' => chord.Root + chord.Fifth,
                'T' => chord.Root + chord.Third,
                'S' => chord.Root + chord.Seventh,
                'L' => chord.Root + chord.Fifth - 12,
                'N' => (next ?? chord).Root - 1,
                _ => throw new FormatException($"{bass.Name}, bar {bar.Bar}: '{c}' is not a bass step"),
            } + 12 * octave;
        });
    }

    /// <summary>The chord held from the bar's start for <paramref name="steps"/>, its lowest <paramref name="voices"/> tones from <paramref name="octave"/> octaves over the bass.</summary>
    public static void Hold(Track track, SectionBar bar, float steps, int octave = 1, int voices = 3, float velocity = 0.7f)
    {
        for (var v = 0; v < voices; v++) track.Note(bar.FirstStep, steps, bar.Chord.Tone(v, octave), velocity);
    }

    /// <summary>Short chords on the marked steps (<c>X</c> accented, <c>x</c> plain), held over any <c>-</c> after them.</summary>
    public static void Stabs(Track track, SectionBar bar, string grid, int octave = 1, int voices = 3)
    {
        Check(track, bar, grid);
        for (var s = 0; s < 16; s++)
        {
            if (grid[s] is not ('X' or 'x')) { if (grid[s] is not ('-' or '.')) Bad(track, bar, grid[s]); continue; }
            var length = Held(grid, s);
            for (var v = 0; v < voices; v++)
                track.Note(bar.FirstStep + s, length * 0.9f, bar.Chord.Tone(v, octave), grid[s] == 'X' ? 1f : 0.75f);
        }
    }

    /// <summary>An arpeggio: each digit is a chord tone counted up through the inversions (0 root, 1 third, 2 fifth, 3 the octave or seventh …).</summary>
    public static void Arpeggio(Track track, SectionBar bar, string order, int octave = 2) =>
        Walk(track, bar, order, 1f, (c, s) => c is >= '0' and <= '9'
            ? bar.Chord.Tone(c - '0', octave)
            : throw new FormatException($"{track.Name}, bar {bar.Bar}: '{c}' is not an arpeggio step"));

    private static void Walk(Track track, SectionBar bar, string pattern, float velocity, Func<char, int, int> pitch)
    {
        Check(track, bar, pattern);
        for (var s = 0; s < 16; s++)
        {
            var c = pattern[s];
            if (c is '-' or '.') continue;
            track.Note(bar.FirstStep + s, Held(pattern, s), pitch(c, s), (s % 4 == 0 ? 1f : 0.8f) * velocity);
        }
    }

    private static int Held(string pattern, int s)
    {
        var length = 1;
        while (s + length < pattern.Length && pattern[s + length] == '-') length++;
        return length;
    }

    private static void Check(Track track, SectionBar bar, string pattern)
    {
        if (pattern.Length != 16) throw new FormatException($"{track.Name}, bar {bar.Bar}: a pattern needs 16 steps, not {pattern.Length}: \"{pattern}\"");
    }

    private static void Bad(Track track, SectionBar bar, char c) =>
        throw new FormatException($"{track.Name}, bar {bar.Bar}: '{c}' is not a step");
}
