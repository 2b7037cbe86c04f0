using System.Diagnostics.Tracing;

namespace Fistfall.Bench.Fight;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type, to point at whatever still
/// allocates in the fight's frames. Switched on with FIGHT_ALLOCS=1; it costs speed, so the figures of such
/// a run are not the ones to quote.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, int> samples = new();
    public bool Counting;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: AllocationTick
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Counting || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        var i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (i < 0 || e.Payload?[i] is not string type) return;
        lock (samples) samples[type] = samples.GetValueOrDefault(type) + 1;
    }

    public string Report()
    {
        lock (samples)
            return string.Join("\n  ", samples.OrderByDescending(p => p.Value).Take(15).Select(p => $"{p.Value,5}  {p.Key}"));
    }
}
