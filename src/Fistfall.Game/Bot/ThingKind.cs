namespace Fistfall.Game.Bot;

/// <summary>Something on the street the fighter can use: food, a weapon, or a prop that breaks.</summary>
public enum ThingKind
{
    Food,
    Weapon,
    Breakable,
}
