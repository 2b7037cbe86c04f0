using System.Numerics;
using Fistfall.Content.Arena;
using Fistfall.Content.Fighters;
using Fistfall.Content.Menus;
using Fistfall.Content.Screens;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Level.Layouts;
using Fistfall.Game.Scenery;
using Fistfall.Game.Scoring;
using Fistfall.Game.Units;

namespace Fistfall.Content.Level;

/// <summary>
/// The one level scene, "L1test": the level start (settings, audio, input, the screen layer, the camera), the
/// ready beat, the spawn point, the game conditions, the in-play banner layout, the effects pool and the
/// twenty-two prepared streets, of which the chosen level number switches one on.
/// </summary>
public static class LevelScene
{
    public const string Name = "L1test";
    public const int BuildIndex = 4;

    public static void Register(SceneManager scenes) => scenes.Register(Name, BuildIndex, Build);

    public static void Build(Scene scene)
    {
        var resources = scene.World.Resources;
        var start = scene.Create("LevelInit");
        start.AddComponent(new LevelInit
        {
            createUI = true,
            createInputManager = true,
            createAudioPlayer = true,
            createGameCamera = true,
            showMenuAtStart = LevelUi.HudName,
        });
        start.AddComponent(new ReadyBeat());

        var setup = resources.Load<ArenaSetup>(ArenaSetup.ResourceName) ?? ArenaSetup.Default;
        // Without a fighter chosen in the menus (a level opened at once, a demonstration) the spawn point takes the
        // setup's fighter: the HUD shows that one's face.
        if (GlobalPlayerData.Player1Prefab == null) GlobalPlayerData.PlayerHUDPortrait = FighterPortraits.Get(setup.Fighter);
        var spawn = scene.Create("PlayerSpawnPoint");
        spawn.Transform.Position = new Vector3(StreetLayout.SpawnX, 0.05f, 0f);
        spawn.AddComponent(new PlayerSpawnPoint { defaultPlayerPrefab = FighterUnit.Build(setup.Fighter, Vector3.Zero, resources) });

        scene.Create("GameConditions").AddComponent(new gameconditions());
        // The sky drifts slowly behind every street that has one.
        scene.Create("Sky").AddComponent(new SkyboxRorare { speedMultiplier = 0.8f });
        // The run's advertising facade and menu sounds come from the first scene of the run; a level opened
        // straight from the command line brings its own, and a second copy removes itself.
        scene.Create("AdsManager").AddComponent(new AdsManager());
        scene.Add(MenuSoundsTemplate.Build());
        scene.Create("adsofff").AddComponent(new adsofff());
        scene.Create("Effects").AddComponent(new EffectPool
        {
            reservedTemplates = [EffectTemplates.HitEffect, EffectTemplates.DefendEffect, EffectTemplates.DustEffect],
            reservedCopies = 8,
        });
        // The fight's tally is made with the scene, not by the fight's first blow.
        scene.Create(nameof(FightScore)).AddComponent(new FightScore());

        var levels = scene.Create("Levels");
        for (var i = 0; i < LevelLayouts.All.Length; i++)
        {
            var layout = new GameObject($"Layout {i + 1}");
            layout.SetActive(false);
            layout.AddComponent(new StreetLayout { Index = i });
            layout.Transform.SetParent(levels.Transform, keepWorld: false);
        }
        levels.AddComponent(new levelsenabled { Levels = levels });
    }
}
