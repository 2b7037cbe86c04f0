namespace Fistfall.Game.Units;

/// <summary>
/// How heavy a landed blow is, the one rule for everything that shows it: how long the fight holds still
/// (the hit-stop), how big the sparks fly and whether a low thump goes under the hit sound. The same rule
/// serves the player's blows on enemies and the enemies' blows on the player.
/// </summary>
public static class BlowWeight
{
    /// <summary>Hit-stop of a light blow (damage 1–2, a jab), in physics steps.</summary>
    public const int JabSteps = 3;
    /// <summary>Hit-stop of a solid blow (damage 3–4), in physics steps.</summary>
    public const int SolidSteps = 4;
    /// <summary>Hit-stop of a hard blow (damage 5 or more), in physics steps.</summary>
    public const int HardSteps = 5;
    /// <summary>Hit-stop of a finisher (a blow that ends a combo in slow motion), in physics steps.</summary>
    public const int FinisherSteps = 6;
    /// <summary>Hit-stop of a blow that knocks the receiver down, in physics steps.</summary>
    public const int KnockdownSteps = 8;

    /// <summary>Physics steps after the hit-stop during which the struck body still glows.</summary>
    public const int FlashAfterSteps = 2;

    /// <summary>
    /// The hit-stop of <paramref name="blow"/>, in physics steps of the simulation (never real time, so a replay
    /// or the bot holds exactly as long): a knockdown holds longest, then a finisher, then by damage.
    /// <paramref name="knocksDown"/> is whether this blow floors the receiver (its own flag, or the receiver's
    /// count of quick hits, or a blow in the air).
    /// </summary>
    public static int HitStopSteps(DamageObject blow, bool knocksDown) =>
        knocksDown || blow.knockDown ? KnockdownSteps
        : blow.slowMotionEffect ? FinisherSteps
        : blow.damage >= 5 ? HardSteps
        : blow.damage >= 3 ? SolidSteps
        : JabSteps;

    /// <summary>A blow this heavy lays the low thump under its hit sound: hard blows, finishers and knockdowns.</summary>
    public static bool IsHeavy(int hitStopSteps) => hitStopSteps >= HardSteps;

    /// <summary>Size and speed of the sparks against those of a blow of 4 damage: 0.7 for a jab up to 1.6 for the heaviest.</summary>
    public static float SparkScale(int damage) => Math.Clamp(0.6f + 0.1f * damage, 0.7f, 1.6f);
}
