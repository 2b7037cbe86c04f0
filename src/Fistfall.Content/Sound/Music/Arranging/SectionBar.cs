namespace Fistfall.Content.Sound.Music.Arranging;

/// <summary>One bar of a song's form: where it is in the song and in its section, and its chord.</summary>
public readonly record struct SectionBar(Section Section, int Bar, int InSection, Chord Chord)
{
    public SectionKind Kind => Section.Kind;

    /// <summary>The last bar of its section, where a fill belongs.</summary>
    public bool Last => InSection == Section.Bars - 1;

    /// <summary>The first step of the bar on the song's grid.</summary>
    public int FirstStep => Bar * 16;
}
