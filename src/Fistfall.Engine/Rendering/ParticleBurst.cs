using System.Numerics;

namespace Fistfall.Engine.Rendering;

/// <summary>
/// A one-off puff of particles: dust when a body lands, sparks where a blow connects. The particles
/// leave from the object's position when it is created, fly, slow, shrink and fade, and the object removes
/// itself when the last one is gone. The renderer draws <see cref="Particles"/> every frame.
/// </summary>
public sealed class ParticleBurst : Component
{
    public int Count = 10;
    public ParticleShape Shape = ParticleShape.Sphere;
    public float Lifetime = 0.6f;
    /// <summary>Each particle lives Lifetime × (1 ± LifetimeJitter).</summary>
    public float LifetimeJitter = 0.3f;
    public float Speed = 2f;
    public float SpeedJitter = 0.5f;
    /// <summary>Main direction of the burst; with <see cref="Spread"/> 1 particles leave in every direction.</summary>
    public Vector3 Direction = Vector3.UnitY;
    /// <summary>0 keeps every particle on <see cref="Direction"/>, 1 spreads them over the whole sphere.</summary>
    public float Spread = 0.8f;
    /// <summary>Particles start this far from the centre, so a puff has some width from its first frame.</summary>
    public float StartRadius = 0.1f;
    /// <summary>Vertical acceleration in m/s² (negative falls).</summary>
    public float Gravity = -1f;
    /// <summary>How fast particles lose their speed, per second.</summary>
    public float Drag = 2.5f;
    public float StartSize = 0.3f;
    public float EndSize = 0.05f;
    public Color StartColor = new(0.75f, 0.7f, 0.62f, 0.9f);
    public Color EndColor = new(0.75f, 0.7f, 0.62f, 0f);
    /// <summary>Drawn bright and unlit, for sparks; dust is lit like the scene.</summary>
    public bool Glow;
    public bool DestroyWhenDone = true;
    /// <summary>When done, switches its object off instead, so a pool can show it again with <see cref="Restart"/>.</summary>
    public bool DeactivateWhenDone;

    /// <summary>How much bigger and faster than authored the particles of the next throw fly (1 = as authored), so one template serves light and heavy blows.</summary>
    public float Strength = 1f;

    private Particle[] particles = Array.Empty<Particle>();
    private int alive;

    /// <summary>All particles of the burst, the dead ones too (check <see cref="Particle.Alive"/>).</summary>
    public ReadOnlySpan<Particle> Particles => particles;
    public int AliveCount => alive;

    public float SizeOf(in Particle p) => MathX.Lerp(StartSize, EndSize, p.LifeFraction) * p.Scale;
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.LifeFraction);

    protected internal override void OnCreated()
    {
        // A fresh array even when copied from a template: copies must not share their particles.
        if (!prepared) particles = new Particle[Math.Max(0, Count)];
        Roll();
    }

    private bool prepared;

    /// <summary>
    /// Gives a copy that waits asleep in a pool its own particles now, so that showing it for the first
    /// time, in the middle of a fight, makes nothing new.
    /// </summary>
    public void Prepare()
    {
        if (prepared) return;
        particles = new Particle[Math.Max(0, Count)];
        prepared = true;
    }

    /// <summary>Throws the particles out again from where the object stands now, reusing their storage.</summary>
    public void Restart()
    {
        if (particles.Length != Math.Max(0, Count)) particles = new Particle[Math.Max(0, Count)];
        Roll();
    }

    private void Roll()
    {
        var rng = World.Random;
        var count = particles.Length;
        var dir = Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var random = RandomUnit(rng);
            var d = Vector3.Normalize(Vector3.Lerp(dir, random, MathX.Clamp01(Spread)) + random * 1e-3f);
            var speed = Speed * Strength * (1f + rng.Range(-SpeedJitter, SpeedJitter));
            particles[i] = new Particle
            {
                Position = origin + random * StartRadius,
                Velocity = d * speed,
                Lifetime = MathF.Max(0.01f, Lifetime * (1f + rng.Range(-LifetimeJitter, LifetimeJitter))),
                Scale = rng.Range(0.7f, 1.3f) * Strength,
            };
        }
        alive = count;
    }

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        var damping = MathF.Exp(-Drag * dt);
        var fall = new Vector3(0f, Gravity * dt, 0f);
        alive = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (!p.Alive) continue;
            p.Age += dt;
            p.Velocity = p.Velocity * damping + fall;
            p.Position += p.Velocity * dt;
            if (p.Alive) alive++;
        }
        if (alive > 0) return;
        if (DeactivateWhenDone) GameObject.SetActive(false);
        else if (DestroyWhenDone) World.Destroy(GameObject);
    }

    private static Vector3 RandomUnit(RandomSource rng)
    {
        // Uniform on the sphere: height uniform in -1..1, angle uniform around.
        var z = rng.Range(-1f, 1f);
        var a = rng.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    // ---- the looks the game uses ----

    /// <summary>Grey-brown dust rolling out low over the floor: landings, knockdowns, footfalls.</summary>
    public static ParticleBurst DustPuff() => new()
    {
        Count = 10, Shape = ParticleShape.Sphere, Lifetime = 0.7f, Speed = 1.8f, Direction = Vector3.UnitY,
        Spread = 0.85f, Gravity = 0.4f, Drag = 3f, StartSize = 0.28f, EndSize = 0.55f,
        StartColor = new Color(0.78f, 0.72f, 0.62f, 0.8f), EndColor = new Color(0.78f, 0.72f, 0.62f, 0f),
    };

    /// <summary>Hot streaks flying out of a landed blow.</summary>
    public static ParticleBurst HitSparks() => new()
    {
        Count = 12, Shape = ParticleShape.Streak, Lifetime = 0.3f, Speed = 6f, SpeedJitter = 0.4f, Spread = 1f,
        StartRadius = 0.05f, Gravity = -6f, Drag = 4f, StartSize = 0.09f, EndSize = 0.02f, Glow = true,
        StartColor = new Color(1f, 0.92f, 0.55f, 1f), EndColor = new Color(1f, 0.45f, 0.1f, 0f),
    };

    /// <summary>Puts a new object with <paramref name="burst"/> at <paramref name="position"/> into the world; it cleans itself up.</summary>
    public static ParticleBurst Spawn(World world, Vector3 position, ParticleBurst burst, string name = "ParticleBurst")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent(burst);
        world.Spawn(go);
        return burst;
    }
}
