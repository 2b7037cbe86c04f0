namespace Fistfall.Engine.Input;

/// <summary>
/// The gamepad buttons by the names the game's settings use: "joystick button 0" to "joystick button 4".
/// Face buttons by position: 0 bottom, 1 right, 2 left, 3 top; 4 is the start (menu) button.
/// </summary>
public static class GamepadButtons
{
    public const int Count = 5;

    /// <summary>The start (menu) button: pauses and resumes a level.</summary>
    public const int Start = 4;
    private const string Prefix = "joystick button ";

    private static readonly string[] names = ["joystick button 0", "joystick button 1", "joystick button 2", "joystick button 3", "joystick button 4"];

    public static string NameOf(int index) => names[index];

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
