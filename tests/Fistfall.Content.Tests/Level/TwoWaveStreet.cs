/*
 * Builds a small test scene with two enemy waves and registers it under a fixed name. Register
 * stores only a builder, so nothing exists until the scene is loaded. Build then lays out the
 * stage, the level start, the player's spawn point and the conditions, and adds the wave system
 * last, with Wave supplying each group of enemies and its box.
 */
using System.Numerics;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Content.Screens;
using Fistfall.Content.Stages;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Conditions;

namespace Fistfall.Content.Tests.Level;

/// <summary>A small street with the level's start and screens and two waves of three thugs, each closed by its box.</summary>
public static class TwoWaveStreet
{
    public const string Name = "TwoWaves";
    /// <summary>
    /// The street runs towards negative x. The first box at -14 lies past the first wave (-4 to -8)
    /// and before the second (-18 to -22).
    /// </summary>
    public const float FirstBoxX = -14f;
    public const float SecondBoxX = -28f;

    public static void Register(SceneManager scenes, Action<EnemyWaveSystem>? tune = null) => scenes.Register(Name, 7, scene => Build(scene, tune));

    private static void Build(Scene scene, Action<EnemyWaveSystem>? tune)
    {
        var resources = scene.World.Resources;
        StageSet.Build(scene, StageThemeId.Downtown, new StagePlan { StartX = 6f, EndX = -32f });
        var start = scene.Create("LevelInit");
        start.AddComponent(new LevelInit { createUI = true, createInputManager = true, createAudioPlayer = true, createGameCamera = true, showMenuAtStart = LevelUi.HudName, playMusic = false });
        var spawn = scene.Create("PlayerSpawnPoint");
        spawn.Transform.Position = new Vector3(2f, 0.05f, 0f);
        spawn.AddComponent(new PlayerSpawnPoint { defaultPlayerPrefab = FighterUnit.Build(1, Vector3.Zero, resources) });
        scene.Create("GameConditions").AddComponent(new gameconditions());

        var system = new EnemyWaveSystem
        {
            EnemyWaves =
            [
                Wave(scene, FirstBoxX, [-4f, -6f, -8f]),
                Wave(scene, SecondBoxX, [-18f, -20f, -22f]),
            ],
        };
        // The hook runs before the system joins the scene, so a changed wave list is in place from
        // the start. Waves dropped here still leave their box and enemies in the scene.
        tune?.Invoke(system);
        scene.Create("EnemyWaveSystem").AddComponent(system);
    }

    private static EnemyWave Wave(Scene scene, float boxX, float[] xs)
    {
        var wave = new EnemyWave();
        var box = scene.Create("Box");
        box.Transform.Position = new Vector3(boxX, 3f, 0f);
        wave.AreaCollider = box.AddComponent(new BoxCollider { Size = new Vector3(1f, 6f, 8f) });
        // Depth is i - 1, so three enemies stand at z -1, 0 and 1.
        for (var i = 0; i < xs.Length; i++)
            wave.EnemyList.Add(scene.Add(EnemyUnit.Build(EnemyKinds.Thug, new Vector3(xs[i], 0.05f, i - 1f), scene.World.Resources)));
        return wave;
    }
}
