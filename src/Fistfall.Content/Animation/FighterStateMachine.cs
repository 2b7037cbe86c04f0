using Fistfall.Engine.Animation;
using Fistfall.Game.Units;
using static Fistfall.Content.Animation.MachineBuilder;
using A = Fistfall.Game.Units.AttackTriggers;
using P = Fistfall.Game.Units.AnimatorParameters;

namespace Fistfall.Content.Animation;

/// <summary>
/// The state machine every playable fighter shares. The game decides what the fighter does and sets a
/// parameter; nearly every action is reached from any state by its trigger, and returns to standing by
/// itself when its clip is done. Death outranks everything and nothing leaves it.
/// </summary>
public static class FighterStateMachine
{
    /// <summary>The walk clip is authored for this ground speed (units per second).</summary>
    public const float WalkSpeed = 3f;

    private static readonly Lazy<StateMachineDefinition> shared = new(Build);
    public static StateMachineDefinition Definition => shared.Value;

    /// <summary>Attack trigger and the state (and clip) it plays.</summary>
    public static readonly IReadOnlyList<(string Trigger, string Clip)> Attacks =
    [
        (A.Punch1, "Punch1"), (A.Punch2, "Punch2"), (A.Punch3, "Punch3"), (A.Kick1, "Kick1"), (A.Kick2, "Kick2"),
        (A.GroundPunch, "GroundPunch"), (A.GroundKick, "GroundKick"), (A.WeaponAttack, "WeaponSwing"), (A.Throw, "WeaponThrow"),
        (A.DashAttack, "DashAttack"), (A.BackAttack, "BackAttack"), (A.Knee, "Knee"), (A.ThrowForward, "ThrowForward"),
        (A.ThrowBackward, "ThrowBackward"), (A.Vault, "Vault"), (A.Special, "Special"),
    ];

    private static StateMachineDefinition Build()
    {
        var m = new MachineBuilder("Fighter", UnitClips.Fighter) { Guard = [Condition.IsFalse(P.Death)] };
        m.Float(P.MovementSpeed);
        m.Bool(P.isGrounded, initial: true);
        m.Bool(P.Falling);
        m.Trigger(P.JumpUp);
        m.Bool(P.JumpInProgress);
        m.Bool(P.JumpKickActive);
        m.Bool(P.Defend);
        foreach (var t in new[] { P.Hit1, P.Hit2, P.KnockDown_Up, P.KnockDown_Down, P.KnockDown_End, P.StandUp, P.Pickup }) m.Trigger(t);
        m.Bool(P.Death);
        m.Bool(P.Grabbing);
        foreach (var t in AttackTriggers.Fighter) m.Trigger(t);

        var move = m.Blend("Locomotion", P.MovementSpeed, 1f, new BlendPoint(0f, "Idle"), new BlendPoint(WalkSpeed, "Walk"),
            new BlendPoint(FighterMoveClips.RunSpeed, "Run"));
        var grab = m.State("GrabHold", "GrabHold");
        var defend = m.State("Defend", "Defend");
        var jumpUp = m.State("JumpUp", "JumpUp");
        var airborne = m.State("Airborne", "Airborne");
        var falling = m.State("Falling", "Falling");
        var land = m.State("Land", "Land");
        var jumpKick = m.State("JumpKick", "JumpKick");
        var pickup = m.State("Pickup", "Pickup");
        var hit1 = m.State("Hit1", "Hit1");
        var hit2 = m.State("Hit2", "Hit2");
        var kdUp = m.State("KnockDownUp", "KnockDownUp");
        m.State("KnockDownDown", "KnockDownDown");
        var kdEnd = m.State("KnockDownEnd", "KnockDownEnd");
        m.State("Lying", "Lying");
        var standUp = m.State("StandUp", "StandUp");
        m.State("Death", "Death");
        m.Definition.DefaultState = "Locomotion";

        // The fighter returns to ready on its own timers; the marks stay switched off so that a state
        // leaving does not report a second time. Flip them per fighter if a clip should decide instead.
        foreach (var (trigger, clip) in Attacks)
        {
            var s = m.State(trigger, clip);
            s.Behaviours.Add(ActionEnd.Create(false));
            AtEnd(s, "Locomotion", 0.12f, 0.96f);
            m.Any(trigger, 0.06f, toSelf: true, guarded: true, Condition.Trigger(trigger));
        }
        pickup.Behaviours.Add(ActionEnd.Create(false));

        m.Any("Death", 0.1f, toSelf: false, guarded: false, Condition.IsTrue(P.Death));
        m.BlowReactions();
        m.Any("JumpUp", 0.05f, false, true, Condition.Trigger(P.JumpUp));
        m.Any("JumpKick", 0.06f, false, true, Condition.Trigger(A.JumpKick));
        m.Any("Pickup", 0.08f, false, true, Condition.Trigger(P.Pickup));

        When(move, "Defend", 0.08f, Condition.IsTrue(P.Defend));
        // The hold is kept between its knees: each knee ends into standing and the hold takes up again.
        When(move, "GrabHold", 0.08f, Condition.IsTrue(P.Grabbing));
        When(grab, "Locomotion", 0.1f, Condition.IsFalse(P.Grabbing));
        When(move, "Falling", 0.15f, Condition.IsTrue(P.Falling), Condition.IsFalse(P.isGrounded));
        When(defend, "Locomotion", 0.1f, Condition.IsFalse(P.Defend));
        When(jumpUp, "Land", 0.05f, Condition.IsFalse(P.JumpInProgress), Condition.IsTrue(P.isGrounded));
        AtEnd(jumpUp, "Airborne", 0.1f);
        When(airborne, "Land", 0.05f, Condition.IsFalse(P.JumpInProgress), Condition.IsTrue(P.isGrounded));
        When(airborne, "Falling", 0.2f, Condition.IsTrue(P.Falling));
        When(falling, "Land", 0.05f, Condition.IsTrue(P.isGrounded), Condition.IsFalse(P.JumpInProgress));
        When(jumpKick, "Land", 0.05f, Condition.IsFalse(P.JumpKickActive), Condition.IsTrue(P.isGrounded));
        AtEnd(land, "Locomotion", 0.1f);
        AtEnd(pickup, "Locomotion", 0.1f);
        AtEnd(hit1, "Locomotion", 0.12f);
        AtEnd(hit2, "Locomotion", 0.12f);
        AtEnd(kdUp, "KnockDownDown", 0.15f);
        AtEnd(kdEnd, "Lying", 0.1f);
        AtEnd(standUp, "Locomotion", 0.12f);
        return m.Definition;
    }
}
