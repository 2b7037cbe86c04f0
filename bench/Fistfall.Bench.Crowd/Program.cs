using Fistfall.Bench.Crowd;

// Prints figures; never judges them. "--quick" runs a short pass to see that the benchmark still works;
// "--fighters 8,32" and "--bodies 10,100" choose the rows.
var quick = args.Contains("--quick");
var crowd = Sizes("--fighters") ?? (quick ? [8, 32] : [8, 32, 128, 512]);
var bodies = Sizes("--bodies") ?? (quick ? [10, 100] : [10, 100, 1000]);
Console.WriteLine($"Fistfall engine benchmark, {Environment.ProcessorCount} cores, .NET {Environment.Version}");
Console.WriteLine();
if (crowd.Length > 0) FrameBench.Run(crowd, warmupFrames: quick ? 30 : 180, frames: quick ? 120 : 1200, seed: 7);
if (bodies.Length > 0) QueryBench.Run(bodies, calls: quick ? 2_000 : 50_000);

int[]? Sizes(string flag)
{
    var at = Array.IndexOf(args, flag);
    if (at < 0) return null;
    if (at + 1 >= args.Length) return [];
    return args[at + 1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
}
