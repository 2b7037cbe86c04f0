using System.Diagnostics;
using System.Numerics;
using Fistfall.Content;
using Fistfall.Content.Enemies;
using Fistfall.Content.Level;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Menus;
using Fistfall.Game.Units;

namespace Fistfall.Bench.Fight;

/// <summary>
/// A soak of a level street: the fighter (who cannot die) against its waves, each wave refilled with newcomers
/// as its enemies fall until a dozen have come, then let to clear; the fighter is carried through the opened box
/// into the next area, a cleared level is restarted from its completion screen, and so on for ten minutes of game
/// time. Frames that build a newcomer or load the level are the soak's doing and are reported apart, as are
/// the frames of the level's end, from its last blow to the completion screen: the fight is over by then.
/// </summary>
public static class LevelSoak
{
    private const float FrameTime = 1f / 60f;
    private const int Frames = 60 * 60 * 10;
    private const int Warmup = 3600;
    private const int RefillsPerWave = 2;
    private const float StuckAfter = 120f;

    public static int Run(int level, int layoutIndex = -1)
    {
        CastCache.Fill();
        var world = new World(new WorldOptions { Seed = 7, Log = new Log(toStandardError: false) });
        GameResources.Register(world.Resources);
        LevelScene.Register(world.Scenes);
        world.Input.Source = new RandomPresses(11);
        var sound = new SilentAudioDevice();
        world.Audio.Device = sound;
        GuiManagers.lvlNumber = level;
        world.Scenes.LoadNow(LevelScene.Name);
        if (layoutIndex >= 0) ChooseLayout(world, layoutIndex);
        var host = new FixedStepHost(world, FrameTime);

        Scene? scene = null;
        GameObject player = null!;
        UnitState playerState = null!;
        Animator playerAnimator = null!;
        EnemyWaveSystem waves = null!;
        var refills = 0;
        var wave = -1;
        var lastProgress = 0f;
        int cleared = 0, restarts = 0, spawned = 0, quietFrames = 0;
        var watch = new StateWatch();
        var stuck = watch.Stuck;
        long fightBytes = 0, setupBytes = 0, endBytes = 0;
        var endFrames = 0;
        var clock = new Stopwatch();
        var newcomerNext = false;
        var quietUntil = 0;
        var fightFrames = 0;
        var traceFrames = Environment.GetEnvironmentVariable("FIGHT_FRAMES") != null;
        using var allocationTypes = Environment.GetEnvironmentVariable("FIGHT_ALLOCS") != null ? new AllocationTypes() : null;

        for (var f = 0; f < Frames; f++)
        {
            if (f == Warmup)
            {
                clock.Start();
                if (allocationTypes != null) allocationTypes.Counting = true;
            }
            var setup = newcomerNext || f < quietUntil;
            newcomerNext = false;
            if (world.Scenes.Current != scene)
            {
                scene = world.Scenes.Current;
                restarts++;
                quietFrames = 10; // the street is built on the level's first frame
                // A new street's units make their first blows' bookkeeping: a warm-up, as at the soak's start.
                quietUntil = f + Warmup;
            }
            if (quietFrames > 0) setup = true;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var stepBytes = GC.GetAllocatedBytesForCurrentThread() - before;

            if (quietFrames > 0 && --quietFrames == 0)
            {
                player = world.FindWithTag(Tags.Player)!;
                player.GetComponent<HealthSystem>()!.invulnerable = true;
                playerState = player.GetComponent<UnitState>()!;
                playerAnimator = player.GetComponentInChildren<Animator>()!;
                waves = world.FindFirst<EnemyWaveSystem>()!;
                wave = -1;
                lastProgress = world.Time.GameTime;
            }
            if (waves == null || player == null || player.IsDestroyed)
            {
                if (f >= Warmup) setupBytes += stepBytes;
                if (waves != null && waves.currentWave >= waves.EnemyWaves.Length) Restart(world, ref cleared, waves);
                continue;
            }

            var now = world.Time.GameTime;
            if (waves.currentWave != wave)
            {
                if (wave >= 0)
                {
                    CarryThrough(player, waves.EnemyWaves[wave].AreaCollider);
                    // The next wave wakes: its enemies' first frames bind their animation, set-up not fighting.
                    quietUntil = f + 10;
                    if (traceFrames) Console.WriteLine($"frame {f}: wave {waves.currentWave + 1} comes");
                }
                wave = waves.currentWave;
                refills = 0;
                lastProgress = now;
            }
            if (wave < waves.EnemyWaves.Length)
            {
                var list = waves.EnemyWaves[wave].EnemyList;
                if (list.Count < 3 && refills < RefillsPerWave && list.TrueForAll(e => e.activeSelf()))
                {
                    var b = GC.GetAllocatedBytesForCurrentThread();
                    list.Add(Newcomer(world, player, waves.EnemyWaves[wave].AreaCollider, spawned++));
                    refills++;
                    lastProgress = now;
                    setupBytes += GC.GetAllocatedBytesForCurrentThread() - b;
                    // Its first frame binds its animation and finds its target: set-up, not fighting.
                    newcomerNext = true;
                }
                if (now - lastProgress > StuckAfter)
                {
                    stuck.Add($"wave {wave + 1} of level {level} made no progress for {StuckAfter:0} s; fighter at {player.Transform.Position.X:0.0},{player.Transform.Position.Z:0.0}; left: "
                        + string.Join(", ", list.Select(e => e.GetComponent<EnemyAI>() is { } ai
                            ? $"{e.Name} {(e.ActiveSelf ? "" : "asleep ")}{e.Transform.Position.X:0.0},{e.Transform.Position.Y:0.0},{e.Transform.Position.Z:0.0} {ai.enemyState} {ai.enemyTactic} {ai.range}{(ai.cliffSpotted ? " cliff" : "")}{(ai.wallspotted ? " wall" : "")} hp {e.GetComponent<HealthSystem>()?.CurrentHp}"
                            : e.Name)));
                    lastProgress = now;
                }
            }

            // The blow that clears a wave opens its box and moves the camera's bound on: the level's set-up too.
            if (f < quietUntil) setup = true;
            if (f >= Warmup)
            {
                if (setup) setupBytes += stepBytes;
                else if (wave >= waves.EnemyWaves.Length) { endBytes += stepBytes; endFrames++; }
                else { fightBytes += stepBytes; fightFrames++; }
                if (!setup && stepBytes > 0 && traceFrames) Console.WriteLine($"frame {f}: {stepBytes} B, wave {wave + 1}, fighter {playerState.currentState}");
            }
            watch.Watch(player, playerState.currentState, playerAnimator.CurrentStateName, $"fighter at {player.Transform.Position.X:0.00},{player.Transform.Position.Y:0.00},{player.Transform.Position.Z:0.00}", now);
            foreach (var e in EnemyManager.enemyList)
                if (e.GetComponent<EnemyAI>() is { isDead: false } ai)
                    watch.Watch(ai, ai.enemyState, ai.animator?.animator?.CurrentStateName ?? "", e.Name, now);
        }

        clock.Stop();
        if (Environment.GetEnvironmentVariable("FIGHT_TRACE") != null)
            foreach (var e in EnemyManager.enemyList)
                if (e.GetComponent<EnemyAI>() is { } ai)
                    Console.WriteLine($"{e.Name} at {e.Transform.Position.X:0.0},{e.Transform.Position.Y:0.0},{e.Transform.Position.Z:0.0} {ai.enemyState} grounded {ai.isGrounded} v {e.GetComponent<Rigidbody>()?.Velocity}");
        var measured = Frames - Warmup;
        var layout = world.FindFirst<StreetLayout>();
        Console.WriteLine($"level {level} (layout {(layout?.Index ?? -1) + 1}): {Frames} frames ({Frames * FrameTime / 60f:0} minutes of game time)");
        Console.WriteLine($"levels cleared: {cleared}, level starts: {restarts}, newcomers: {spawned}, sounds played: {sound.Plays}");
        Console.WriteLine($"simulated frames per second: {measured / clock.Elapsed.TotalSeconds:0}");
        Console.WriteLine($"managed bytes allocated per fighting frame: {fightBytes / (double)Math.Max(1, fightFrames):0.0} ({fightBytes} B over {fightFrames} frames)");
        Console.WriteLine($"apart from the fight: set-up (newcomers, waking waves, level starts and their warm-up) {setupBytes / 1024.0 / 1024.0:0.0} MB; the level's end (slow motion, fade, completion screen) {endBytes / 1024.0:0.0} KB over {endFrames} frames");
        Console.WriteLine(stuck.Count == 0 ? "stuck states (> 10 s): none" : "stuck states:\n  " + string.Join("\n  ", stuck.Distinct()));
        if (allocationTypes != null) Console.WriteLine("allocation samples by type (set-up frames too):\n  " + allocationTypes.Report());
        var errors = world.Log.Lines.Where(l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("no sfx", StringComparison.Ordinal)).Distinct().ToList();
        Console.WriteLine(errors.Count == 0 ? "log: no errors" : "log:\n  " + string.Join("\n  ", errors.Take(10)));
        return stuck.Count == 0 && cleared > 0 ? 0 : 1;
    }

    // A restart draws the layout again; the soak keeps to the one it was asked for.
    private static void ChooseLayout(World world, int index)
    {
        var choice = world.FindFirst<Fistfall.Game.Level.Layouts.levelsenabled>()!;
        var levels = choice.Levels!;
        choice.Levels = null;
        levels.Transform.Children[index].GameObject.SetActive(true);
    }

    private static bool activeSelf(this GameObject e) => e.IsDestroyed || e.ActiveSelf;

    // The random presses wander; the soak walks the fighter into the opened box so that the next wave starts.
    private static void CarryThrough(GameObject player, BoxCollider? box)
    {
        if (box == null || box.IsDestroyed) return;
        var body = player.GetComponent<Rigidbody>()!;
        body.Position = new Vector3(box.Transform.Position.X, 0.05f, 0f);
    }

    // Once the completion screen is up, its restart button is pressed.
    private static void Restart(World world, ref int cleared, EnemyWaveSystem waves)
    {
        if (world.FindFirst<gameconditions>() is not { } conditions || waves.timeTaken < 0f) return;
        if (world.Time.GameTime < 0f) return;
        if (world.FindFirst<Fistfall.Game.Level.Screens.UIManager>()?.Screen("LevelComplete") is not { ActiveSelf: true }) return;
        cleared++;
        waves.timeTaken = -1f;
        conditions.restart();
    }

    // Ahead of the fighter, inside the area (short of its box) and on the floor.
    private static GameObject Newcomer(World world, GameObject player, BoxCollider? box, int n)
    {
        var kind = EnemyKinds.All[n % EnemyKinds.All.Length];
        var px = player.Transform.Position.X;
        var x = box == null ? px - 7f : MathF.Max(px - 7f, box.Transform.Position.X + 1.5f);
        if (Math.Abs(x - px) < 2f) x = MathF.Min(px + 7f, StreetLayout.StartX - 1.5f);
        var at = new Vector3(x, 1f, world.Random.Range(-2f, 2f));
        var go = world.Spawn(EnemyUnit.Build(kind, at, world.Resources));
        go.Name = kind + n;
        EnemyManager.SetEnemyTactics();
        return go;
    }
}
