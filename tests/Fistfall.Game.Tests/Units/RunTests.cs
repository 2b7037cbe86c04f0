using System.Numerics;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

public sealed class RunTests : IDisposable
{
    private readonly GameWorld t = new(frameTime: 0.02f);

    public void Dispose() => t.Dispose();

    // Frames of stick x, one a frame at 0.02 s: 1 is held right, 0 let go.
    [Theory]
    [InlineData(new[] { 1, 0, 1 }, true)]                 // tapped twice quickly
    [InlineData(new[] { 1, 1, 0, 0, 1 }, true)]           // 0.08 s from the first press to the second
    [InlineData(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1 }, false)] // 0.28 s: too slow, a walk
    [InlineData(new[] { 1, 0, -1 }, false)]               // the other way: a turn, not a run
    [InlineData(new[] { -1, 0, -1 }, true)]
    [InlineData(new[] { 1, 0, 1, 0 }, false)]             // let go: the run is over
    [InlineData(new[] { 1, 0, 1, 0, 1 }, false)]          // the run's own press starts no second double tap
    [InlineData(new[] { 1 }, false)]
    public void A_direction_tapped_twice_in_time_runs_while_held(int[] frames, bool running)
    {
        var tap = new DoubleTap();
        for (var i = 0; i < frames.Length; i++) tap.Feed(i, i * 0.02f, frames[i]);
        Assert.Equal(running, tap.Running);
    }

    [Fact]
    public void Only_the_first_reading_of_a_frame_counts()
    {
        var tap = new DoubleTap();
        tap.Feed(0, 0f, 1f);
        tap.Feed(1, 0.02f, 0f);
        tap.Feed(2, 0.04f, 1f);
        // The pad at rest reads again in the same frame; the keyboard's press stands.
        tap.Feed(2, 0.04f, 0f);
        Assert.True(tap.Running);
    }

    private PlayerMovement Standing(PlayerMovement? m = null)
    {
        t.Floor(width: 200f);
        var fighter = t.Fighter(Vector3.Zero, m);
        t.Frames(5);
        return fighter;
    }

    private void Stick(float x, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            InputManager.InputEvent(new Vector2(x, 0f));
            t.Frame();
        }
    }

    private void DoubleTapRight()
    {
        Stick(0f, 1);
        Stick(1f, 1);
        Stick(0f, 1);
    }

    [Fact]
    public void A_run_goes_at_the_run_speed_and_ends_when_the_direction_is_let_go()
    {
        var m = Standing(new PlayerMovement { walkSpeed = 3f, runSpeed = 6f });
        DoubleTapRight();
        var from = m.Transform.Position.X;
        Stick(1f, 50);
        Assert.True(m.isRunning);
        Assert.InRange(from - m.Transform.Position.X, 5.5f, 6.1f); // a second at 6 m/s toward −x
        Assert.Equal(UNITSTATE.WALK, m.State());

        Stick(0f, 1);
        Assert.False(m.isRunning);
        from = m.Transform.Position.X;
        Stick(1f, 50);
        Assert.InRange(from - m.Transform.Position.X, 2.7f, 3.1f); // held again after a pause: a walk
    }

    [Fact]
    public void A_walk_held_on_is_never_a_run()
    {
        var m = Standing(new PlayerMovement { walkSpeed = 3f, runSpeed = 6f });
        var from = m.Transform.Position.X;
        Stick(1f, 50);
        Assert.False(m.isRunning);
        Assert.InRange(from - m.Transform.Position.X, 2.7f, 3.1f);
    }

    /// <summary>How far along the street a jump carries the fighter, metres, from take-off to touch-down.</summary>
    private float JumpLength(PlayerMovement m, bool running)
    {
        if (running) DoubleTapRight();
        Stick(1f, 20);
        Assert.Equal(running, m.isRunning);
        var from = m.Transform.Position.X;
        InputManager.CombatInputEvent(INPUTACTION.JUMP);
        Assert.False(m.isRunning); // the take-off ends the run
        var landed = false;
        for (var i = 0; i < 200 && !landed; i++)
        {
            Stick(1f, 1);
            landed = m.State() == UNITSTATE.LAND;
        }
        Assert.True(landed);
        return from - m.Transform.Position.X;
    }

    [Fact]
    public void A_jump_out_of_a_run_goes_further_than_one_out_of_a_walk()
    {
        var walked = JumpLength(Standing(new PlayerMovement { runSpeed = 6f, runJumpSpeed = 5.5f }), running: false);
        t.Frames(20);
        var ran = JumpLength(t.World.FindFirst<PlayerMovement>()!, running: true);
        Assert.True(ran > walked * 1.5f, $"a running jump of {ran} m against a walking one of {walked} m");
    }
}
