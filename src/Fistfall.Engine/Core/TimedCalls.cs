namespace Fistfall.Engine;

/// <summary>
/// Operations called by name after a delay of game time, optionally repeating. Calls of one component
/// can be cancelled together; a destroyed component's calls are dropped.
/// </summary>
public sealed class TimedCalls
{
    private struct Entry
    {
        public Component Target;
        public string Operation;
        public double Due;
        public float Interval;
        public long Order;
    }

    private readonly World world;
    // Every unit schedules its recoveries: room for a crowded street's calls from the start, so that a
    // busier moment than any before makes no bigger list mid-fight.
    private readonly List<Entry> entries = new(128);
    private readonly List<Entry> due = new(64);
    private readonly HashSet<long> cancelledThisBatch = new(16);
    private static readonly Comparison<Entry> earliestFirst = static (a, b) =>
        a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);
    private long nextOrder;

    internal TimedCalls(World world) => this.world = world;

    public int Count => entries.Count;

    internal void Schedule(Component target, string operation, float delay, float interval)
    {
        if (!Messages.Has(target.GetType(), operation))
        {
            world.Log.Write($"Trying to call {operation} on '{target}', which has no such operation");
            return;
        }
        entries.Add(new Entry
        {
            Target = target,
            Operation = operation,
            Due = world.Time.GameTimeDouble + MathF.Max(0f, delay),
            Interval = interval,
            Order = nextOrder++,
        });
    }

    internal void CancelAll(Component target)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Target == target) entries.RemoveAt(i);
        foreach (var e in due)
            if (e.Target == target) cancelledThisBatch.Add(e.Order);
    }

    internal void Cancel(Component target, string operation)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Target == target && entries[i].Operation == operation) entries.RemoveAt(i);
        foreach (var e in due)
            if (e.Target == target && e.Operation == operation) cancelledThisBatch.Add(e.Order);
    }

    internal bool IsPending(Component target, string operation)
    {
        foreach (var e in entries)
            if (e.Target == target && e.Operation == operation) return true;
        return false;
    }

    /// <summary>Runs every call that is due, earliest first; a call scheduled by a call waits for a later frame.</summary>
    internal void RunDue()
    {
        var now = world.Time.GameTimeDouble;
        due.Clear();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Due > now) continue;
            due.Add(entries[i]);
            entries.RemoveAt(i);
        }
        if (due.Count == 0) return;
        due.Sort(earliestFirst);
        foreach (var entry in due)
        {
            // A call earlier in this batch may have cancelled this one or destroyed its target.
            if (entry.Target.IsDestroyed || !entry.Target.IsAttached || cancelledThisBatch.Contains(entry.Order)) continue;
            if (entry.Interval > 0f)
            {
                var again = entry;
                again.Due += entry.Interval;
                again.Order = nextOrder++;
                entries.Add(again);
            }
            Messages.InvokeOn(entry.Target, entry.Operation, null, false, world);
        }
        due.Clear();
        cancelledThisBatch.Clear();
    }

    internal void DropDestroyed()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Target.IsDestroyed) entries.RemoveAt(i);
    }
}
