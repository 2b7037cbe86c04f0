/*
 * Checks how keys and pad buttons are rebound. Both players share one keyboard, so a key may serve
 * only one action across the two layouts, and binding a taken key gives the old one to the action
 * that lost it. Each bind returns whether anything changed and a message for the player. Every
 * test starts from a fresh ControlBindings holding the shipped layouts.
 */
using Fistfall.Engine.Input;
using Fistfall.Game.Options;

namespace Fistfall.Game.Tests.Options;

public sealed class ControlBindingsTests
{
    [Fact]
    public void The_two_default_keyboard_layouts_share_no_key()
    {
        var one = KeyboardLayout.PlayerOneDefault();
        var two = KeyboardLayout.PlayerTwoDefault();
        // Both layouts go into one list, so a key used twice, within a layout or across the two,
        // makes the distinct count smaller.
        var keys = ControlActions.All.Select(a => one[a]).Concat(ControlActions.All.Select(a => two[a])).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.DoesNotContain(keys, ControlBindings.IsReserved);
    }

    [Fact]
    public void A_free_key_simply_takes_the_action()
    {
        var bindings = new ControlBindings();
        var result = bindings.BindKey(1, ControlAction.Punch, Key.J);
        Assert.True(result.Changed);
        Assert.Equal(Key.J, bindings.Keyboard(1)[ControlAction.Punch]);
        Assert.Equal("player 1's PUNCH is now J", result.Message);
    }

    /// <summary>
    /// Each row gives the bind, then the action that loses its key and the key it receives. In the
    /// last row player 2's jump takes SPACE, and player 1's jump gets T, which player 2 gave up.
    /// </summary>
    [Theory]
    // Within one layout: X was kick, so kick takes punch's old Z.
    [InlineData(1, ControlAction.Punch, Key.X, 1, ControlAction.Kick, Key.Z, "X was player 1's KICK: swapped, player 1's KICK is now Z")]
    // Across the shared keyboard: F was player 2's punch, which takes player 1's old Z.
    [InlineData(1, ControlAction.Punch, Key.F, 2, ControlAction.Punch, Key.Z, "F was player 2's PUNCH: swapped, player 2's PUNCH is now Z")]
    [InlineData(2, ControlAction.Jump, Key.Space, 1, ControlAction.Jump, Key.T, "SPACE was player 1's JUMP: swapped, player 1's JUMP is now T")]
    public void A_key_another_action_has_swaps_the_two_and_says_so(int player, ControlAction action, Key key, int otherPlayer, ControlAction other, Key otherGets, string message)
    {
        var bindings = new ControlBindings();

        var result = bindings.BindKey(player, action, key);

        Assert.Equal(key, bindings.Keyboard(player)[action]);
        Assert.Equal(otherGets, bindings.Keyboard(otherPlayer)[other]);
        Assert.Equal(message, result.Message);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.F11)]
    public void Reserved_keys_are_refused_and_change_nothing(Key key)
    {
        var bindings = new ControlBindings();
        var result = bindings.BindKey(1, ControlAction.Pause, key);
        Assert.False(result.Changed);
        // P is the shipped pause key of player 1, so the refused bind left it in place.
        Assert.Equal(Key.P, bindings.Keyboard(1)[ControlAction.Pause]);
    }

    [Fact]
    public void Pad_buttons_swap_like_keys_and_the_directions_stay_on_the_stick()
    {
        var bindings = new ControlBindings();

        // Punch ships on button 2 and jump on button 0, so this bind exchanges them.
        var swap = bindings.BindPad(ControlAction.Punch, 0);
        // Directions have no pad button to rebind: the bind is refused and Left keeps NoButton.
        var stick = bindings.BindPad(ControlAction.Left, 3);

        Assert.Equal((0, 2), (bindings.Pad[ControlAction.Punch], bindings.Pad[ControlAction.Jump]));
        Assert.Equal("PAD BOTTOM was JUMP: swapped, JUMP is now PAD LEFT", swap.Message);
        Assert.False(stick.Changed);
        Assert.Equal(PadLayout.NoButton, bindings.Pad[ControlAction.Left]);
    }

    [Fact]
    public void Reset_brings_back_every_shipped_binding()
    {
        var bindings = new ControlBindings();
        // F belongs to player 2's punch, so this one bind alters both keyboard layouts, and the
        // reset has to restore each of them.
        bindings.BindKey(1, ControlAction.Punch, Key.F);
        bindings.BindPad(ControlAction.Punch, 0);

        bindings.ResetToDefaults();

        Assert.True(bindings.Keyboard(1).SameAs(KeyboardLayout.PlayerOneDefault()));
        Assert.True(bindings.Keyboard(2).SameAs(KeyboardLayout.PlayerTwoDefault()));
        Assert.True(bindings.Pad.SameAs(PadLayout.Default()));
    }
}
