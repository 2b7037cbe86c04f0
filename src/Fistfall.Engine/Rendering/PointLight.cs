namespace Fistfall.Engine.Rendering;

/// <summary>
/// A light that shines from its object's position in every direction and fades to nothing at <see cref="Range"/>:
/// a street lamp, a neon tube, a fire barrel. Only the lights a view's <see cref="LightBudget"/> picks are drawn.
/// </summary>
public sealed class PointLight : Component
{
    /// <summary>The light's colour: a warm lamp by default.</summary>
    public Color Color = new(1f, 0.8f, 0.55f);

    /// <summary>Brightness at the light itself; 1 lights a white wall as brightly as a full sun.</summary>
    public float Intensity = 1f;

    /// <summary>Distance in metres where the light has faded to nothing.</summary>
    public float Range = 6f;

    /// <summary>How much the light wavers (0 steady, 1 a fire that almost goes out), at about four times a second.</summary>
    public float Flicker;

    /// <summary>The intensity at <paramref name="seconds"/> of game time, with the flicker applied; each light wavers in its own rhythm.</summary>
    public float IntensityAt(float seconds)
    {
        if (Flicker <= 0f) return Intensity;
        var phase = (GetHashCode() & 1023) * 0.013f;
        var wave = 0.5f + 0.25f * MathF.Sin(seconds * 23f + phase) + 0.25f * MathF.Sin(seconds * 37f + phase * 1.7f);
        return Intensity * (1f - Flicker * wave);
    }
}
