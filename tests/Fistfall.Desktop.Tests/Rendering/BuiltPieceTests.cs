using System.Numerics;
using Fistfall.Desktop.Rendering;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Tests.Rendering;

/// <summary>Stairs, ramps, railings and awnings: inside the unit box, closed, wound outward and as solid as their shape.</summary>
public class BuiltPieceTests
{
    public static TheoryData<PrimitiveShape, float> Pieces() => new()
    {
        // Six steps of a sixth each, from a sixth of the height to all of it: 7/12 of the box.
        { PrimitiveShape.Stairs, 7f / 12f },
        { PrimitiveShape.Ramp, 0.5f },
        { PrimitiveShape.Railing, -1f },
        { PrimitiveShape.Awning, -1f },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_fills_the_unit_box_with_faces_wound_the_way_its_normals_point(PrimitiveShape shape, float volume)
    {
        var g = PrimitiveGeometry.Build(shape);
        Assert.True(g.Indices.Count > 0 && g.Indices.Count % 3 == 0);
        Assert.All(g.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{p} is outside the unit box"));
        var signed = 0f;
        for (var i = 0; i < g.Indices.Count; i += 3)
        {
            int a = g.Indices[i], b = g.Indices[i + 1], c = g.Indices[i + 2];
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            Assert.True(face.LengthSquared() > 0f, "no degenerate triangles");
            // Counter-clockwise seen from where its normal points: the side culling keeps.
            Assert.True(Vector3.Dot(face, g.Normals[a]) > 0f, $"triangle {i / 3} of {shape} is wound against its normal");
            signed += Vector3.Dot(g.Positions[a], Vector3.Cross(g.Positions[b], g.Positions[c])) / 6f;
        }
        // Outward faces over a closed surface enclose a positive volume; one face turned inward would take from it.
        Assert.True(signed > 0f, $"{shape} encloses {signed}");
        if (volume > 0f) Assert.Equal(volume, signed, 3);
    }

    [Fact]
    public void The_stairs_and_the_ramp_rise_towards_plus_x_from_nothing_to_the_full_height()
    {
        foreach (var shape in (PrimitiveShape[])[PrimitiveShape.Stairs, PrimitiveShape.Ramp])
        {
            var g = PrimitiveGeometry.Build(shape);
            float TopAt(float x) => g.Positions.Where(p => MathF.Abs(p.X - x) < 0.01f).Max(p => p.Y);
            Assert.True(TopAt(0.5f) > 0.49f, $"{shape} reaches the top at +x");
            Assert.True(TopAt(-0.5f) < -0.3f, $"{shape} starts low at −x");
        }
        var stairs = PrimitiveGeometry.Build(PrimitiveShape.Stairs);
        var treads = stairs.Positions.Where((_, i) => stairs.Normals[i].Y > 0.99f).Select(p => MathF.Round(p.Y, 3)).Distinct().Count();
        Assert.Equal(Mesh.StairSteps, treads);
    }
}
