/*
 * Checks the camera's projection from world points to pixels, and the matrices behind depth and
 * shadows. The first two tests place a camera through StageCamera and compare pixels with the
 * middle of a 1280 x 720 picture, at 640, 360. The last two call CameraMatrices directly and need
 * no world.
 */
using System.Numerics;
using Fistfall.Engine.Rendering;

namespace Fistfall.Engine.Tests.Rendering;

/// <summary>Where world points land in the stage camera's picture: the stage's left and right must not swap.</summary>
public class CameraProjectionTests
{
    private static Camera StageCamera(TestWorld t)
    {
        var go = new GameObject("Camera") { Tag = Tags.MainCamera };
        // The camera looks along -Z from z = 10. Its right is then -X, which is why x = -3 is
        // expected on the right.
        go.Transform.Position = new Vector3(0, 2, 10);
        go.Transform.LookAt(new Vector3(0, 2, 0));
        var cam = go.AddComponent(new Camera { FieldOfView = 50f });
        t.World.Spawn(go);
        return cam;
    }

    [Theory]
    // world point, expected side: +1 right/below of centre, -1 left/above, 0 on the centre line
    [InlineData(-3f, 2f, 0f, 1, 0)]
    [InlineData(3f, 2f, 0f, -1, 0)]
    [InlineData(0f, 4f, 0f, 0, -1)]
    [InlineData(0f, 0f, 0f, 0, 1)]
    [InlineData(0f, 2f, -20f, 0, 0)]
    public void StageCameraSeesMinusXOnTheRightAndUpAtTheTop(float x, float y, float z, int side, int vertical)
    {
        using var t = new TestWorld();
        var cam = StageCamera(t);
        var p = cam.WorldToScreenPoint(new Vector3(x, y, z), 1280, 720);
        // Pixel y grows downwards, so a point above the camera's axis gives a negative vertical
        // sign.
        Assert.Equal(side, Sign(p.X - 640f));
        Assert.Equal(vertical, Sign(p.Y - 360f));
        Assert.True(p.Z > 0f, "the point is in front of the camera");
    }

    [Fact]
    public void ThePictureRightIsTheCamerasTransformRight()
    {
        using var t = new TestWorld();
        var cam = StageCamera(t);
        // Turned and tilted away from the axes, so that a sideways flip which happens to suit the
        // stage view would still show.
        cam.Transform.Rotation = MathX.FromEulerDegrees(10f, 160f, 0f);
        var ahead = cam.Transform.Position + cam.Transform.Forward * 10f;
        var right = cam.WorldToScreenPoint(ahead + cam.Transform.Right, 1280, 720);
        var up = cam.WorldToScreenPoint(ahead + cam.Transform.Up, 1280, 720);
        var centre = cam.WorldToScreenPoint(ahead, 1280, 720);
        Assert.Equal(640f, centre.X, 0.01f);
        Assert.Equal(360f, centre.Y, 0.01f);
        Assert.True(right.X > 700f && MathF.Abs(right.Y - 360f) < 0.5f);
        Assert.True(up.Y < 300f && MathF.Abs(up.X - 640f) < 0.5f);
    }

    [Fact]
    public void PerspectiveMapsNearAndFarToTheEndsOfTheDepthRange()
    {
        var p = CameraMatrices.Perspective(60f, 16f / 9f, 0.5f, 100f);
        float Depth(float distance)
        {
            // View space looks down -Z, hence the negated distance. Dividing by W gives the final
            // depth, which runs from -1 at the near plane to 1 at the far one.
            var clip = Vector4.Transform(new Vector4(0, 0, -distance, 1), p);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Depth(0.5f), 1e-4f);
        Assert.Equal(1f, Depth(100f), 1e-3f);
    }

    [Fact]
    public void ShadowSquareMovesInWholeTexelsSoEdgesDoNotCrawl()
    {
        var light = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f));
        var a = CameraMatrices.ShadowViewProjection(light, new Vector3(1.000f, 0, 0), 20f, 1024);
        // The centre moves by 0.001, less than a texel, so snapping must give the same projection
        // as before.
        var b = CameraMatrices.ShadowViewProjection(light, new Vector3(1.001f, 0, 0), 20f, 1024);
        // A fixed point on the floor lands on the same spot of both maps.
        var pa = Vector4.Transform(new Vector4(3f, 0f, -2f, 1f), a);
        var pb = Vector4.Transform(new Vector4(3f, 0f, -2f, 1f), b);
        Assert.Equal(pa.X, pb.X, 1e-5f);
        Assert.Equal(pa.Y, pb.Y, 1e-5f);
        var centre = Vector4.Transform(new Vector4(1f, 0f, 0f, 1f), a);
        // Snapping may shift the centre by a fraction of the map, so it is only required to stay
        // close to the middle.
        Assert.InRange(centre.X, -0.01f, 0.01f);
    }

    /// <summary>
    /// Anything within half a pixel of the centre line counts as on it, which absorbs rounding in
    /// the projection.
    /// </summary>
    private static int Sign(float v) => MathF.Abs(v) < 0.5f ? 0 : Math.Sign(v);
}
