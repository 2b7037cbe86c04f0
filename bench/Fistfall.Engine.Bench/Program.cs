using Fistfall.Engine.Bench;

// Prints figures; never judges them. "--quick" runs a short pass to see that the benchmark still works.
var quick = args.Contains("--quick");
var crowd = quick ? new[] { 8, 32 } : new[] { 8, 32, 128, 512 };
var bodies = quick ? new[] { 10, 100 } : new[] { 10, 100, 1000 };
Console.WriteLine($"Fistfall engine benchmark, {Environment.ProcessorCount} cores, .NET {Environment.Version}");
Console.WriteLine();
FrameBench.Run(crowd, warmupFrames: quick ? 30 : 180, frames: quick ? 120 : 1200, seed: 7);
QueryBench.Run(bodies, calls: quick ? 2_000 : 50_000);
