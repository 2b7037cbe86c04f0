using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// Falling dead where it stood, an enemy lies back along the stage; next to a wall or a body already on
// the floor it would come to lie inside it, so it slides forward until its length fits, and over in depth
// off a body lying beside it.
public abstract partial class EnemyActions
{
    private FallClear? keptFallClear;

    /// <summary>Starts the slide that gives a body falling back from its feet room to lie.</summary>
    protected void RunFallClear()
    {
        keptFallClear ??= new FallClear(this);
        RunRoutine(keptFallClear.Begin());
    }

    private sealed class FallClear(EnemyActions unit) : SteppedRoutine
    {
        private const float Speed = 1.6f;
        private const float MaxTime = 0.8f;
        private int back;
        private float t, shift;

        public FallClear Begin()
        {
            // The death throws the body backward from the way it faced.
            back = unit.currentDirection == DIRECTION.Left ? -1 : 1;
            t = 0f;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var u = unit;
            var vy = u.rb?.Velocity.Y ?? 0f;
            var dt = u.Time.FixedDeltaTime;
            switch (step)
            {
                case 0:
                {
                    // First forward, off a wall or a body along the stage behind it.
                    var radius = u.capsule == null ? 0.3f : u.CapsuleBounds().Radius;
                    var room = KnockdownSequence.RoomToLie(u.World.Physics, u.Transform.Position, back, radius, u.CollisionLayer);
                    if (room < KnockdownSequence.LyingReach - 0.05f && t < MaxTime)
                    {
                        u.SetVelocity(new Vector3(-back * Speed, vy, 0f));
                        t += dt;
                        return Yield(WaitForPhysicsStep.Instance);
                    }
                    // Then over in depth, off a body lying beside it or someone's feet.
                    shift = LyingRoom.ShiftToFit(u, u.Transform.Position, back, u.CollisionLayer);
                    LyingRoom.Lie(u, back);
                    t = 0f;
                    step = 1;
                    goto case 1;
                }
                case 1:
                    if (shift != 0f && t < LyingRoom.ShiftSeconds)
                    {
                        u.SetVelocity(LyingRoom.ShiftVelocity(shift, vy));
                        t += dt;
                        return Yield(WaitForPhysicsStep.Instance);
                    }
                    u.SetVelocity(new Vector3(0f, vy, 0f));
                    step = 2;
                    return false;
                default:
                    return false;
            }
        }
    }
}
