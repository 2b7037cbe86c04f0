namespace Fistfall.Engine;

/// <summary>
/// Work handed to the main thread from any other thread: an advertising service's events, a finished
/// transfer. The frame loop runs what has arrived near the start of every frame, one item at a time in the
/// order it arrived, so the work may touch the store, start routines and load scenes like any component.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private readonly Log log;
    private Queue<(string What, Action Work)> arrived = new();
    private Queue<(string What, Action Work)> running = new();

    internal MainThreadQueue(Log log) => this.log = log;

    /// <summary>Items waiting for the next frame.</summary>
    public int Count
    {
        get { lock (gate) return arrived.Count; }
    }

    /// <summary>Queues <paramref name="work"/> for the main thread; safe from any thread. <paramref name="what"/> names it in a failure's log line.</summary>
    public void Post(string what, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate) arrived.Enqueue((what, work));
    }

    /// <summary>Runs everything that arrived before this call; what those items post waits for the next frame.</summary>
    internal void RunArrived()
    {
        lock (gate)
        {
            if (arrived.Count == 0) return;
            (arrived, running) = (running, arrived);
        }
        while (running.Count > 0)
        {
            var (what, work) = running.Dequeue();
            try { work(); }
            catch (Exception ex) { log.Exception(ex, what, "main-thread hand-over"); }
        }
    }
}
