using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Enemies;
using Fistfall.Game.Menus;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests;

public sealed class GameStaticsTests
{
    [Fact]
    public void A_world_starts_with_nothing_the_last_one_left_in_the_statics()
    {
        var heard = 0;
        using (var first = new GameWorld())
        {
            // What a fight leaves when its world goes without tidying up: a guard held, a subscriber that never
            // left, an enemy in the registry, the chosen level and fighter, an advertising set-up done.
            InputManager.defendKeyDown = true;
            InputManager.onCombatInputEvent += _ => heard++;
            HealthSystem.onHealthChange += (_, _) => heard++;
            EnemyManager.enemyList.Add(first.Spawn("enemy"));
            GuiManagers.lvlNumber = 7;
            GlobalPlayerData.Player1Prefab = new GameObject("fighter");
            adInitialize.initializeOnce = false;
        }

        using var second = new GameWorld();
        InputManager.CombatInputEvent(INPUTACTION.PUNCH);
        second.Spawn("unit", new HealthSystem()).GetComponent<HealthSystem>()!.SendUpdateEvent();

        Assert.Equal(0, heard);
        Assert.False(InputManager.isDefendKeyDown());
        Assert.Empty(EnemyManager.enemyList);
        Assert.Equal(0, GuiManagers.lvlNumber);
        Assert.Null(GlobalPlayerData.Player1Prefab);
        Assert.True(adInitialize.initializeOnce);
    }
}
