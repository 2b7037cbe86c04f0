using System.Text;
using Fistfall.Engine.Input;

namespace Fistfall.Game.Options;

/// <summary>
/// Every line that names a control, made from the bindings in force: the level's help, the pause panel, the
/// README's tables. Nothing else in the game writes a key's name, so no screen can show a key that is not bound.
/// </summary>
public static class ControlsHint
{
    private const string Gap = "   ";

    /// <summary>The fight's keys: "ARROWS move   Z punch   X kick   C guard   SPACE jump".</summary>
    public static string Moves(ControlBindings controls, int player = 1)
    {
        var keys = controls.Keyboard(player);
        var line = new StringBuilder(Directions(keys)).Append(" move");
        foreach (var action in (ReadOnlySpan<ControlAction>)[ControlAction.Punch, ControlAction.Kick, ControlAction.Guard, ControlAction.Jump])
            line.Append(Gap).Append(KeyNames.LabelOf(keys[action])).Append(' ').Append(ControlActions.VerbOf(action));
        return line.ToString();
    }

    /// <summary>The help's second line: "Z near a weapon or food picks it up   P or ESC pauses".</summary>
    public static string More(ControlBindings controls, int player = 1) =>
        $"{Punch(controls, player)} near a weapon or food picks it up{Gap}{PauseKeys(controls, player)} pauses";

    /// <summary>The pause panel's line: "P or ESC to fight on".</summary>
    public static string Resume(ControlBindings controls, int player = 1) => $"{PauseKeys(controls, player)} to fight on";

    /// <summary>The pad's buttons: "PAD LEFT punch   PAD TOP kick   PAD RIGHT guard   PAD BOTTOM jump   START pauses".</summary>
    public static string Pad(ControlBindings controls)
    {
        var line = new StringBuilder("STICK move");
        foreach (var action in ControlActions.All)
        {
            if (ControlActions.IsDirection(action) || controls.Pad[action] == PadLayout.NoButton) continue;
            line.Append(Gap).Append(GamepadButtons.LabelOf(controls.Pad[action])).Append(' ').Append(ControlActions.VerbOf(action));
        }
        return line.ToString();
    }

    /// <summary>
    /// The README's table of the shipped controls, in Markdown: one row per action, a column per keyboard layout and
    /// one for the pad. A test holds the README to it.
    /// </summary>
    public static string ReadmeTable()
    {
        var defaults = new ControlBindings();
        var table = new StringBuilder("| action | player 1 | player 2 | pad |\n| --- | --- | --- | --- |\n");
        foreach (var action in ControlActions.All)
        {
            var pad = ControlActions.IsDirection(action) ? "stick, d-pad" : GamepadButtons.LabelOf(defaults.Pad[action]).ToLowerInvariant();
            table.Append($"| {ControlActions.FieldOf(action)} | {Cell(defaults.Keyboard(1)[action])} | {Cell(defaults.Keyboard(2)[action])} | {pad} |\n");
        }
        return table.ToString();
    }

    private static string Cell(Key key) => $"`{KeyNames.NameOf(key)}`";

    private static string Punch(ControlBindings controls, int player) => KeyNames.LabelOf(controls.Keyboard(player)[ControlAction.Punch]);

    // Escape pauses whatever the binding: it is never bound to anything else.
    private static string PauseKeys(ControlBindings controls, int player) => $"{KeyNames.LabelOf(controls.Keyboard(player)[ControlAction.Pause])} or ESC";

    // The four directions in a word where they are a well-known cluster, one by one otherwise.
    private static string Directions(KeyboardLayout keys)
    {
        var (l, r, u, d) = (keys[ControlAction.Left], keys[ControlAction.Right], keys[ControlAction.Up], keys[ControlAction.Down]);
        if ((l, r, u, d) == (Key.Left, Key.Right, Key.Up, Key.Down)) return "ARROWS";
        if ((l, r, u, d) == (Key.A, Key.D, Key.W, Key.S)) return "WASD";
        return $"{KeyNames.LabelOf(l)}/{KeyNames.LabelOf(r)}/{KeyNames.LabelOf(u)}/{KeyNames.LabelOf(d)}";
    }
}
