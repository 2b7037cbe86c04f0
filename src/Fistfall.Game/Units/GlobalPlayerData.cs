using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Units;

/// <summary>
/// The fighter the character selection chose, for the whole run: the level's spawn point copies the template and
/// the HUD shows the portrait. Never saved; both stay empty until a fighter is chosen.
/// </summary>
public static class GlobalPlayerData
{
    /// <summary>Template of the chosen fighter, instantiated by the level's spawn point.</summary>
    public static GameObject? Player1Prefab;

    /// <summary>The chosen fighter's portrait for the level's HUD.</summary>
    public static Texture? PlayerHUDPortrait;
}
