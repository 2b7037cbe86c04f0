/*
 * Tests what the animator reports when a state is entered or left, and how a clip's root travel
 * reaches the model. The behaviour tests share a small attack machine and compare the recorded
 * state changes, or the message a behaviour sends on leaving. The root motion tests play one lunge
 * of 0.8 units in one second and read the model's position or the animator's reported travel.
 */
using System.Numerics;
using Fistfall.Engine.Animation;

namespace Fistfall.Engine.Tests.Animation;

public class StateBehaviourTests
{
    /// <summary>
    /// Attack can end in two ways: its own transition to Idle at the end of its 0.3 seconds, or the
    /// any-state transition to Hit at any moment. The counter hangs on Attack only, so it hears
    /// nothing about the other states.
    /// </summary>
    private static (StateMachineDefinition, LeaveCounter) AttackWithCounter()
    {
        var def = Clips.Machine(Clips.Hold("Idle", 0f), Clips.Swing("Attack", 0.3f, -80f), Clips.Hold("Hit", 20f));
        def.AddParameter("Attack", ParameterKind.Trigger);
        def.AddParameter("Hit", ParameterKind.Trigger);
        var counter = new LeaveCounter();
        var idle = def.AddState(new StateDefinition("Idle", new ClipMotion("Idle")));
        var attack = def.AddState(new StateDefinition("Attack", new ClipMotion("Attack")));
        def.AddState(new StateDefinition("Hit", new ClipMotion("Hit")));
        attack.Behaviours.Add(counter);
        idle.Transitions.Add(new TransitionDefinition("Attack", Condition.Trigger("Attack")));
        attack.Transitions.Add(new TransitionDefinition("Idle") { ExitTime = 1f });
        def.AnyStateTransitions.Add(new TransitionDefinition("Hit", Condition.Trigger("Hit")));
        return (def, counter);
    }

    [Fact]
    public void A_state_that_runs_out_tells_its_behaviour_once_that_it_completed()
    {
        var (def, counter) = AttackWithCounter();
        using var m = new AnimatedModel(def);
        m.Animator.SetTrigger("Attack");
        m.Seconds(1f);
        // The flag is true on entering as well, although a trigger took Idle to Attack: a state's
        // own transition gives true here, the any-state one in the next test false.
        Assert.Equal([new StateChange("Idle", "Attack", true)], counter.Entered);
        Assert.Equal([new StateChange("Attack", "Idle", true)], counter.Left);
    }

    [Fact]
    public void A_state_cut_short_by_any_state_says_so()
    {
        var (def, counter) = AttackWithCounter();
        using var m = new AnimatedModel(def);
        m.Animator.SetTrigger("Attack");
        // Three frames are 0.05 seconds, well inside the 0.3 second attack, so Hit interrupts it.
        m.Frames(3);
        m.Animator.SetTrigger("Hit");
        m.Seconds(1f);
        Assert.Equal([new StateChange("Attack", "Hit", false)], counter.Left);
    }

    /// <summary>Sends "Ready" to the model on leaving, as the game's action states do.</summary>
    private sealed class ReadyOnLeave : StateBehaviour
    {
        public override void OnStateExit(Animator animator, in StateChange change) => animator.SendMessage("Ready");
    }

    [Fact]
    public void A_behaviour_can_message_the_model_as_its_state_is_left()
    {
        var def = Clips.Machine(Clips.Hold("Idle", 0f), Clips.Swing("Attack", 0.3f, -80f));
        def.AddParameter("Attack", ParameterKind.Trigger);
        var idle = def.AddState(new StateDefinition("Idle", new ClipMotion("Idle")));
        var attack = def.AddState(new StateDefinition("Attack", new ClipMotion("Attack")));
        attack.Behaviours.Add(new ReadyOnLeave());
        idle.Transitions.Add(new TransitionDefinition("Attack", Condition.Trigger("Attack")));
        attack.Transitions.Add(new TransitionDefinition("Idle") { ExitTime = 1f });
        using var m = new AnimatedModel(def);
        m.Animator.SetTrigger("Attack");
        // Still inside the 0.3 second attack, so nothing may be sent yet; the next 0.2 seconds
        // carry it past the end.
        m.Seconds(0.25f);
        Assert.Empty(m.Messages.Heard);
        m.Seconds(0.2f);
        Assert.Equal(["Ready"], m.Messages.Heard);
    }
}

public class RootMotionTests
{
    /// <summary>
    /// Travel runs linearly from 0 to 0.8 along Z, so any part of the second gives the same part of
    /// 0.8.
    /// </summary>
    private static StateMachineDefinition Lunge(bool loop)
    {
        var clip = new ClipBuilder("Lunge", 1f, loop) { Interpolation = Interpolation.Linear }
            .Rotate("Arm", 0f, Vector3.Zero)
            .Root(0f, Vector3.Zero)
            .Root(1f, new Vector3(0, 0, 0.8f))
            .Build();
        var def = Clips.Machine(clip);
        def.AddState(new StateDefinition("Lunge", new ClipMotion("Lunge")));
        return def;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.8f)]   // forward is +Z in the model's own frame
    [InlineData(-90f, -0.8f, 0f, 0f)] // a model turned a quarter travels along its parent's -X
    public void Root_motion_moves_the_model_along_its_own_forward(float yaw, float x, float y, float z)
    {
        using var m = new AnimatedModel(Lunge(false), frameTime: 0.1f);
        m.Animator.ApplyRootMotion = true;
        m.Model.Transform.LocalRotation = MathX.FromEulerDegrees(0, yaw, 0);
        // Twice the clip's length: a clip that does not loop must stop at 0.8 and not travel on.
        m.Seconds(2f);
        var p = m.Model.Transform.LocalPosition;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(z, p.Z, 3);
    }

    [Fact]
    public void A_looping_clip_carries_its_travel_across_passes_even_in_one_long_frame()
    {
        using var m = new AnimatedModel(Lunge(true), frameTime: 2.5f);
        // Raised above the frame time, so the 2.5 second frame is not cut short.
        m.Test.World.Time.MaximumDeltaTime = 10f;
        m.Animator.ApplyRootMotion = true;
        m.Frames(1);
        // Two whole passes and a half: 2 × 0.8 + 0.4 = 2.0. Comparing only the clip's start and
        // end positions would give 0.4.
        Assert.Equal(2.0f, m.Model.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void Without_apply_the_travel_is_only_reported()
    {
        using var m = new AnimatedModel(Lunge(false), frameTime: 0.1f);
        m.Frames(1);
        Assert.Equal(Vector3.Zero, m.Model.Transform.LocalPosition);
        // One frame of 0.1 seconds covers a tenth of the travel, 0.08; the model itself stays
        // where it was.
        Assert.Equal(0.08f, m.Animator.LastRootMotion.Z, 3);
    }
}
