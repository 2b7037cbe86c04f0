/*
 * Checks that clip events fire in order, the right number of times, whatever the frame length.
 * Most tests play one marked clip as the machine's only state and compare the messages the model
 * heard with the expected passes. The others fade out a state before its later events, and listen
 * to the animator's own event hook.
 */
using System.Numerics;
using Fistfall.Engine.Animation;

namespace Fistfall.Engine.Tests.Animation;

public class EventTests
{
    // One second long; events near both ends catch off-by-one-frame and end-of-pass mistakes.
    private static AnimationClip Marked(string name, bool loop) =>
        new ClipBuilder(name, 1f, loop)
            .Rotate("Arm", 0f, Vector3.Zero)
            .Event(0f, "Mark", "start")
            .Event(0.5f, "Hit")
            .Event(0.75f, "Shake", 0.3f)
            .Event(1f, "Mark", "end")
            .Build();

    private static AnimatedModel Playing(bool loop, float frameTime)
    {
        var def = Clips.Machine(Marked("Clip", loop));
        def.AddState(new StateDefinition("Only", new ClipMotion("Clip")));
        var m = new AnimatedModel(def, frameTime);
        // Lets frames of up to ten seconds through whole, which the tests with a frame longer than
        // the clip need.
        m.Test.World.Time.MaximumDeltaTime = 10f;
        return m;
    }

    /// <summary>
    /// What one full pass leaves in the log, in order of time; the expected lists are built from
    /// it.
    /// </summary>
    private static readonly string[] OnePass = ["start", "Hit", "Shake:0.3", "end"];

    [Theory]
    [InlineData(1f / 15f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 240f)]
    public void A_loop_fires_each_event_once_per_pass_at_any_frame_rate(float frameTime)
    {
        using var m = Playing(loop: true, frameTime);
        m.Seconds(3.1f); // three whole passes and the start of a fourth
        // At the seam both "end" of one pass and "start" of the next are due, and they must come
        // in that order: 3 × 4 messages, then the fourth "start".
        Assert.Equal([.. OnePass, .. OnePass, .. OnePass, "start"], m.Messages.Heard);
    }

    [Theory]
    [InlineData(1f / 15f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 240f)]
    public void A_clip_that_does_not_loop_fires_its_events_once(float frameTime)
    {
        using var m = Playing(loop: false, frameTime);
        m.Seconds(3f);
        Assert.Equal(OnePass, m.Messages.Heard);
    }

    /// <summary>
    /// The counts stand in the order of OnePass: start, Hit, Shake, end. In 1.2 seconds a loop
    /// passes "start" at 0 and 1 but the others once.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f, new[] { 3, 2, 2, 2 })]  // two passes and the first half of a third: the halfway hit is the frame's end
    [InlineData(false, 2.5f, new[] { 1, 1, 1, 1 })]
    [InlineData(true, 1.2f, new[] { 2, 1, 1, 1 })]
    public void One_frame_longer_than_the_clip_fires_what_its_passes_hold_in_order(bool loop, float frame, int[] counts)
    {
        using var m = Playing(loop, frame);
        m.Frames(1);
        var ordered = new List<string>();
        var maxPass = counts.Max();
        // Lays the counts out pass by pass: 3, 2, 2, 2 becomes two full passes and a lone "start",
        // nine messages.
        for (var pass = 0; pass < maxPass; pass++)
            for (var i = 0; i < OnePass.Length; i++)
                if (counts[i] > pass) ordered.Add(OnePass[i]);
        Assert.Equal(ordered, m.Messages.Heard);
    }

    [Fact]
    public void Events_of_a_state_being_faded_out_stop_when_the_transition_starts()
    {
        var def = Clips.Machine(Marked("Attack", false), Clips.Hold("Rest", 0f));
        def.AddParameter("Stop", ParameterKind.Trigger);
        def.AddState(new StateDefinition("Attack", new ClipMotion("Attack")));
        def.AddState(new StateDefinition("Rest", new ClipMotion("Rest")));
        def.AnyStateTransitions.Add(new TransitionDefinition("Rest", Condition.Trigger("Stop")) { Duration = 0.5f });
        using var m = new AnimatedModel(def, frameTime: 0.1f);
        // At 0.3 seconds "start" has fired and "Hit" at 0.5 has not. The fade lasts 0.5 seconds,
        // so a clip that kept firing while fading would still reach "Hit".
        m.Frames(3);
        m.Animator.SetTrigger("Stop");
        m.Seconds(2f);
        Assert.Equal(["start"], m.Messages.Heard);
    }

    [Fact]
    public void The_event_hook_sees_each_event_after_the_model_was_told()
    {
        using var m = Playing(loop: false, 0.1f);
        var seen = new List<string>();
        // The number is how many messages the model had heard when the hook ran; "Mark/1" and not
        // "Mark/0" shows that the model was told first.
        m.Animator.EventFired += (_, e) => seen.Add($"{e.Operation}/{m.Messages.Heard.Count}");
        m.Seconds(1.05f);
        Assert.Equal(["Mark/1", "Hit/2", "Shake/3", "Mark/4"], seen);
    }
}
