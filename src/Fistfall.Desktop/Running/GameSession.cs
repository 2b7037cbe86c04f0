using Fistfall.Content;
using Fistfall.Content.Arena;
using Fistfall.Content.Demo;
using Fistfall.Content.Level;
using Fistfall.Content.Menus;
using Fistfall.Content.Showcase;
using Fistfall.Content.Viewer;
using Fistfall.Desktop.CommandLine;
using Fistfall.Desktop.Platform;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Bot;
using Fistfall.Game.Capture;
using Fistfall.Game.Deployment;
using Fistfall.Game.Menus;
using Fistfall.Game.Options;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Desktop.Running;

/// <summary>The world a run plays in, with its log, store and scenes, built from the command line.</summary>
public sealed class GameSession : IDisposable
{
    private readonly ReplayScript? replay;
    private readonly StopSignals signals;
    private readonly InputRecorder? recorder;
    private ScriptedInputSource? replaying;

    private GameSession(LaunchOptions options, Log log, KeyValueStore store, World world, ReplayScript? replay, InputRecorder? recorder, StopSignals signals, int seed, string? folder)
    {
        DataPath = folder;
        Seed = seed;
        this.signals = signals;
        this.recorder = recorder;
        Options = options;
        Log = log;
        Store = store;
        World = world;
        this.replay = replay;
    }

    public LaunchOptions Options { get; }
    public Log Log { get; }
    public KeyValueStore Store { get; }
    public World World { get; }

    /// <summary>The folder of the progress, the settings, the log and the player's pad mappings; null when the run keeps nothing.</summary>
    public string? DataPath { get; }

    /// <summary>The player's settings, read from the data folder at start.</summary>
    public OptionsStore Settings => OptionsStore.Of(World);

    /// <summary>The run's seed: the world's rolls and the bot's dice are fixed by it.</summary>
    public int Seed { get; }

    /// <summary>The title screen's demonstration behind the devices of a windowed run; null otherwise.</summary>
    public AttractMode? Attract { get; private set; }

    /// <summary>The run is to end after this frame: the game quit, or a signal asked it to.</summary>
    public bool StopRequested => World.QuitRequested || signals.Requested;

    /// <summary>A replay is playing and its last line has been played.</summary>
    public bool ReplayOver => replaying is { IsFinished: true };

    /// <summary>
    /// The frame time a replay or a recording runs at. Both step the world at a fixed frame so that the
    /// replay of a recording reproduces its run exactly; null means the wall clock decides.
    /// </summary>
    public float? FixedFrameTime => replay?.FrameTime ?? (Options.RecordPath != null ? ReplayScript.DefaultFrameTime : null);

    /// <summary>What the world reads its input from: the replay, or the player (the bot, or the devices) with or without a recorder.</summary>
    public IInputSource InputFrom(IInputSource devices)
    {
        if (replay != null) return replaying = new ScriptedInputSource(replay);
        var player = Player(devices);
        if (recorder == null) return player;
        recorder.Source = player;
        return recorder;
    }

    /// <summary>The bot from launch with --autoplay; a window's devices with the title screen's demonstration behind them.</summary>
    private IInputSource Player(IInputSource devices)
    {
        if (Options.Autoplay) return new PlayerBot(World, Seed);
        if (Options.Headless) return devices;
        return Attract = new AttractMode(World, devices, Seed, n => Demonstration.Open(World, n)) { IdleSeconds = Options.AttractAfter };
    }

    /// <summary>
    /// Builds the session; null after a clear one-line message on standard error when a file or folder it
    /// would read or write is unusable, before anything has started.
    /// </summary>
    public static GameSession? Start(LaunchOptions options)
    {
        ReplayScript? replay = null;
        if (options.ReplayPath != null)
        {
            try { replay = ReplayScript.Load(options.ReplayPath); }
            catch (Exception ex) when (ex is ReplayFormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot replay {Echo.Safe(options.ReplayPath, 200)}: {ex.Message}");
                return null;
            }
        }

        var folder = DataFolder.Resolve(options.DataDir);
        // Without a home there is nowhere the next run would look: the game is played, unsaved, rather than not at all.
        if (folder == null) Console.Error.WriteLine($"{DataFolder.NoHomeProblem} Progress will not be saved.");
        if (LaunchPaths.FirstProblem(options, folder) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return null;
        }
        var log = new Log(toStandardError: true, folder == null ? null : Path.Combine(folder, DataFolder.LogFileName));
        if (!TryOpenRecording(options, log, out var recorder))
        {
            log.Dispose();
            return null;
        }
        Log.Fallback = log;
        // From here on a stop from outside ends the run in order, with the progress saved.
        var signals = new StopSignals(log);
        var store = folder == null ? KeyValueStore.InMemory(log) : KeyValueStore.Open(Path.Combine(folder, KeyValueStore.FileName), log);
        // Without --seed every run rolls differently; the seed is logged so a run can be repeated.
        var seed = options.Seed ?? Random.Shared.Next();
        var settings = folder == null ? OptionsStore.InMemory(log) : OptionsStore.Open(Path.Combine(folder, OptionsFile.FileName), log, reset: options.ResetSettings);
        var world = new World(new WorldOptions { Log = log, Store = store, Seed = seed });
        log.Write($"Fistfall {GameVersion.Text} starting: data in {folder ?? "memory only"}, seed {seed}");
        world.Resources.Add(OptionsStore.ResourceName, settings);
        OptionsInForce.Bind(world);

        GameResources.Register(world.Resources);
        var deployment = DeploymentSettingsFile.Load(DeploymentSettingsFile.ShippedPath, folder, log);
        world.Resources.Add(DeploymentSettings.ResourceName, deployment);
        SimulatedAds.Bind(world, SimulatedAdOptions.From(deployment, seed));
        world.Resources.Add(InputProfile.ResourceName, options.TouchControls ? InputProfile.Touch : InputProfile.Desktop);
        // A run timed by its own frames may leave the splash when the work behind it is done; one that must
        // repeat frame for frame keeps the splash's fixed clock.
        world.Resources.Add(SplashPace.ResourceName, new SplashPace(FollowWork: !options.Headless && replay == null && options.RecordPath == null));
        DemoScene.Register(world.Scenes);
        AdsDemoScene.Register(world.Scenes);
        ArenaScene.Register(world.Scenes);
        ViewerScene.Register(world.Scenes, -1);
        LevelScene.Register(world.Scenes);
        ShowcaseScene.Register(world.Scenes);
        // The game's own scenes: launch goes through the splash chain to the main menu.
        MenuSceneList.Register(world.Scenes);

        if (replay != null) log.Write($"Replaying input from {options.ReplayPath} ({replay.Events.Count} changes up to frame {replay.LastFrame})");
        if (options.Fighter is { } fighter) world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(fighter));

        if (options.Stage is { } theme)
        {
            Fistfall.Content.Stages.StageShowcase.Register(world.Scenes, theme);
            world.Scenes.LoadNow(Fistfall.Content.Stages.StageShowcase.Name);
        }
        else if (options.Demo) world.Scenes.LoadNow(DemoScene.Name);
        else if (options.AdsDemo) world.Scenes.LoadNow(AdsDemoScene.Name);
        else if (options.Viewer) world.Scenes.LoadNow(ViewerScene.Name);
        else if (options.Showcase) world.Scenes.LoadNow(ShowcaseScene.Name);
        else if (options.Arena) world.Scenes.LoadNow(ArenaScene.Name);
        else if (options.Level is { } level) OpenLevel(world, level);
        // With no option the game's chain starts at its boot scene: the splash, then the main menu.
        else if (!world.Scenes.Has(0)) OpenLevel(world, 1);
        else world.Scenes.Load(0);
        if (recorder != null) log.Write($"Recording input to {options.RecordPath}");
        if (options.Autoplay) log.Write($"The bot plays this run (seed {seed})");
        return new GameSession(options, log, store, world, replay, recorder, signals, seed, folder);
    }

    /// <summary>The recording, its first lines written; false after a message when --record names nothing writable.</summary>
    private static bool TryOpenRecording(LaunchOptions options, Log log, out InputRecorder? recorder)
    {
        recorder = null;
        if (options.RecordPath is not { } path) return true;
        try
        {
            // The devices are plugged in once the window is open; the first lines go out now, so a disk that takes nothing is found before.
            recorder = InputRecorder.ToFile(new NullInputSource(), path, ReplayScript.DefaultFrameTime, log);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--record {Echo.Safe(path, 200)}: cannot write there ({ex.Message}).");
            return false;
        }
    }

    private static void OpenLevel(World world, int level)
    {
        GuiManagers.lvlNumber = level;
        // The run plays as this fighter, as if chosen in the menus: its progress is the one a clear records, and the
        // level selection a completion leads to is this fighter's.
        var fighter = (world.Resources.Load<ArenaSetup>(ArenaSetup.ResourceName) ?? ArenaSetup.Default).Fighter;
        world.Store.SetInt(ProgressKeys.Character, fighter);
        world.Scenes.LoadNow(LevelScene.Name);
    }

    /// <summary>How long the end of a run waits for screenshots still being written.</summary>
    private static readonly TimeSpan ScreenshotWaitAtExit = TimeSpan.FromSeconds(10);

    public void Dispose()
    {
        Log.Write($"Fistfall stopping after {World.Time.FrameCount} frames");
        recorder?.Dispose();
        World.Dispose();
        Store.Dispose();
        // Pictures already taken are the player's: the writers get a few seconds to finish them.
        if (!ScreenshotWriter.Shared.WaitUntilIdle(ScreenshotWaitAtExit))
            Log.Write($"{ScreenshotWriter.Shared.Pending} screenshots were still being written when the game ended; they are lost");
        // Last: a stop asked for while the progress is being saved waits for the save.
        signals.Dispose();
        Log.Dispose();
    }
}
