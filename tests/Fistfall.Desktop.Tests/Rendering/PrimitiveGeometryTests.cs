/*
 * Checks the vertex and index lists that PrimitiveGeometry builds, without any graphics device.
 * Shapes feeds one theory with the expected bounding box of each primitive at each level of
 * detail, and the theory also checks which way the triangles are wound. Two further tests compare
 * index counts between the levels and examine the screen grid.
 */
using System.Numerics;
using Fistfall.Desktop.Rendering;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Tests.Rendering;

/// <summary>The drawn primitives must match the engine's unit sizes and face outward, or culling eats them.</summary>
public class PrimitiveGeometryTests
{
    /// <summary>
    /// Rows hold shape, detail, lowest corner and highest corner. The corners are the same at each
    /// detail, since a coarser mesh must still fill the same box.
    /// </summary>
    public static TheoryData<PrimitiveShape, MeshDetail, Vector3, Vector3> Shapes()
    {
        var data = new TheoryData<PrimitiveShape, MeshDetail, Vector3, Vector3>();
        // Enumerates the values, so a newly added level of detail is tested without a change here.
        foreach (var detail in Enum.GetValues<MeshDetail>())
        {
            data.Add(PrimitiveShape.Box, detail, new(-0.5f), new(0.5f));
            data.Add(PrimitiveShape.Sphere, detail, new(-0.5f), new(0.5f));
            data.Add(PrimitiveShape.Capsule, detail, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f));
            data.Add(PrimitiveShape.Cylinder, detail, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f));
            data.Add(PrimitiveShape.Plane, detail, new(-5f, 0f, -5f), new(5f, 0f, 5f));
            data.Add(PrimitiveShape.Quad, detail, new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachPrimitiveHasItsUnitSizeAndFacesOutward(PrimitiveShape shape, MeshDetail detail, Vector3 min, Vector3 max)
    {
        var g = PrimitiveGeometry.Build(shape, detail);
        // Starts with the bounds inside out, so the first vertex replaces both. An empty mesh
        // would leave them that way and fail the distance check.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        // A faceted curve need not have a vertex exactly at each extreme, so a corner may be off
        // by a little under 0.02.
        Assert.True(Vector3.Distance(lo, min) < 0.02f && Vector3.Distance(hi, max) < 0.02f, $"bounds {lo}..{hi}");

        Assert.True(g.Indices.Count > 0 && g.Indices.Count % 3 == 0);
        // Gives the direction a triangle must face, from its centroid. For the solids, which are
        // convex around the origin, the centroid itself points outward. Plane and Quad pass
        // through the origin, where that dot product would be zero, so they need a fixed
        // direction.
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
    public void NoLevelOfDetailIsFinerThanTheOneBefore()
    {
        foreach (var shape in (PrimitiveShape[])[PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder])
        {
            var full = PrimitiveGeometry.Build(shape, MeshDetail.Full).Indices.Count;
            var reduced = PrimitiveGeometry.Build(shape, MeshDetail.Reduced).Indices.Count;
            var shadow = PrimitiveGeometry.Build(shape, MeshDetail.Shadow).Indices.Count;
            // Shadow may equal Reduced, but both must be coarser than Full.
            Assert.True(full > reduced && reduced >= shadow && full > shadow, $"{shape}: {full}, {reduced}, {shadow} indices");
        }
    }

    [Fact]
    public void TheScreenGridCoversThePictureInEvenCellsFacingTheViewer()
    {
        var g = PrimitiveGeometry.ScreenGrid(4, 3);
        // 4 by 3 cells share their corners: 5 columns times 4 rows is 20 vertices, and 12 cells of
        // two triangles take 72 indices.
        Assert.Equal(5 * 4, g.Positions.Count);
        Assert.Equal(4 * 3 * 2 * 3, g.Indices.Count);
        Assert.Contains(new Vector3(-1f, -1f, 0f), g.Positions);
        Assert.Contains(new Vector3(1f, 1f, 0f), g.Positions);
        // An inner vertex proves the even spacing: x is -1 + 3 * 2/4 = 0.5 and y is -1 + 2 * 2/3 =
        // 1/3. The tolerance absorbs the rounding of the thirds.
        Assert.Contains(g.Positions, p => Vector3.Distance(p, new Vector3(0.5f, 1f / 3f, 0f)) < 1e-5f);
        for (var i = 0; i < g.Indices.Count; i += 3)
        {
            Vector3 a = g.Positions[g.Indices[i]], b = g.Positions[g.Indices[i + 1]], c = g.Positions[g.Indices[i + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Z > 0f, $"triangle {i / 3} faces away");
        }
    }
}
