using Fistfall.Content;
using Fistfall.Content.Arena;
using Fistfall.Content.Demo;
using Fistfall.Content.Menus;
using Fistfall.Content.Viewer;
using Fistfall.Desktop.CommandLine;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Units;

namespace Fistfall.Desktop.Running;

/// <summary>The world a run plays in, with its log, store and scenes, built from the command line.</summary>
public sealed class GameSession : IDisposable
{
    private readonly ReplayScript? replay;
    private InputRecorder? recorder;

    private GameSession(LaunchOptions options, Log log, KeyValueStore store, World world, ReplayScript? replay)
    {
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

    /// <summary>
    /// The frame time a replay or a recording runs at. Both step the world at a fixed frame so that the
    /// replay of a recording reproduces its run exactly; null means the wall clock decides.
    /// </summary>
    public float? FixedFrameTime => replay?.FrameTime ?? (Options.RecordPath != null ? ReplayScript.DefaultFrameTime : null);

    /// <summary>What the world reads its input from: the replay, the devices through a recorder, or the devices.</summary>
    public IInputSource InputFrom(IInputSource devices)
    {
        if (replay != null) return new ScriptedInputSource(replay);
        if (Options.RecordPath == null) return devices;
        recorder = InputRecorder.ToFile(devices, Options.RecordPath, ReplayScript.DefaultFrameTime);
        Log.Write($"Recording input to {Options.RecordPath}");
        return recorder;
    }

    /// <summary>Builds the session; null after a clear message on standard error when the replay file is unusable.</summary>
    public static GameSession? Start(LaunchOptions options)
    {
        ReplayScript? replay = null;
        if (options.ReplayPath != null)
        {
            try { replay = ReplayScript.Load(options.ReplayPath); }
            catch (Exception ex) when (ex is ReplayFormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot replay {options.ReplayPath}: {ex.Message}");
                return null;
            }
        }

        var folder = DataFolder.Resolve(options.DataDir);
        var log = new Log(toStandardError: true, Path.Combine(folder, DataFolder.LogFileName));
        Log.Fallback = log;
        var store = KeyValueStore.Open(Path.Combine(folder, KeyValueStore.FileName), log);
        // Without --seed every run rolls differently; the seed is logged so a run can be repeated.
        var seed = options.Seed ?? Random.Shared.Next();
        var world = new World(new WorldOptions { Log = log, Store = store, Seed = seed });
        log.Write($"Fistfall starting: data in {folder}, seed {seed}");

        GameResources.Register(world.Resources);
        world.Resources.Add(InputProfile.ResourceName, options.TouchControls ? InputProfile.Touch : InputProfile.Desktop);
        DemoScene.Register(world.Scenes);
        ArenaScene.Register(world.Scenes);
        ViewerScene.Register(world.Scenes, -1);
        // The game's own scenes: launch goes through the splash chain to the main menu.
        MenuSceneList.Register(world.Scenes);

        if (replay != null) log.Write($"Replaying input from {options.ReplayPath} ({replay.Events.Count} changes up to frame {replay.LastFrame})");
        if (options.Fighter is { } fighter) world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(fighter));

        if (options.Demo) world.Scenes.LoadNow(DemoScene.Name);
        else if (options.Viewer) world.Scenes.LoadNow(ViewerScene.Name);
        // The first scene of the game's chain once it exists; the arena until then.
        else if (options.Arena || !world.Scenes.Has(0)) world.Scenes.LoadNow(ArenaScene.Name);
        else world.Scenes.Load(0);
        return new GameSession(options, log, store, world, replay);
    }

    public void Dispose()
    {
        Log.Write($"Fistfall stopping after {World.Time.FrameCount} frames");
        recorder?.Dispose();
        World.Dispose();
        Store.Dispose();
        Log.Dispose();
    }
}
