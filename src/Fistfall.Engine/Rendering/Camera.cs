namespace Fistfall.Engine.Rendering;

/// <summary>
/// A perspective camera at its object's transform, looking along Transform.Forward with
/// Transform.Right to the right of the picture. The main camera is the one on an object tagged "MainCamera".
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 50f;
    public float NearPlane = 0.1f;
    public float FarPlane = 200f;
    public Color Background = new(0.35f, 0.45f, 0.6f);

    /// <summary>Cameras draw in ascending order; a higher depth draws over a lower one.</summary>
    public int Depth;

    /// <summary>When set, the camera draws into this target instead of the window.</summary>
    public RenderTarget? Target;

    /// <summary>The enabled camera on the first active object tagged "MainCamera", or null.</summary>
    public static Camera? Main(World world)
    {
        foreach (var go in world.FindAllWithTag(Tags.MainCamera))
        {
            var cam = go.GetComponent<Camera>();
            if (cam is { Enabled: true }) return cam;
        }
        return null;
    }
}

/// <summary>An off-screen picture a camera can draw into and the program can read back.</summary>
public sealed class RenderTarget(int width, int height) : ISharedAsset
{
    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));
    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));
}
