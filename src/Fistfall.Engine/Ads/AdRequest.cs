namespace Fistfall.Engine.Ads;

/// <summary>What an advertisement is loaded with. The game only ever sends the plain one: no targeting, no test devices.</summary>
public sealed record AdRequest
{
    /// <summary>Words an ad may be chosen by; none from the game.</summary>
    public IReadOnlyList<string> Keywords { get; init; } = [];

    /// <summary>Devices that get test ads instead of real ones; none from the game.</summary>
    public IReadOnlyList<string> TestDevices { get; init; } = [];

    /// <summary>A request with no targeting and no test devices.</summary>
    public static AdRequest Default() => new();
}
