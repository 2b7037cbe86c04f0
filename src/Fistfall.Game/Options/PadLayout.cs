using Fistfall.Engine.Input;

namespace Fistfall.Game.Options;

/// <summary>
/// The pad's buttons, one per action but the directions, which are always the left stick and the d-pad.
/// The defaults are the game's own: bottom jumps, right guards, left punches, top kicks, start pauses, the left
/// shoulder strikes behind and the right shoulder does the special.
/// </summary>
public sealed class PadLayout
{
    /// <summary>The button value of an action no button does (the directions).</summary>
    public const int NoButton = -1;

    private readonly int[] buttons = new int[ControlActions.Count];

    /// <summary>The pad as the game ships it.</summary>
    public static PadLayout Default()
    {
        var pad = new PadLayout();
        Array.Fill(pad.buttons, NoButton);
        pad[ControlAction.Punch] = 2;
        pad[ControlAction.Kick] = 3;
        pad[ControlAction.Guard] = 1;
        pad[ControlAction.Jump] = 0;
        pad[ControlAction.Pause] = GamepadButtons.Start;
        pad[ControlAction.BackAttack] = 6;
        pad[ControlAction.Special] = 7;
        return pad;
    }

    /// <summary>The button index of <paramref name="action"/> (see <see cref="GamepadButtons"/>); <see cref="NoButton"/> for none.</summary>
    public int this[ControlAction action]
    {
        get => buttons[(int)action];
        set => buttons[(int)action] = ControlActions.IsDirection(action) ? NoButton : value;
    }

    /// <summary>The action <paramref name="button"/> does, or null.</summary>
    public ControlAction? ActionOf(int button)
    {
        if (button == NoButton) return null;
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i] == button) return (ControlAction)i;
        return null;
    }

    /// <summary>Whether both give every action the same button.</summary>
    public bool SameAs(PadLayout other) => buttons.AsSpan().SequenceEqual(other.buttons);
}
