using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Units;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Enemies;

// The rush: a wind-up, then a charge along the floor or a leap through the air in one lane, striking the
// first it meets. A charge that runs into a wall leaves the charger dazed.
public abstract partial class EnemyActions
{
    /// <summary>The enemy's rush, or null for one that only walks up to fight.</summary>
    public EnemyRush? rush;

    private float lastRushTime = float.NegativeInfinity;
    private Rush? keptRush;
    private readonly List<GameObject> rushStruck = new(4);

    /// <summary>The rush under way ended against a wall.</summary>
    public bool RanIntoWall { get; private set; }

    /// <summary>
    /// Starts the rush when the target stands at rushing distance in the enemy's lane, on the same floor, and it
    /// is the enemy's turn to strike. Returns whether it did.
    /// </summary>
    public bool TryRush()
    {
        if (rush is not { attack.IsUsable: true } r || target == null || !IsGrounded()) return false;
        var now = Time.GameTime;
        if (now - lastRushTime < r.interval || now - lastAttackTime <= attackInterval) return false;
        if (!AttackPlayerAirborne && TargetMovement() is { jumpInProgress: true }) return false;
        var d = target.Transform.Position - Transform.Position;
        var along = MathF.Abs(d.X);
        if (along < r.minDistance || along > r.maxDistance || MathF.Abs(d.Z) > r.lane || MathF.Abs(d.Y) > 0.5f) return false;
        // A leap needs floor to come down on: never over a gap.
        if (r.lift > 0f && !FloorAt(Transform.Position + new Vector3(d.X * 0.5f, 0f, 0f))) return false;
        if (!EnemyManager.MayStrike(this)) return false;

        lastRushTime = now;
        keptRush ??= new Rush(this);
        RunRoutine(keptRush.Begin(r));
        return true;
    }

    private bool FloorAt(Vector3 at) =>
        World.Physics.Raycast(at + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 1.2f, CollisionLayer, out _);

    // Kept per enemy and run again: a routine made per rush would allocate in the middle of the fight.
    private sealed class Rush(EnemyActions unit) : SteppedRoutine
    {
        private EnemyRush move = new();
        private int sign;
        private float t;
        private WaitSeconds? windUpWait;

        public Rush Begin(EnemyRush r)
        {
            move = r;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var u = unit;
            switch (step)
            {
                case 0:
                    u.SquareUp();
                    u.RanIntoWall = false;
                    u.animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
                    u.StartAttack(move.attack, readyAtEnd: false);
                    u.rushStruck.Clear();
                    sign = (int)u.currentDirection;
                    step = 1;
                    return Yield(Waits.Seconds(ref windUpWait, move.windUp));
                case 1:
                    if (u.enemyState != UNITSTATE.ATTACK) return false;
                    u.SetVelocity(new Vector3(sign * move.speed, move.lift > 0f ? move.lift : u.rb?.Velocity.Y ?? 0f, 0f));
                    if (move.lift > 0f) u.animator?.SetAnimatorBool(AnimatorParameters.isGrounded, false);
                    t = 0f;
                    step = 2;
                    return Yield(WaitForPhysicsStep.Instance);
                case 2:
                {
                    // A blow, a fall or the clip's end has taken over: the rush is over.
                    if (u.enemyState != UNITSTATE.ATTACK) return false;
                    t += u.Time.FixedDeltaTime;
                    var struck = u.hits.Strike(u.World, move.attack, u.GameObject, u.Transform.Position, sign, move.depth,
                        u.HitLayerMask, u.rushStruck);
                    if (struck > 0) return Stop();
                    var v = u.rb?.Velocity ?? Vector3.Zero;
                    if (move.lift > 0f)
                    {
                        if (t > 0.15f && u.IsGrounded()) return Stop();
                    }
                    else
                    {
                        u.moveDirection = new Vector3(sign, 0f, 0f);
                        // Something solid ahead, or the body pulled up short by it.
                        if (u.WallSpotted() || (t > 0.12f && MathF.Abs(v.X) < move.speed * 0.3f)) return Stunned();
                        if (u.PitfallSpotted()) return Stop();
                    }
                    if (t >= move.maxTime) return Stop();
                    u.SetVelocity(new Vector3(sign * move.speed, v.Y, 0f));
                    return Yield(WaitForPhysicsStep.Instance);
                }
                default:
                    return false;
            }
        }

        private bool Stop()
        {
            var u = unit;
            u.SetVelocity(new Vector3(0f, u.rb?.Velocity.Y ?? 0f, 0f));
            u.animator?.SetAnimatorBool(AnimatorParameters.isGrounded, true);
            u.CallLater(nameof(Ready), move.recovery);
            step = 3;
            return false;
        }

        private bool Stunned()
        {
            var u = unit;
            if (move.wallStun <= 0f) return Stop();
            u.RanIntoWall = true;
            u.SetVelocity(new Vector3(0f, u.rb?.Velocity.Y ?? 0f, 0f));
            u.enemyState = UNITSTATE.HIT;
            u.animator?.SetAnimatorTrigger(hitTriggers[1]);
            GlobalAudioPlayer.PlaySFXAtPosition("Drop", u.Transform.Position);
            CamShake.OnMainCamera(u.World)?.Shake(0.25f);
            u.CallLater(nameof(Ready), move.wallStun);
            step = 3;
            return false;
        }
    }
}
