using Fistfall.Content.Demo;
using Fistfall.Desktop.CommandLine;
using Fistfall.Engine;

namespace Fistfall.Desktop.Running;

/// <summary>The world a run plays in, with its log, store and scenes, built from the command line.</summary>
public sealed class GameSession : IDisposable
{
    private GameSession(LaunchOptions options, Log log, KeyValueStore store, World world)
    {
        Options = options;
        Log = log;
        Store = store;
        World = world;
    }

    public LaunchOptions Options { get; }
    public Log Log { get; }
    public KeyValueStore Store { get; }
    public World World { get; }

    public static GameSession Start(LaunchOptions options)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        var log = new Log(toStandardError: true, Path.Combine(folder, DataFolder.LogFileName));
        Log.Fallback = log;
        var store = KeyValueStore.Open(Path.Combine(folder, KeyValueStore.FileName), log);
        // Without --seed every run rolls differently; the seed is logged so a run can be repeated.
        var seed = options.Seed ?? Random.Shared.Next();
        var world = new World(new WorldOptions { Log = log, Store = store, Seed = seed });
        log.Write($"Fistfall starting: data in {folder}, seed {seed}");

        DemoScene.Register(world.Scenes);
        // The game's own scenes register here once they exist.

        // Input recording and replay: the scripted input source and the recorder from the input work
        // plug in here, reading options.ReplayPath / writing options.RecordPath.
        if (options.RecordPath != null) log.Write($"Input will be recorded to {options.RecordPath} once recording is wired.");
        if (options.ReplayPath != null) log.Write($"Input will be replayed from {options.ReplayPath} once replay is wired.");

        if (options.Demo || !world.Scenes.Load(0)) world.Scenes.LoadNow(DemoScene.Name);
        return new GameSession(options, log, store, world);
    }

    public void Dispose()
    {
        Log.Write($"Fistfall stopping after {World.Time.FrameCount} frames");
        World.Dispose();
        Store.Dispose();
        Log.Dispose();
    }
}
