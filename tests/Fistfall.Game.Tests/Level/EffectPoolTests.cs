/*
 * Checks the pool that shows copies of an effect template, some of them made ahead and kept
 * asleep. Make builds a world with a fixed seed, registers the template, spawns the pool and runs
 * one frame, so the reserve exists before a test calls Show.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Effects;

namespace Fistfall.Game.Tests.Level;

public class EffectPoolTests
{
    private static GameObject Spark()
    {
        var template = new GameObject("Spark");
        template.AddComponent(ParticleBurst.HitSparks());
        return template;
    }

    private static (GameWorld, EffectPool, GameObject) Make(int reserved)
    {
        var t = new GameWorld(seed: 5);
        var template = Spark();
        // The template is registered before the pool is spawned, under the same name the pool's
        // reserve list uses to find it.
        t.World.Resources.Add("Spark", template);
        var pool = new EffectPool { reservedTemplates = ["Spark"], reservedCopies = reserved };
        t.Spawn("Effects", pool);
        t.Frame();
        return (t, pool, template);
    }

    /// <summary>
    /// Sleeping copies are not found by this search, so the count covers only the effects on show.
    /// </summary>
    private static int Awake(World world) => world.FindAll<ParticleBurst>().Count;

    [Fact]
    public void Reserved_copies_sleep_until_shown()
    {
        var (t, pool, template) = Make(reserved: 3);
        using var _ = t;
        Assert.Equal(0, Awake(t.World));
        pool.Show(template, new Vector3(1f, 2f, 0f));
        Assert.Equal(1, Awake(t.World));
        var shown = t.World.FindFirst<ParticleBurst>()!;
        Assert.Equal(new Vector3(1f, 2f, 0f), shown.Transform.Position);
        Assert.True(shown.AliveCount > 0);
    }

    [Fact]
    public void A_reserved_copy_throws_the_particles_a_new_copy_would_and_leaves_the_dice_where_it_would()
    {
        (Vector3[] particles, int nextRoll) Throw(int reserved)
        {
            // Each call gets its own world with the same seed, so both runs start from equal dice.
            // The roll after the show would differ if reserving or waking a copy drew more or
            // fewer random numbers than making one.
            var (t, pool, template) = Make(reserved);
            using var _ = t;
            pool.Show(template, new Vector3(1f, 2f, 0f));
            var particles = t.World.FindFirst<ParticleBurst>()!.Particles.ToArray().Select(p => p.Position).ToArray();
            return (particles, t.World.Random.Range(0, 1_000_000));
        }
        var fresh = Throw(0);
        var reserved = Throw(2);
        Assert.Equal(fresh.particles, reserved.particles);
        Assert.Equal(fresh.nextRoll, reserved.nextRoll);
    }
}
