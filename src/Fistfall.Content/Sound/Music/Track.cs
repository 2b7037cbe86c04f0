namespace Fistfall.Content.Sound.Music;

/// <summary>
/// One instrument's part, written bar by bar in a text grid of sixteen steps. Drum grids use
/// <c>X</c> (accent), <c>x</c> (hit) and <c>.</c> (rest); note lines use space-separated tokens,
/// one per step: a note such as <c>a4</c> or <c>c#5</c> (capital for an accent), <c>-</c> to hold it,
/// <c>.</c> for a rest.
/// </summary>
public sealed class Track
{
    private readonly List<NoteEvent> notes = [];

    public Track(string name, IInstrument instrument, float gain, int stepsPerBar = 16)
    {
        Name = name;
        Instrument = instrument;
        Gain = gain;
        StepsPerBar = stepsPerBar;
    }

    public string Name { get; }

    public IInstrument Instrument { get; }

    public float Gain { get; }

    public int StepsPerBar { get; }

    public IReadOnlyList<NoteEvent> Notes => notes;

    /// <summary>Repeats of the part, in steps, and how much of each comes back; none when zero.</summary>
    public Echo? Echo { get; init; }

    public Track Note(float step, float length, float pitch, float velocity = 0.85f)
    {
        notes.Add(new NoteEvent(step, length, pitch, velocity));
        return this;
    }

    public Track Hits(int bar, string grid, float pitch = 60f)
    {
        if (grid.Length != StepsPerBar) throw new FormatException($"{Name}, bar {bar}: a drum grid needs {StepsPerBar} steps, not {grid.Length}: \"{grid}\"");
        for (var s = 0; s < grid.Length; s++)
        {
            switch (grid[s])
            {
                case 'X': Note(bar * StepsPerBar + s, 1f, pitch, 1f); break;
                case 'x': Note(bar * StepsPerBar + s, 1f, pitch, 0.7f); break;
                case '.': break;
                default: throw new FormatException($"{Name}, bar {bar}: '{grid[s]}' is not a drum step");
            }
        }
        return this;
    }

    public Track Line(int bar, string line, int transpose = 0)
    {
        var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length != StepsPerBar) throw new FormatException($"{Name}, bar {bar}: a line needs {StepsPerBar} steps, not {tokens.Length}: \"{line}\"");
        var s = 0;
        while (s < tokens.Length)
        {
            var token = tokens[s];
            if (token is "." or "-") { s++; continue; }
            var length = 1;
            while (s + length < tokens.Length && tokens[s + length] == "-") length++;
            Note(bar * StepsPerBar + s, length, ParsePitch(token, bar) + transpose, char.IsUpper(token[0]) ? 1f : 0.8f);
            s += length;
        }
        return this;
    }

    /// <summary>The MIDI number of a name such as "a4" (440 Hz), "C#3" or "eb2".</summary>
    public static int ParsePitch(string name, int bar = 0)
    {
        var semitone = ParsePitchClass(name, out var rest, bar);
        if (!int.TryParse(rest, out var octave)) throw new FormatException($"bar {bar}: \"{name}\" has no octave");
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>
    /// The semitone above C of a name's letter and its sharp (<c>#</c>) or flat (<c>b</c>), −1 … 12; <paramref name="rest"/>
    /// is what follows them (an octave, a chord's quality).
    /// </summary>
    public static int ParsePitchClass(string name, out string rest, int bar = 0)
    {
        var semitone = name.Length == 0 ? -1 : char.ToLowerInvariant(name[0]) switch
        {
            'c' => 0,
            'd' => 2,
            'e' => 4,
            'f' => 5,
            'g' => 7,
            'a' => 9,
            'b' => 11,
            _ => -1,
        };
        if (semitone < 0) throw new FormatException($"bar {bar}: \"{name}\" is not a note");
        rest = name[1..];
        if (rest.StartsWith('#')) { semitone++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semitone--; rest = rest[1..]; }
        return semitone;
    }
}
