/*
 * Changes the world's OptionsStore, drives an InputManager through HandInput and compares the
 * actions in an InputJournal or the static guard flag. Options are set before the manager is
 * spawned, except where a test is about changing them during play.
 */
using Fistfall.Engine.Input;
using Fistfall.Game.Options;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

/// <summary>What the options change in the input manager: the keys it reads, held attacks, the guard as a switch.</summary>
public sealed class InputOptionsTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly HandInput keys;
    private readonly InputJournal journal = new();

    public InputOptionsTests()
    {
        keys = HandInput.On(t.World);
        // The flag is static and outlives a test; a guard left up would turn the switch test
        // upside down.
        InputManager.defendKeyDown = false;
    }

    public void Dispose()
    {
        journal.Dispose();
        t.Dispose();
    }

    private OptionsStore Options => OptionsStore.Of(t.World);

    private void Manager() => t.Spawn("InputManager", new InputManager());

    /// <summary>
    /// Z is held for four frames: one punch without the option, four with it. The two frames after
    /// letting go must add none.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void A_held_punch_asks_once_or_every_frame_with_hold_to_repeat(bool repeat, int punches)
    {
        Options.Change(o => o.Gameplay.HoldToRepeat = repeat);
        Manager();
        keys.Key(Key.Z);
        t.Frames(4);
        keys.Key(Key.Z, false);
        t.Frames(2);
        Assert.Equal(Enumerable.Repeat("PUNCH", punches), journal.Actions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guard_is_held_or_a_switch_by_key_and_by_pad(bool pad)
    {
        Options.Change(o => o.Gameplay.ToggleGuard = true);
        Manager();
        // One full press takes two frames, one held and one let go, so the second call counts as a
        // new press.
        void Tap()
        {
            if (pad) keys.Pad(1); else keys.Key(Key.C);
            t.Frame();
            if (pad) keys.Pad(1, false); else keys.Key(Key.C, false);
            t.Frame();
        }

        Tap();
        // Nothing is held during these frames, so only the switch can keep the guard up.
        t.Frames(3);
        Assert.True(InputManager.isDefendKeyDown());
        Tap();
        Assert.False(InputManager.isDefendKeyDown());
    }

    [Fact]
    public void Bindings_changed_while_it_runs_are_read_from_the_next_frame()
    {
        Manager();
        t.Frame();
        Options.Change(o =>
        {
            o.Controls.BindKey(1, ControlAction.Kick, Key.K);
            o.Controls.BindPad(ControlAction.Jump, 8);
        });
        // X and pad button 0 are held along with the newly bound K and pad button 8. Just one kick
        // and one jump may come out, so a jump still read from button 0 would show as an extra
        // entry.
        keys.Key(Key.X).Key(Key.K).Pad(0).Pad(8);
        t.Frame();
        Assert.Equal(["KICK", "JUMP"], journal.Actions);
    }
}
