namespace Fistfall.Content.Tests.Arena;

/// <summary>
/// Tests that put fighters and enemies into a world share the game's process-wide registries (the enemy
/// lists, the bodies lying about); they run one after another instead of side by side.
/// </summary>
[CollectionDefinition(Name)]
public sealed class FightRegistries
{
    public const string Name = "The fight's process-wide registries";
}
