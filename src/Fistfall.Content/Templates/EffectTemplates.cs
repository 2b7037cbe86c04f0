using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Templates;

/// <summary>
/// The fight's particle effects as named templates: a hot flash where a blow lands, cold sparks where a
/// guard stops one, and dust where a body falls or lands. Each copy removes itself when its burst is over.
/// </summary>
public static class EffectTemplates
{
    public const string HitEffect = "HitEffect";
    public const string DefendEffect = "DefendEffect";
    public const string DustEffect = "DustEffect";

    /// <summary>
    /// A landed blow: a white-hot flash at the point of impact, big enough to read against brick and dark
    /// clothes, that bursts and is gone within a few frames.
    /// </summary>
    public static GameObject Hit() => Effect(HitEffect, new ParticleBurst
    {
        Count = 7, Shape = ParticleShape.Sphere, Lifetime = 0.16f, LifetimeJitter = 0.25f, Speed = 1.6f, SpeedJitter = 0.5f,
        Spread = 1f, StartRadius = 0.02f, Gravity = 0f, Drag = 9f, StartSize = 0.42f, EndSize = 0.05f, Glow = true,
        StartColor = new Color(1f, 0.96f, 0.6f, 1f), EndColor = new Color(1f, 0.5f, 0.1f, 0f),
    });

    public static GameObject Defend()
    {
        var burst = ParticleBurst.HitSparks();
        burst.Count = 9;
        burst.Speed = 4f;
        burst.Lifetime = 0.22f;
        burst.StartColor = new Color(0.75f, 0.9f, 1f, 1f);
        burst.EndColor = new Color(0.35f, 0.55f, 1f, 0f);
        return Effect(DefendEffect, burst);
    }

    public static GameObject Dust() => Effect(DustEffect, ParticleBurst.DustPuff());

    public static void Register(ResourceRegistry resources)
    {
        resources.AddBuilder(HitEffect, Hit);
        resources.AddBuilder(DefendEffect, Defend);
        resources.AddBuilder(DustEffect, Dust);
    }

    private static GameObject Effect(string name, ParticleBurst burst)
    {
        var go = new GameObject(name);
        go.AddComponent(burst);
        return go;
    }
}
