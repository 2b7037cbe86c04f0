namespace Fistfall.Game.Units;

/// <summary>What a unit is doing. The numbers matter: state lists in scene data use them.</summary>
public enum UNITSTATE
{
    IDLE = 0,
    WALK = 1,
    JUMPING = 2,
    LAND = 3,
    JUMPKICK = 4,
    PUNCH = 5,
    KICK = 6,
    ATTACK = 7,
    DEFEND = 8,
    HIT = 9,
    DEATH = 10,
    THROW = 11,
    PICKUPITEM = 12,
    KNOCKDOWN = 13,
    KNOCKDOWNGROUNDED = 14,
    GROUNDPUNCH = 15,
    GROUNDKICK = 16,
    GROUNDHIT = 17,
    STANDUP = 18,
    USEWEAPON = 19,
    /// <summary>Held fast by an enemy's grab: no walking, no attacks; presses work the fighter loose.</summary>
    HELD = 20,
    /// <summary>The fighter's blow out of a run.</summary>
    DASHATTACK = 21,
    /// <summary>A blow struck behind, without turning.</summary>
    BACKATTACK = 22,
    /// <summary>The fighter holds an enemy fast.</summary>
    GRAB = 23,
    /// <summary>An enemy held fast by the fighter: it does nothing of its own until let go or thrown.</summary>
    GRABBED = 24,
    /// <summary>A knee driven into the held enemy.</summary>
    KNEE = 25,
    /// <summary>Leaping over the held enemy to its far side.</summary>
    VAULT = 26,
    /// <summary>The blow that strikes all around, paid for with a little health.</summary>
    SPECIAL = 27,
}

/// <summary>
/// Facing, used as a sign in arithmetic. Screen-right is world −x, so <see cref="Right"/> is −1.
/// Only Right and Left are ever used for facing.
/// </summary>
public enum DIRECTION
{
    Right = -1,
    Left = 1,
    Up = 2,
    Down = -2,
}

/// <summary>Combat actions carried by the combat input event.</summary>
public enum INPUTACTION
{
    NONE = 0,
    PUNCH = 1,
    KICK = 2,
    JUMP = 3,
    DEFEND = 4,
    WEAPONATTACK = 5,
    /// <summary>A blow behind: its own key, or punch and kick pressed together.</summary>
    BACKATTACK = 6,
    /// <summary>The blow all around that costs a little health.</summary>
    SPECIAL = 7,
}

public static class Facing
{
    /// <summary>
    /// The facing a horizontal input asks for: the sign of −x as a whole number. Zero input keeps the
    /// current facing, since a released stick must not turn the fighter around.
    /// </summary>
    public static DIRECTION FromHorizontal(float x, DIRECTION current) =>
        x > 0f ? DIRECTION.Right : x < 0f ? DIRECTION.Left : current;
}
