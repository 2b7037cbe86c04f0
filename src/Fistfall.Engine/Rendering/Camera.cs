using System.Numerics;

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

    /// <summary>
    /// Where a world point lands in a picture of the given size: pixels from the top-left, and in Z the
    /// distance in front of the camera (negative behind it). Health bars and names above heads use this.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), CameraMatrices.ViewProjection(this, screenWidth / screenHeight));
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, depth);
        var nx = clip.X / clip.W;
        var ny = clip.Y / clip.W;
        return new Vector3((nx * 0.5f + 0.5f) * screenWidth, (0.5f - ny * 0.5f) * screenHeight, depth);
    }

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
