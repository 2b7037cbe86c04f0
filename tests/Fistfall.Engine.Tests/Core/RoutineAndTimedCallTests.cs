/*
 * Tests routines, which are iterators resumed by the world, and calls by name after a delay,
 * together with the clock that drives both. Make builds a world with one Worker, whose log shows
 * which bodies ran and in what order. It also runs one frame, so with the default 0.1 s frames
 * game time stands at 0.1 when a test begins. Waits and timed calls are checked once a frame, so
 * they end on the first frame at or after their due time, not at the exact moment.
 */
using System.Collections;

namespace Fistfall.Engine.Tests.Core;

public class RoutineAndTimedCallTests
{
    private sealed class Worker : Component
    {
        public readonly List<string> Log = new();

        public void Ping() => Log.Add($"ping@{Time.GameTime:0.00}");
        public void Pong() => Log.Add("pong");

        public IEnumerator Waiter(float seconds)
        {
            Log.Add("wait");
            yield return new WaitSeconds(seconds);
            Log.Add("waited");
        }

        /// <summary>
        /// Never ends by itself; it counts the frames on which it is resumed, starting with 0 at
        /// its start.
        /// </summary>
        public IEnumerator Frames()
        {
            for (var i = 0; ; i++)
            {
                Log.Add($"frame{i}");
                yield return null;
            }
        }

        public IEnumerator Physics()
        {
            yield return WaitForPhysicsStep.Instance;
            Log.Add($"physics in step:{Time.InPhysicsStep}");
        }

        public IEnumerator Real(float seconds)
        {
            yield return new WaitRealSeconds(seconds);
            Log.Add("real");
        }
    }

    /// <summary>
    /// The caller owns the world and must dispose it, which the tests do with a using variable on
    /// the tuple's first part.
    /// </summary>
    private static (TestWorld, Worker) Make(float frameTime = 0.1f)
    {
        var t = new TestWorld(frameTime);
        var w = new Worker();
        t.Spawn("worker", w);
        t.Frame();
        return (t, w);
    }

    [Fact]
    public void A_restart_reuses_an_ended_routine_of_the_same_owner_and_never_a_running_one()
    {
        var (t, w) = Make();
        using var _ = t;
        // Without an earlier handle a new routine is made. It runs to its first wait at once, so
        // "wait" is logged before any frame.
        var first = w.RestartRoutine(null, w.Waiter(0.05f));
        var meanwhile = w.RestartRoutine(first, w.Waiter(0.05f)); // the first still waits: a new one
        Assert.NotSame(first, meanwhile);
        t.Frame();
        t.Frame();
        Assert.True(first.IsDone);
        var again = w.RestartRoutine(first, w.Waiter(0.05f));
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        t.Frame();
        t.Frame();
        // The two overlapping routines log both starts before either end; the last pair comes from
        // the reused handle.
        Assert.Equal(["wait", "wait", "waited", "waited", "wait", "waited"], w.Log);
    }

    [Fact]
    public void A_kept_handle_has_not_run_and_its_first_restart_runs_on_it()
    {
        var (t, w) = Make();
        using var _ = t;
        // Gives a handle with no body that already counts as done, so the first restart can use it
        // instead of making a new one.
        var kept = w.KeptRoutine();
        Assert.True(kept.IsDone);
        Assert.True(kept.Reusable);
        Assert.Empty(w.Log);
        var run = w.RestartRoutine(kept, w.Waiter(0.05f));
        Assert.Same(kept, run);
        Assert.False(run.Reusable);
        t.Frame();
        t.Frame();
        Assert.Equal(["wait", "waited"], w.Log);
        Assert.True(run.Reusable);
    }

    [Fact]
    public void A_stopped_routine_is_handed_back_only_at_the_end_of_the_frame()
    {
        var (t, w) = Make();
        using var _ = t;
        var run = w.RestartRoutine(null, w.Waiter(5f));
        w.StopAllRoutines();
        Assert.True(run.IsDone);
        // Done and reusable are separate: a stopped routine counts as done at once, but its handle
        // is free for a restart only after the frame.
        Assert.False(run.Reusable);
        t.Frame();
        Assert.True(run.Reusable);
    }

    [Fact]
    public void Timed_calls_fire_once_when_due_and_cancel_all_drops_them()
    {
        var (t, w) = Make();
        using var _ = t;
        // Counted from 0.1, this call is due at 0.35 and fires in the frame that reaches 0.4, the
        // time Ping logs. Pong is due at 0.15 and fires in the frame that reaches 0.2.
        w.CallLater(nameof(Worker.Ping), 0.25f);
        w.CallLater(nameof(Worker.Pong), 0.05f);
        t.Frame();
        Assert.Equal(["pong"], w.Log);
        t.Frames(2);
        Assert.Equal(["pong", "ping@0.40"], w.Log);
        t.Frames(5);
        Assert.Equal(2, w.Log.Count);

        w.CallLater(nameof(Worker.Ping), 0.1f);
        w.CallLater(nameof(Worker.Pong), 0.1f);
        Assert.True(w.IsCallPending(nameof(Worker.Ping)));
        // Without a name, the cancellation drops all pending calls of this component.
        w.CancelCalls();
        t.Frames(3);
        Assert.Equal(2, w.Log.Count);
    }

    private sealed class Canceller : Component
    {
        public Worker? Victim;
        public void Strike() => Victim!.CancelCalls();
    }

    [Fact]
    public void A_call_that_cancels_another_due_in_the_same_frame_stops_it()
    {
        var (t, w) = Make();
        using var _ = t;
        var c = new Canceller { Victim = w };
        t.Spawn("striker", c);
        // Due at 0.15 and 0.18, both calls fall into the frame that reaches 0.2. The strike comes
        // first, so the other call must be checked again just before it runs and not only when the
        // due calls are gathered.
        c.CallLater(nameof(Canceller.Strike), 0.05f);
        w.CallLater(nameof(Worker.Pong), 0.08f);
        t.Frame();
        Assert.Empty(w.Log);
    }

    [Fact]
    public void A_call_to_a_missing_operation_is_logged_not_thrown()
    {
        var (t, w) = Make();
        using var _ = t;
        w.CallLater("Nope", 0.1f);
        // No frame has run: the missing name is reported by CallLater itself, not when the call
        // falls due.
        Assert.Contains(t.Log.Lines, l => l.Contains("Nope"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zero_time_scale_or_a_suspended_clock_freezes_second_waits_timed_calls_and_physics_but_frame_waits_go_on(bool suspend)
    {
        var (t, w) = Make();
        using var _ = t;
        var steps = new Recorder();
        t.Spawn("stepper", steps);
        w.StartRoutine(w.Waiter(0.15f));
        w.CallLater(nameof(Worker.Pong), 0.15f);
        w.StartRoutine(w.Frames());
        if (suspend) t.World.Time.Suspend();
        else t.World.Time.TimeScale = 0f;
        // Drops the entries made when the stepper was spawned, so only the frozen frames are
        // judged.
        steps.Journal.Clear();
        t.Frames(10);
        Assert.DoesNotContain("waited", w.Log);
        Assert.DoesNotContain("pong", w.Log);
        Assert.DoesNotContain("r.physics", steps.Journal);
        // The start logged frame0 and ten frozen frames follow, so frame waits went on at full
        // pace.
        Assert.Contains("frame10", w.Log);
        Assert.Equal(0.1f, t.World.Time.GameTime, 4);

        if (suspend) t.World.Time.Resume();
        else t.World.Time.TimeScale = 1f;
        // Adds 0.2 s of game time, enough for the two delays of 0.15 s, none of which ran down
        // while frozen.
        t.Frames(2);
        Assert.Contains("waited", w.Log);
        Assert.Contains("pong", w.Log);
        Assert.Contains("r.physics", steps.Journal);
    }

    [Fact]
    public void Suspensions_nest_and_leave_the_time_scale_as_the_game_set_it()
    {
        var (t, w) = Make();
        using var _ = t;
        var clock = t.World.Time;
        clock.TimeScale = 0.2f; // a slow motion under way
        clock.Suspend();
        clock.Suspend();
        clock.TimeScale = 0f;   // the game pauses meanwhile
        // Two suspensions need two resumes, so the clock still stands after this one.
        clock.Resume();
        t.Frames(3);
        Assert.True(clock.IsSuspended);
        Assert.Equal(0.1f, clock.GameTime, 4);

        clock.Resume();
        clock.Resume(); // one too many changes nothing
        Assert.False(clock.IsSuspended);
        // The scale set during the suspension counts, not the 0.2 from before it.
        Assert.Equal(0f, clock.TimeScale);
        t.Frames(3);
        Assert.Equal(0.1f, clock.GameTime, 4);

        clock.TimeScale = 0.2f;
        t.Frames(5);
        // Five frames of 0.1 s at scale 0.2 add 0.1 to the 0.1 already on the clock.
        Assert.Equal(0.2f, clock.GameTime, 4);
    }

    [Fact]
    public void Real_time_waits_ignore_time_scale()
    {
        var (t, w) = Make();
        using var _ = t;
        t.World.Time.TimeScale = 0f;
        w.StartRoutine(w.Real(0.25f));
        // At 0.2 s of real time the wait of 0.25 s still holds; the third frame brings 0.3 s and
        // ends it.
        t.Frames(2);
        Assert.DoesNotContain("real", w.Log);
        t.Frame();
        Assert.Contains("real", w.Log);
    }

    [Fact]
    public void A_frame_wait_resumes_next_frame_and_a_physics_wait_after_the_next_step()
    {
        var (t, w) = Make(frameTime: 0.02f);
        using var _ = t;
        w.StartRoutine(w.Frames());
        w.StartRoutine(w.Physics());
        // Both routines have run to their first yield, but the physics one logs only after its
        // wait.
        Assert.Equal(["frame0"], w.Log);
        t.Frame();
        // The physics step comes earlier in the frame than the resuming of frame waits, hence this
        // order, although the frame routine was started first.
        Assert.Equal(["frame0", "physics in step:True", "frame1"], w.Log);
    }

    [Fact]
    public void Routines_stop_by_name_all_at_once_and_when_their_object_goes_inactive()
    {
        var (t, w) = Make();
        using var _ = t;
        // Started by name, so that it can be stopped by name while the other routine goes on.
        w.StartRoutine(nameof(Worker.Waiter), 0.3f);
        w.StartRoutine(w.Frames());
        w.StopRoutine(nameof(Worker.Waiter));
        t.Frames(5);
        Assert.DoesNotContain("waited", w.Log);
        Assert.Contains("frame4", w.Log);

        w.StopAllRoutines();
        var count = w.Log.Count;
        t.Frames(2);
        Assert.Equal(count, w.Log.Count);

        w.StartRoutine(w.Frames());
        w.GameObject.SetActive(false);
        // Activating the object again must not revive the routines that ended when it went
        // inactive.
        w.GameObject.SetActive(true);
        // Taken anew because the start above has already logged one more entry.
        count = w.Log.Count;
        t.Frames(2);
        Assert.Equal(count, w.Log.Count);
    }
}
