namespace Fistfall.Game.Options;

/// <summary>The actions in screen order, and the words each goes by in the options file and on screen.</summary>
public static class ControlActions
{
    /// <summary>Every action, in the order the settings screen lists them.</summary>
    public static readonly ControlAction[] All = Enum.GetValues<ControlAction>();

    /// <summary>How many actions there are: the length of a layout's table.</summary>
    public static int Count => All.Length;

    /// <summary>The action's field name in the options file: "punch".</summary>
    public static string FieldOf(ControlAction action) => action.ToString().ToLowerInvariant();

    /// <summary>The action as the screen and the hints say it: "PUNCH".</summary>
    public static string LabelOf(ControlAction action) => action == ControlAction.BackAttack ? "BACK ATTACK" : action.ToString().ToUpperInvariant();

    /// <summary>What the hint says the action does: "punch", "move" for the directions.</summary>
    public static string VerbOf(ControlAction action) => action switch
    {
        ControlAction.Guard => "guard",
        ControlAction.Pause => "pauses",
        ControlAction.BackAttack => "back attack",
        _ => action.ToString().ToLowerInvariant(),
    };

    /// <summary>Whether the action is one of the four directions, which a pad gives with its stick and d-pad.</summary>
    public static bool IsDirection(ControlAction action) => action <= ControlAction.Down;
}
