using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Units;

/// <summary>
/// The bridge's push as a routine body that can be run again: every landed blow pushes someone, and a
/// fresh routine per blow would be garbage per blow. Steps exactly as <see cref="UnitAnimator.AddForceCoroutine"/>.
/// </summary>
internal sealed class PushMotion : IEnumerator
{
    private Rigidbody? rb;
    private GameClock? clock;
    private int dir;
    private float force, t;
    private int step;

    /// <summary>Free to be started again: not begun, or run to its end.</summary>
    public bool Idle => step == 0 || step == 3;

    public PushMotion Begin(Rigidbody? body, GameClock time, DIRECTION facing, float pushForce)
    {
        rb = body;
        clock = time;
        dir = (int)facing;
        force = pushForce;
        t = 0f;
        step = 1;
        return this;
    }

    public object? Current => WaitForPhysicsStep.Instance;

    public bool MoveNext()
    {
        switch (step)
        {
            case 1:
                step = 2;
                return true;
            case 2 when t < 1f:
                // Along the stage only: the depth is held, and a push off a ledge still falls.
                if (rb != null && !rb.IsDestroyed)
                    rb.Velocity = new Vector3(dir * MathUtilities.Sinerp(force, 0f, t), MathF.Min(rb.Velocity.Y, 0f), 0f);
                t += clock!.FixedDeltaTime * 8f;
                return true;
            default:
                step = 3;
                rb = null;
                return false;
        }
    }

    public void Reset() => step = 0;
}
