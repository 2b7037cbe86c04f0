/*
 * Checks which button the keyboard and the gamepad reach, with one screen or with two open at
 * once. Screen builds and spawns a canvas with two buttons, Press and PressPad feed an input
 * through the test device and step frames, and the tests read click counts and focus marks. The
 * constructor attaches the test input to the world before any screen exists.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Units;
using Fistfall.Testing;

namespace Fistfall.Game.Tests.Menus;

public sealed class ScreenFocusTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly TestInput input;

    public ScreenFocusTests() => input = TestInput.On(t.World);

    public void Dispose() => t.Dispose();

    /// <summary>A screen of two buttons side by side, each with its focus mark, counting their clicks.</summary>
    private (ScreenFocus Focus, int[] Clicks, UiButton[] Buttons) Screen(string name)
    {
        var screen = new GameObject(name);
        screen.AddComponent(new Canvas());
        // The click handlers write to this same array, so the returned counts keep up with later
        // presses.
        var clicks = new int[2];
        var buttons = new UiButton[2];
        for (var i = 0; i < 2; i++)
        {
            // A copy for each pass, because the handlers run after the loop. Capturing i itself
            // would make both use index 2, outside the array.
            var n = i;
            var go = screen.CreateChild($"Button {i}");
            go.AddComponent(UiRect.At(Vector2.Zero, new Vector2(100f + 300f * i, 100f), new Vector2(200f, 80f)));
            go.AddComponent(new UiImage());
            buttons[i] = go.AddComponent(new UiButton { OnClick = () => clicks[n]++ });
            // Marks start switched off, so an active one shows that the focus turned it on.
            go.CreateChild(ScreenFocus.MarkName).SetActive(false);
        }
        var focus = screen.AddComponent(new ScreenFocus());
        t.World.Spawn(screen);
        return (focus, clicks, buttons);
    }

    private static bool Marked(UiButton button) => button.Transform.Find(ScreenFocus.MarkName)!.GameObject.ActiveSelf;

    /// <summary>
    /// The key is down for one frame, giving a single press. The two frames after the release let
    /// an event that arrives a frame late take effect before the test looks.
    /// </summary>
    private void Press(Key key)
    {
        input.Hold(key);
        t.Frame();
        input.Release(key);
        t.Frames(2);
    }

    private void PressPad(int button)
    {
        input.HoldButton(button);
        t.Frame();
        input.HoldButton(button, false);
        t.Frames(2);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_punch_presses_the_focused_button_once_whether_or_not_an_input_manager_turns_it_into_an_event(bool inputManager, bool pad)
    {
        var (_, clicks, _) = Screen("Menu");
        // Spawned after the screen, the manager's punch event reaches the focus a frame after the key.
        if (inputManager) t.Spawn("Input", new InputManager());
        t.Frames(2);
        // This manager is never spawned; it only supplies the default bindings, so the test
        // follows them if they change.
        if (pad) PressPad(GamepadButtons.IndexOf(new InputManager().JoypadPunch));
        else Press(new InputManager().PunchKey);
        Assert.Equal([1, 0], clicks);
    }

    [Fact]
    public void Only_the_screen_opened_last_takes_the_keys_and_shows_its_focus_and_closing_it_hands_both_back()
    {
        var under = Screen("Under");
        var over = Screen("Over");
        t.Frames(2);
        Assert.Same(over.Focus, ScreenFocus.TopIn(t.World));
        Assert.True(Marked(over.Buttons[0]));
        Assert.False(Marked(under.Buttons[0]));

        Press(Key.Return);
        Assert.Equal([1, 0], over.Clicks);
        Assert.Equal([0, 0], under.Clicks);

        // Switching the object off counts as closing the screen. The frame after it lets the
        // screen underneath take over and show its mark.
        over.Focus.GameObject.SetActive(false);
        t.Frame();
        Assert.True(Marked(under.Buttons[0]));
        Press(Key.Right);
        Press(Key.Return);
        Assert.Equal([0, 1], under.Clicks);
        Assert.True(Marked(under.Buttons[1]));
        Assert.False(Marked(under.Buttons[0]));
    }

    [Fact]
    public void The_press_that_opens_a_screen_does_not_also_press_in_it()
    {
        var (focus, clicks, _) = Screen("Menu");
        focus.GameObject.SetActive(false);
        // The opener acts on the same key press that would click the focused button, so a count of
        // 0 shows that this press was not used twice. On the second press the screen is already
        // active, and the click counts.
        t.Spawn("Opener", new OpenOnEnter { screen = focus.GameObject });
        t.Frame();
        Press(Key.Return);
        Assert.True(focus.IsActiveAndEnabled);
        Assert.Equal([0, 0], clicks);
        Press(Key.Return);
        Assert.Equal([1, 0], clicks);
    }

    /// <summary>Opens a screen on Enter, as a menu button pressed by the keys would.</summary>
    private sealed class OpenOnEnter : Component
    {
        public GameObject? screen;

        protected override void OnFrame()
        {
            if (World.Input.GetKeyDown(Key.Return)) screen?.SetActive(true);
        }
    }
}
