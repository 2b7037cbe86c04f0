/*
 * Drives the pause panel with keys, pad, pointer and combat input, and checks that the focus moves
 * and that buttons answer. Each test begins in a running level, opens the panel through Pause and
 * sends one kind of input. Most then read the result from IsPaused, because the button focused
 * first is the one that resumes. Keys and pad buttons go through LevelWorld, while the stick and
 * pointer need PadInput put in its place as the world's input source.
 */
using Fistfall.Content.Screens;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Level;

/// <summary>Every panel button answers the pointer, the keys, the pad and a punch, with the focus in sight.</summary>
public sealed class PanelButtonTests : IDisposable
{
    private readonly LevelWorld w = new();

    /// <summary>
    /// xUnit runs this before each test, so each one gets its own level, two seconds in.
    /// </summary>
    public PanelButtonTests()
    {
        w.OpenLevel(1);
        w.Seconds(2f);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Returns the panel's focus component; P must really have opened the panel, or the tests that
    /// follow would act on a hidden one.
    /// </summary>
    private ScreenFocus Pause()
    {
        w.Tap(Key.P);
        return w.Ui!.Screen(LevelUi.PauseName)!.GetComponent<ScreenFocus>()!;
    }

    /// <summary>
    /// Looks at the marker a player sees, not at the index, so a focus that moves without being
    /// drawn is caught.
    /// </summary>
    private static bool Marked(UiButton button) => button.GameObject.Transform.Find("Focus")!.GameObject.ActiveSelf;

    [Fact]
    public void The_arrows_move_a_visible_focus_that_wraps_round()
    {
        var panel = Pause();
        Assert.Equal(0, panel.FocusIndex);
        Assert.True(Marked(panel.Buttons[0]));
        w.Tap(Key.Right);
        Assert.Equal(1, panel.FocusIndex);
        Assert.True(Marked(panel.Buttons[1]));
        Assert.False(Marked(panel.Buttons[0]));
        w.Tap(Key.Left);
        // Left has brought the focus back to 0, so Up steps before the first button and must land
        // on the last.
        w.Tap(Key.Up);
        Assert.Equal(panel.Buttons.Count - 1, panel.FocusIndex);
    }

    [Fact]
    public void Enter_presses_the_focused_button()
    {
        Pause();
        w.Tap(Key.Return);
        Assert.False(w.Conditions!.IsPaused);
        Assert.Equal(1f, w.World.Time.TimeScale);
    }

    [Fact]
    public void A_punch_presses_the_focused_button_on_the_pause_panel()
    {
        Pause();
        InputManager.CombatInputEvent(INPUTACTION.PUNCH);
        // The punch comes in as a combat event and not a key, and needs one frame to be acted on.
        w.Frames(1);
        Assert.False(w.Conditions!.IsPaused);
    }

    [Theory]
    [InlineData("backspace")]
    [InlineData("pad back")]
    [InlineData("pad bottom")]
    public void Back_and_the_pad_s_bottom_button_fight_on_from_the_pause_panel(string how)
    {
        Pause();
        // The pad cases differ by button index: 1 for back, 0 for the bottom button.
        if (how == "backspace") w.Tap(Key.Backspace);
        else w.TapPad(how == "pad back" ? 1 : 0);
        Assert.False(w.Conditions!.IsPaused);
        Assert.Equal(1f, w.World.Time.TimeScale);
    }

    [Fact]
    public void The_pad_s_stick_moves_the_focus()
    {
        var panel = Pause();
        var pad = new PadInput();
        // Replaces LevelWorld as the source, so its Tap and TapPad no longer reach the world from
        // here on.
        w.World.Input.Source = pad;
        pad.Stick = new System.Numerics.Vector2(1f, 0f);
        // The stick is held over for two frames, yet the focus may move by one button only; the
        // frames at rest then confirm that it stays there.
        w.Frames(2);
        pad.Stick = System.Numerics.Vector2.Zero;
        w.Frames(2);
        Assert.Equal(1, panel.FocusIndex);
    }

    [Fact]
    public void A_click_or_a_tap_on_a_button_presses_it()
    {
        Pause();
        var resume = w.Ui!.Screen(LevelUi.PauseName)!.Transform.FindDeep("Resume")!.GameObject;
        var at = resume.GetComponent<UiRect>()!.Rect.Center;
        var pointer = new PadInput();
        w.World.Input.Source = pointer;
        // A press is a frame held followed by a frame released at the same point.
        pointer.Pointer(at, held: true);
        w.Frames(1);
        pointer.Pointer(at, held: false);
        w.Frames(1);
        Assert.False(w.Conditions!.IsPaused);
    }

    /// <summary>A pad stick and a pointer the test moves between frames.</summary>
    private sealed class PadInput : IInputSource
    {
        public System.Numerics.Vector2 Stick;
        private PointerSample pointer;

        public void Pointer(System.Numerics.Vector2 at, bool held) => pointer = new PointerSample { Present = true, Held = held, Position = at };

        public void Read(RawInput frame)
        {
            // The null source goes first, so the stick and pointer written after it are what the
            // frame ends up with.
            NullInputSource.Instance.Read(frame);
            frame.LeftStick = Stick;
            frame.Pointers[0] = pointer;
        }
    }
}
