namespace Fistfall.Content.Pickups;

/// <summary>What can lie on the street for the player to pick up.</summary>
public enum ItemKind
{
    /// <summary>A baseball bat: heavy swings, wears out per swing.</summary>
    Bat,
    /// <summary>A steel pipe: wears out per swing.</summary>
    Pipe,
    /// <summary>A knife: quick, wears out per hit.</summary>
    Knife,
    /// <summary>A bottle: breaks on its first hit.</summary>
    Bottle,
    /// <summary>The weapon whose swing throws a projectile.</summary>
    Thrower,
    /// <summary>A small bite: restores a little health.</summary>
    FoodSmall,
    /// <summary>A meal: restores a fair part of the health.</summary>
    FoodMedium,
    /// <summary>A feast: restores most of the health.</summary>
    FoodLarge,
}
