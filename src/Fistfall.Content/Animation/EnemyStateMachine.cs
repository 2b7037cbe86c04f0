using Fistfall.Engine.Animation;
using Fistfall.Game.Units;
using static Fistfall.Content.Animation.MachineBuilder;
using P = Fistfall.Game.Units.AnimatorParameters;

namespace Fistfall.Content.Animation;

/// <summary>What sets one enemy type's state machine apart: its three attacks and its pace.</summary>
public sealed record EnemyMotionStyle(string Name, string Attack1, string Attack2, string Attack3, float Pace = 1f, string Idle = "Idle");

/// <summary>
/// The enemies' state machines: one shape, three attack clips per type. "Idle" is tried first so that a
/// unit told to stand, and at once to do something else, ends up doing the something else. The guard
/// and the attacks report "Ready" when they play to their end.
/// </summary>
public static class EnemyStateMachine
{
    // Each kind stands its own way, so a still crowd reads kind by kind as well as a moving one.
    public static readonly EnemyMotionStyle Thug = new("Thug", "ThugJab", "ThugHook", "ThugKick", 1.1f, "ThugIdle");
    public static readonly EnemyMotionStyle Brute = new("Brute", "BruteHaymaker", "BruteSlam", "BruteCharge", 0.85f, "BruteIdle");
    public static readonly EnemyMotionStyle Thrower = new("Thrower", "KnifeSlash", "KnifeStab", "KnifeToss", 1f, "ThrowerIdle");
    public static readonly EnemyMotionStyle Charger = new("Charger", "ChargerShove", "ChargerHeadbutt", "ChargerRush", 1f, "ChargerIdle");
    public static readonly EnemyMotionStyle Grappler = new("Grappler", "GrapplerSlap", "GrapplerHeadbutt", "GrapplerGrab", 0.9f, "GrapplerIdle");
    public static readonly EnemyMotionStyle Kicker = new("Kicker", "KickerSnap", "KickerSpin", "KickerLeap", 1.15f, "KickerIdle");
    public static readonly EnemyMotionStyle Firebug = new("Firebug", "BottleSwing", "BottleJab", "BottleLob", 1f, "FirebugIdle");
    public static readonly EnemyMotionStyle ShieldBearer = new("ShieldBearer", "ShieldBash", "ShieldClub", "ShieldSlam", 0.9f, "ShieldIdle");
    public static readonly IReadOnlyList<EnemyMotionStyle> Styles = [Thug, Brute, Thrower, Charger, Grappler, Kicker, Firebug, ShieldBearer];

    private static readonly Dictionary<EnemyMotionStyle, StateMachineDefinition> built = new();

    /// <summary>The shared definition for a style, built on first use.</summary>
    public static StateMachineDefinition For(EnemyMotionStyle style)
    {
        lock (built)
        {
            if (!built.TryGetValue(style, out var def)) built[style] = def = Build(style);
            return def;
        }
    }

    private static StateMachineDefinition Build(EnemyMotionStyle style)
    {
        var m = new MachineBuilder("Enemy." + style.Name, UnitClips.Enemy) { Guard = [Condition.IsFalse(P.isDead)] };
        m.Float(P.MovementSpeed);
        foreach (var t in new[] { P.Defend, P.Hit1, P.Hit2, P.KnockDown_Up, P.KnockDown_Down, P.KnockDown_End, P.StandUp, P.GroundHit, P.Death }) m.Trigger(t);
        m.Bool(P.isDead);
        m.Bool(P.isGrounded, initial: true);
        m.Trigger(P.JumpUp);
        m.Trigger(P.Idle);
        m.Bool(P.Grabbed);
        foreach (var t in AttackTriggers.Enemy) m.Trigger(t);

        // MovementSpeed is the squared walking speed, negative when backing off.
        m.Blend("Locomotion", P.MovementSpeed, style.Pace,
            new BlendPoint(-1.44f, "WalkBack"), new BlendPoint(0f, style.Idle), new BlendPoint(3.8f, "Walk"));
        m.Definition.DefaultState = "Locomotion";
        // Held by a fighter: bent over in the hold, back between the blows taken in it, and free when let go.
        When(m.Definition.FindState("Locomotion")!, "Held", 0.08f, Condition.IsTrue(P.Grabbed));
        When(m.State("Held", "Held"), "Locomotion", 0.1f, Condition.IsFalse(P.Grabbed));

        m.Any("Locomotion", 0.12f, toSelf: false, guarded: true, Condition.Trigger(P.Idle));
        m.Any("Death", 0.08f, false, false, Condition.Trigger(P.Death));
        m.Any("GroundHit", 0.05f, true, false, Condition.Trigger(P.GroundHit));
        m.BlowReactions();
        m.Any("Block", 0.05f, false, true, Condition.Trigger(P.Defend));

        var block = m.State("Block", "Block", style.Pace);
        block.Behaviours.Add(ActionEnd.Create(true));
        AtEnd(block, "Locomotion", 0.1f);
        string[] clips = [style.Attack1, style.Attack2, style.Attack3];
        for (var i = 0; i < 3; i++)
        {
            var trigger = AttackTriggers.Enemy[i];
            var s = m.State(trigger, clips[i], style.Pace);
            s.Behaviours.Add(ActionEnd.Create(true));
            AtEnd(s, "Locomotion", 0.12f);
            m.Any(trigger, 0.06f, true, true, Condition.Trigger(trigger));
        }

        // The hop onto a raised floor: up, through the air, and a landing once the game says the feet are down.
        m.Any("JumpUp", 0.05f, false, true, Condition.Trigger(P.JumpUp));
        var jumpUp = m.State("JumpUp", "JumpUp", style.Pace);
        When(jumpUp, "Land", 0.05f, Condition.IsTrue(P.isGrounded));
        AtEnd(jumpUp, "Airborne", 0.08f);
        When(m.State("Airborne", "Airborne"), "Land", 0.05f, Condition.IsTrue(P.isGrounded));
        AtEnd(m.State("Land", "Land"), "Locomotion", 0.1f);

        AtEnd(m.State("Hit1", "Hit1"), "Locomotion", 0.12f);
        AtEnd(m.State("Hit2", "Hit2"), "Locomotion", 0.12f);
        AtEnd(m.State("KnockDownUp", "KnockDownUp"), "KnockDownDown", 0.15f);
        m.State("KnockDownDown", "KnockDownDown");
        AtEnd(m.State("KnockDownEnd", "KnockDownEnd"), "Lying", 0.1f);
        m.State("Lying", "Lying");
        AtEnd(m.State("StandUp", "StandUp", style.Pace), "Locomotion", 0.12f);
        var groundHit = m.State("GroundHit", "GroundHit");
        AtEnd(groundHit, "Dead", 0.1f, 1f, Condition.IsTrue(P.isDead));
        AtEnd(groundHit, "Lying", 0.1f);
        AtEnd(m.State("Death", "EnemyDeath"), "Dead", 0.1f);
        m.State("Dead", "Dead");
        return m.Definition;
    }
}
