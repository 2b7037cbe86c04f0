using Fistfall.Content;
using Fistfall.Content.Arena;
using Fistfall.Content.Level;
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Bench.Bot;

/// <summary>
/// The game's level scene, its street chosen by the level number. Cleared when its waves are; lost when the
/// fighter dies or the level starts over (a fall into a gap restarts it).
/// </summary>
public sealed class LevelStreet : IStreet
{
    private PlayerCombat? fighter;
    private EnemyWaveSystem? waves;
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
        waves = null;
    }

    public Outcome? Judge(World world)
    {
        // The waves keep the time the level took; the completion's signal in the store is taken up at once.
        // The street's waves wake with it, a frame or so after the load.
        if (waves is null or { IsDestroyed: true }) waves = world.FindFirst<EnemyWaveSystem>();
        if (waves is { timeTaken: >= 0f }) return Outcome.Cleared;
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
