using Fistfall.Engine.Input;
using Fistfall.Game.Options;

namespace Fistfall.Game.Menus.Settings;

/// <summary>A cell of the controls page: an action for a keyboard layout (players 1 and 2) or for the pad (<see cref="Pad"/>).</summary>
public readonly record struct BindingTarget(int Player, ControlAction Action)
{
    /// <summary>The <see cref="Player"/> of the pad's column.</summary>
    public const int Pad = 0;

    /// <summary>The cell is the pad's, not a keyboard layout's.</summary>
    public bool IsPad => Player == Pad;

    /// <summary>What the cell shows for the bindings in force.</summary>
    public string Show(ControlBindings controls)
    {
        if (!IsPad) return KeyNames.LabelOf(controls.Keyboard(Player)[Action]);
        if (ControlActions.IsDirection(Action)) return "STICK";
        var button = controls.Pad[Action];
        return button == PadLayout.NoButton ? "-" : GamepadButtons.LabelOf(button);
    }

    /// <summary>The line under the table while the cell waits for a press.</summary>
    public string Prompt => IsPad
        ? $"Press a pad button for {ControlActions.LabelOf(Action)}   ·   ESC cancels"
        : $"Press a key for player {Player}'s {ControlActions.LabelOf(Action)}   ·   ESC cancels";
}
