using System.Diagnostics;
using System.Numerics;
using Fistfall.Bench.Engine;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

// A headless brawl-sized scene: 200 capsule units walking back and forth on one floor, each with a
// per-frame and a physics-step hook, at a fixed 60 frames per second of game time with a 0.02 s step.
// Prints frames per second of wall time on this one thread and managed bytes allocated per frame.
// Usage: Fistfall.Bench.Engine [crowd] [warm-up frames] [measured frames]

const int units = 200;
const float frameTime = 1f / 60f;
// "crowd" makes every unit walk the whole floor at its own speed, so they catch up, bunch and shove.
var crowd = args.Contains("crowd");
var numbers = args.Where(a => a != "crowd").Select(int.Parse).ToArray();
// The simulation grows its pools of contacts while the scene settles; measure after that.
var warmupFrames = numbers.Length > 0 ? numbers[0] : 6000;
var measuredFrames = numbers.Length > 1 ? numbers[1] : 3000;

using var world = new World(new WorldOptions { Log = new Log(toStandardError: true) });
var host = new FixedStepHost(world, frameTime);

var floor = new GameObject("floor") { Layer = Layers.Environment };
floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
floor.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 30f) });
world.Spawn(floor);

for (var i = 0; i < units; i++)
{
    // A grid of patrols: each unit walks its own 3 m strip, as units spread along a street do.
    var lane = i % 20;
    var rank = i / 20;
    var x = -18f + rank * 3.6f;
    var unit = new GameObject($"unit{i}") { Layer = i == 0 ? Layers.Player : Layers.Enemy };
    unit.Transform.Position = new Vector3(x, 0f, -12f + lane * 1.2f);
    unit.AddComponent(new Rigidbody { FreezeRotation = true, Mass = 70f });
    unit.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
    unit.AddComponent(new BenchUnit { Speed = 1.5f + (i % 7) * 0.25f, Left = crowd ? -20f : x - 1.5f, Right = crowd ? 20f : x + 1.5f });
    world.Spawn(unit);
}

host.Run(warmupFrames);
GC.Collect();
GC.WaitForPendingFinalizers();
GC.Collect();

var gcBefore = GC.CollectionCount(0);
var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
var clock = Stopwatch.StartNew();
host.Run(measuredFrames);
clock.Stop();
var bytesAfter = GC.GetAllocatedBytesForCurrentThread();
var gcAfter = GC.CollectionCount(0);

var seconds = clock.Elapsed.TotalSeconds;
var standing = 0;
foreach (var root in world.Roots)
    if (root.GetComponent<Rigidbody>() != null && MathF.Abs(root.Transform.Position.Y) < 0.05f) standing++;

Console.WriteLine($"scene: {(crowd ? "crowd (units bunch and shove)" : "patrols (each unit on its own strip)")}");
Console.WriteLine($"units: {units}, frames: {measuredFrames} after {warmupFrames} warm-up, physics step: {world.Time.FixedDeltaTime} s");
Console.WriteLine($"frames per second (one core): {measuredFrames / seconds:F0}");
Console.WriteLine($"milliseconds per frame: {seconds * 1000.0 / measuredFrames:F3}");
Console.WriteLine($"managed bytes allocated per frame: {(double)(bytesAfter - bytesBefore) / measuredFrames:F1}");
Console.WriteLine($"gen-0 collections while measuring: {gcAfter - gcBefore}");
Console.WriteLine($"contacts at the end: {world.Physics.ContactCount}");
Console.WriteLine($"units standing on the floor at the end: {standing} of {units}");
