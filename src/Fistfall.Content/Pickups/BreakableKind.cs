namespace Fistfall.Content.Pickups;

/// <summary>Props that break under blows and may drop an item.</summary>
public enum BreakableKind
{
    Crate,
    Barrel,
    Bin,
}
