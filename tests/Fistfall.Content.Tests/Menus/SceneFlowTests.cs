/*
 * Drives the menu scenes inside a headless MenuWorld: a test loads a scene, steps frames, presses
 * keys or calls a menu method, then reads back the current scene, the shown panel, the store, the
 * opened links or the log. xUnit builds a new instance per test case, so each case has its own
 * world in m, and Dispose closes it and resets the game's statics. Those statics are shared by the
 * whole process, hence the Menus collection, which keeps other tests from running alongside.
 * Frames are the clock here, 60 to a second, and held input is only read when a frame runs.
 */
using Fistfall.Content.Menus;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.Platform;
using Fistfall.Game.Enemies;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Menus;

/// <summary>From launch through the splash and the main menu to a level, and the main menu's panels, sound and links.</summary>
[Collection(MenuCollection.Name)]
public sealed class SceneFlowTests : IDisposable
{
    private readonly MenuWorld m = new();

    public void Dispose() => m.Dispose();

    [Fact]
    public void A_player_goes_from_launch_through_a_won_level_back_to_the_next_one_with_the_keys_alone()
    {
        // Starting at the boot index instead of calling Open puts the hand-over from the boot
        // scene to the splash under test as well.
        m.World.Scenes.Load(MenuScenes.BootIndex);
        m.Frames(3);
        Assert.Equal(SplashScene.Name, m.World.Scenes.CurrentName);
        // Seconds become frames at 60 per second, with five spare for the scene change: a splash
        // of 4 s would give 245 frames.
        m.Frames((int)(startt.SplashSeconds * 60f) + 5);
        Assert.Equal(MenuScenes.MainMenu, m.World.Scenes.CurrentName);
        Assert.True(m.Find<GuiManagers>().IsShown(GuiManagers.MainPanel));

        m.Press(Key.Return); // PLAY has the focus
        m.Frames(20);
        Assert.Equal(MenuScenes.CharacterSelection, m.World.Scenes.CurrentName);

        m.Press(Key.Z); // punch continues with the first fighter
        m.Frames(40);
        Assert.True(m.Find<GuiManagers>().IsShown(GuiManagers.LevelPanel));
        // The choice travels in static player data, which outlives the scene it was made in, so
        // the level can still find it.
        Assert.Equal(FighterLooks.All[0].Name, GlobalPlayerData.Player1Prefab!.Name);

        m.Press(Key.Return); // level 1, the only open one, has the focus
        Assert.Equal(1, GuiManagers.lvlNumber);
        Assert.True(m.Find<GuiManagers>().IsShown(GuiManagers.LoadingPanel));
        // The loading panel stays up for SceneLoadFrames before the level replaces the menu; the
        // four extra frames cover the change itself.
        m.Frames(GuiManagers.SceneLoadFrames + 4);
        Assert.Equal(MenuScenes.Level, m.World.Scenes.CurrentName);

        WinTheLevel();
        m.Press(Key.Return); // NEXT has the focus on the completion screen
        m.Frames(120);
        Assert.Equal(MenuScenes.MainMenu, m.World.Scenes.CurrentName);
        // Looked up afresh because the main menu was loaded again; a GuiManagers found before the
        // level belongs to a scene that is gone.
        var gm = m.Find<GuiManagers>();
        Assert.True(gm.IsShown(GuiManagers.LevelPanel));
        Assert.Equal(1, FighterProgress.Cleared(m.Store, 1));
        // Children count from zero, so child 1 is level 2 and child 2 is level 3: clearing level 1
        // opens one further level and no more.
        Assert.True(gm.levelsPanel!.Transform.GetChild(1).GameObject.GetComponent<Fistfall.Engine.UI.UiButton>()!.Interactable);
        Assert.False(gm.levelsPanel.Transform.GetChild(2).GameObject.GetComponent<Fistfall.Engine.UI.UiButton>()!.Interactable);
        Assert.Equal(LevelState.Open, gm.levelsPanel.Transform.GetChild(1).GameObject.GetComponent<LevelButton>()!.State);
    }

    /// <summary>Launches as a window's run does, its splash following work the test finishes by <paramref name="done"/>.</summary>
    private startt LaunchFollowingWork(Func<bool> done)
    {
        // The pace has to be among the resources before the boot scene loads, because the splash
        // has its workDone condition set by the time it is checked below.
        m.World.Resources.Add(SplashPace.ResourceName, new SplashPace(FollowWork: true));
        m.World.Scenes.Load(MenuScenes.BootIndex);
        m.Frames(2);
        Assert.Equal(SplashScene.Name, m.World.Scenes.CurrentName);
        var clock = m.Find<startt>();
        Assert.NotNull(clock.workDone); // the scene's own: the warm-up and the portraits
        // Replacing the condition lets the test decide when the work ends, so the timing does not
        // depend on how long real loading takes.
        clock.workDone = done;
        return clock;
    }

    [Fact]
    public void The_splash_moves_on_when_its_work_is_done_but_shows_its_name_a_moment_first()
    {
        var done = false;
        // The lambda captures the variable and not its value, so setting done to true later is
        // seen by the splash already running.
        LaunchFollowingWork(() => done);
        // Nine seconds, 540 frames, has to stay below LongestSeconds, or the splash would give up
        // waiting and leave here by itself.
        m.Frames(9 * 60);
        Assert.Equal(SplashScene.Name, m.World.Scenes.CurrentName); // well past the old 4 s: the work is not done
        done = true;
        m.Frames(3);
        Assert.Equal(MenuScenes.MainMenu, m.World.Scenes.CurrentName);

        // Work done at once: the name still shows for its shortest second.
        m.Open(SplashScene.Name);
        m.Find<startt>().workDone = () => true;
        // With the two frames Open runs, this makes 42 frames, or 0.7 s, still short of the
        // second; the 30 below bring it to 72, or 1.2 s, which is past it.
        m.Frames(40);
        Assert.Equal(SplashScene.Name, m.World.Scenes.CurrentName);
        m.Frames(30);
        Assert.Equal(MenuScenes.MainMenu, m.World.Scenes.CurrentName);
    }

    [Fact]
    public void A_splash_whose_work_never_ends_moves_on_after_its_longest_wait_and_says_so()
    {
        var clock = LaunchFollowingWork(() => false);
        m.Frames((int)(clock.LongestSeconds * 60f) + 5);
        Assert.Equal(MenuScenes.MainMenu, m.World.Scenes.CurrentName);
        // The log line tells this exit apart from an ordinary one, which would end on the same
        // main menu.
        Assert.True(m.Logged("The splash's work is not done"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_or_a_click_skips_the_splash_and_does_nothing_on_the_main_menu(bool click)
    {
        m.World.Scenes.Load(MenuScenes.BootIndex);
        m.Frames(10);
        Assert.Equal(SplashScene.Name, m.World.Scenes.CurrentName);
        if (click) m.Input.Pointer(640f, 360f, held: true);
        else m.Input.Hold(Key.Return);
        // The press lasts exactly one frame and is let go before the scene changes, so a skip must
        // be caught from that single frame.
        m.Frames(1);
        if (click) m.Input.Pointer(640f, 360f, held: false);
        else m.Input.Release(Key.Return);
        m.Frames(3);
        Assert.Equal(MenuScenes.MainMenu, m.World.Scenes.CurrentName);
        Assert.True(m.Logged("Splash skipped"));
        // Half a second is long enough for a press carried over to PLAY to have left the main
        // panel, as the walk-through above needs only about 20 frames for that.
        m.Frames(30);
        Assert.True(m.Find<GuiManagers>().IsShown(GuiManagers.MainPanel)); // Enter did not also press PLAY
    }

    /// <summary>Every wave's enemies fall as last blows would fell them, the fighter walking on into each next area.</summary>
    private void WinTheLevel()
    {
        m.Frames(30);
        var waves = m.Find<EnemyWaveSystem>();
        var player = m.World.FindWithTag(Fistfall.Engine.Tags.Player)!;
        // The guard caps the rounds at 40, so a wave that never ends fails the assertion after the
        // loop instead of hanging the test run.
        for (var guard = 0; guard < 40 && !waves.allWavesCompleted(); guard++)
        {
            // The index is clamped because currentWave may step past the end once the last wave
            // falls: with three waves, a value of 3 still reads index 2.
            var wave = waves.EnemyWaves[Math.Min(waves.currentWave, waves.EnemyWaves.Length - 1)];
            // The pattern passes over a wave whose area is null or already destroyed; otherwise
            // the fighter is put at the area's X, just above the ground and on the middle line.
            if (wave.AreaCollider is { IsDestroyed: false } area)
                player.GetComponent<Fistfall.Engine.Physics.Rigidbody>()!.Position = area.Transform.Position with { Y = 0.05f, Z = 0f };
            m.Frames(5);
            // The loop walks a copy, since a felled enemy may be taken out of EnemyList, and
            // changing a list while enumerating it throws.
            foreach (var enemy in wave.EnemyList.ToArray())
                if (enemy.ActiveInHierarchy && enemy.GetComponent<HealthSystem>() is { } hp)
                {
                    // Invulnerability is lifted first so that it cannot swallow the blow; a loss
                    // of MaxHp then fells the enemy whatever health it had left.
                    hp.invulnerable = false;
                    hp.SubstractHealth(hp.MaxHp);
                }
            m.Frames(5);
        }
        Assert.True(waves.allWavesCompleted());
        m.Frames(6 * 60); // the last blow's slow motion and the completion screen's wait
    }

    [Theory]
    [InlineData(GuiManagers.MainPanel, GuiManagers.ExitPanel)]
    [InlineData(GuiManagers.ExitPanel, GuiManagers.MainPanel)]
    [InlineData(GuiManagers.LevelPanel, GuiManagers.LevelPanel)]
    [InlineData(GuiManagers.LoadingPanel, GuiManagers.LoadingPanel)]
    public void Escape_opens_and_closes_the_exit_confirmation_and_does_nothing_elsewhere(int shown, int after)
    {
        m.Open(MenuScenes.MainMenu);
        var gm = m.Find<GuiManagers>();
        // Sets the panels directly so that exactly one is active, which reaches the level and
        // loading panels without playing through to them.
        for (var i = 0; i < gm.Guipanels.Length; i++) gm.Guipanels[i]!.SetActive(i == shown);
        m.Frames(1);
        m.Press(Key.Escape);
        // Checking every index, and not just the expected one, also catches a second panel left
        // open behind it.
        for (var i = 0; i < gm.Guipanels.Length; i++) Assert.Equal(i == after, gm.IsShown(i));
    }

    [Fact]
    public void The_exit_confirmation_answers_no_by_backspace_and_yes_quits()
    {
        m.Open(MenuScenes.MainMenu);
        var gm = m.Find<GuiManagers>();
        gm.GuiButtons("Exit");
        m.Frames(1);
        m.Press(Key.Backspace);
        Assert.True(gm.IsShown(GuiManagers.MainPanel));
        gm.GuiButtons("Exit");
        gm.GuiButtons("Yes");
        // Quitting shows only as a request on the world, so the test process itself carries on.
        Assert.True(m.World.QuitRequested);
    }

    [Fact]
    public void Arrows_move_the_focus_between_the_main_menu_buttons()
    {
        m.Open(MenuScenes.MainMenu);
        var focus = m.Named("Main menu").GetComponent<ScreenFocus>()!;
        Assert.Equal("Play", focus.Focused!.Name);
        m.Press(Key.Down);
        Assert.Equal("Settings", focus.Focused!.Name);
        m.Press(Key.Down);
        // The second Down moved on from Settings; pressing the focused button proves it is the
        // exit one by the panel it opens.
        m.Press(Key.Return);
        Assert.True(m.Find<GuiManagers>().IsShown(GuiManagers.ExitPanel));
    }

    [Theory]
    [InlineData(ProgressKeys.SoundPaused, true)]
    [InlineData(ProgressKeys.SoundRunning, false)]
    [InlineData(0, false)]
    public void A_stored_sound_switch_holds_on_every_visit(int stored, bool paused)
    {
        // Stored before the menu opens, so the switch must be picked up on arrival without any
        // button being pressed.
        m.Store.SetInt(ProgressKeys.Sound, stored);
        m.Open(MenuScenes.MainMenu);
        Assert.Equal(paused, m.World.Audio.Paused);
        var gm = m.Find<GuiManagers>();
        Assert.Equal(!paused, gm.Sound_On!.ActiveSelf);
    }

    [Theory]
    [InlineData(ProgressKeys.SoundPaused)]
    [InlineData(ProgressKeys.SoundRunning)]
    public void The_stored_sound_switch_reaches_the_audio_device_once_not_every_frame(int stored)
    {
        var device = new PauseCountingDevice();
        // Swapped in before the menu opens, so that calls made during opening are counted too.
        m.World.Audio.Device = device;
        m.Store.SetInt(ProgressKeys.Sound, stored);
        m.Open(MenuScenes.MainMenu);
        var calls = device.PauseCalls;
        m.Frames(60);
        Assert.Equal(calls, device.PauseCalls);
        Assert.True(calls <= 1);

        // A switch another scene writes still takes effect at once, with one call.
        m.Store.SetInt(ProgressKeys.Sound, stored == ProgressKeys.SoundPaused ? ProgressKeys.SoundRunning : ProgressKeys.SoundPaused);
        // Flipping the stored value must cost exactly one more call: from running to paused,
        // Paused ends up true, and the other way round false.
        m.Frames(30);
        Assert.Equal(calls + 1, device.PauseCalls);
        Assert.Equal(stored != ProgressKeys.SoundPaused, m.World.Audio.Paused);
    }

    /// <summary>A sound output that counts how often it is told to pause or resume.</summary>
    private sealed class PauseCountingDevice : Fistfall.Engine.Audio.IAudioDevice
    {
        public int PauseCalls;
        public void Play(int voice, Fistfall.Engine.Audio.AudioClip clip, bool loop, Fistfall.Engine.Audio.VoiceMix mix) { }
        public void SetMix(int voice, Fistfall.Engine.Audio.VoiceMix mix) { }
        public void Stop(int voice) { }
        /// <summary>
        /// Pausing and resuming count alike, so a repeated call with an unchanged value is noticed
        /// as well.
        /// </summary>
        public void SetPaused(bool paused) => PauseCalls++;
        public void Update() { }
    }

    [Fact]
    public void The_sound_buttons_keep_their_inverted_names()
    {
        m.Open(MenuScenes.MainMenu);
        var gm = m.Find<GuiManagers>();
        // SoundOn is the one that pauses, and it does so within the call, as no frame runs before
        // the check.
        gm.SoundOn();
        Assert.True(m.World.Audio.Paused);
        Assert.Equal(ProgressKeys.SoundPaused, m.Store.GetInt(ProgressKeys.Sound));
        gm.SoundOff();
        m.Frames(1);
        Assert.False(m.World.Audio.Paused);
        Assert.Equal(ProgressKeys.SoundRunning, m.Store.GetInt(ProgressKeys.Sound));
    }

    [Fact]
    public void Rate_opens_the_store_page_and_the_news_tiles_open_nothing()
    {
        m.Open(MenuScenes.MainMenu);
        var gm = m.Find<GuiManagers>();
        // The headless world records addresses in Opened, so no browser is started.
        var links = (LoggedLinks)m.World.Links;
        gm.Openlinks("Gif1");
        gm.Openlinks("Gif2");
        gm.Openlinks("Rate");
        Assert.Empty(links.Opened);
        Assert.True(m.Logged("No address is set for the store page link"));
        gm.storePage = "https://example.org/fistfall";
        gm.Openlinks("Rate");
        Assert.Equal(["https://example.org/fistfall"], links.Opened);
    }

    [Fact]
    public void The_simpler_menu_panel_shows_sound_off_without_a_stored_choice_and_never_touches_the_volume_when_on()
    {
        var on = new GameObject("on");
        var off = new GameObject("off");
        var panel = new mainmenu { soundonGO = on, soundoffGO = off };
        m.Host.Spawn("panel", panel);
        m.World.Spawn(on);
        m.World.Spawn(off);
        // A volume that is neither silent nor full makes any write to it visible: soundoff brings
        // it to 1, while soundon must leave 0.4 alone.
        m.World.Audio.Volume = 0.4f;
        m.Frames(1);
        Assert.True(off.ActiveSelf);
        Assert.False(on.ActiveSelf);
        panel.soundoff();
        Assert.Equal(1f, m.World.Audio.Volume);
        m.World.Audio.Volume = 0.4f;
        panel.soundon();
        Assert.Equal(0.4f, m.World.Audio.Volume);
        Assert.Equal(0, m.Store.GetInt(ProgressKeys.SoundCheck));
    }

    [Fact]
    public void The_pad_moves_the_focus_one_step_per_push_and_its_bottom_button_presses()
    {
        m.Open(MenuScenes.MainMenu);
        var focus = m.Named("Main menu").GetComponent<ScreenFocus>()!;
        m.Input.Stick(0f, -1f); // stick down, held
        // Ten held frames still move the focus by one step; a repeat would have carried it past
        // Settings.
        m.Frames(10);
        Assert.Equal("Settings", focus.Focused!.Name);
        // The stick returns to the centre for a frame so that the D-pad's push counts as a new
        // one.
        m.Input.Stick(0f, 0f);
        m.Frames(1);
        m.Input.DPad(0f, -1f);
        m.Frames(2);
        m.Input.DPad(0f, 0f).HoldButton(0);
        m.Frames(1);
        m.Input.HoldButton(0, false);
        Assert.True(m.Find<GuiManagers>().IsShown(GuiManagers.ExitPanel));
    }

    [Fact]
    public void The_menu_music_plays_on_from_menu_to_fighters_and_stops_outside_the_menus()
    {
        m.Open(MenuScenes.MainMenu);
        var music = m.Find<MenuMusicBox>();
        m.Open(MenuScenes.CharacterSelection);
        // The same object must survive the scene change, since a new box would start the music
        // over.
        Assert.Same(music, m.Find<MenuMusicBox>());
        Assert.Single(m.World.FindAll<MenuMusicBox>());
        m.Open(SplashScene.Name);
        Assert.Null(m.World.FindFirst<MenuMusicBox>());
    }

    [Fact]
    public void More_games_on_the_main_menu_reaches_the_seven_promotions_and_the_makers_page()
    {
        string[] promotions = [.. Enumerable.Range(1, 7).Select(i => $"https://example.org/game-{i}")];
        // Added before the menu opens, so the links are there when the panel's buttons are set up.
        m.World.Resources.Add(Fistfall.Game.Deployment.DeploymentSettings.ResourceName,
            new Fistfall.Game.Deployment.DeploymentSettings { PromotionLinks = promotions, MakerGamesPage = "https://example.org/maker" });
        m.Open(MenuScenes.MainMenu);
        var gm = m.Find<GuiManagers>();
        m.Button("More games").Click();
        m.Frames(1);
        var panel = m.Named(MoreGamesPanel.Name);
        Assert.False(gm.IsShown(GuiManagers.MainPanel));
        for (var i = 1; i <= 7; i++) m.Button($"Game {i}").Click();
        m.Button("Maker").Click();
        // Opened is compared in order, so a button wired to its neighbour's link fails even though
        // all the addresses appear.
        Assert.Equal([.. promotions, "https://example.org/maker"], ((LoggedLinks)m.World.Links).Opened);

        // By the keys as well: the focus starts on the first game; Backspace gives the main menu back.
        Assert.Equal("Game 1", panel.GetComponent<ScreenFocus>()!.Focused!.Name);
        m.Press(Key.Backspace);
        Assert.False(panel.ActiveSelf);
        Assert.True(gm.IsShown(GuiManagers.MainPanel));
    }

    [Fact]
    public void Each_promotion_button_opens_its_own_link_and_an_empty_one_says_so()
    {
        // Slots count from zero and the methods from one: game2 reads the empty links[1] and logs
        // promotion 2, and game7 reads links[6].
        var promotions = new localadsss { links = ["https://example.org/1", "", "https://example.org/3", "", "", "", "https://example.org/7"] };
        m.Host.Spawn("promotions", promotions);
        promotions.game1();
        promotions.game2();
        promotions.game3();
        promotions.game7();
        Assert.Equal(["https://example.org/1", "https://example.org/3", "https://example.org/7"], ((LoggedLinks)m.World.Links).Opened);
        Assert.True(m.Logged("No address is set for the promotion 2 link"));
    }
}
