using Fistfall.Content;
using Fistfall.Content.Arena;
using Fistfall.Content.Level;
using Fistfall.Engine;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Bench.Bot;

/// <summary>
/// The game's level scene, its street chosen by the level number. Cleared when the level says so; lost when the
/// fighter dies or the level starts over (a fall into a gap restarts it).
/// </summary>
public sealed class LevelStreet : IStreet
{
    private PlayerCombat? fighter;
    private int loads;

    public string Name => "levels";

    /// <summary>How the last level was lost: "defeated", "died" or "fell".</summary>
    public string Reason { get; private set; } = "";

    public void Register(World world)
    {
        GameResources.Register(world.Resources);
        LevelScene.Register(world.Scenes);
        world.Scenes.Loaded += _ => loads++;
    }

    public void Open(World world, int level, int fighterNumber)
    {
        GuiManagers.lvlNumber = level;
        GlobalPlayerData.Player1Prefab = null;
        world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(fighterNumber));
        world.Store.DeleteKey(ProgressKeys.GameCondition);
        world.Scenes.LoadNow(LevelScene.Name);
        loads = 0;
        fighter = null;
    }

    public Outcome? Judge(World world)
    {
        var condition = world.Store.GetInt(ProgressKeys.GameCondition);
        if (condition == ProgressKeys.ConditionCompleted) return Outcome.Cleared;
        if (condition == ProgressKeys.ConditionDefeated) return Lost("defeated");
        if (loads > 0) return Lost("fell");
        if (fighter is null or { IsDestroyed: true }) fighter = world.FindWithTag(Tags.Player)?.GetComponent<PlayerCombat>();
        return fighter is { isDead: true } ? Lost("died") : null;

        Outcome Lost(string why)
        {
            Reason = why;
            return Outcome.Lost;
        }
    }
}
