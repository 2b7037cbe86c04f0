using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Units;

/// <summary>What the shared <see cref="KnockdownSequence"/> asks of the unit it throws: the fighter and the enemies alike.</summary>
public interface IKnockdownUnit
{
    /// <summary>The unit's root component, for its clock, world and transform.</summary>
    Component Root { get; }
    UnitAnimator? Bridge { get; }
    Rigidbody? Body { get; }
    /// <summary>The side the unit faces now; a knockdown with no attacker throws it backward from it.</summary>
    DIRECTION Facing { get; }
    /// <summary>The radius of the unit's body, in metres.</summary>
    float BodyRadius { get; }
    /// <summary>Layers that are ground and walls to this unit.</summary>
    int GroundMask { get; }
    /// <summary>Speed away from the attacker at launch, in metres per second.</summary>
    float KnockbackSpeed { get; }
    /// <summary>Upward speed at launch, in metres per second.</summary>
    float LaunchSpeed { get; }
    /// <summary>Seconds spent lying once the slide has stopped.</summary>
    float LyingTime { get; }
    /// <summary>Seconds the stand-up takes before the unit is ready again.</summary>
    float StandUpTime { get; }

    bool OnGround();
    void QueueVelocity(System.Numerics.Vector3 velocity);

    /// <summary>Off its feet: the unit's state says so and whatever it was doing stops.</summary>
    void KnockdownBegins();
    /// <summary>Turned toward the attacker (or kept as it was) before the throw.</summary>
    void FaceForKnockdown(DIRECTION dir);
    /// <summary>The body met the floor.</summary>
    void KnockdownLanded();
    /// <summary>The time on the floor is over: the stand-up begins.</summary>
    void StandUpBegins();
    /// <summary>On its feet and ready again.</summary>
    void StoodUp();
}
