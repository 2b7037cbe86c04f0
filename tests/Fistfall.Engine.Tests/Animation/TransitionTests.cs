/*
 * Drives the animator's state machine through small machines built from clips that hold or swing
 * an arm. A test declares parameters, adds states and transitions, wraps the definition in an
 * AnimatedModel and then alternates between setting parameters and letting frames pass. Results
 * are read from the current state's name, from whether a trigger is still set and from the pitch
 * of the arm, where a blend shows as an angle between two held poses. The second class steps the
 * animator directly and measures its memory allocations.
 */
using Fistfall.Engine.Animation;

namespace Fistfall.Engine.Tests.Animation;

public class TransitionTests
{
    private static StateMachineDefinition IdleAndPunch(bool punchFromAnyState = false)
    {
        var def = Clips.Machine(Clips.Hold("Idle", 0f), Clips.Swing("Punch", 0.5f, -80f));
        def.AddParameter("Punch", ParameterKind.Trigger);
        def.AddParameter("Guard", ParameterKind.Bool);
        var idle = def.AddState(new StateDefinition("Idle", new ClipMotion("Idle")));
        var punch = def.AddState(new StateDefinition("Punch", new ClipMotion("Punch")));
        // Guard gives the transition a second condition, which lets a test hold back a trigger
        // that is already set.
        if (punchFromAnyState) def.AnyStateTransitions.Add(new TransitionDefinition("Punch", Condition.Trigger("Punch")) { Duration = 0f });
        else idle.Transitions.Add(new TransitionDefinition("Punch", Condition.Trigger("Punch"), Condition.IsFalse("Guard")) { Duration = 0f });
        // With no condition, only the exit time takes this transition: 1 is one full pass of the
        // clip, 0.5 seconds for Punch.
        punch.Transitions.Add(new TransitionDefinition("Idle") { ExitTime = 1f, Duration = 0f });
        return def;
    }

    [Fact]
    public void A_trigger_plays_its_state_once_and_is_spent()
    {
        using var m = new AnimatedModel(IdleAndPunch());
        m.Frames(1);
        m.Animator.SetTrigger("Punch");
        m.Frames(1);
        Assert.Equal("Punch", m.Animator.CurrentStateName);
        Assert.False(m.Animator.IsTriggerSet("Punch"));
        // 0.6 seconds is more than the 0.5 second clip, so the punch has ended by itself.
        m.Seconds(0.6f);
        Assert.Equal("Idle", m.Animator.CurrentStateName);
        // A further second in Idle shows that the spent trigger does not start a second punch.
        m.Seconds(1f);
        Assert.Equal("Idle", m.Animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_waits_set_until_a_transition_can_take_it()
    {
        using var m = new AnimatedModel(IdleAndPunch());
        m.Animator.SetBool("Guard", true);
        m.Animator.SetTrigger("Punch");
        m.Frames(10);
        Assert.Equal("Idle", m.Animator.CurrentStateName);
        Assert.True(m.Animator.IsTriggerSet("Punch"));
        // The trigger is not set again: the one from ten frames ago must still be there for the
        // transition to take.
        m.Animator.SetBool("Guard", false);
        m.Frames(1);
        Assert.Equal("Punch", m.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(0.45f, "Punch")]
    [InlineData(0.55f, "Idle")]
    public void An_exit_time_transition_waits_for_the_end_of_the_clip(float seconds, string expected)
    {
        // Frames of 0.01 seconds let the two rows land close on either side of the clip's end at
        // 0.5 seconds; a coarse frame could step over the difference.
        using var m = new AnimatedModel(IdleAndPunch(), frameTime: 0.01f);
        m.Animator.SetTrigger("Punch");
        m.Frames(1);
        m.Seconds(seconds);
        Assert.Equal(expected, m.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, 0.3f)] // denied: the punch goes on, and the trigger is spent instead of lingering
    [InlineData(true, 0.1f)]  // allowed: the punch starts over
    public void Any_state_transition_to_the_state_playing_obeys_the_self_switch(bool toSelf, float expectedTime)
    {
        // Built by hand because the self switch is set on the transition. Punch has no way out
        // here, so the clip's time alone tells whether it started over.
        var def = Clips.Machine(Clips.Hold("Idle", 0f), Clips.Swing("Punch", 0.5f, -80f));
        def.AddParameter("Punch", ParameterKind.Trigger);
        def.AddState(new StateDefinition("Idle", new ClipMotion("Idle")));
        def.AddState(new StateDefinition("Punch", new ClipMotion("Punch")));
        def.AnyStateTransitions.Add(new TransitionDefinition("Punch", Condition.Trigger("Punch")) { Duration = 0f, CanTransitionToSelf = toSelf });
        // One frame of 0.05 seconds is a tenth of the 0.5 second clip. Three frames without a
        // restart give 0.3; a restart on the third leaves only that frame's 0.1.
        using var m = new AnimatedModel(def, frameTime: 0.05f);
        m.Animator.SetTrigger("Punch");
        m.Frames(1);  // enters Punch and plays one frame
        m.Frames(1);
        m.Animator.SetTrigger("Punch");
        m.Frames(1);
        Assert.Equal("Punch", m.Animator.CurrentStateName);
        Assert.Equal(expectedTime, m.Animator.NormalizedTime, 3);
        Assert.False(m.Animator.IsTriggerSet("Punch"));
    }

    [Fact]
    public void An_any_state_transition_interrupts_a_state_and_a_cross_fade()
    {
        var def = Clips.Machine(Clips.Hold("Idle", 0f), Clips.Hold("Block", -40f), Clips.Hold("Hit", 30f));
        def.AddParameter("Block", ParameterKind.Bool);
        def.AddParameter("Hit", ParameterKind.Trigger);
        var idle = def.AddState(new StateDefinition("Idle", new ClipMotion("Idle")));
        def.AddState(new StateDefinition("Block", new ClipMotion("Block")));
        def.AddState(new StateDefinition("Hit", new ClipMotion("Hit")));
        // The half-second fade is still under way after two frames, so the hit arrives in the
        // middle of it.
        idle.Transitions.Add(new TransitionDefinition("Block", Condition.IsTrue("Block")) { Duration = 0.5f });
        def.AnyStateTransitions.Add(new TransitionDefinition("Hit", Condition.Trigger("Hit")) { Duration = 0f });
        using var m = new AnimatedModel(def);
        m.Animator.SetBool("Block", true);
        m.Frames(2);
        Assert.True(m.Animator.IsInTransition);
        m.Animator.SetTrigger("Hit");
        m.Frames(1);
        Assert.Equal("Hit", m.Animator.CurrentStateName);
        // Hit has no fade, so the arm must stand at its full 30 degrees with nothing left of the
        // interrupted fade from 0 to -40.
        Assert.Equal(30f, m.ArmPitch, 1);
    }

    [Fact]
    public void A_cross_fade_blends_the_pose_of_the_moment_into_the_new_state()
    {
        var def = Clips.Machine(Clips.Hold("Low", 0f), Clips.Hold("High", -90f));
        def.AddParameter("Up", ParameterKind.Bool);
        var low = def.AddState(new StateDefinition("Low", new ClipMotion("Low")));
        def.AddState(new StateDefinition("High", new ClipMotion("High")));
        // At 0.1 seconds a frame the fade takes exactly two frames: the first ends halfway, at -45
        // degrees, and the second completes it.
        low.Transitions.Add(new TransitionDefinition("High", Condition.IsTrue("Up")) { Duration = 0.2f });
        using var m = new AnimatedModel(def, frameTime: 0.1f);
        m.Frames(1);
        m.Animator.SetBool("Up", true);
        m.Frames(1); // halfway through the fade; the eased weight is one half there
        Assert.Equal(-45f, m.ArmPitch, 1);
        m.Frames(1);
        Assert.Equal(-90f, m.ArmPitch, 1);
        Assert.False(m.Animator.IsInTransition);
    }

    [Fact]
    public void The_idle_walk_blend_follows_its_float_parameter()
    {
        var def = Clips.Machine(Clips.Hold("Idle", 0f), Clips.Hold("Walk", -60f));
        def.AddParameter("MovementSpeed", ParameterKind.Float);
        def.AddState(new StateDefinition("Move", new BlendMotion("MovementSpeed", [new(0f, "Idle"), new(2f, "Walk")])));
        using var m = new AnimatedModel(def);
        // A speed of 1 lies halfway between the thresholds 0 and 2, so the arm stands halfway
        // between 0 and -60 degrees.
        m.Animator.SetFloat("MovementSpeed", 1f);
        m.Frames(1);
        Assert.Equal(-30f, m.ArmPitch, 1);
        // Beyond the last threshold the blend holds the Walk pose; carrying the line on to 5 would
        // give -150 degrees.
        m.Animator.SetFloat("MovementSpeed", 5f);
        m.Frames(1);
        Assert.Equal(-60f, m.ArmPitch, 1);
    }

    [Fact]
    public void Unknown_names_are_logged_once_and_ignored()
    {
        using var m = new AnimatedModel(IdleAndPunch());
        // The unknown name is used six times through two different setters and must still give one
        // log line, so the record of what was logged goes by name and not by call.
        for (var i = 0; i < 3; i++)
        {
            m.Animator.SetTrigger("Kick");
            m.Animator.SetFloat("Kick", 1f);
            m.Animator.SetBool("Punch", true); // a trigger, not a bool
        }
        m.Frames(1);
        // Setting the trigger as if it were a bool must be ignored, not taken as firing it;
        // otherwise the model would be in Punch.
        Assert.Equal("Idle", m.Animator.CurrentStateName);
        Assert.Single(m.Test.Log.Lines, l => l.Contains("'Kick'"));
        Assert.Single(m.Test.Log.Lines, l => l.Contains("'Punch'"));
    }

    [Fact]
    public void Broken_data_is_logged_and_the_rest_of_the_machine_runs()
    {
        var def = Clips.Machine(Clips.Hold("Idle", 0f));
        def.AddParameter("Go", ParameterKind.Trigger);
        var idle = def.AddState(new StateDefinition("Idle", new ClipMotion("Idle")));
        def.AddState(new StateDefinition("Ghost", new ClipMotion("NoSuchClip")));
        // Waits for the same trigger as the any-state transition below, which must still reach
        // Ghost although this target does not exist.
        idle.Transitions.Add(new TransitionDefinition("Nowhere", Condition.Trigger("Go")));
        idle.Transitions.Add(new TransitionDefinition("Ghost", Condition.Trigger("Nope")));
        def.AnyStateTransitions.Add(new TransitionDefinition("Ghost", Condition.Trigger("Go")) { Duration = 0f });
        using var m = new AnimatedModel(def);
        m.Animator.SetTrigger("Go");
        m.Frames(2);
        // The state is entered even though its clip is missing: a missing clip costs the pose, not
        // the transition.
        Assert.Equal("Ghost", m.Animator.CurrentStateName);
        Assert.Contains(m.Test.Log.Lines, l => l.Contains("'NoSuchClip'"));
        Assert.Contains(m.Test.Log.Lines, l => l.Contains("'Nowhere'"));
        Assert.Contains(m.Test.Log.Lines, l => l.Contains("'Nope'"));
    }
}

public class AnimatorStepAllocationTests
{
    [Fact]
    public void A_step_with_blending_fading_and_events_allocates_nothing()
    {
        // "Tick" has no receiver on the model, so only the animator's own work is measured.
        var walk = new ClipBuilder("Walk", 0.5f, loop: true).Rotate("Arm", 0f, System.Numerics.Vector3.Zero)
            .Rotate("Arm", 0.25f, new System.Numerics.Vector3(-30, 0, 0)).Event(0.1f, "Tick", "L").Event(0.3f, "Tick", 1f).Build();
        var def = Clips.Machine(Clips.Hold("Idle", 0f), walk, Clips.Hold("Hit", 20f, 0.2f, loop: false));
        def.AddParameter("MovementSpeed", ParameterKind.Float);
        def.AddParameter("Hit", ParameterKind.Trigger);
        def.AddState(new StateDefinition("Move", new BlendMotion("MovementSpeed", [new(0f, "Idle"), new(1f, "Walk")])));
        var hit = def.AddState(new StateDefinition("Hit", new ClipMotion("Hit")));
        def.AnyStateTransitions.Add(new TransitionDefinition("Hit", Condition.Trigger("Hit")) { Duration = 0.1f });
        hit.Transitions.Add(new TransitionDefinition("Move") { ExitTime = 1f, Duration = 0.1f });
        using var m = new AnimatedModel(def);
        // Brings the root motion work into the steps that are measured.
        m.Animator.ApplyRootMotion = true;
        m.Animator.SetFloat("MovementSpeed", 0.7f);
        m.Animator.SetTrigger("Hit");
        // Two seconds of steps before measuring let one-time work, such as compiling methods and
        // growing buffers, happen outside the count. The Hit set above is played and faded out in
        // that time, so its path is warm too.
        for (var i = 0; i < 120; i++) m.Animator.Step(1f / 60f);

        // Measures 600 steps, ten seconds of animation, with a Hit started every 100 steps, so
        // fades in and out recur inside the count.
        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 600; i++)
            {
                if (i % 100 == 0) m.Animator.SetTrigger("Hit");
                // Changing the speed on each step forces a new blend weight each time, so a result
                // kept from the step before cannot hide an allocation.
                m.Animator.SetFloat("MovementSpeed", i % 2 == 0 ? 0.7f : 0.3f);
                m.Animator.Step(1f / 60f);
            }
        }));
    }
}
