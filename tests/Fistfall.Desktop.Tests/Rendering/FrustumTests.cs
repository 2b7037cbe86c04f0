using System.Numerics;
using Fistfall.Desktop.Rendering;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Tests.Rendering;

public class FrustumTests
{
    [Theory]
    // centre, radius, seen by a camera at (0,2,10) looking toward −Z with a 45° field of view
    [InlineData(0f, 1f, 0f, 0.5f, true)]
    [InlineData(-5f, 0.5f, 2.5f, 0.9f, true)]    // the demo's red crate
    [InlineData(0f, 1f, 12f, 0.5f, false)]       // behind the camera
    [InlineData(30f, 1f, 0f, 0.5f, false)]       // far off to the side
    [InlineData(30f, 1f, 0f, 30f, true)]         // ... unless it is huge
    [InlineData(0f, 1f, -300f, 1f, false)]       // past the far plane
    public void OnlyWhatTheCameraCanSeePasses(float x, float y, float z, float radius, bool expected)
    {
        var view = CameraMatrices.View(new Vector3(0, 2, 10), -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
        var frustum = new Frustum(view * CameraMatrices.Perspective(45f, 16f / 9f, 0.1f, 150f));
        Assert.Equal(expected, frustum.Touches(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void TheRadiusFollowsTheLargestScaleAxis()
    {
        var world = Matrix4x4.CreateScale(1f, 3f, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4, 0, 0);
        Assert.Equal(Frustum.UnitRadius(PrimitiveShape.Capsule) * 3f, Frustum.WorldRadius(PrimitiveShape.Capsule, world), 1e-4f);
    }
}
