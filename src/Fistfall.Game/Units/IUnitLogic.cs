using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>What the animation bridge calls on a unit's root when an animation marks a moment.</summary>
public interface IUnitLogic
{
    /// <summary>The action being played is over.</summary>
    void Ready();

    /// <summary>The attack being played lands now: run the hit query.</summary>
    void CheckForHit();
}

/// <summary>The player's combat, as the bridge sees it; a root tagged "Player" is served only through this.</summary>
public interface IPlayerUnitLogic : IUnitLogic
{
    DIRECTION FacingDirection { get; }

    /// <summary>The hand bone that carries weapons, or null.</summary>
    Transform? WeaponBone { get; }

    /// <summary>The held weapon's attack, or null with empty hands.</summary>
    DamageObject? HeldWeaponDamage { get; }
}

/// <summary>An enemy's behaviour, as the bridge sees it.</summary>
public interface IEnemyUnitLogic : IUnitLogic
{
}
