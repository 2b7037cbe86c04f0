/*
 * Follows particle bursts from spawn to removal in a headless world, where calls to Frame or
 * Frames move time on. The tests compare particle arrays taken at different moments, from equally
 * seeded worlds, or from two copies of one template.
 */
using System.Numerics;
using Fistfall.Engine.Rendering;

namespace Fistfall.Engine.Tests.Rendering;

public class ParticleBurstTests
{
    /// <summary>
    /// Jitter and gravity are zero, so the particles share one lifetime and move straight out from
    /// the spawn point. Ten frames of 1/60 s reach about 0.17 s of the 0.5 s life; the later thirty
    /// bring it to about 0.67 s, past the end.
    /// </summary>
    [Fact]
    public void ABurstFliesShrinksFadesAndRemovesItself()
    {
        using var t = new TestWorld();
        var burst = ParticleBurst.Spawn(t.World, new Vector3(2, 1, 0), new ParticleBurst
        {
            Count = 6, Lifetime = 0.5f, LifetimeJitter = 0f, Speed = 3f, Gravity = 0f,
            StartSize = 0.4f, EndSize = 0.1f, StartColor = Color.White, EndColor = Color.White.WithAlpha(0f),
        });
        // Taken before time moves, as the baseline. The loop below pairs particles by index, so it
        // relies on their order staying the same while they live.
        var start = burst.Particles.ToArray();
        Assert.Equal(6, burst.AliveCount);

        t.Frames(10);
        var later = burst.Particles.ToArray();
        for (var i = 0; i < later.Length; i++)
        {
            Assert.True(Vector3.Distance(later[i].Position, new Vector3(2, 1, 0)) > Vector3.Distance(start[i].Position, new Vector3(2, 1, 0)));
            Assert.True(burst.SizeOf(later[i]) < burst.SizeOf(start[i]));
            Assert.True(burst.ColorOf(later[i]).A < burst.ColorOf(start[i]).A);
        }

        t.Frames(30);
        Assert.Equal(0, burst.AliveCount);
        Assert.True(burst.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheSameSeedThrowsTheSameParticles()
    {
        // Each call builds its own world, so both throws begin at the same point of the random
        // sequence for seed 9. Sharing one world would continue the sequence instead.
        Vector3[] Throw()
        {
            using var t = new TestWorld(seed: 9);
            var b = ParticleBurst.Spawn(t.World, Vector3.Zero, ParticleBurst.HitSparks());
            return b.Particles.ToArray().Select(p => p.Velocity).ToArray();
        }
        Assert.Equal(Throw(), Throw());
    }

    /// <summary>
    /// The copies start 5 units apart. If they shared one particle store, both first particles
    /// would have the same x, which cannot be below 2 and above 3 at once.
    /// </summary>
    [Fact]
    public void CopiesOfATemplateDoNotShareParticles()
    {
        using var t = new TestWorld();
        var template = new GameObject("Dust");
        template.AddComponent(ParticleBurst.DustPuff());
        var a = t.World.Instantiate(template, new Vector3(0, 0, 0)).GetComponent<ParticleBurst>()!;
        var b = t.World.Instantiate(template, new Vector3(5, 0, 0)).GetComponent<ParticleBurst>()!;
        t.Frame();
        Assert.True(a.Particles[0].Position.X < 2f);
        Assert.True(b.Particles[0].Position.X > 3f);
    }
}
