namespace Fistfall.Engine.Rendering;

/// <summary>Draws a primitive mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh = Rendering.Mesh.Box;
    public Material SharedMaterial = new(Color.White);
    public bool CastShadows = true;
    private bool ownsMaterial;

    /// <summary>This renderer's own material: the first access makes a private copy, so changes touch only it.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                SharedMaterial = SharedMaterial.Clone();
                ownsMaterial = true;
            }
            return SharedMaterial;
        }
        set
        {
            SharedMaterial = value;
            ownsMaterial = true;
        }
    }

    /// <summary>Drawn only while enabled and its object active; the flicker of a dying unit toggles this.</summary>
    public bool IsVisible => IsActiveAndEnabled;
}
