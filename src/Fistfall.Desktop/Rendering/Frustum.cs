using System.Numerics;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// The six planes of a view-projection, for throwing out what cannot be seen before it costs the GL anything.
/// On a software GL every vertex of an off-screen prop is still paid for.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>Planes from a row-vector matrix: clip = v × M, so each clip coordinate is a column of M.</summary>
    public Frustum(in Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalize(w + x);
        right = Normalize(w - x);
        bottom = Normalize(w + y);
        top = Normalize(w - y);
        near = Normalize(w + z);
        far = Normalize(w - z);
    }

    public bool Touches(Vector3 centre, float radius)
    {
        var p = new Vector4(centre, 1f);
        return Vector4.Dot(left, p) >= -radius && Vector4.Dot(right, p) >= -radius
            && Vector4.Dot(bottom, p) >= -radius && Vector4.Dot(top, p) >= -radius
            && Vector4.Dot(near, p) >= -radius && Vector4.Dot(far, p) >= -radius;
    }

    /// <summary>Radius of a sphere around a primitive at unit size, before the object's scale.</summary>
    public static float UnitRadius(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => 0.867f,
        PrimitiveShape.Sphere => 0.5f,
        PrimitiveShape.Capsule or PrimitiveShape.Cylinder => 1.119f,
        PrimitiveShape.Plane => 7.072f,
        PrimitiveShape.Quad => 0.708f,
        // The built pieces fill the unit box.
        _ => 0.867f,
    };

    /// <summary>A sphere around a renderer's mesh in world space: the largest axis of its world matrix scales it.</summary>
    public static float WorldRadius(PrimitiveShape shape, in Matrix4x4 world)
    {
        var sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return UnitRadius(shape) * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-8f ? plane / length : plane;
    }
}
