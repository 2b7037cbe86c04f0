using Fistfall.Content.Arena;
using Fistfall.Content.Fighters;
using Fistfall.Content.Level;
using Fistfall.Engine;
using Fistfall.Game.Menus;
using Fistfall.Game.Units;

namespace Fistfall.Desktop.Running;

/// <summary>What the title screen's demonstrations show: each one another fighter on one of the first streets.</summary>
public static class Demonstration
{
    /// <summary>The streets the demonstrations take turns on: the first ones, which show the game at its clearest.</summary>
    public const int Streets = 3;

    /// <summary>Opens demonstration <paramref name="number"/> (from 0).</summary>
    public static void Open(World world, int number)
    {
        GuiManagers.lvlNumber = 1 + number % Streets;
        // No chosen fighter: the level's spawn point takes the one named here.
        GlobalPlayerData.Player1Prefab = null;
        world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(1 + number * 5 % FighterUnit.Count));
        world.Scenes.Load(LevelScene.Name);
    }
}
