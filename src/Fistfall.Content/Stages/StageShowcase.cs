using System.Numerics;
using Fistfall.Content.Arena;
using Fistfall.Content.Fighters;
using Fistfall.Content.Level;
using Fistfall.Content.Scenery;
using Fistfall.Content.Screens;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Hazards;

namespace Fistfall.Content.Stages;

/// <summary>
/// A street of one theme with a fighter standing in it and nobody to fight: for judging a stage's look without
/// the level. Its plan puts a raised floor with its steps, an area's end and a gap close to where the fighter
/// starts, so they are seen at once or after a short walk to the right.
/// </summary>
public static class StageShowcase
{
    /// <summary>The showcase's scene name.</summary>
    public const string Name = "Stage";

    /// <summary>The showcase street: the features near the start, then a long run of fronts.</summary>
    public static readonly StagePlan Plan = new()
    {
        StartX = 8f,
        EndX = -60f,
        Raised = [new StageRaise(-3f, -7f, 0.8f)],
        Gaps = [new StageGap(-18f, -20.5f)],
        AreaEnds = [-13f, -40f],
        Seed = 3,
    };

    /// <summary>Registers the showcase of <paramref name="theme"/> under <see cref="Name"/>.</summary>
    public static void Register(SceneManager scenes, StageThemeId theme) => scenes.Register(Name, -1, scene => Build(scene, theme));

    /// <summary>Builds the showcase street of <paramref name="theme"/> with the fighter, the level camera, the input and the HUD.</summary>
    public static void Build(Scene scene, StageThemeId theme)
    {
        var world = scene.World;
        StageSet.Build(scene, theme, Plan);
        var setup = world.Resources.Load<ArenaSetup>(ArenaSetup.ResourceName) ?? ArenaSetup.Default;
        scene.Add(FighterUnit.Build(setup.Fighter, new Vector3(3f, 0f, 0.5f), world.Resources));
        // The theme's set piece just ahead, clear of the fighter: it warns and strikes every few seconds.
        var hazard = StreetLayout.HazardOf(theme, 0);
        var z = hazard == HazardKind.PassingCar ? StreetLayout.NearZ - 1.3f : 0f;
        scene.Add(HazardKit.Build(hazard, new Vector3(0f, 0f, z)));
        var rig = GameCameraTemplate.Build();
        var follow = rig.GetComponent<CameraFollow>()!;
        follow.MinLeft = Plan.StartX - 7f;
        follow.MaxRight = Plan.EndX + 7f;
        scene.Add(rig);
        scene.Add(InputManagerTemplate.Build());
        var screens = scene.Create("UI");
        Hud.Build().Transform.SetParent(screens.Transform, keepWorld: false);
    }

    /// <summary>The theme a command-line word names ("downtown", "docks", "neon-market" …), or null.</summary>
    public static StageThemeId? ThemeNamed(string word)
    {
        var key = word.Replace("-", "", StringComparison.Ordinal).Replace("_", "", StringComparison.Ordinal);
        foreach (var theme in Enum.GetValues<StageThemeId>())
            if (string.Equals(theme.ToString(), key, StringComparison.OrdinalIgnoreCase)) return theme;
        return null;
    }

    /// <summary>The themes' command-line words, for help and error texts.</summary>
    public static string ThemeWords => string.Join(", ", Enum.GetValues<StageThemeId>().Select(Word));

    /// <summary>The command-line word for <paramref name="theme"/>.</summary>
    public static string Word(StageThemeId theme) => theme == StageThemeId.NeonMarket ? "neon-market" : theme.ToString().ToLowerInvariant();
}
