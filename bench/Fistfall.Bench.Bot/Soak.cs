/*
 * Plays trials one after another in a single world until its game time reaches the limit, then
 * prints the figures and returns an exit code. Trial.Play calls the local function Watch after
 * every frame; it counts frames and feeds the states of the fighter and the living enemies to a
 * StateWatch. Exceptions are gathered from the world's log. The counters and unit references are
 * locals shared between the loop and Watch, and they carry over from one level to the next.
 */
using System.Diagnostics;
using Fistfall.Bench.Fight;
using Fistfall.Content.Fighters;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Bench.Bot;

/// <summary>
/// The bot plays level after level, fighter after fighter, in one world for an hour of game time (or the minutes
/// asked for): frames per second, exceptions, managed heap and process memory at the start and the end, and any
/// unit stuck in one acting state over ten seconds.
/// </summary>
public static class Soak
{
    public static int Run(IStreet street, float gameMinutes, int seed)
    {
        using var world = new World(new WorldOptions { Seed = seed, Log = new Log(toStandardError: false) });
        street.Register(world);
        world.Audio.Device = new SilentAudioDevice();
        var exceptions = new List<string>();
        // Exceptions are known only by the text of their log line, so the count depends on the
        // log's wording.
        world.Log.LineWritten += line => { if (line.Contains(" threw ", StringComparison.Ordinal)) exceptions.Add(line); };

        var watch = new StateWatch();
        var units = new List<EnemyAI>();
        GameObject? player = null;
        UnitState? playerState = null;
        Animator? playerAnimator = null;
        var results = new List<TrialResult>();
        long heapAtStart = 0, processAtStart = 0, committedAtStart = 0;
        var frames = 0L;
        var clock = new Stopwatch();
        var limit = gameMinutes * 60f;
        var levels = Balance.Levels;

        for (var n = 0; world.Time.GameTime < limit; n++)
        {
            var level = levels[n % levels.Length];
            // Fighters count from 1. Levels and fighters step on together, each wrapping round at
            // its own length.
            var fighter = 1 + n % FighterUnit.Count;
            // The last trial is cut to the time left plus a second: at 3500 of 3600 s it gets 101
            // s. It may thus end out of time well before the usual trial limit. Each trial has its
            // own seed, so one can be repeated by number.
            var result = Trial.Play(world, street, level, fighter, seed + n, MathF.Min(Balance.TrialLimit, limit - world.Time.GameTime + 1f), Watch);
            results.Add(result);
            Console.WriteLine($"{world.Time.GameTime / 60f,5:0.0} min  level {level,3} fighter {fighter,2}: {result.Outcome} in {result.Seconds:0} s, health {result.HealthLeft:P0}{(result.Outcome == Outcome.Lost && street is LevelStreet l ? $" ({l.Reason})" : "")}");
            if (n == 0)
            {
                // Measured from the end of the first level: the first load builds what every later one reuses.
                heapAtStart = Heap();
                processAtStart = Process.GetCurrentProcess().WorkingSet64;
                committedAtStart = GC.GetGCMemoryInfo().TotalCommittedBytes;
                clock.Start();
                // Drops the first level's frames, because the clock starts only now and both must
                // cover the same stretch.
                frames = 0;
            }
        }
        clock.Stop();
        var heapAtEnd = Heap();
        var processAtEnd = Process.GetCurrentProcess().WorkingSet64;
        var committedAtEnd = GC.GetGCMemoryInfo().TotalCommittedBytes;

        Console.WriteLine();
        Console.WriteLine($"game time: {world.Time.GameTime / 60f:0.0} minutes over {results.Count} levels ({results.Count(r => r.Outcome == Outcome.Cleared)} cleared, {results.Count(r => r.Outcome == Outcome.Lost)} lost, {results.Count(r => r.Outcome == Outcome.OutOfTime)} out of time)");
        // The lower bound avoids a division by zero when the run ended with the first level and
        // the clock hardly ran.
        Console.WriteLine($"simulated frames per second: {frames / Math.Max(1e-9, clock.Elapsed.TotalSeconds):0} (after the first level)");
        Console.WriteLine($"exceptions: {exceptions.Count}");
        foreach (var e in exceptions.Distinct().Take(5)) Console.WriteLine("  " + e.Split('\n')[0]);
        Console.WriteLine($"managed heap: {Mb(heapAtStart)} at the start, {Mb(heapAtEnd)} at the end");
        Console.WriteLine($"process memory: {Mb(processAtStart)} at the start, {Mb(processAtEnd)} at the end (of which the collector holds {Mb(committedAtStart)}, then {Mb(committedAtEnd)})");
        Console.WriteLine(watch.Stuck.Count == 0 ? "stuck states (> 10 s): none" : "stuck states (> 10 s):\n  " + string.Join("\n  ", watch.Stuck.Distinct().Take(20)));
        // Only exceptions and stuck states fail the run; lost or timed-out levels do not.
        return exceptions.Count == 0 && watch.Stuck.Count == 0 ? 0 : 1;

        void Watch(World w)
        {
            frames++;
            var now = w.Time.GameTime;
            // The search through the world is made every 30 frames, half a second of game time, so
            // a new enemy may go unwatched for up to 29 frames.
            if (w.Time.FrameCount % 30 == 0)
            {
                // Destroyed enemies are forgotten before the list is cleared, as their references
                // are gone afterwards.
                foreach (var u in units) if (u.IsDestroyed) watch.Forget(u);
                units.Clear();
                units.AddRange(w.FindAll<EnemyAI>());
            }
            // A missing or destroyed fighter is looked for every frame, so a newly loaded one is
            // picked up without waiting for the next refresh.
            if (player is null or { IsDestroyed: true } || w.Time.FrameCount % 30 == 0)
            {
                var p = w.FindWithTag(Tags.Player);
                if (p != player)
                {
                    if (player != null) watch.Forget(player);
                    player = p;
                    playerState = p?.GetComponent<UnitState>();
                    playerAnimator = p?.GetComponentInChildren<Animator>();
                }
            }
            if (player is { IsDestroyed: false } && playerState != null)
                watch.Watch(player, playerState.currentState, playerAnimator?.CurrentStateName ?? "", "fighter " + player.Name, now);
            // The list can be up to 29 frames old, so each enemy is checked again before its state
            // is read.
            foreach (var e in units)
                if (!e.IsDestroyed && !e.isDead) watch.Watch(e, e.enemyState, e.animator?.animator?.CurrentStateName ?? "", e.Name, now);
        }
    }

    private static long Heap()
    {
        // The second collection, inside GetTotalMemory, frees what the finalizers let go, so the
        // figure is close to what is really in use.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static string Mb(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";
}
