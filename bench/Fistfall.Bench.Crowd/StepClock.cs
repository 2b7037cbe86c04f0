using System.Collections;
using System.Diagnostics;

namespace Fistfall.Bench.Crowd;

/// <summary>
/// Times the physics world's own share of each step: spawned last, its step hook runs after every other
/// one, just before the simulation; its routine wakes right after the simulation and the trigger enters.
/// </summary>
internal sealed class StepClock : Component
{
    private long before;
    private long bytesBefore;

    public long Ticks;
    public long Bytes;
    public int Steps;

    protected override void OnCreated() => StartRoutine(AfterEachStep());

    protected override void OnPhysicsStep()
    {
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        before = Stopwatch.GetTimestamp();
    }

    private IEnumerator AfterEachStep()
    {
        while (true)
        {
            yield return WaitForPhysicsStep.Instance;
            if (before == 0) continue;
            Ticks += Stopwatch.GetTimestamp() - before;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            Steps++;
        }
    }

    public void Reset() { Ticks = 0; Bytes = 0; Steps = 0; }
}
