/*
 * Flattens a song's sections into one run of bars at construction, so each bar already carries its
 * chord, the one after it and its section's pass.
 */
namespace Fistfall.Content.Sound.Music.Arranging;

/// <summary>A song's sections in order, walked bar by bar.</summary>
public sealed class SongForm
{
    private readonly SectionBar[] bars;

    public SongForm(params Section[] sections)
    {
        Sections = sections;
        // Parsed for the whole song first, so a section's last bar can look ahead to the next
        // section's first chord.
        var chords = sections.SelectMany(s => s.Chords).Select(Chord.Parse).ToArray();
        var list = new List<SectionBar>();
        var passes = new Dictionary<SectionKind, int>();
        foreach (var section in sections)
        {
            // Counted per kind, not per section: A, B, A gives passes 0, 0, 1.
            var pass = passes.GetValueOrDefault(section.Kind);
            passes[section.Kind] = pass + 1;
            for (var i = 0; i < section.Bars; i++)
            {
                // Also the index into the chords, since each section adds one bar per symbol, in
                // the same order.
                var n = list.Count;
                list.Add(new SectionBar(section, n, i, chords[n], chords[(n + 1) % chords.Length], pass));
            }
        }
        bars = list.ToArray();
    }

    public IReadOnlyList<Section> Sections { get; }

    /// <summary>Every bar from the first to the last.</summary>
    public IReadOnlyList<SectionBar> Bars => bars;

    public int BarCount => bars.Length;
}
