namespace Fistfall.Engine.Rendering;

/// <summary>Sunlight or moonlight from its object's forward direction; the first enabled one lights the scene and casts shadows.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = Color.White;
    public float Intensity = 1f;
    public bool CastShadows = true;
}
