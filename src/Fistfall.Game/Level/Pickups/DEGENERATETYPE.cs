namespace Fistfall.Game.Level.Pickups;

/// <summary>When a held weapon loses one of its uses.</summary>
public enum DEGENERATETYPE
{
    /// <summary>Every swing wears the weapon, hit or miss.</summary>
    DEGENERATEONUSE = 0,
    /// <summary>Only swings that strike something wear it.</summary>
    DEGENERATEONHIT = 1,
}
