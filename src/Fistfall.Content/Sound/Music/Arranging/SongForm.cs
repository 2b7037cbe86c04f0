namespace Fistfall.Content.Sound.Music.Arranging;

/// <summary>A song's sections in order, walked bar by bar.</summary>
public sealed class SongForm
{
    private readonly SectionBar[] bars;

    public SongForm(params Section[] sections)
    {
        Sections = sections;
        var list = new List<SectionBar>();
        foreach (var section in sections)
            for (var i = 0; i < section.Bars; i++)
                list.Add(new SectionBar(section, list.Count, i, Chord.Parse(section.Chords[i])));
        bars = list.ToArray();
    }

    public IReadOnlyList<Section> Sections { get; }

    /// <summary>Every bar from the first to the last.</summary>
    public IReadOnlyList<SectionBar> Bars => bars;

    public int BarCount => bars.Length;

    /// <summary>How many sections of <paramref name="kind"/> come before <paramref name="bar"/>'s: 0 the first time a kind plays, 1 the second.</summary>
    public int Pass(SectionBar bar)
    {
        var pass = 0;
        foreach (var s in Sections)
        {
            if (ReferenceEquals(s, bar.Section)) return pass;
            if (s.Kind == bar.Kind) pass++;
        }
        return pass;
    }
}
