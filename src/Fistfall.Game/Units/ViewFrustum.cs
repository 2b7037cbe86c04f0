using System.Numerics;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Units;

/// <summary>The six planes of a camera's view, for telling whether a box can be seen.</summary>
internal static class ViewFrustum
{
    /// <summary>True when any part of the axis-aligned box may be inside the view.</summary>
    public static bool Intersects(Camera camera, float aspect, Vector3 center, Vector3 halfExtents)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var f = t.Forward;
        var r = t.Right;
        var u = t.Up;
        var tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanH = tanV * aspect;
        var rel = center - eye;

        // Inward normals with the distance each plane stands from the eye along its normal.
        return Inside(f, camera.NearPlane)
            && Inside(-f, -camera.FarPlane)
            && Inside(Vector3.Normalize(f * tanH - r), 0f)
            && Inside(Vector3.Normalize(f * tanH + r), 0f)
            && Inside(Vector3.Normalize(f * tanV - u), 0f)
            && Inside(Vector3.Normalize(f * tanV + u), 0f);

        bool Inside(Vector3 n, float d)
        {
            var reach = MathF.Abs(n.X) * halfExtents.X + MathF.Abs(n.Y) * halfExtents.Y + MathF.Abs(n.Z) * halfExtents.Z;
            return Vector3.Dot(n, rel) + reach >= d;
        }
    }
}
