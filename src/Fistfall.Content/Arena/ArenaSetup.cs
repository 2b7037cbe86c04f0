namespace Fistfall.Content.Arena;

/// <summary>Choices the program makes for the arena, as the named resource "ArenaSetup"; fighters count from 1.</summary>
public sealed record ArenaSetup(int Fighter)
{
    public const string ResourceName = "ArenaSetup";

    public static readonly ArenaSetup Default = new(1);
}
