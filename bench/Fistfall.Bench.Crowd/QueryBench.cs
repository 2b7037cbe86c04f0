/*
 * Measures single physics queries against worlds holding different numbers of bodies. For each
 * count, a street of slabs and capsule units is built and stepped briefly, then four kinds of
 * query are timed one after another through a shared timing helper. The world is not stepped
 * between queries, so all four see the same scene.
 */
using System.Diagnostics;
using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Bench.Crowd;

/// <summary>
/// The cost of one query of each kind as the world fills with bodies: the queries units make every
/// frame must stay cheap however many bodies stand elsewhere on the street.
/// </summary>
internal static class QueryBench
{
    public static void Run(int[] bodyCounts, int calls)
    {
        Console.WriteLine($"One query, {calls} calls each, against a street of static slabs and standing bodies");
        Console.WriteLine("bodies  query            ns/call  bytes/call  found");
        foreach (var n in bodyCounts) Rows(n, calls);
        Console.WriteLine();
    }

    private static void Rows(int bodies, int calls)
    {
        using var world = new World(new WorldOptions { Log = new Log(toStandardError: false) });
        // The street grows with the crowd, so density levels off at one body per 0.5 m: 10 bodies
        // share 40 m, while 1000 bodies get 500 m.
        var length = MathF.Max(40f, bodies * 0.5f);
        for (var x = -length / 2f; x < length / 2f; x += 10f)
        {
            var slab = new GameObject("slab") { Layer = Layers.Environment };
            // Slabs are 10 m long and laid end to end; a centre at -0.5 with height 1 puts their
            // top at y = 0, where the units' feet are.
            slab.Transform.Position = new Vector3(x + 5f, -0.5f, 0f);
            slab.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, 6f) });
            world.Spawn(slab);
        }
        for (var i = 0; i < bodies; i++)
        {
            var unit = new GameObject("unit") { Layer = Layers.Enemy };
            // Units are spread evenly along x, each in the middle of its share, and cycle through
            // five z rows from -2 to 2.
            unit.Transform.Position = new Vector3(-length / 2f + (i + 0.5f) * length / bodies, 0f, (i % 5) - 2f);
            unit.AddComponent(new Rigidbody { FreezeRotation = true, Mass = 70f });
            unit.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
            world.Spawn(unit);
        }
        new FixedStepHost(world, 0.02f).Run(5);

        var physics = world.Physics;
        var ground = Layers.MaskOf(Layers.Environment);
        var units = Layers.MaskOf(Layers.Enemy);
        var buffer = new Collider[16];
        // Close to the middle of the street, which is centred on x = 0, so longer streets add
        // bodies far from the queries.
        var at = new Vector3(0.1f, 0f, 0f);
        Time(bodies, "check capsule", calls, () => physics.CheckCapsule(at + new Vector3(0f, 0.9f, 0f), at + new Vector3(0f, 0.2f, 0f), 0.3f, ground) ? 1 : 0);
        Time(bodies, "check sphere", calls, () => physics.CheckSphere(at + new Vector3(0.5f, 0.4f, 0f), 0.3f, ground) ? 1 : 0);
        Time(bodies, "ray cast", calls, () => physics.Raycast(at + new Vector3(0.8f, 0.3f, 0f), -Vector3.UnitY, 1f, ground) ? 1 : 0);
        Time(bodies, "overlap box", calls, () => physics.OverlapBox(at + new Vector3(0.8f, 1f, 0f), new Vector3(0.5f, 0.5f, 2.5f), buffer, units));
    }

    private static void Time(int bodies, string name, int calls, Func<int> query)
    {
        // Untimed calls first, so that JIT compilation and first-use costs stay out of the
        // figures.
        for (var i = 0; i < 1000; i++) query();
        var found = 0;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        // Only the last result is kept, as a sign of what the query finds. The time includes the
        // delegate call: 50,000 calls in 10 ms print as 200 ns.
        for (var i = 0; i < calls; i++) found = query();
        var ticks = Stopwatch.GetTimestamp() - start;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine($"{bodies,6}  {name,-15}  {Figures.Microseconds(ticks) * 1000.0 / calls,7:F0}  {bytes / (double)calls,10:F1}  {found,5}");
    }
}
