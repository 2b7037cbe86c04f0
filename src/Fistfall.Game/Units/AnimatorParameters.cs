namespace Fistfall.Game.Units;

/// <summary>
/// Names of the parameters of the units' animation state machines. The strings are case-sensitive and
/// shared with the content's state machines; attack triggers are data (an attack record's
/// <c>animTrigger</c>), and the ones our state machines understand are listed in <see cref="AttackTriggers"/>.
/// </summary>
public static class AnimatorParameters
{
    public const string MovementSpeed = "MovementSpeed";
    public const string isGrounded = "isGrounded";
    public const string Falling = "Falling";
    public const string JumpUp = "JumpUp";
    public const string JumpInProgress = "JumpInProgress";
    public const string JumpKickActive = "JumpKickActive";
    /// <summary>A bool on the fighters (held guard), a trigger on the enemies (one block).</summary>
    public const string Defend = "Defend";
    public const string Hit1 = "Hit1";
    public const string Hit2 = "Hit2";
    /// <summary>"Hit" followed by 1 or 2 names one of the two hit reactions.</summary>
    public const string HitPrefix = "Hit";
    public const string KnockDown_Up = "KnockDown_Up";
    public const string KnockDown_Down = "KnockDown_Down";
    public const string KnockDown_End = "KnockDown_End";
    public const string StandUp = "StandUp";
    public const string GroundHit = "GroundHit";
    public const string Pickup = "Pickup";
    /// <summary>A bool on the fighters (stays dead), a trigger on the enemies (plays the fall).</summary>
    public const string Death = "Death";
    public const string isDead = "isDead";
    public const string Idle = "Idle";
    /// <summary>A bool on the fighters: the hold on an enemy is kept.</summary>
    public const string Grabbing = "Grabbing";
    /// <summary>A bool on the enemies: held fast by a fighter.</summary>
    public const string Grabbed = "Grabbed";

    /// <summary>Parameters every fighter's state machine has, besides the attack triggers.</summary>
    public static readonly IReadOnlyList<string> Fighter =
    [
        MovementSpeed, isGrounded, Falling, JumpUp, JumpInProgress, JumpKickActive, Defend, Hit1, Hit2,
        KnockDown_Up, KnockDown_Down, KnockDown_End, StandUp, Pickup, Death, Grabbing,
    ];

    /// <summary>Parameters every enemy's state machine has, besides the attack triggers.</summary>
    public static readonly IReadOnlyList<string> Enemy =
    [
        MovementSpeed, Defend, Hit1, Hit2, KnockDown_Up, KnockDown_Down, KnockDown_End, StandUp, GroundHit,
        Death, isDead, Idle, isGrounded, JumpUp, Grabbed,
    ];
}

/// <summary>The attack triggers the content's state machines play; attack records name one of these.</summary>
public static class AttackTriggers
{
    public const string Punch1 = "Punch1";
    public const string Punch2 = "Punch2";
    public const string Punch3 = "Punch3";
    public const string Kick1 = "Kick1";
    public const string Kick2 = "Kick2";
    public const string JumpKick = "JumpKick";
    public const string GroundPunch = "GroundPunch";
    public const string GroundKick = "GroundKick";
    public const string WeaponAttack = "WeaponAttack";
    public const string Throw = "Throw";
    public const string DashAttack = "DashAttack";
    public const string BackAttack = "BackAttack";
    public const string Knee = "Knee";
    public const string ThrowForward = "ThrowForward";
    public const string ThrowBackward = "ThrowBackward";
    public const string Vault = "Vault";
    public const string Special = "Special";
    public const string EnemyAttack1 = "EnemyAttack1";
    public const string EnemyAttack2 = "EnemyAttack2";
    public const string EnemyAttack3 = "EnemyAttack3";

    public static readonly IReadOnlyList<string> Fighter =
        [Punch1, Punch2, Punch3, Kick1, Kick2, JumpKick, GroundPunch, GroundKick, WeaponAttack, Throw,
         DashAttack, BackAttack, Knee, ThrowForward, ThrowBackward, Vault, Special];

    public static readonly IReadOnlyList<string> Enemy = [EnemyAttack1, EnemyAttack2, EnemyAttack3];
}
