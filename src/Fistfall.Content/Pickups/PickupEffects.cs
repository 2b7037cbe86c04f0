using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Pickups;

/// <summary>The little bursts that go with items and props: a glitter where something is taken, splinters, shards, dust.</summary>
internal static class PickupEffects
{
    /// <summary>Gold glitter rising where a weapon is taken.</summary>
    public static GameObject WeaponTaken() => Effect("WeaponTaken", Glitter(new Color(1f, 0.9f, 0.45f, 1f), new Color(1f, 0.6f, 0.15f, 0f)));

    /// <summary>Green glitter rising where food is eaten.</summary>
    public static GameObject FoodEaten() => Effect("FoodEaten", Glitter(new Color(0.6f, 1f, 0.55f, 1f), new Color(0.2f, 0.9f, 0.4f, 0f)));

    private static ParticleBurst Glitter(Color start, Color end) => new()
    {
        Count = 14, Shape = ParticleShape.Quad, Lifetime = 0.55f, Speed = 2.4f, SpeedJitter = 0.5f, Direction = Vector3.UnitY,
        Spread = 0.45f, StartRadius = 0.15f, Gravity = 1.5f, Drag = 2.5f, StartSize = 0.09f, EndSize = 0.02f, Glow = true,
        StartColor = start, EndColor = end,
    };

    /// <summary>Splinters of wood thrown out of a smashed crate, barrel or bat.</summary>
    public static ParticleBurst Splinters(Color wood) => new()
    {
        Count = 16, Shape = ParticleShape.Streak, Lifetime = 0.45f, Speed = 4.5f, SpeedJitter = 0.5f, Spread = 1f,
        StartRadius = 0.2f, Gravity = -12f, Drag = 2f, StartSize = 0.07f, EndSize = 0.04f,
        StartColor = wood, EndColor = wood.WithAlpha(0f),
    };

    /// <summary>Glinting slivers of a bottle.</summary>
    public static ParticleBurst Shards() => new()
    {
        Count = 18, Shape = ParticleShape.Quad, Lifetime = 0.5f, Speed = 3.5f, SpeedJitter = 0.6f, Spread = 1f,
        StartRadius = 0.05f, Gravity = -14f, Drag = 1.5f, StartSize = 0.05f, EndSize = 0.03f, Glow = true,
        StartColor = new Color(0.7f, 1f, 0.8f, 1f), EndColor = new Color(0.3f, 0.8f, 0.5f, 0f),
    };

    /// <summary>Grey dust out of a prop as it goes over.</summary>
    public static ParticleBurst Dust()
    {
        var dust = ParticleBurst.DustPuff();
        dust.Count = 14;
        dust.StartSize = 0.35f;
        dust.EndSize = 0.7f;
        return dust;
    }

    private static GameObject Effect(string name, ParticleBurst burst)
    {
        var go = new GameObject(name);
        go.AddComponent(burst);
        return go;
    }
}
