using System.Diagnostics;
using System.Numerics;
using Fistfall.Bench.Fight;
using Fistfall.Content;
using Fistfall.Content.Arena;
using Fistfall.Content.Enemies;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

// A soak of the arena: its fighter against eight enemies of every kind for ten minutes of game time,
// then every fighter against every enemy kind in the situations that used to stall a fight (Situations.cs),
// driven by random presses through the input manager, with the real rigs, state machines, clip events,
// effects and sounds. A fallen enemy is replaced at once; the fighter cannot die.
// Looking for what allocates: FIGHT_TRACE=1 prints every unit each half minute, FIGHT_FRAMES=1 every
// frame that allocated and what the units were doing, FIGHT_ALLOCS=1 the allocation samples by type.
// With --level N the soak runs level N's street instead, with --layout K (1 … 22) that layout (see LevelSoak).
if (args.Length >= 2 && args[0] == "--level" && int.TryParse(args[1], out var soakLevel))
    return LevelSoak.Run(soakLevel, args.Length == 4 && args[2] == "--layout" && int.TryParse(args[3], out var k) ? k - 1 : -1);
// With --situations only those run, without the soak.
if (args.Contains("--situations")) return new Situations().Run() ? 0 : 1;

const float frameTime = 1f / 60f;
const int frames = 60 * 60 * 10;
const int warmup = 3600;
const int enemyCount = 8;

CastCache.Fill();
var world = new World(new WorldOptions { Seed = 7, Log = new Log(toStandardError: false) });
GameResources.Register(world.Resources);
ArenaScene.Register(world.Scenes);
world.Input.Source = new RandomPresses(11);
var sound = new SilentAudioDevice();
world.Audio.Device = sound;
world.Scenes.LoadNow(ArenaScene.Name);
var host = new FixedStepHost(world, frameTime);

var player = world.FindWithTag(Tags.Player)!;
player.GetComponent<HealthSystem>()!.invulnerable = true;
var playerState = player.GetComponent<UnitState>()!;
var playerAnimator = player.GetComponentInChildren<Animator>()!;

long spawnBytes = 0;
var newcomerFrame = false;
long fightStepBytes = 0;
// Read once: looking the environment up costs an allocation, and the loop would count it as the fight's.
var traceUnits = Environment.GetEnvironmentVariable("FIGHT_TRACE") != null;
var traceFrames = Environment.GetEnvironmentVariable("FIGHT_FRAMES") != null;
var replacedBeforeWarmup = 0;
var enemies = world.FindAll<EnemyAI>();
var spawned = enemies.Count;
while (enemies.Count < enemyCount) Spawn();

int blowsOnEnemies = 0, blowsOnFighter = 0;
HealthSystem.onHealthChange += (_, go) => { if (go.CompareTag(Tags.Player)) blowsOnFighter++; else blowsOnEnemies++; };

using var allocationTypes = Environment.GetEnvironmentVariable("FIGHT_ALLOCS") != null ? new AllocationTypes() : null;
var watch = new StateWatch();
var stuck = watch.Stuck;
long allocated = 0;
var clock = new Stopwatch();

for (var f = 0; f < frames; f++)
{
    if (f == warmup)
    {
        allocated = GC.GetAllocatedBytesForCurrentThread();
        spawnBytes = 0;
        replacedBeforeWarmup = spawned;
        clock.Start();
        if (allocationTypes != null) allocationTypes.Counting = true;
    }
    var before = GC.GetAllocatedBytesForCurrentThread();
    host.Step();
    // A new enemy's first frame binds its animation and finds its target: set-up, not fighting.
    var stepBytes = GC.GetAllocatedBytesForCurrentThread() - before;
    if (newcomerFrame) spawnBytes += stepBytes;
    else if (f >= warmup) fightStepBytes += stepBytes;
    if (!newcomerFrame && f > warmup && stepBytes > 0 && traceFrames)
        Console.WriteLine($"frame {f}: {stepBytes} B; fighter {playerState.currentState} {playerAnimator.CurrentStateName}; "
            + string.Join(", ", enemies.Select(e => $"{e.Name} {e.enemyState} {e.animator?.animator?.CurrentStateName}")));
    newcomerFrame = false;
    // Enemies leave once their death flicker is over; a new one walks in from the far side.
    for (var i = enemies.Count - 1; i >= 0; i--)
        if (enemies[i].IsDestroyed) { watch.Forget(enemies[i]); enemies.RemoveAt(i); Spawn(); }
    if (traceUnits && f % 1800 == 0)
        Console.WriteLine($"{f / 60,4}s fighter {player.Transform.Position.X:0.0},{player.Transform.Position.Y:0.0},{player.Transform.Position.Z:0.0} {playerState.currentState} | "
            + string.Join(" | ", enemies.Select(e => $"{e.Name} {e.Transform.Position.X:0.0},{e.Transform.Position.Z:0.0} {e.enemyState} {e.enemyTactic} {e.range}{(e.targetSpotted ? "" : " unseen")}{(e.wallspotted ? " wall" : "")}{(e.cliffSpotted ? " cliff" : "")}")));
    var now = world.Time.GameTime;
    watch.Watch(player, playerState.currentState, playerAnimator.CurrentStateName, "fighter", now);
    foreach (var e in enemies) if (!e.isDead) watch.Watch(e, e.enemyState, e.animator?.animator?.CurrentStateName ?? "", e.Name, now);
}

clock.Stop();
var measured = frames - warmup;
// Building a replacement enemy and its first frame are the soak's doing, not the fight's; they are
// reported apart.
var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated - spawnBytes;
var replacements = spawned - replacedBeforeWarmup;
Console.WriteLine($"frames: {frames} ({frames * frameTime / 60f:0} minutes of game time), enemies spawned: {spawned}");
Console.WriteLine($"health changes: {blowsOnEnemies} on enemies, {blowsOnFighter} on the fighter; sounds played: {sound.Plays}");
Console.WriteLine($"simulated frames per second: {measured / clock.Elapsed.TotalSeconds:0}");
// The figure is the world's frames alone: what the soak does around them to drive and watch the fight
// is not the game's.
Console.WriteLine($"managed bytes allocated per frame: {fightStepBytes / (double)measured:0.0} ({fightStepBytes} B over {measured} frames; with the soak's own bookkeeping: {bytes / (double)measured:0.0})");
Console.WriteLine($"set-up of a replacement enemy: {(replacements == 0 ? 0 : spawnBytes / replacements / 1024.0):0} KB each ({replacements} after warm-up)");
if (allocationTypes != null) Console.WriteLine("allocation samples by type:\n  " + allocationTypes.Report());
Console.WriteLine(stuck.Count == 0 ? "stuck states (> 10 s): none" : "stuck states (> 10 s):\n  " + string.Join("\n  ", stuck.Distinct()));
var errors = world.Log.Lines.Where(l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("no sfx", StringComparison.Ordinal)).Distinct().ToList();
Console.WriteLine(errors.Count == 0 ? "log: no errors" : "log:\n  " + string.Join("\n  ", errors.Take(10)));
// Then the places that used to stall a fight, every fighter against every kind.
var situationsPassed = new Situations().Run();
return stuck.Count == 0 && situationsPassed ? 0 : 1;

void Spawn()
{
    var before = GC.GetAllocatedBytesForCurrentThread();
    var kind = EnemyKinds.All[spawned % EnemyKinds.All.Length];
    // Into the open yard, never onto or against the dock at the left end.
    var px = player.Transform.Position.X;
    var x = spawned % 2 == 0 || px + 9f > 5f ? px - 9f : px + 9f;
    var at = new Vector3(Math.Clamp(x, -18f, 5f), 0f, world.Random.Range(-2f, 2f));
    var go = world.Spawn(EnemyUnit.Build(kind, at, world.Resources));
    go.Name = kind + spawned++;
    enemies.Add(go.GetComponent<EnemyAI>()!);
    spawnBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    newcomerFrame = true;
}

