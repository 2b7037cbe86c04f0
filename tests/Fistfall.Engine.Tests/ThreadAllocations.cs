using System.Runtime;

namespace Fistfall.Engine.Tests;

/// <summary>
/// Bytes the test thread allocates, counted exactly. The count is exact only while collections stop the program
/// (the project file switches background collections off); a run without that setting says so plainly
/// instead of failing now and then on a few kilobytes nobody allocated.
/// </summary>
internal static class ThreadAllocations
{
    /// <summary>Bytes <paramref name="work"/> allocates on this thread.</summary>
    public static long During(Action work)
    {
        Assert.True(GCSettings.LatencyMode == GCLatencyMode.Batch,
            $"allocation counts need stop-the-world collections (ConcurrentGarbageCollection false); the collector runs {GCSettings.LatencyMode}");
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
