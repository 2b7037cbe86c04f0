using System.Numerics;

namespace Fistfall.Engine.Rendering;

/// <summary>
/// View and projection matrices in System.Numerics' row-vector form (v' = v × M), with clip space as
/// OpenGL wants it (depth −1..1).
///
/// The engine's cameras see Transform.Right on the right of the picture while looking along
/// Transform.Forward. With right = R·X, up = R·Y and forward = R·Z that is a mirror of the usual
/// right-handed camera, so <see cref="View"/> has a negative determinant and flips triangle winding:
/// whoever draws with it must cull the other face.
/// </summary>
public static class CameraMatrices
{
    /// <summary>World to view: x along the camera's right, y along its up, −z along its forward.</summary>
    public static Matrix4x4 View(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward) => new(
        right.X, up.X, -forward.X, 0f,
        right.Y, up.Y, -forward.Y, 0f,
        right.Z, up.Z, -forward.Z, 0f,
        -Vector3.Dot(eye, right), -Vector3.Dot(eye, up), Vector3.Dot(eye, forward), 1f);

    public static Matrix4x4 View(Transform t) => View(t.Position, t.Right, t.Up, t.Forward);

    /// <summary>A right-handed view for a light: not mirrored, so shadow passes keep the usual winding.</summary>
    public static Matrix4x4 LightView(Vector3 eye, Vector3 forward)
    {
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return Matrix4x4.CreateLookAt(eye, eye + forward, up);
    }

    /// <summary>Perspective with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * MathX.Deg2Rad * 0.5f);
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
        return m;
    }

    /// <summary>An orthographic box of half-size <paramref name="halfWidth"/> × <paramref name="halfHeight"/> in front of the eye.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new()
    {
        M11 = 1f / halfWidth,
        M22 = 1f / halfHeight,
        M33 = -2f / (far - near),
        M43 = -(far + near) / (far - near),
        M44 = 1f,
    };

    public static Matrix4x4 ViewProjection(Camera camera, float aspect) =>
        View(camera.Transform) * Perspective(camera.FieldOfView, aspect, camera.NearPlane, camera.FarPlane);

    /// <summary>
    /// The sun's view-projection for a shadow map of <paramref name="mapSize"/> texels covering a square of
    /// half-size <paramref name="radius"/> around <paramref name="focus"/>. The square moves in whole texels
    /// so that shadow edges do not crawl while the camera scrolls.
    /// </summary>
    public static Matrix4x4 ShadowViewProjection(Vector3 lightForward, Vector3 focus, float radius, int mapSize)
    {
        lightForward = Vector3.Normalize(lightForward);
        var view = LightView(Vector3.Zero, lightForward);
        var texel = 2f * radius / mapSize;
        var c = Vector3.Transform(focus, view);
        c.X = MathF.Floor(c.X / texel) * texel;
        c.Y = MathF.Floor(c.Y / texel) * texel;
        Matrix4x4.Invert(view, out var inv);
        var snapped = Vector3.Transform(c, inv);
        var depth = radius * 3f;
        var eye = snapped - lightForward * depth;
        return LightView(eye, lightForward) * Orthographic(radius, radius, 0.1f, depth * 2f);
    }
}
