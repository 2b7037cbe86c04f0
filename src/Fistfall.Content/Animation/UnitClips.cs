/*
 * Builds and caches the animation clips that units play, grouped into one set for fighters, one
 * for enemies and one for showcases. Nothing is built when the class loads: each set sits behind a
 * Lazy whose factory calls the clip methods on the first read of its property, and later reads
 * return the same instance. Because units share that instance, a change made to a set or clip at
 * run time would reach all its users.
 */
using Fistfall.Engine.Animation;

namespace Fistfall.Content.Animation;

/// <summary>The clip sets of the game, each built once on first use and shared by every unit.</summary>
public static class UnitClips
{
    /// <summary>
    /// The first read pays for the whole list, including posing the reference figure in
    /// PoseGrounding for each key that is set on the floor. Clips also listed for enemies, such as
    /// Hit1, are built again there, so an edit to ReactionClips.Hit1 changes both sets.
    /// </summary>
    private static readonly Lazy<ClipSet> fighter = new(() => new ClipSet("FighterClips",
    [
        LocomotionClips.Idle(), LocomotionClips.Walk(), LocomotionClips.JumpUp(), LocomotionClips.Airborne(),
        LocomotionClips.Falling(), LocomotionClips.Land(),
        FighterAttackClips.Punch1(), FighterAttackClips.Punch2(), FighterAttackClips.Punch3(),
        FighterAttackClips.Kick1(), FighterAttackClips.Kick2(), FighterAttackClips.JumpKick(),
        FighterAttackClips.GroundPunch(), FighterAttackClips.GroundKick(),
        FighterAttackClips.WeaponSwing(), FighterAttackClips.WeaponThrow(), FighterAttackClips.Pickup(),
        ReactionClips.Defend(), ReactionClips.Hit1(), ReactionClips.Hit2(),
        ReactionClips.KnockDownUp(), ReactionClips.KnockDownDown(), ReactionClips.KnockDownEnd(),
        ReactionClips.Lying(), ReactionClips.StandUp(), ReactionClips.Death(),
        FighterMoveClips.Run(), FighterMoveClips.DashAttack(), FighterMoveClips.BackAttack(), FighterMoveClips.GrabHold(),
        FighterMoveClips.Knee(), FighterMoveClips.ThrowForward(), FighterMoveClips.ThrowBackward(), FighterMoveClips.Vault(),
        FighterMoveClips.Special(),
    ]));

    /// <summary>
    /// Idle and Walk are called again with a name of their own, so variants such as "ThugIdle" and
    /// "WalkBack" sit beside the plain clips. Guarding differs from the fighter set: Block runs
    /// once for 0.7 seconds, where Defend loops.
    /// </summary>
    private static readonly Lazy<ClipSet> enemy = new(() => new ClipSet("EnemyClips",
    [
        LocomotionClips.Idle(), LocomotionClips.Walk(), LocomotionClips.Walk("WalkBack", 0.9f, -1f),
        LocomotionClips.Idle("ThugIdle", 1.4f, Poses.ThugStance), LocomotionClips.Idle("BruteIdle", 2f, Poses.BruteStance),
        LocomotionClips.Idle("ThrowerIdle", 1.5f, Poses.ThrowerStance),
        LocomotionClips.Idle("ChargerIdle", 1.3f, Poses.ChargerStance), LocomotionClips.Idle("GrapplerIdle", 1.9f, Poses.GrapplerStance),
        LocomotionClips.Idle("KickerIdle", 1.1f, Poses.KickerStance), LocomotionClips.Idle("FirebugIdle", 1.4f, Poses.FirebugStance),
        LocomotionClips.Idle("ShieldIdle", 1.8f, Poses.ShieldStance),
        LocomotionClips.JumpUp(), LocomotionClips.Airborne(), LocomotionClips.Land(),
        ReactionClips.Block(), ReactionClips.Hit1(), ReactionClips.Hit2(),
        ReactionClips.KnockDownUp(), ReactionClips.KnockDownDown(), ReactionClips.KnockDownEnd(),
        ReactionClips.Lying(), ReactionClips.StandUp(), ReactionClips.GroundHit(),
        ReactionClips.EnemyDeath(), ReactionClips.Dead(),
        EnemyAttackClips.ThugJab(), EnemyAttackClips.ThugHook(), EnemyAttackClips.ThugKick(),
        EnemyAttackClips.BruteHaymaker(), EnemyAttackClips.BruteSlam(), EnemyAttackClips.BruteCharge(),
        EnemyAttackClips.KnifeSlash(), EnemyAttackClips.KnifeStab(), EnemyAttackClips.KnifeToss(),
        FighterMoveClips.Held(),
        EnemyAttackClips.ChargerShove(), EnemyAttackClips.ChargerHeadbutt(), EnemyAttackClips.ChargerRush(),
        EnemyAttackClips.GrapplerSlap(), EnemyAttackClips.GrapplerHeadbutt(), EnemyAttackClips.GrapplerGrab(),
        EnemyAttackClips.KickerSnap(), EnemyAttackClips.KickerSpin(), EnemyAttackClips.KickerLeap(),
        EnemyAttackClips.BottleSwing(), EnemyAttackClips.BottleJab(), EnemyAttackClips.BottleLob(),
        EnemyAttackClips.ShieldBash(), EnemyAttackClips.ShieldClub(), EnemyAttackClips.ShieldSlam(),
    ]));

    private static readonly Lazy<ClipSet> showcase = new(() => new ClipSet("ShowcaseClips", ShowcaseClips.All()));

    /// <summary>
    /// If a factory throws, Lazy keeps the exception and throws it again on each later read,
    /// without a retry.
    /// </summary>
    public static ClipSet Fighter => fighter.Value;
    public static ClipSet Enemy => enemy.Value;
    public static ClipSet Showcase => showcase.Value;
    /// <summary>
    /// Reading this forces all three sets to be built, and each read makes a new list around the
    /// same cached sets.
    /// </summary>
    public static IReadOnlyList<ClipSet> AllSets => [Fighter, Enemy, Showcase];
}
