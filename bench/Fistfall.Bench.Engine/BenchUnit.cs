using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Bench.Engine;

/// <summary>
/// Behaves like a unit's movement: reads input-ish state every frame, hands a pending velocity to the
/// body at the next physics step, and turns back at the edges of its strip of floor.
/// </summary>
internal sealed class BenchUnit : Component
{
    public float Speed = 2f;
    public float Left = -10f;
    public float Right = 10f;

    private Rigidbody? body;
    private float direction = 1f;
    private Vector3 pending;
    private bool hasPending;

    /// <summary>Counts what the routine and the timed call did, so the work cannot be optimised away.</summary>
    public int Beats;

    protected override void OnFirstFrame()
    {
        body = GetComponent<Rigidbody>();
        // Units keep a routine that waits on physics steps and a repeating timed call, as fighters do.
        StartRoutine(StepCounter());
        CallRepeating(nameof(Beat), 0.5f, 0.5f);
    }

    private System.Collections.IEnumerator StepCounter()
    {
        while (true)
        {
            Beats++;
            yield return WaitForPhysicsStep.Instance;
        }
    }

    public void Beat() => Beats++;

    protected override void OnFrame()
    {
        var x = Transform.Position.X;
        if (x > Right) direction = -1f;
        else if (x < Left) direction = 1f;
        pending = new Vector3(direction * Speed, 0f, 0f);
        hasPending = true;
    }

    protected override void OnPhysicsStep()
    {
        if (body == null || !hasPending) return;
        var v = body.Velocity;
        body.Velocity = new Vector3(pending.X, v.Y + Physics.Gravity.Y * Time.FixedDeltaTime, pending.Z);
    }

    private PhysicsWorld Physics => World.Physics;
}
