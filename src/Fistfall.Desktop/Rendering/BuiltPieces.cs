using System.Numerics;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// The street's built pieces, each filling the unit box (−0.5..0.5 on every axis) with flat faces: stairs and a
/// ramp rising towards +X, a railing along X, an awning hanging from its top edge at +Z down to a valance at −Z.
/// Made of convex blocks whose faces are wound outward, so back-face culling keeps only what shows.
/// </summary>
public static class BuiltPieces
{
    /// <summary><paramref name="steps"/> steps, the first at x −0.5, the top one ending at x +0.5 at the full height.</summary>
    public static GeometryData Stairs(int steps)
    {
        var g = new GeometryData();
        steps = Math.Max(1, steps);
        // One block per step from the floor to its tread: each block is convex, and faces between blocks are
        // left out so no hidden triangle costs anything.
        for (var i = 0; i < steps; i++)
        {
            var x0 = -0.5f + i / (float)steps;
            var x1 = -0.5f + (i + 1) / (float)steps;
            var top = -0.5f + (i + 1) / (float)steps;
            var skip = Faces.None;
            if (i > 0) skip |= Faces.NegX;
            if (i < steps - 1) skip |= Faces.PosX;
            Block(g, new Vector3(x0, -0.5f, -0.5f), new Vector3(x1, top, 0.5f), skip);
            // The riser above the step before this one: the part of this block's −X face the lower block leaves bare.
            if (i > 0)
            {
                var below = -0.5f + i / (float)steps;
                Face(g, [new(x0, below, -0.5f), new(x0, below, 0.5f), new(x0, top, 0.5f), new(x0, top, -0.5f)], -Vector3.UnitX);
            }
        }
        return g;
    }

    /// <summary>A wedge: floor under the whole box, a slope from the floor at x −0.5 to the top at x +0.5, a wall at x +0.5.</summary>
    public static GeometryData Ramp()
    {
        var g = new GeometryData();
        Vector3 a = new(-0.5f, -0.5f, -0.5f), b = new(0.5f, -0.5f, -0.5f), c = new(0.5f, 0.5f, -0.5f);
        Vector3 d = new(-0.5f, -0.5f, 0.5f), e = new(0.5f, -0.5f, 0.5f), f = new(0.5f, 0.5f, 0.5f);
        Face(g, [a, b, e, d], -Vector3.UnitY);
        Face(g, [b, c, f, e], Vector3.UnitX);
        Face(g, [a, d, f, c], Vector3.Normalize(new Vector3(-1f, 1f, 0f)));
        Face(g, [a, c, b], -Vector3.UnitZ);
        Face(g, [d, e, f], Vector3.UnitZ);
        return g;
    }

    /// <summary>Posts at both ends, a top and a middle rail, three balusters between: a two-metre section scaled to its length.</summary>
    public static GeometryData Railing()
    {
        var g = new GeometryData();
        const float post = 0.03f, rail = 0.06f, z = 0.5f;
        Block(g, new(-0.5f, -0.5f, -z), new(-0.5f + post, 0.5f, z));
        Block(g, new(0.5f - post, -0.5f, -z), new(0.5f, 0.5f, z));
        Block(g, new(-0.5f + post, 0.5f - rail, -z), new(0.5f - post, 0.5f, z), Faces.NegX | Faces.PosX);
        Block(g, new(-0.5f + post, -0.05f, -z * 0.6f), new(0.5f - post, -0.05f + rail * 0.6f, z * 0.6f), Faces.NegX | Faces.PosX);
        for (var i = 1; i <= 3; i++)
        {
            var x = -0.5f + i / 4f;
            Block(g, new(x - post * 0.3f, -0.5f, -z * 0.5f), new(x + post * 0.3f, 0.5f - rail, z * 0.5f), Faces.PosY);
        }
        return g;
    }

    /// <summary>A canopy from the wall's top edge (z +0.5) sloping down to the street side (z −0.5), with a valance hanging below its front.</summary>
    public static GeometryData Awning()
    {
        var g = new GeometryData();
        const float thick = 0.06f, front = -0.1f;
        // The canopy: a slab whose top runs from (top, wall) to (front, street).
        Vector3[] c =
        [
            new(-0.5f, 0.5f - thick, 0.5f), new(0.5f, 0.5f - thick, 0.5f), new(0.5f, front - thick, -0.5f + thick), new(-0.5f, front - thick, -0.5f + thick),
            new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, front, -0.5f + thick), new(-0.5f, front, -0.5f + thick),
        ];
        Hexahedron(g, c);
        // The valance: a thin strip hanging in front, as deep as the canopy is thick.
        Block(g, new(-0.5f, -0.5f, -0.5f), new(0.5f, front, -0.5f + thick));
        return g;
    }

    [Flags]
    private enum Faces { None = 0, NegX = 1, PosX = 2, NegY = 4, PosY = 8, NegZ = 16, PosZ = 32 }

    /// <summary>An axis box from <paramref name="lo"/> to <paramref name="hi"/>, leaving out the faces in <paramref name="skip"/>.</summary>
    private static void Block(GeometryData g, Vector3 lo, Vector3 hi, Faces skip = Faces.None)
    {
        Vector3[] c =
        [
            new(lo.X, lo.Y, lo.Z), new(hi.X, lo.Y, lo.Z), new(hi.X, lo.Y, hi.Z), new(lo.X, lo.Y, hi.Z),
            new(lo.X, hi.Y, lo.Z), new(hi.X, hi.Y, lo.Z), new(hi.X, hi.Y, hi.Z), new(lo.X, hi.Y, hi.Z),
        ];
        Hexahedron(g, c, skip);
    }

    /// <summary>Six faces over eight corners: the bottom four (0..3) and the top four (4..7) in the same turn.</summary>
    private static void Hexahedron(GeometryData g, Vector3[] c, Faces skip = Faces.None)
    {
        var centre = Vector3.Zero;
        foreach (var p in c) centre += p / c.Length;
        Side(Faces.NegY, [c[0], c[1], c[2], c[3]]);
        Side(Faces.PosY, [c[4], c[5], c[6], c[7]]);
        Side(Faces.NegZ, [c[0], c[1], c[5], c[4]]);
        Side(Faces.PosX, [c[1], c[2], c[6], c[5]]);
        Side(Faces.PosZ, [c[2], c[3], c[7], c[6]]);
        Side(Faces.NegX, [c[3], c[0], c[4], c[7]]);

        void Side(Faces which, Vector3[] quad)
        {
            if ((skip & which) != 0) return;
            var n = Vector3.Cross(quad[1] - quad[0], quad[2] - quad[0]);
            if (n.LengthSquared() < 1e-12f) n = Vector3.Cross(quad[2] - quad[0], quad[3] - quad[0]);
            var mid = (quad[0] + quad[1] + quad[2] + quad[3]) / 4f;
            if (Vector3.Dot(n, mid - centre) < 0f) n = -n;
            Face(g, quad, Vector3.Normalize(n));
        }
    }

    /// <summary>A flat convex face with one normal for all its corners; <see cref="GeometryData.Triangle"/> winds it to face that way.</summary>
    private static void Face(GeometryData g, ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        // Face-planar coordinates, so a texture laid by mesh coordinates shows on every face.
        var u = MathF.Abs(normal.Y) > 0.7f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal));
        var v = Vector3.Cross(normal, u);
        var first = g.Positions.Count;
        foreach (var p in corners) g.Add(p, normal, new Vector2(Vector3.Dot(p, u) + 0.5f, 0.5f - Vector3.Dot(p, v)));
        for (var i = 1; i + 1 < corners.Length; i++) g.Triangle(first, first + i, first + i + 1);
    }
}
