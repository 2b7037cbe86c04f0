namespace Fistfall.Desktop.Rendering;

/// <summary>
/// Hands drawing to the GL in portions as a pass is sent. A software GL only starts to fill pixels when
/// it is told to, and then on all its threads while this one goes on preparing the next triangles; left
/// alone it would wait for the end of the pass, and the two kinds of work would follow each other instead
/// of running side by side. Each hand-over has a fixed cost, so the portions are a thousand or two triangles.
/// </summary>
public sealed class SubmissionPacer
{
    public const int DefaultPortion = 1500;

    private readonly int portion;
    private readonly Action flush;
    private int pending;

    public SubmissionPacer(int portion = DefaultPortion, Action? flush = null)
    {
        this.portion = Math.Max(1, portion);
        this.flush = flush ?? NativeGl.Flush;
    }

    /// <summary>How many portions have been handed over since the pacer was made.</summary>
    public int Handovers { get; private set; }

    /// <summary>A new target is bound, which hands over what came before it by itself.</summary>
    public void PassBegins() => pending = 0;

    /// <summary>Counts <paramref name="triangles"/> just sent, and hands them over once a portion has built up.</summary>
    public void Drew(int triangles)
    {
        pending += triangles;
        if (pending < portion) return;
        flush();
        Handovers++;
        pending = 0;
    }
}
