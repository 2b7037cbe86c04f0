using Fistfall.Engine.Input;

namespace Fistfall.Game.Options;

/// <summary>
/// Every player's keys and the pad's buttons. A key or button given to an action that another action already has
/// swaps the two, on one keyboard shared by both players as much as within one layout, so no press ever means two
/// things; the answer says what moved.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>Keyboard layouts kept: one per player who can share the keyboard.</summary>
    public const int Players = 2;

    /// <summary>
    /// Keys no action may take: Escape cancels a capture and always pauses (a player who rebinds everything still
    /// has a way out), F11 switches the window to full screen.
    /// </summary>
    public static bool IsReserved(Key key) => key is Key.None or Key.Escape or Key.F11;

    private readonly KeyboardLayout[] keyboards = [KeyboardLayout.PlayerOneDefault(), KeyboardLayout.PlayerTwoDefault()];

    /// <summary>The pad's buttons (player 1's pad, and for now every pad's).</summary>
    public PadLayout Pad { get; private set; } = PadLayout.Default();

    /// <summary>Player <paramref name="player"/>'s keys, 1 or 2.</summary>
    public KeyboardLayout Keyboard(int player) => keyboards[Slot(player)];

    /// <summary>Puts <paramref name="layout"/> in place of player <paramref name="player"/>'s keys (a file read in).</summary>
    public void SetKeyboard(int player, KeyboardLayout layout) => keyboards[Slot(player)] = layout;

    public void SetPad(PadLayout pad) => Pad = pad;

    /// <summary>Gives <paramref name="key"/> to player <paramref name="player"/>'s <paramref name="action"/>.</summary>
    public Rebinding BindKey(int player, ControlAction action, Key key)
    {
        var mine = Keyboard(player);
        var name = Name(player, action);
        if (IsReserved(key)) return Rebinding.Refused($"{KeyNames.LabelOf(key)} cannot be bound: it is kept for pausing and for full screen");
        var old = mine[action];
        if (old == key) return Rebinding.Refused($"{name} is already {KeyNames.LabelOf(key)}");
        for (var p = 1; p <= Players; p++)
        {
            if (Keyboard(p).ActionOf(key) is not { } holder) continue;
            Keyboard(p)[holder] = old;
            mine[action] = key;
            return Rebinding.Done($"{KeyNames.LabelOf(key)} was {Name(p, holder)}: swapped, {Name(p, holder)} is now {KeyNames.LabelOf(old)}");
        }
        mine[action] = key;
        return Rebinding.Done($"{name} is now {KeyNames.LabelOf(key)}");
    }

    /// <summary>Gives pad button <paramref name="button"/> to <paramref name="action"/>; the directions keep the stick.</summary>
    public Rebinding BindPad(ControlAction action, int button)
    {
        var name = ControlActions.LabelOf(action);
        if (ControlActions.IsDirection(action)) return Rebinding.Refused($"{name} is the stick and the d-pad on a pad");
        if ((uint)button >= GamepadButtons.Count) return Rebinding.Refused("that is not a pad button");
        var old = Pad[action];
        if (old == button) return Rebinding.Refused($"{name} is already {GamepadButtons.LabelOf(button)}");
        if (Pad.ActionOf(button) is { } holder)
        {
            Pad[holder] = old;
            Pad[action] = button;
            return Rebinding.Done($"{GamepadButtons.LabelOf(button)} was {ControlActions.LabelOf(holder)}: swapped, {ControlActions.LabelOf(holder)} is now {GamepadButtons.LabelOf(old)}");
        }
        Pad[action] = button;
        return Rebinding.Done($"{name} is now {GamepadButtons.LabelOf(button)}");
    }

    /// <summary>The shipped keys and buttons for everyone.</summary>
    public void ResetToDefaults()
    {
        for (var p = 1; p <= Players; p++) SetKeyboard(p, KeyboardLayout.DefaultFor(p));
        Pad = PadLayout.Default();
    }

    private static string Name(int player, ControlAction action) => $"player {player}'s {ControlActions.LabelOf(action)}";

    private static int Slot(int player) =>
        player is >= 1 and <= Players ? player - 1 : throw new ArgumentOutOfRangeException(nameof(player), player, $"players are 1 to {Players}");
}
