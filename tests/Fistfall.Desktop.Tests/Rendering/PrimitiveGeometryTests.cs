using System.Numerics;
using Fistfall.Desktop.Rendering;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Tests.Rendering;

/// <summary>The drawn primitives must match the engine's unit sizes and face outward, or culling eats them.</summary>
public class PrimitiveGeometryTests
{
    public static TheoryData<PrimitiveShape, bool, Vector3, Vector3> Shapes()
    {
        var data = new TheoryData<PrimitiveShape, bool, Vector3, Vector3>();
        foreach (var forShadows in (bool[])[false, true])
        {
            data.Add(PrimitiveShape.Box, forShadows, new(-0.5f), new(0.5f));
            data.Add(PrimitiveShape.Sphere, forShadows, new(-0.5f), new(0.5f));
            data.Add(PrimitiveShape.Capsule, forShadows, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f));
            data.Add(PrimitiveShape.Cylinder, forShadows, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f));
            data.Add(PrimitiveShape.Plane, forShadows, new(-5f, 0f, -5f), new(5f, 0f, 5f));
            data.Add(PrimitiveShape.Quad, forShadows, new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachPrimitiveHasItsUnitSizeAndFacesOutward(PrimitiveShape shape, bool forShadows, Vector3 min, Vector3 max)
    {
        var g = PrimitiveGeometry.Build(shape, forShadows);
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        Assert.True(Vector3.Distance(lo, min) < 0.02f && Vector3.Distance(hi, max) < 0.02f, $"bounds {lo}..{hi}");

        Assert.True(g.Indices.Count > 0 && g.Indices.Count % 3 == 0);
        var outward = shape switch
        {
            PrimitiveShape.Plane => (Func<Vector3, Vector3>)(_ => Vector3.UnitY),
            PrimitiveShape.Quad => _ => -Vector3.UnitZ,
            _ => c => c,
        };
        for (var i = 0; i < g.Indices.Count; i += 3)
        {
            Vector3 a = g.Positions[g.Indices[i]], b = g.Positions[g.Indices[i + 1]], c = g.Positions[g.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 0f, "no degenerate triangles");
            // Counter-clockwise seen from outside: the winding normal points away from the centre.
            Assert.True(Vector3.Dot(face, outward((a + b + c) / 3f)) > 0f, $"triangle {i / 3} of {shape} faces inward");
        }
    }

    [Fact]
    public void ShadowMeshesAreCoarserThanTheOnesSeen()
    {
        foreach (var shape in (PrimitiveShape[])[PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder])
            Assert.True(PrimitiveGeometry.Build(shape, forShadows: true).Indices.Count < PrimitiveGeometry.Build(shape).Indices.Count);
    }
}
