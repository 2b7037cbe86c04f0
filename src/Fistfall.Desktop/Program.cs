using Fistfall.Engine;

namespace Fistfall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var frames = 0;
        string? dataDir = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless": break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out frames): i++; break;
                case "--data-dir" when i + 1 < args.Length: dataDir = args[++i]; break;
                default:
                    Console.Error.WriteLine($"Unknown or malformed option: {args[i]}");
                    return 2;
            }
        }
        var folder = DataFolder.Resolve(dataDir);
        using var log = new Log(toStandardError: true, Path.Combine(folder, DataFolder.LogFileName));
        using var store = KeyValueStore.Open(Path.Combine(folder, KeyValueStore.FileName), log);
        using var world = new World(new WorldOptions { Log = log, Store = store });
        var host = new FixedStepHost(world);
        host.Run(frames);
        log.Write($"Ran {world.Time.FrameCount} frames");
        return 0;
    }
}
