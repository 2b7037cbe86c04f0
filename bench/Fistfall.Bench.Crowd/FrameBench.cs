/*
 * Measures whole frames of a simulated brawl and prints one table row per crowd size. Each row
 * builds its own world, runs the warm-up frames untimed, then times every host step separately.
 * The fighters, triggers and step clock count from the moment the stage is built, so the warm-up's
 * share is subtracted or reset before the figures are printed.
 */
using System.Diagnostics;

namespace Fistfall.Bench.Crowd;

/// <summary>Whole frames of a street brawl: the frame loop, every fighter's hooks and queries, and the physics step.</summary>
internal static class FrameBench
{
    public static void Run(int[] crowdSizes, int warmupFrames, int frames, int seed)
    {
        Console.WriteLine($"Frames of a street brawl at 60 frames per second, physics step 0.02 s ({frames} frames measured after {warmupFrames} of warm-up)");
        Console.WriteLine("fighters  bodies  frame mean ms  p50 ms  p99 ms  max ms  physics ms/step  physics bytes/step  bytes/frame  gen0 GCs  hits  trigger enters  standing");
        foreach (var n in crowdSizes) Row(n, warmupFrames, frames, seed);
        Console.WriteLine();
    }

    private static void Row(int fighters, int warmupFrames, int frames, int seed)
    {
        using var world = new World(new WorldOptions { Seed = seed, Log = new Log(toStandardError: false) });
        var host = new FixedStepHost(world, 1f / 60f);
        var (crowd, triggers, clock) = BrawlStage.Build(world, fighters, seed);
        host.Run(warmupFrames);
        // Enters and Hits have no reset, so their warm-up totals are kept here and subtracted in
        // the printed row; the clock is simply zeroed.
        var enteredBefore = triggers.Sum(t => t.Enters);
        var hitsBefore = crowd.Sum(b => b.Hits);
        clock.Reset();

        // Allocated before the byte counter is read, so the array is not charged to the frames.
        var samples = new long[frames];
        var gcBefore = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            samples[i] = Stopwatch.GetTimestamp() - start;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var collections = GC.CollectionCount(0) - gcBefore;

        // Percentile and samples[^1] as the maximum both need ascending order. With 1200 samples,
        // p50 is index 599.
        Array.Sort(samples);
        var standing = crowd.Count(b => !b.IsDestroyed && b.Transform.Position.Y > -0.5f);
        // Divided by steps, not frames: at 60 frames per second a 0.02 s step falls due only about
        // five times in six frames.
        var physicsPerStep = clock.Steps == 0 ? 0 : Figures.Milliseconds(clock.Ticks) / clock.Steps;
        Console.WriteLine(
            $"{fighters,8}  {world.Physics.BodyCount,6}  {Figures.Milliseconds((long)Figures.Mean(samples)),13:F3}  " +
            $"{Figures.Milliseconds(Figures.Percentile(samples, 0.5)),6:F3}  {Figures.Milliseconds(Figures.Percentile(samples, 0.99)),6:F3}  " +
            $"{Figures.Milliseconds(samples[^1]),6:F3}  {physicsPerStep,15:F3}  {(clock.Steps == 0 ? 0 : clock.Bytes / (double)clock.Steps),18:F1}  {bytes / (double)frames,11:F1}  {collections,8}  " +
            $"{crowd.Sum(b => b.Hits) - hitsBefore,4}  {triggers.Sum(t => t.Enters) - enteredBefore,14}  {standing,8}");
    }
}
