using System.Collections.Concurrent;
using Fistfall.Engine;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// The thread a simulated service reports on. A real advertising service calls back from threads of its
/// own; so does this one, so the game's hand-over to its main thread is exercised in every run.
/// </summary>
public sealed class AdWorker : IDisposable
{
    private readonly BlockingCollection<Action> work = new();
    private readonly Thread thread;
    private readonly Log log;
    private readonly string name;
    private int pending;

    /// <summary>Starts the worker thread, named <paramref name="name"/>; a report that throws is logged to <paramref name="log"/>.</summary>
    public AdWorker(string name, Log log)
    {
        this.name = name;
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Runs <paramref name="report"/> on the worker, after whatever was posted before it.</summary>
    public void Post(Action report)
    {
        Interlocked.Increment(ref pending);
        try { work.Add(report); }
        catch (InvalidOperationException) { Interlocked.Decrement(ref pending); } // shut down: nobody listens any more
    }

    /// <summary>Blocks until everything posted so far has run, or <paramref name="timeout"/> passes. For tests and shutdown.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (Volatile.Read(ref pending) > 0)
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    private void Run()
    {
        foreach (var report in work.GetConsumingEnumerable())
        {
            try { report(); }
            catch (Exception ex) { log.Write($"{name} failed while reporting: {ex.GetType().Name}: {ex.Message}"); }
            finally { Interlocked.Decrement(ref pending); }
        }
    }

    /// <summary>Stops taking reports and waits up to a second for the thread to finish the ones it has.</summary>
    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join(TimeSpan.FromSeconds(1));
        work.Dispose();
    }
}
