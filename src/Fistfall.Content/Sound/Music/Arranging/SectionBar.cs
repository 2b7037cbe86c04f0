namespace Fistfall.Content.Sound.Music.Arranging;

/// <summary>
/// One bar of a song's form: where it is in the song and in its section, its chord and the next bar's (the first
/// bar's for the last, as the loop comes round), and which time round its kind of section is (0 the first).
/// </summary>
public readonly record struct SectionBar(Section Section, int Bar, int InSection, Chord Chord, Chord Next, int Pass)
{
    public SectionKind Kind => Section.Kind;

    /// <summary>The last bar of its section, where a fill belongs.</summary>
    public bool Last => InSection == Section.Bars - 1;

    /// <summary>The first step of the bar on the song's grid.</summary>
    public int FirstStep => Bar * 16;
}
