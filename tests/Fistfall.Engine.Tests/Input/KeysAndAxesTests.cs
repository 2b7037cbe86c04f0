/*
 * Feeds key, button, stick and d-pad states through a TestInput into a TestWorld and reads them
 * back through World.Input, as game code does. A change made on the TestInput shows only after the
 * next Frame, so the tests set the state, step the world and then look. Down and up last one
 * frame, while the held state stays until it is changed and GetAxis moves toward its target over
 * several frames.
 */
using Fistfall.Engine.Input;
using Fistfall.Testing;

namespace Fistfall.Engine.Tests.Input;

public class KeysAndAxesTests
{
    [Fact]
    public void A_key_goes_down_once_stays_held_and_goes_up_once()
    {
        using var t = new TestWorld();
        var input = TestInput.On(t.World);
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Has to be called once after each frame: a skipped frame would lose its down or up, which
        // the next frame no longer shows.
        void Note() => seen.Add((t.World.Input.GetKeyDown(Key.Z), t.World.Input.GetKey(Key.Z), t.World.Input.GetKeyUp(Key.Z)));

        t.Frame(); Note();
        input.Hold(Key.Z); t.Frame(); Note();
        t.Frame(); Note();
        input.Release(Key.Z); t.Frame(); Note();
        t.Frame(); Note();

        Assert.Equal([(false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Theory]
    [InlineData(false, false)] // pressed and let go between two frames
    [InlineData(true, true)]   // let go and pressed again between two frames
    [InlineData(true, false)]  // let go, pressed and let go again
    public void A_press_between_frames_goes_down_once_whatever_the_held_state_shows(bool heldBefore, bool heldNow)
    {
        using var t = new TestWorld();
        var input = TestInput.On(t.World);
        var seen = new List<(bool Down, bool Held, bool AnyDown)>();
        void Note() => seen.Add((t.World.Input.GetKeyDown(Key.Z), t.World.Input.GetKey(Key.Z), t.World.Input.AnyKeyDown));

        // This frame only sets the starting state. It is not noted, because with heldBefore true
        // it has a down of its own.
        input.Hold(Key.Z, heldBefore); t.Frame();
        // Hold gives the state at the end of the gap and Tap adds a press inside it. When both
        // held values are true, comparing one frame with the next shows no change, yet the press
        // must still give one down.
        input.Hold(Key.Z, heldNow).Tap(Key.Z); t.Frame(); Note();
        t.Frame(); Note();

        Assert.Equal([(true, heldNow, true), (false, heldNow, false)], seen);
    }

    [Theory]
    [InlineData("Z", true)]
    [InlineData("z", true)]
    [InlineData("space", false)]
    [InlineData("joystick button 2", true)]
    [InlineData("joystick button 1", false)]
    public void Keys_and_gamepad_buttons_answer_to_their_names(string name, bool expected)
    {
        using var t = new TestWorld();
        TestInput.On(t.World).Hold(Key.Z).HoldButton(2);
        t.Frame();
        Assert.Equal(expected, t.World.Input.GetKey(name));
        // The press came just before this first frame, so down and held agree. One frame later
        // only held would be true.
        Assert.Equal(expected, t.World.Input.GetKeyDown(name));
    }

    [Fact]
    public void An_unknown_name_reads_as_not_pressed_and_is_logged_once()
    {
        using var t = new TestWorld();
        t.Frame();
        Assert.False(t.World.Input.GetKey("Fire1"));
        Assert.False(t.World.Input.GetButtonDown("Fire1"));
        Assert.Equal(0f, t.World.Input.GetAxis("Strafe"));
        // Fire1 is asked for through two different methods but gets one line, and Strafe gets the
        // other.
        Assert.Equal(2, t.Log.Lines.Count(l => l.Contains("Fire1") || l.Contains("Strafe")));
    }

    [Fact]
    public void Keyboard_axes_glide_toward_the_key_and_snap_through_zero_on_reversal()
    {
        using var t = new TestWorld(frameTime: 0.1f); // sensitivity 3/s: 0.3 per frame
        var input = TestInput.On(t.World);
        input.Hold(Key.Right);
        t.Frame();
        Assert.Equal(1f, t.World.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0.3f, t.World.Input.GetAxis("Horizontal"), 4);
        // The value climbs 0.3, 0.6, 0.9 and then stops at 1, which is why it is compared without
        // a tolerance.
        t.Frames(5);
        Assert.Equal(1f, t.World.Input.GetAxis("Horizontal"));

        input.Release(Key.Right).Hold(Key.A); // the alternate key of the other side
        t.Frame();
        Assert.Equal(-1f, t.World.Input.GetAxisRaw("Horizontal"));
        // Without the snap, one frame from 1 would give 1 - 0.3 = 0.7. Starting again from zero
        // gives -0.3.
        Assert.Equal(-0.3f, t.World.Input.GetAxis("Horizontal"), 4);

        input.Release(Key.A);
        // One frame brings -0.3 back to 0 without overshooting to the other side.
        t.Frame();
        Assert.Equal(0f, t.World.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, t.World.Input.GetAxis("Horizontal"), 4);
    }

    /// <summary>
    /// The last row fits a dead zone of about 0.19: (0.595 - 0.19) / (1 - 0.19) = 0.5. Rescaling
    /// this way makes the value start from 0 at the edge and still reach 1 at full deflection.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]       // inside the dead zone
    [InlineData(1f, -1f, 1f, -1f)]       // full deflection: +y is up
    [InlineData(0.595f, 0f, 0.5f, 0f)]   // rescaled past the dead zone
    public void Joypad_axes_follow_the_stick_past_its_dead_zone(float x, float y, float expectX, float expectY)
    {
        using var t = new TestWorld();
        TestInput.On(t.World).Stick(x, y);
        t.Frame();
        Assert.Equal(expectX, t.World.Input.GetAxis("Joypad Left-Right"), 2);
        Assert.Equal(expectY, t.World.Input.GetAxis("Joypad Up-Down"), 2);
    }

    [Fact]
    public void Joypad_axes_take_the_dpad_but_not_the_keyboard()
    {
        using var t = new TestWorld();
        var input = TestInput.On(t.World).DPad(0f, 1f).Hold(Key.Left);
        t.Frame();
        Assert.Equal(0f, t.World.Input.GetAxis("Joypad Left-Right"));
        Assert.Equal(1f, t.World.Input.GetAxis("Joypad Up-Down"));
        // The same Left key that the joypad axis ignored moves Horizontal, and the d-pad moves
        // Vertical with no key held, so these two axes take both devices.
        Assert.Equal(-1f, t.World.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(1f, t.World.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void A_failing_source_is_logged_once_and_the_game_reads_no_input()
    {
        using var t = new TestWorld();
        t.World.Input.Source = new ThrowingSource();
        // The source throws on each read, so three frames show that the world keeps running and
        // that the failure is not logged again.
        t.Frames(3);
        Assert.Single(t.Log.Lines, l => l.Contains("ThrowingSource"));
        Assert.False(t.World.Input.AnyKeyDown);
    }

    private sealed class ThrowingSource : IInputSource
    {
        public void Read(RawInput frame) => throw new IOException("unplugged");
    }
}
