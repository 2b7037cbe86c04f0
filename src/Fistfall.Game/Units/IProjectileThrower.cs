using System.Numerics;

namespace Fistfall.Game.Units;

/// <summary>A unit other than the player that throws what its animation spawns: what the bridge needs to aim it.</summary>
public interface IProjectileThrower
{
    /// <summary>The side the throw flies to.</summary>
    DIRECTION ThrowDirection { get; }

    /// <summary>The attack the thrown object carries.</summary>
    DamageObject? ThrownAttack { get; }

    /// <summary>Where the thrown object leaves the hand, in world space.</summary>
    Vector3 ThrowOrigin { get; }

    /// <summary>Tag of the units the throw is meant for.</summary>
    string ThrowTargetTag { get; }
}
