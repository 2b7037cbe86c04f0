using Fistfall.Engine;

namespace Fistfall.Engine.Tests.Core;

/// <summary>A hold of game time for whole physics steps, as a landed blow asks for: the same stretch of simulation at any frame rate.</summary>
public sealed class HitHoldTests
{
    [Theory]
    [InlineData(1f / 60f, 3)]
    [InlineData(1f / 60f, 8)]
    [InlineData(1f / 30f, 6)]
    [InlineData(0.02f, 4)]
    [InlineData(1f / 144f, 5)]
    public void A_hold_stands_game_time_physics_and_timed_calls_still_for_its_steps_at_any_frame_rate(float frameTime, int steps)
    {
        using var t = new TestWorld(frameTime);
        var r = new Recorder();
        t.Spawn("r", r);
        t.Frames(3);
        var clock = t.World.Time;
        var before = clock.GameTimeDouble;
        clock.Hold(steps);
        r.Journal.Clear();

        var frames = 0;
        var physicsBeforeLast = 0;
        while (clock.HeldSteps > 0)
        {
            physicsBeforeLast = r.Journal.Count(j => j == "r.physics");
            Assert.Equal(before, clock.GameTimeDouble, 9);
            t.Frame();
            frames++;
            Assert.True(frames < 1000);
        }

        // The hold is paid in whole steps of game time; the frame that pays the last one keeps only what is left over.
        var held = steps * (double)clock.FixedDeltaTime;
        Assert.Equal((int)Math.Ceiling(held / frameTime - 1e-4), frames);
        Assert.Equal(frames * (double)frameTime - held, clock.GameTimeDouble - before, 4);
        Assert.Equal(0, physicsBeforeLast);
        Assert.Contains("r.frame", r.Journal);
    }

    [Fact]
    public void Holds_never_add_up_and_a_longer_one_wins()
    {
        using var t = new TestWorld(0.02f);
        var clock = t.World.Time;
        clock.Hold(3);
        clock.Hold(2);
        Assert.Equal(3, clock.HeldSteps);
        clock.Hold(6);
        Assert.Equal(6, clock.HeldSteps);
        t.Frames(6);
        Assert.Equal(0, clock.HeldSteps);
        Assert.Equal(0f, clock.GameTime, 5);
        t.Frame();
        Assert.Equal(0.02f, clock.GameTime, 5);
    }

    [Fact]
    public void A_pause_stops_a_hold_and_slow_motion_stretches_it()
    {
        using var t = new TestWorld(0.02f);
        var clock = t.World.Time;
        clock.Hold(4);
        clock.TimeScale = 0f;
        t.Frames(10);
        Assert.Equal(4, clock.HeldSteps);

        clock.TimeScale = 0.5f;
        t.Frames(7);
        Assert.Equal(1, clock.HeldSteps);
        t.Frame();
        Assert.Equal(0, clock.HeldSteps);
        Assert.Equal(0f, clock.GameTime, 5);
    }
}
