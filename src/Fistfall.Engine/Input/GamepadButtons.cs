namespace Fistfall.Engine.Input;

/// <summary>
/// The gamepad buttons by the names the game's settings use: "joystick button 0" to "joystick button 11".
/// Face buttons by position: 0 bottom, 1 right, 2 left, 3 top; 4 is the start (menu) button, 5 the back (select)
/// button, 6 and 7 the left and right shoulders, 8 and 9 the left and right triggers, 10 and 11 the sticks pressed in.
/// The first five kept their numbers when the others came, so recorded input of any age replays the same.
/// </summary>
public static class GamepadButtons
{
    public const int Count = 12;

    /// <summary>The start (menu) button: pauses and resumes a level.</summary>
    public const int Start = 4;
    private const string Prefix = "joystick button ";

    private static readonly string[] names = Enumerable.Range(0, Count).Select(i => Prefix + i).ToArray();

    // What a player reads on the settings screen: where the button is, since pads print different letters on it.
    private static readonly string[] labels =
        ["PAD BOTTOM", "PAD RIGHT", "PAD LEFT", "PAD TOP", "START", "BACK", "L SHOULDER", "R SHOULDER", "L TRIGGER", "R TRIGGER", "L STICK", "R STICK"];

    public static string NameOf(int index) => names[index];

    /// <summary>The button's place on the pad in capitals, for screens and hints ("PAD LEFT"); "?" for no button.</summary>
    public static string LabelOf(int index) => (uint)index < Count ? labels[index] : "?";

    /// <summary>"joystick button N" (case-insensitive, any spacing) to N; -1 for anything else.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        var trimmed = name.Trim();
        if (trimmed.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)
            && int.TryParse(trimmed.AsSpan(Prefix.Length), out var n) && (uint)n < Count) return n;
        return -1;
    }
}
