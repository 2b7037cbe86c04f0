using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

/// <summary>An enemy as the bot sees it in one frame: where it stands, what it does, how hurt it is.</summary>
public struct SeenUnit
{
    /// <summary>The enemy's object.</summary>
    public GameObject Object;
    /// <summary>World position of the feet, metres.</summary>
    public Vector3 Position;
    /// <summary>What the enemy is doing.</summary>
    public UNITSTATE State;
    /// <summary>The way the enemy faces.</summary>
    public DIRECTION Facing;
    /// <summary>Game time its last attack started, seconds.</summary>
    public float AttackStartedAt;
    /// <summary>Health left, 0 … 1.</summary>
    public float Health;
    /// <summary>Winding up or under way in a charge or a leap along its lane.</summary>
    public bool Rushing;
    /// <summary>Reaching for a grab, which no guard stops.</summary>
    public bool Reaching;

    /// <summary>On the ground, where only a ground attack reaches it.</summary>
    public readonly bool Down => State == UNITSTATE.KNOCKDOWNGROUNDED;

    /// <summary>Up and able to fight, or being hit: worth walking up to.</summary>
    public readonly bool Standing => State is not (UNITSTATE.KNOCKDOWN or UNITSTATE.KNOCKDOWNGROUNDED or UNITSTATE.DEATH);
}
