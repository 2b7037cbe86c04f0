using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Templates;

/// <summary>
/// The fight's particle effects as named templates: sparks where a blow lands, a cold flash where a guard
/// stops one, and dust where a body or a foot meets the floor. Each copy removes itself when its burst is over.
/// </summary>
public static class EffectTemplates
{
    public const string HitEffect = "HitEffect";
    public const string DefendEffect = "DefendEffect";
    public const string DustEffect = "DustEffect";

    public static GameObject Hit() => Effect(HitEffect, ParticleBurst.HitSparks());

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
