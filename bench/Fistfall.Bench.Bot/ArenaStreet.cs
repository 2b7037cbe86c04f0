/*
 * Runs the bot against the enemies of the arena scene. Register must have prepared the world
 * before Open loads the scene and keeps its waves and fighter. Judge then reads the outcome from
 * those two kept references.
 */
using Fistfall.Content;
using Fistfall.Content.Arena;
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Bench.Bot;

/// <summary>The test yard: two groups of enemies; the same street whatever the level number.</summary>
public sealed class ArenaStreet : IStreet
{
    private ArenaWaves? waves;
    private PlayerCombat? fighter;

    public string Name => "arena";

    public void Register(World world)
    {
        GameResources.Register(world.Resources);
        ArenaScene.Register(world.Scenes);
    }

    public void Open(World world, int level, int fighterNumber)
    {
        world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(fighterNumber));
        world.Scenes.LoadNow(ArenaScene.Name);
        waves = world.FindFirst<ArenaWaves>();
        fighter = world.FindWithTag(Tags.Player)?.GetComponent<PlayerCombat>();
    }

    public Outcome? Judge(World world)
    {
        // Loss is tested first, so a fighter who dies together with the last enemy has lost; a
        // fighter not found by Open counts as lost too.
        if (fighter is null or { isDead: true }) return Outcome.Lost;
        if (waves == null) return Outcome.Cleared;
        foreach (var e in waves.FirstGroup) if (Fights(e)) return null;
        foreach (var e in waves.SecondGroup) if (Fights(e)) return null;
        return Outcome.Cleared;

        // An object without an EnemyAI does not hold up the clearing.
        static bool Fights(GameObject e) => !e.IsDestroyed && e.GetComponent<EnemyAI>() is { isDead: false };
    }
}
