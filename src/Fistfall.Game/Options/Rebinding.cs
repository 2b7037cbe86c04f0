namespace Fistfall.Game.Options;

/// <summary>What a rebinding did: whether anything changed, and the line the settings screen shows about it.</summary>
public readonly record struct Rebinding(bool Changed, string Message)
{
    public static Rebinding Done(string message) => new(true, message);
    public static Rebinding Refused(string message) => new(false, message);
}
