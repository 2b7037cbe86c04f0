using Fistfall.Engine;

namespace Fistfall.Game.Menus;

/// <summary>
/// The main menu's panels and buttons. Its static <see cref="lvlNumber"/> is the level last chosen in level
/// selection, read by the level's layout choice, its completion and the skip reward.
/// </summary>
public class GuiManagers : Component
{
    /// <summary>The level number last chosen in level selection, counting from 1; 0 until one is chosen. Lives for the whole run, never saved.</summary>
    public static int lvlNumber;
}
