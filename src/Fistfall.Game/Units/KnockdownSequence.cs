using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Units;

/// <summary>
/// The one knockdown of every unit: thrown up and away from the attacker, down, a short slide to a halt,
/// a while on the floor, then up again. Each unit keeps one and begins it again with every knockdown, so
/// the many knockdowns of a fight make no garbage (hence a stepped routine rather than an iterator).
/// The flight and the slide are stepped with the physics, and a lying body keeps clear of the walls.
/// </summary>
public sealed class KnockdownSequence(IKnockdownUnit unit) : SteppedRoutine
{
    /// <summary>How far the lying body reaches from the unit's feet toward where it flew, in metres.</summary>
    public const float LyingReach = 1.25f;

    // A launch is given until the feet leave the floor, but never for longer: a unit pinned under
    // something must still come down and get up.
    private const int MaxLaunchSteps = 4;
    // The slide after the landing lasts 1 / SlideRate seconds.
    private const float SlideRate = 3.5f;
    private const float MaxAirTime = 3f;
    private const float ClearWallSpeed = 2f;
    // Falling slower than this (metres per second) for RestingTime seconds, the body lies on whatever holds it.
    private const float RestingSpeed = 0.05f;
    private const float RestingTime = 0.5f;

    private GameObject? inflictor;
    // A thrown body flies into the others in its way; a body knocked down makes room for them.
    private bool thrown;
    private int away, launchSteps;
    private Vector3 landing;
    private float t, shift;
    private WaitSeconds? lyingWait, standUpWait;

    /// <summary>
    /// Starts over for a knockdown dealt by <paramref name="by"/> (null: nobody, thrown backward). A
    /// <paramref name="thrown"/> body is slowed by walls alone: the bodies in its way are what it was thrown at.
    /// </summary>
    public KnockdownSequence Begin(GameObject? by, bool thrown = false)
    {
        inflictor = by;
        this.thrown = thrown;
        Rewind();
        return this;
    }

    /// <summary>Takes the waits now, while the unit is set up, rather than at its first knockdown mid-fight.</summary>
    public void KeepWaits()
    {
        Waits.Seconds(ref lyingWait, unit.LyingTime);
        Waits.Seconds(ref standUpWait, unit.StandUpTime);
    }

    public override bool MoveNext()
    {
        var root = unit.Root;
        var dt = root.Time.FixedDeltaTime;
        switch (step)
        {
            case 0:
                unit.KnockdownBegins();
                step = 1;
                return Yield(WaitForPhysicsStep.Instance);
            case 1:
            {
                var dir = unit.Facing == DIRECTION.Left ? DIRECTION.Left : DIRECTION.Right;
                if (inflictor is { IsDestroyed: false } by && by.Transform.Position.X != root.Transform.Position.X)
                    dir = by.Transform.Position.X > root.Transform.Position.X ? DIRECTION.Left : DIRECTION.Right;
                inflictor = null;
                away = -(int)dir;
                unit.FaceForKnockdown(dir);
                unit.Bridge?.SetAnimatorTrigger(AnimatorParameters.KnockDown_Up);
                launchSteps = 0;
                t = 0f;
                step = 2;
                goto case 2;
            }
            case 2:
                if (launchSteps < MaxLaunchSteps && unit.OnGround())
                {
                    launchSteps++;
                    unit.QueueVelocity(new Vector3(away * unit.KnockbackSpeed * RoomFactor(), unit.LaunchSpeed, 0f));
                    return Yield(WaitForPhysicsStep.Instance);
                }
                step = 3;
                goto case 3;
            case 3:
                if ((unit.Body?.Velocity.Y ?? -1f) > 0f && t < MaxAirTime)
                {
                    t += dt;
                    HoldOffWalls();
                    return Yield(WaitForPhysicsStep.Instance);
                }
                unit.Bridge?.SetAnimatorTrigger(AnimatorParameters.KnockDown_Down);
                t = 0f;
                step = 4;
                goto case 4;
            case 4:
                if (!unit.OnGround())
                {
                    // Come to rest on something that is not the floor (a prop's top, another body): a landing all
                    // the same, or the unit would lie in mid-fall for good.
                    t = MathF.Abs(unit.Body?.Velocity.Y ?? 0f) < RestingSpeed ? t + dt : 0f;
                    if (t < RestingTime)
                    {
                        HoldOffWalls();
                        return Yield(WaitForPhysicsStep.Instance);
                    }
                }
                unit.Bridge?.SetAnimatorTrigger(AnimatorParameters.KnockDown_End);
                CamShake.OnMainCamera(root.World)?.Shake(0.3f);
                unit.Bridge?.ShowDustEffectLand();
                GlobalAudioPlayer.PlaySFXAtPosition("Drop", root.Transform.Position);
                unit.KnockdownLanded();
                landing = unit.Body?.Velocity ?? Vector3.Zero;
                landing.Y = 0f;
                t = 0f;
                step = 5;
                goto case 5;
            case 5:
            {
                var vy = unit.Body?.Velocity.Y ?? 0f;
                var room = Room();
                if (room < LyingReach - 0.05f && t < 2f)
                {
                    // Landed with the head in a wall: the body slides back out until it lies clear.
                    unit.QueueVelocity(new Vector3(-away * ClearWallSpeed, vy, 0f));
                    t += dt * SlideRate;
                    return Yield(WaitForPhysicsStep.Instance);
                }
                if (t < 1f)
                {
                    var slide = landing * (1f - t);
                    if (MathF.Sign(slide.X) == away && room < LyingReach + 0.1f) slide.X = 0f;
                    unit.QueueVelocity(new Vector3(slide.X, vy, slide.Z));
                    t += dt * SlideRate;
                    return Yield(WaitForPhysicsStep.Instance);
                }
                // Down for good: beside another body, or at someone's feet, it shifts over in depth to lie clear.
                shift = LyingRoom.ShiftToFit(root, root.Transform.Position, away, unit.GroundMask);
                LyingRoom.Lie(root, away);
                t = 0f;
                step = 51;
                goto case 51;
            }
            case 51:
            {
                var vy = unit.Body?.Velocity.Y ?? 0f;
                if (shift != 0f && t < LyingRoom.ShiftSeconds)
                {
                    unit.QueueVelocity(LyingRoom.ShiftVelocity(shift, vy));
                    t += dt;
                    return Yield(WaitForPhysicsStep.Instance);
                }
                unit.QueueVelocity(new Vector3(0f, vy, 0f));
                step = 6;
                return Yield(Waits.Seconds(ref lyingWait, unit.LyingTime));
            }
            case 6:
                LyingRoom.Rise(root);
                unit.StandUpBegins();
                step = 7;
                return Yield(Waits.Seconds(ref standUpWait, unit.StandUpTime));
            case 7:
                step = 8;
                unit.StoodUp();
                return false;
            default:
                return false;
        }
    }

    // Other bodies count as well as walls: the living by their capsules, the fallen on the default layer,
    // so that one body never comes to lie inside another.
    private static readonly int Bodies = (1 << Layers.Player) | (1 << Layers.Enemy) | (1 << Layers.Default);

    /// <summary>Free distance from the feet toward where the body flies, up to a little past its lying reach.</summary>
    private float Room() => RoomToLie(unit.Root.World.Physics, unit.Root.Transform.Position, away, unit.BodyRadius, unit.GroundMask, countBodies: !thrown);

    /// <summary>
    /// Free distance, in metres, from <paramref name="feet"/> along the stage toward <paramref name="headSide"/>
    /// (+1 or −1), up to a little past a lying body's reach: walls on <paramref name="groundMask"/> count, and other
    /// bodies too unless <paramref name="countBodies"/> is false.
    /// </summary>
    public static float RoomToLie(PhysicsWorld physics, Vector3 feet, int headSide, float bodyRadius, int groundMask, bool countBodies = true)
    {
        // From just outside the unit's own capsule, so the ray never finds the body it belongs to.
        var skin = bodyRadius + 0.05f;
        var origin = feet + new Vector3(headSide * skin, 0.35f, 0f);
        var reach = LyingReach + 0.5f - skin;
        return physics.Raycast(origin, new Vector3(headSide, 0f, 0f), reach, countBodies ? groundMask | Bodies : groundMask, out var hit, QueryTriggers.Ignore)
            ? hit.Distance + skin
            : reach + skin;
    }

    /// <summary>Less of a throw the nearer the wall behind, so the body lands clear of it.</summary>
    private float RoomFactor()
    {
        var room = Room();
        return Math.Clamp((room - LyingReach) / 0.5f, 0f, 1f);
    }

    private void HoldOffWalls()
    {
        if (unit.Body is not { } body || Room() >= LyingReach) return;
        var v = body.Velocity;
        if (MathF.Sign(v.X) == away) unit.QueueVelocity(new Vector3(0f, v.Y, v.Z));
    }
}
