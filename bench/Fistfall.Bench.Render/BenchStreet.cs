using System.Numerics;
using Fistfall.Content;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Content.Pickups;
using Fistfall.Content.Screens;
using Fistfall.Content.Stages;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Effects;

namespace Fistfall.Bench.Render;

/// <summary>
/// A level's worth of drawing: a long street of one theme (its fronts, signs, lamps and props), the fighter,
/// a full wave of eight enemies on screen around him, pickups and breakables, the HUD and the level camera.
/// </summary>
public static class BenchStreet
{
    /// <summary>The bench street's scene name.</summary>
    public const string Name = "BenchStreet";

    /// <summary>The theme with the most lights and pieces in view: the one to measure.</summary>
    public const StageThemeId Busiest = StageThemeId.NeonMarket;

    /// <summary>The street: long, with a gap, a raised floor and three areas, like a level's.</summary>
    public static readonly StagePlan Plan = new()
    {
        StartX = 6f,
        EndX = -130f,
        Gaps = [new StageGap(-58f, -61f)],
        Raised = [new StageRaise(-84f, -92f, 0.9f)],
        AreaEnds = [-30f, -70f, -105f],
        Seed = 11,
    };

    /// <summary>Registers the bench street of <paramref name="theme"/> under <see cref="Name"/>.</summary>
    public static void Register(SceneManager scenes, StageThemeId theme) => scenes.Register(Name, -1, scene => Build(scene, theme));

    private static void Build(Scene scene, StageThemeId theme)
    {
        var world = scene.World;
        GameResources.Register(world.Resources);
        StageSet.Build(scene, theme, Plan);
        scene.Add(FighterUnit.Build(1, new Vector3(-8f, 0f, 0.5f), world.Resources));
        scene.Create("Effects").AddComponent(new EffectPool
        {
            reservedTemplates = [EffectTemplates.HitEffect, EffectTemplates.DefendEffect, EffectTemplates.DustEffect],
            reservedCopies = 8,
        });
        // A full wave stands round him, on both sides and in every lane, all in view.
        (string Kind, float X, float Z)[] wave =
        [
            (EnemyKinds.Thug, -5f, 1.5f), (EnemyKinds.Thug, -11f, -1.2f), (EnemyKinds.Brute, -12.5f, 1f), (EnemyKinds.Thrower, -4f, -2f),
            (EnemyKinds.Thug, -10f, 2.4f), (EnemyKinds.Thrower, -13f, -2.2f), (EnemyKinds.Brute, -3.5f, 0.5f), (EnemyKinds.Thug, -6.5f, -2.5f),
        ];
        foreach (var (kind, x, z) in wave) scene.Add(EnemyUnit.Build(kind, new Vector3(x, 0f, z), world.Resources));
        scene.Add(PropKit.Breakable(BreakableKind.Crate, new Vector3(-2f, 0f, -2.4f), world.Resources, ItemKind.FoodSmall, 50));
        scene.Add(PropKit.Breakable(BreakableKind.Barrel, new Vector3(-14f, 0f, 2.4f), world.Resources, ItemKind.Bat, 100));
        scene.Add(PropKit.Item(ItemKind.Pipe, new Vector3(-9f, 0f, 2f), world.Resources));

        var rig = GameCameraTemplate.Build();
        var follow = rig.GetComponent<CameraFollow>()!;
        follow.MinLeft = Plan.StartX - 7f;
        follow.MaxRight = Plan.EndX + 7f;
        scene.Add(rig);
        var screens = scene.Create("UI");
        Hud.Build().Transform.SetParent(screens.Transform, keepWorld: false);
    }
}
