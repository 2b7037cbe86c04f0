namespace Fistfall.Engine.Rendering;

/// <summary>
/// Scene-wide look: the ambient light that fills shadows, the sky behind everything, distance fog and
/// how far the sun's shadows reach. A scene sets these when it is built; the renderer reads them every frame.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface from every side; keeps shadowed sides readable.</summary>
    public Color AmbientColor = new(0.38f, 0.40f, 0.48f);

    /// <summary>The sky material (see <see cref="Sky"/>); null draws each camera's background colour.</summary>
    public Material? Sky;

    public bool FogEnabled = true;
    public Color FogColor = new(0.62f, 0.68f, 0.78f);

    /// <summary>Distance from the camera where fog starts, in metres.</summary>
    public float FogStart = 25f;

    /// <summary>Distance where fog hides everything.</summary>
    public float FogEnd = 90f;

    /// <summary>Half the width of the square around the camera's view that the sun's shadow map covers.</summary>
    public float ShadowDistance = 22f;

    /// <summary>How dark a shadow is: 0 none, 1 only ambient light left.</summary>
    public float ShadowStrength = 0.75f;

    /// <summary>A soft light along silhouettes, so figures stand out of a dark background.</summary>
    public float RimStrength = 0.25f;

    /// <summary>How much fog a point at <paramref name="distance"/> metres gets, 0..1.</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled || FogEnd <= FogStart) return 0f;
        return MathX.Clamp01((distance - FogStart) / (FogEnd - FogStart));
    }
}
