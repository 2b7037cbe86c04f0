using System.Numerics;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Content.Pickups;
using Fistfall.Content.Screens;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Scoring;

namespace Fistfall.Content.Arena;

/// <summary>
/// A yard to fight in: a floor band between a back wall and side walls, a loading dock to step off, crates
/// to walk into, two groups of enemies of every kind, the fight's sounds and music, the HUD, the level
/// camera rig, the touch controls (shown by the touch profile) and a "GameOver" screen.
/// Screen-right is world −x, so the dock on the left stands at +x and the enemies wait to the right.
/// </summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    private static readonly Color Concrete = Color.FromHex("#6b6f76");
    private static readonly Color Dock = Color.FromHex("#8d8477");
    private static readonly Color Brick = Color.FromHex("#8a5a44");
    private static readonly Color Crate = Color.FromHex("#b08850");
    private static readonly Color Stripe = Color.FromHex("#d9b43c");

    public static void Register(SceneManager scenes) => scenes.Register(Name, -1, Build);

    public static void Build(Scene scene)
    {
        var world = scene.World;
        SetLook(world.Render);

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = MathX.LookRotation(new Vector3(0.3f, -0.85f, -0.45f));
        sun.AddComponent(new DirectionalLight { Color = new Color(1f, 0.95f, 0.85f), Intensity = 1.1f });

        // The floor band the fighters walk on, z −3.5..3.5, x −20..20.
        Block(scene, "Floor", Concrete, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 7f), castShadows: false);
        Block(scene, "Kerb", Stripe, new Vector3(0f, 0.01f, 3.45f), new Vector3(40f, 0.02f, 0.1f), castShadows: false);
        // The dock: climb it with a jump, step off its edge to fall. It spans the whole depth, so nobody
        // slips past it along the kerb where the enemies could not follow.
        Block(scene, "Dock", Dock, new Vector3(9.5f, 0.45f, 0f), new Vector3(5f, 0.9f, 7f));
        Block(scene, "DockEdge", Stripe, new Vector3(7.02f, 0.905f, 0f), new Vector3(0.06f, 0.01f, 7f), castShadows: false);

        Block(scene, "BackWall", Brick, new Vector3(0f, 1.75f, -4f), new Vector3(40f, 3.5f, 1f));
        Block(scene, "WallLeft", Brick, new Vector3(20.5f, 3f, 0f), new Vector3(1f, 6f, 9f));
        Block(scene, "WallRight", Brick, new Vector3(-20.5f, 3f, 0f), new Vector3(1f, 6f, 9f));
        Invisible(scene, "FrontRail", new Vector3(0f, 1.5f, 4f), new Vector3(40f, 3f, 1f));

        // Crates stand by the wall and the kerb, out of the lanes the fight uses: an enemy that meets a
        // wall stops, and one stuck behind a crate in the middle would never come.
        Block(scene, "Crate", Crate, new Vector3(-4f, 0.5f, 2.9f), Vector3.One);
        Block(scene, "Crate", Crate, new Vector3(-7f, 0.6f, -2.8f), new Vector3(1.2f, 1.2f, 1.2f));
        Block(scene, "Crate", Crate, new Vector3(-7f, 1.6f, -2.8f), new Vector3(0.8f, 0.8f, 0.8f));
        Block(scene, "Crate", Crate, new Vector3(-12f, 0.5f, -3f), Vector3.One);

        foreach (var (kind, x, z) in Items) scene.Add(PropKit.Item(kind, new Vector3(x, 0f, z), world.Resources));
        foreach (var (kind, x, z, drop, chance) in Props) scene.Add(PropKit.Breakable(kind, new Vector3(x, 0f, z), world.Resources, drop, chance));

        var setup = world.Resources.Load<ArenaSetup>(ArenaSetup.ResourceName) ?? ArenaSetup.Default;
        scene.Add(FighterUnit.Build(setup.Fighter, new Vector3(2f, 0f, 0f), world.Resources));
        scene.Create("Effects").AddComponent(new EffectPool
        {
            reservedTemplates = [EffectTemplates.HitEffect, EffectTemplates.DefendEffect, EffectTemplates.DustEffect],
            reservedCopies = 8,
        });
        // The fight's tally is made with the scene, not by the fight's first blow.
        scene.Create(nameof(FightScore)).AddComponent(new FightScore());
        var waves = scene.Create("Waves").AddComponent(new ArenaWaves());
        foreach (var (kind, x, z, second) in Enemies)
        {
            var enemy = scene.Add(EnemyUnit.Build(kind, new Vector3(x, 0f, z), world.Resources));
            (second ? waves.SecondGroup : waves.FirstGroup).Add(enemy);
            // Asleep from the start, so it never registers as an enemy before its turn.
            if (second) enemy.SetActive(false);
        }

        if (world.Resources.Load<GameObject>(AudioPlayerTemplate.ResourceName) is { } audio)
        {
            var player = World.CloneTemplate(audio);
            player.AddComponent(new PlayMusicOnStart());
            scene.Add(player);
        }

        var rig = GameCameraTemplate.Build();
        var follow = rig.GetComponent<CameraFollow>()!;
        follow.MinLeft = 13f;
        follow.MaxRight = -13f;
        scene.Add(rig);

        scene.Add(InputManagerTemplate.Build());

        var screens = scene.Create("UI");
        var switcher = screens.AddComponent(new ArenaScreens());
        Screen(screens, Hud.Build(), shown: true);
        Screen(screens, TouchScreenControls.Build(), shown: false);
        Screen(screens, GameOverScreen.Build(Name), shown: false);
        var fade = FadeVeil.Build();
        scene.Add(fade.GameObject);
        switcher.fader = fade;
    }

    /// <summary>Who waits where: a first group near the start, a second one past the crates.</summary>
    private static readonly (string Kind, float X, float Z, bool Second)[] Enemies =
    [
        (EnemyKinds.Thug, -3f, 1.2f, false),
        (EnemyKinds.Thug, -4.5f, -1.5f, false),
        (EnemyKinds.Thrower, -6.5f, 0.3f, false),
        (EnemyKinds.Brute, -13f, 0f, true),
        (EnemyKinds.Thug, -14.5f, 1.8f, true),
        (EnemyKinds.Thrower, -16f, -1.2f, true),
        (EnemyKinds.Brute, -17f, 1f, true),
    ];

    /// <summary>Something to fight with on the way: a bat at the start, more weapons and a meal further on.</summary>
    private static readonly (ItemKind Kind, float X, float Z)[] Items =
    [
        (ItemKind.Bat, -0.6f, 0.6f),
        (ItemKind.Thrower, 0.6f, -1f),
        (ItemKind.Pipe, -10f, 1.8f),
        (ItemKind.FoodLarge, -15f, -0.8f),
        (ItemKind.FoodSmall, 5.5f, 1.5f),
    ];

    /// <summary>Props to smash, by the wall and the kerb, out of the lanes; each may hold something.</summary>
    private static readonly (BreakableKind Kind, float X, float Z, ItemKind? Drop, int Chance)[] Props =
    [
        (BreakableKind.Bin, 4f, -0.9f, ItemKind.FoodMedium, 100),
        (BreakableKind.Crate, -2.2f, -2.6f, ItemKind.Knife, 100),
        (BreakableKind.Barrel, -9f, -2.7f, ItemKind.Bottle, 100),
        (BreakableKind.Bin, -11.5f, 2.7f, ItemKind.FoodSmall, 50),
        (BreakableKind.Barrel, -13f, -2.6f, null, 0),
        (BreakableKind.Crate, -16.5f, 2.6f, ItemKind.FoodLarge, 100),
    ];

    private static void Screen(GameObject layer, GameObject screen, bool shown)
    {
        screen.SetActive(shown);
        screen.Transform.SetParent(layer.Transform, keepWorld: false);
    }

    private static void SetLook(RenderSettings look)
    {
        look.Sky = Sky.Gradient(Color.FromHex("#3d6db5"), Color.FromHex("#f1cfae"), Color.FromHex("#7d7380"), clouds: 0.35f);
        look.AmbientColor = new Color(0.42f, 0.43f, 0.52f);
        look.FogEnabled = true;
        look.FogColor = Color.FromHex("#e3cbb8");
        look.FogStart = 25f;
        look.FogEnd = 90f;
        look.ShadowDistance = 22f;
        look.ShadowStrength = 0.8f;
    }

    /// <summary>A solid box on the "Environment" layer: ground and walls for the fighters' tests.</summary>
    private static GameObject Block(Scene scene, string name, Color color, Vector3 center, Vector3 size, bool castShadows = true)
    {
        var go = Invisible(scene, name, center, size);
        go.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = new Material(color, name), CastShadows = castShadows });
        return go;
    }

    private static GameObject Invisible(Scene scene, string name, Vector3 center, Vector3 size)
    {
        var go = scene.Create(name);
        go.Layer = Layers.Environment;
        go.Transform.Position = center;
        go.Transform.LocalScale = size;
        go.AddComponent(new BoxCollider { Size = Vector3.One });
        return go;
    }
}
