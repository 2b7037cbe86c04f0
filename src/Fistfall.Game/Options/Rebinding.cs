namespace Fistfall.Game.Options;

/// <summary>What a rebinding did: whether anything changed, and the line the settings screen shows about it.</summary>
public readonly record struct Rebinding(bool Changed, string Message)
{
    /// <summary>A change made.</summary>
    public static Rebinding Done(string message) => new(true, message);
    /// <summary>Nothing changed, and why.</summary>
    public static Rebinding Refused(string message) => new(false, message);
}
