/*
 * Builds a physics scene whose length follows the number of fighters, and spawns it into the given
 * world. Build lays the floor, walls and crates, then the trigger boxes, then the fighters, and
 * last the clock object. It returns the fighters, trigger counters and clock so that the caller
 * can read them. A single seeded Random supplies crate lanes first and then each fighter's lane,
 * speed and first attack, so an added or moved draw changes all the later ones.
 */
using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Bench.Crowd;

/// <summary>
/// A street as a level lays it out, grown with the number of fighters so that the crowd stays as dense:
/// floor slabs, end walls, crates, a wave box every ten metres, a kill box under it all, and the fighters
/// spread over depth lanes.
/// </summary>
internal static class BrawlStage
{
    public const float SlabLength = 10f;
    public const float Depth = 6f;

    public static (List<Brawler> Fighters, List<EnterCounter> Triggers, StepClock Clock) Build(World world, int fighters, int seed)
    {
        var random = new Random(seed);
        // Allows 1.2 m a fighter, rounded up to whole slabs, with 30 m as the least: 60 fighters
        // need 72 m and get 80, while 10 get 30.
        var length = MathF.Max(30f, MathF.Ceiling(fighters * 1.2f / SlabLength) * SlabLength);
        var half = length / 2f;

        // Slabs are 1 m thick and centred at -0.5, which puts the walking surface at y = 0.
        for (var x = -half; x < half; x += SlabLength)
            Solid(world, "slab", Layers.Environment, new Vector3(x + SlabLength / 2f, -0.5f, 0f), new Vector3(SlabLength, 1f, Depth));
        Solid(world, "wall", Layers.Environment, new Vector3(-half - 0.5f, 2f, 0f), new Vector3(1f, 4f, Depth));
        Solid(world, "wall", Layers.Environment, new Vector3(half + 0.5f, 2f, 0f), new Vector3(1f, 4f, Depth));
        for (var x = -half + 3.5f; x < half - 3.5f; x += 7f)
            Solid(world, "crate", Layers.DestroyableObject, new Vector3(x, 0.4f, Lane(random)), new Vector3(0.8f, 0.8f, 0.8f));

        var triggers = new List<EnterCounter>();
        // Boxes stand on the inner slab joints only: a 30 m street has them at x = -5 and 5.
        for (var x = -half + SlabLength; x < half; x += SlabLength)
            triggers.Add(Trigger(world, "wavebox", new Vector3(x, 2f, 0f), new Vector3(1f, 4f, Depth)));
        triggers.Add(Trigger(world, "killbox", new Vector3(0f, -6f, 0f), new Vector3(length + 20f, 2f, Depth + 10f)));

        var list = new List<Brawler>(fighters);
        for (var i = 0; i < fighters; i++)
        {
            var go = new GameObject($"thug{i}") { Layer = Layers.Enemy, Tag = Tags.Enemy };
            // Each fighter stands in the middle of an equal share of the street, 1 m kept free at
            // both ends: 10 fighters on 30 m stand 2.8 m apart, from -12.6 to 12.6.
            go.Transform.Position = new Vector3(-half + 1f + (i + 0.5f) * (length - 2f) / fighters, 0.05f, Lane(random));
            go.AddComponent(new Rigidbody { FreezeRotation = true, Mass = 70f });
            go.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
            list.Add(go.AddComponent(new Brawler { Speed = 2f + (float)random.NextDouble(), FirstAttack = (float)random.NextDouble() }));
            world.Spawn(go);
        }

        var clock = new GameObject("clock");
        var stepClock = clock.AddComponent(new StepClock());
        world.Spawn(clock);
        return (list, triggers, stepClock);
    }

    /// <summary>
    /// Stays between -2 and 2, a metre inside the floor's edges at -3 and 3.
    /// </summary>
    private static float Lane(Random random) => (float)(random.NextDouble() * 4.0 - 2.0);

    private static void Solid(World world, string name, int layer, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size });
        world.Spawn(go);
    }

    private static EnterCounter Trigger(World world, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size, isTrigger = true });
        var counter = go.AddComponent(new EnterCounter());
        world.Spawn(go);
        return counter;
    }
}
