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
    private readonly List<Entry> entries = new();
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
    }

    internal void Cancel(Component target, string operation)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Target == target && entries[i].Operation == operation) entries.RemoveAt(i);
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
        var limit = nextOrder;
        while (true)
        {
            var best = -1;
            for (var i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Due > now || e.Order >= limit) continue;
                if (best < 0 || e.Due < entries[best].Due || (e.Due == entries[best].Due && e.Order < entries[best].Order)) best = i;
            }
            if (best < 0) return;
            var entry = entries[best];
            entries.RemoveAt(best);
            if (entry.Target.IsDestroyed || !entry.Target.IsAttached) continue;
            if (entry.Interval > 0f)
            {
                entry.Due += entry.Interval;
                entry.Order = nextOrder++;
                entries.Add(entry);
            }
            Messages.InvokeOn(entry.Target, entry.Operation, null, false, world);
        }
    }

    internal void DropDestroyed()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Target.IsDestroyed) entries.RemoveAt(i);
    }
}
