namespace Fistfall.Game.Units;

/// <summary>
/// Parameter names the fighters' and enemies' state machines must carry. Attack triggers are not here:
/// they come from each attack record's animTrigger.
/// </summary>
public static class AnimationParameters
{
    public const string MovementSpeed = "MovementSpeed";
    public const string isGrounded = "isGrounded";
    public const string Falling = "Falling";
    public const string JumpUp = "JumpUp";
    public const string JumpInProgress = "JumpInProgress";
    public const string JumpKickActive = "JumpKickActive";
    /// <summary>A bool on the player (guard held), a trigger on enemies (a block).</summary>
    public const string Defend = "Defend";
    public const string Hit1 = "Hit1";
    public const string Hit2 = "Hit2";
    public const string KnockDown_Up = "KnockDown_Up";
    public const string KnockDown_Down = "KnockDown_Down";
    public const string KnockDown_End = "KnockDown_End";
    public const string StandUp = "StandUp";
    public const string GroundHit = "GroundHit";
    public const string Pickup = "Pickup";
    /// <summary>A bool on the player (stays set), a trigger on enemies.</summary>
    public const string Death = "Death";
    public const string isDead = "isDead";
    public const string Idle = "Idle";

    private static readonly string[] hits = [Hit1, Hit2];

    /// <summary>"Hit" followed by 1 or 2, without building a string per blow.</summary>
    public static string Hit(int oneOrTwo) => hits[oneOrTwo == 2 ? 1 : 0];
}
