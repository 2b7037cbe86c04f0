using System.Numerics;
using Fistfall.Content.Enemies;
using Fistfall.Content.Stages;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Menus;
using Fistfall.Game.Options;

namespace Fistfall.Content.Level;

// The waves: their enemies, how strong and where they stand, the boxes that close the areas and the walls behind them.
public sealed partial class StreetLayout
{
    private EnemyWaveSystem BuildWaves(LevelLayout layout, StagePlan plan)
    {
        var level = Math.Max(1, GuiManagers.lvlNumber);
        var system = new EnemyWaveSystem { MaxAttackers = layout.MaxAttackers, activateSlowMotionOnLastHit = true };
        var waves = new EnemyWave[layout.Waves.Length];
        var areaStart = StartX - 4f;
        for (var i = 0; i < waves.Length; i++)
        {
            var areaEnd = plan.AreaEnds[i];
            var wave = new EnemyWave { WaveName = "Wave " + (i + 1), AreaCollider = AreaBox(areaEnd, i) };
            // Just behind the box, so no strip is left where the next wave cannot reach.
            if (i < waves.Length - 1) wayBack.Add((wave.AreaCollider, WayBack(areaEnd + 0.5f, i)));
            var kinds = layout.Waves[i];
            for (var k = 0; k < kinds.Length; k++)
            {
                var enemy = Enemy(kinds[k], EnemySpot(plan, areaStart, areaEnd, k, kinds.Length, i == 0), level);
                wave.EnemyList.Add(enemy);
            }
            waves[i] = wave;
            areaStart = areaEnd;
        }
        system.EnemyWaves = waves;
        var holder = new GameObject("EnemyWaveSystem");
        holder.AddComponent(system);
        World.Spawn(holder);
        return system;
    }

    private GameObject Enemy(char letter, Vector3 feet, int level)
    {
        var kind = EnemyKinds.OfLetter(letter);
        var enemy = EnemyUnit.Build(kind, feet, World.Resources);
        if (enemy.GetComponent<EnemyAI>() is { } ai && enemy.GetComponent<HealthSystem>() is { } hp)
        {
            EnemyStrength.Apply(ai, hp, level);
            DifficultyRule.For(OptionsStore.Of(World).Current.Gameplay.Difficulty).Apply(ai, hp);
            // A wave comes for the fighter as one, from anywhere in its area, not only those who happen to be near.
            ai.sightDistance = AreaSight;
            // A crowd of ten spreads over the walking band's depth, not past the back wall where it would
            // press against the props standing there.
            ai.zSpreadMultiplier = CrowdSpread;
        }
        // Asleep from the start, so it never registers before its wave.
        enemy.SetActive(false);
        return World.Spawn(enemy);
    }

    // Spread over the far two thirds of the area, alternating lanes; where a gap lies in the area, all on its near
    // side, so the wave comes at the fighter over solid pavement and nobody waits out of reach beyond the gap.
    private static Vector3 EnemySpot(StagePlan plan, float areaStart, float areaEnd, int k, int count, bool firstArea)
    {
        var near = firstArea ? SpawnX - 6f : areaStart - 4f;
        var far = areaEnd + 1.5f;
        foreach (var gap in plan.Gaps)
        {
            var lip = MathF.Max(gap.FromX, gap.ToX);
            if (lip < areaStart && lip > areaEnd) far = MathF.Max(far, lip + GapLip);
        }
        var x = count == 1 ? (near + far) / 2f : near + (far - near) * k / (count - 1);
        // Lanes clear of the props by the back wall and the kerb: enemies walk straight at the fighter.
        float[] lanes = [-1.3f, 1.2f, -0.4f, 1.4f, -0.9f, 0.6f, -1.4f, 0.9f, 0f, -0.6f];
        return new Vector3(x, FloorHeight(plan, x) + 0.05f, lanes[k % lanes.Length]);
    }

    // How far from a gap's edge the nearest of its area's enemies stands, metres.
    private const float GapLip = 2.5f;

    private BoxCollider AreaBox(float x, int index)
    {
        var go = new GameObject("AreaCollider " + (index + 1));
        go.Transform.Position = new Vector3(x, 3f, (NearZ + FarZ) / 2f);
        var box = go.AddComponent(new BoxCollider { Size = new Vector3(1f, 6f, NearZ - FarZ + 2f) });
        // Switched on when its wave is the one in play.
        go.SetActive(false);
        World.Spawn(go);
        return box;
    }

    private BoxCollider WayBack(float x, int index)
    {
        var go = new GameObject("WayBack " + (index + 1));
        go.Transform.Position = new Vector3(x + 0.2f, 3f, (NearZ + FarZ) / 2f);
        var wall = go.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 6f, NearZ - FarZ + 2f), isTrigger = true });
        World.Spawn(go);
        return wall;
    }
}
