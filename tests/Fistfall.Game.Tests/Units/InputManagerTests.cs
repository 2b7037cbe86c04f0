/*
 * Runs an InputManager in a small GameWorld and checks what it publishes. A test sets keys, pad or
 * stick on a HandInput, steps frames, then compares the lines an InputJournal has collected, or
 * the manager's own fields. What is held stays held until the test lets it go, so the frame count
 * decides how often an action can repeat. The events and the guard flag are static on
 * InputManager, so each test resets the flag at the start and unsubscribes its journal at the end.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

public sealed class InputManagerTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly HandInput keys;
    private readonly InputJournal journal = new();

    public InputManagerTests()
    {
        keys = HandInput.On(t.World);
        // Static, so a guard left up by an earlier test would still be up here.
        InputManager.defendKeyDown = false;
    }

    public void Dispose()
    {
        // Takes the handlers off the static events; left on, they would go on recording while
        // other tests run.
        journal.Dispose();
        t.Dispose();
    }

    private InputManager Manager(InputProfile? profile = null, params Component[] also)
    {
        // Added before the manager is spawned, so the profile is there when it starts. With null
        // the world has no such resource.
        if (profile != null) t.World.Resources.Add(InputProfile.ResourceName, profile);
        var manager = new InputManager();
        t.Spawn("InputManager", [manager, .. also]);
        return manager;
    }

    /// <summary>
    /// Left and Up held give a raw (-1, 1), so the first line is "move -1,1" and the last "move
    /// -0.71,0.71". The manager's dir keeps the raw value.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Left, Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.Up, Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.Left, Key.Up }, -1f, 1f)]
    public void Right_wins_over_left_and_down_over_up_sent_raw_then_normalised(Key[] held, float x, float y)
    {
        var manager = Manager();
        foreach (var k in held) keys.Key(k);
        t.Frame();
        Assert.Equal(new Vector2(x, y), manager.dir);
        var raw = journal.Lines.First();
        Assert.Equal($"move {x:0.##},{y:0.##}", raw);
        var n = Vector2.Normalize(new Vector2(x, y));
        Assert.Equal($"move {n.X:0.##},{n.Y:0.##}", journal.LastMove);
    }

    [Fact]
    public void Keyboard_and_joypad_together_both_fire_and_a_resting_pad_leaves_keys_and_guard_alone()
    {
        Manager();
        // Z gives the punch, pad button 3 the kick, and C the guard. The stick stays at zero and
        // must not replace the 1,0 from the Right key.
        keys.Key(Key.Z).Pad(3).Key(Key.Right).Key(Key.C);
        t.Frame();
        Assert.Equal(["PUNCH", "KICK"], journal.Actions);
        Assert.Equal("move 1,0", journal.LastMove);
        Assert.True(InputManager.isDefendKeyDown());

        keys.Key(Key.C, false).Pad(1);
        t.Frame();
        Assert.True(InputManager.isDefendKeyDown()); // the pad's guard counts as well
        keys.Pad(1, false);
        t.Frame();
        Assert.False(InputManager.isDefendKeyDown());
    }

    [Fact]
    public void A_key_tapped_and_let_go_between_two_frames_is_still_a_press()
    {
        Manager();
        t.Frame();
        // Tap marks the key as pressed but never as held, and the mark is cleared once read. The
        // second frame finds nothing, so each action comes once.
        keys.Tap(Key.Z).Tap(Key.Space);
        t.Frames(2);
        Assert.Equal(["PUNCH", "JUMP"], journal.Actions);
    }

    /// <summary>
    /// Three frames of pad button 0 give three jumps and three frames of Space give one, which
    /// makes the four expected.
    /// </summary>
    [Fact]
    public void A_held_pad_jump_asks_every_frame_a_held_key_jump_once()
    {
        Manager();
        keys.Pad(0);
        t.Frames(3);
        keys.Pad(0, false).Key(Key.Space);
        t.Frames(3);
        Assert.Equal(["JUMP", "JUMP", "JUMP", "JUMP"], journal.Actions);
    }

    [Fact]
    public void The_pad_direction_is_sent_at_length_one()
    {
        var manager = Manager();
        keys.Stick(0.5f, 0.5f);
        t.Frame();
        // The stick's own length is about 0.71. The journal rounds to two decimals, so 0.71,0.71
        // reads back as 1.004, hence the comparison to one decimal place.
        Assert.Equal(1f, journal.Lines.Where(l => l != "move 0,0").Select(Parse).Last().Length(), 1);
        Assert.NotEqual(Vector2.Zero, manager.dir);
    }

    /// <summary>
    /// Reads back only a "move x,y" line from a journal without a prefix; an action line would fail
    /// here.
    /// </summary>
    private static Vector2 Parse(string move)
    {
        var parts = move["move ".Length..].Split(',');
        return new Vector2(float.Parse(parts[0]), float.Parse(parts[1]));
    }

    [Fact]
    public void Subscribers_are_called_in_the_order_they_subscribed()
    {
        using var second = new InputJournal("second ");
        var order = new List<string>();
        InputManager.CombatInputEventHandler a = _ => order.Add("a"), b = _ => order.Add("b");
        // The event is raised directly, with no manager spawned. These two handlers have to come
        // off again by hand, while the second journal is disposed at the end of the method.
        InputManager.onCombatInputEvent += a;
        InputManager.onCombatInputEvent += b;
        InputManager.CombatInputEvent(INPUTACTION.KICK);
        InputManager.onCombatInputEvent -= a;
        InputManager.onCombatInputEvent -= b;
        Assert.Equal(["a", "b"], order);
        Assert.Equal(["KICK"], journal.Actions);
        Assert.Equal(["second KICK"], second.Actions);
    }

    [Theory]
    [InlineData(null, true, false, 0)]
    [InlineData("desktop", true, false, 0)]
    [InlineData("touch", false, true, 1)]
    public void The_profile_decides_at_start_whatever_the_scene_set(string? profile, bool keyboard, bool touch, int shown)
    {
        var screens = new ScreenJournal();
        var manager = Manager(profile == null ? null : InputProfile.Named(profile), screens);
        // Set to the opposite of what is expected, so the test passes only if the start overwrites
        // both. Running three frames also shows that the touch controls are opened once and not
        // every frame.
        manager.UseKeyboardInput = !keyboard;
        manager.UseTouchScreenInput = !touch;
        t.Frames(3);
        Assert.Equal(keyboard, manager.UseKeyboardInput);
        Assert.Equal(keyboard, manager.UseJoypadInput);
        Assert.Equal(touch, manager.UseTouchScreenInput);
        Assert.Equal(touch, manager.TouchScreenActive);
        Assert.Equal(shown, screens.Lines.Count(l => l == "show TouchScreenControls keep"));
    }

    [Fact]
    public void Switching_touch_off_closes_the_controls_once()
    {
        var screens = new ScreenJournal();
        var manager = Manager(InputProfile.Touch, screens);
        t.Frame();
        // Changed after the start has applied the profile, so it stands. The second frame would
        // expose a repeated close.
        manager.UseTouchScreenInput = false;
        t.Frames(2);
        Assert.Equal(["show TouchScreenControls keep", "close TouchScreenControls"], screens.Lines);
        Assert.False(manager.TouchScreenActive);
    }

    [Fact]
    public void Without_a_subscriber_the_events_go_nowhere()
    {
        // Leaves the static events without this test's handlers; raising them must not throw.
        // Dispose removes the handlers again afterwards, which does nothing.
        journal.Dispose();
        InputManager.InputEvent(Vector2.One);
        InputManager.CombatInputEvent(INPUTACTION.PUNCH);
        Assert.Empty(journal.Lines);
    }
}

/// <summary>A screen layer that only writes down what it was asked.</summary>
public sealed class ScreenJournal : Component, IScreenSwitcher
{
    public readonly List<string> Lines = new();
    public void ShowMenu(string name, bool disableAllScreens) => Lines.Add($"show {name} {(disableAllScreens ? "alone" : "keep")}");
    public void CloseMenu(string name) => Lines.Add($"close {name}");
}
