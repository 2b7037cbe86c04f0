using Fistfall.Engine;

namespace Fistfall.Game.Options;

/// <summary>
/// The colours the colour-blind-safe palette puts in place of the game's own where a colour carries meaning: the
/// player's bar blue and the enemy's orange, which every common kind of colour blindness tells apart by hue and by
/// lightness, and the pickups' glint a cold bright cyan that stands off the red-brown and green of the streets.
/// </summary>
public static class SafePalette
{
    /// <summary>The fighter's health bar: sky blue.</summary>
    public static readonly Color PlayerBar = Color.FromHex("#56b4e9");
    /// <summary>The enemy's health bar: orange.</summary>
    public static readonly Color EnemyBar = Color.FromHex("#e69f00");
    /// <summary>The glow of a pickup at its swell: cyan.</summary>
    public static readonly Color Glint = new(0.55f, 0.95f, 1f);
}
