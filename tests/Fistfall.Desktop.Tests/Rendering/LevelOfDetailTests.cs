using System.Numerics;
using Fistfall.Desktop.Rendering;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Tests.Rendering;

public class LevelOfDetailTests
{
    // A 45° camera 720 pixels tall: 869 pixels span one metre one metre away.
    private const float PixelsPerMetre = 360f / 0.41421357f;

    [Theory]
    // shape, scale x, y, z, metres in front of the camera, reduced expected
    [InlineData(PrimitiveShape.Sphere, 1f, 1f, 1f, 6f, false)]     // a ball up close: 72 px in radius
    [InlineData(PrimitiveShape.Sphere, 1f, 1f, 1f, 20f, true)]     // the same far off: 22 px
    [InlineData(PrimitiveShape.Sphere, 0.3f, 1.6f, 0.3f, 12f, false)] // a tall egg is judged by its widest way
    [InlineData(PrimitiveShape.Capsule, 0.6f, 3f, 0.6f, 12f, true)]   // a long post: thin across, whatever its height
    [InlineData(PrimitiveShape.Cylinder, 2f, 0.2f, 2f, 12f, false)]   // a wide, flat barrel lid
    [InlineData(PrimitiveShape.Box, 0.01f, 0.01f, 0.01f, 100f, false)] // flat shapes have one mesh
    [InlineData(PrimitiveShape.Sphere, 1f, 1f, 1f, -1f, false)]    // behind the eye counts as right at it
    public void OnlySmallCurvesLoseFacets(PrimitiveShape shape, float sx, float sy, float sz, float depth, bool expected)
    {
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 1f, -4f);
        Assert.Equal(expected, SceneRenderer.UsesReducedDetail(shape, world, depth, PixelsPerMetre));
    }
}
