using Fistfall.Game.Enemies;
using Fistfall.Game.Menus;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests;

/// <summary>
/// The game's static registers that outlive a world: a test world clears them on the way in and out, so one
/// test's enemies, level number or fighter never leak into the next.
/// </summary>
internal static class GameStatics
{
    public static void Clear()
    {
        EnemyManager.enemyList.Clear();
        EnemyManager.activeEnemies.Clear();
        GuiManagers.lvlNumber = 0;
        GlobalPlayerData.Player1Prefab = null;
        GlobalPlayerData.PlayerHUDPortrait = null;
    }
}
