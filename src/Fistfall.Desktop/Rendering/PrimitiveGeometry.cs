using System.Numerics;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Rendering;

/// <summary>Triangles of one primitive at the engine's unit sizes, as plain arrays ready to upload.</summary>
public sealed class GeometryData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> TexCoords = new();
    public readonly List<ushort> Indices = new();

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(Vector3.Normalize(normal));
        TexCoords.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle wound counter-clockwise seen from the side its normals point to.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        // The rows at a sphere's poles meet in one point; their triangles would cost without showing.
        if (face.LengthSquared() < 1e-12f) return;
        var n = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, n) < 0f) (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    public void QuadFace(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }
}

/// <summary>How finely curved primitives are split; boxes, planes and quads are the same at every level.</summary>
public enum MeshDetail
{
    /// <summary>Round enough up close with per-pixel light.</summary>
    Full,
    /// <summary>For curves a few dozen pixels across, where the extra facets are under a pixel deep.</summary>
    Reduced,
    /// <summary>For the shadow map, drawn every frame: the outline keeps its eight sides, the caps lose rings a 4 cm texel cannot show.</summary>
    Shadow,
}

/// <summary>
/// Builds the engine's primitives: box and sphere 1 across; capsule and cylinder 1 across and 2 tall along Y;
/// plane 10×10 in XZ facing +Y; quad 1×1 in XY facing −Z. All centred on the origin.
/// </summary>
public static class PrimitiveGeometry
{
    public static GeometryData Build(PrimitiveShape shape, MeshDetail detail = MeshDetail.Full)
    {
        var (segments, rings) = Resolution(detail);
        return shape switch
        {
            PrimitiveShape.Box => Box(),
            PrimitiveShape.Sphere => Capsule(0f, segments, rings),
            PrimitiveShape.Capsule => Capsule(0.5f, segments, rings),
            PrimitiveShape.Cylinder => Cylinder(segments),
            PrimitiveShape.Plane => Plane(),
            PrimitiveShape.Stairs => BuiltPieces.Stairs(Mesh.StairSteps),
            PrimitiveShape.Ramp => BuiltPieces.Ramp(),
            PrimitiveShape.Railing => BuiltPieces.Railing(),
            PrimitiveShape.Awning => BuiltPieces.Awning(),
            _ => Quad(),
        };
    }

    /// <summary>Segments around and rings from pole to pole of a curved shape at <paramref name="detail"/>.</summary>
    public static (int Segments, int Rings) Resolution(MeshDetail detail) => detail switch
    {
        MeshDetail.Full => (12, 8),
        MeshDetail.Reduced => (8, 6),
        _ => (8, 4),
    };

    private static GeometryData Box()
    {
        var g = new GeometryData();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var a = g.Add(c - u * 0.5f - v * 0.5f, n, new(0, 0));
            var b = g.Add(c + u * 0.5f - v * 0.5f, n, new(1, 0));
            var d = g.Add(c + u * 0.5f + v * 0.5f, n, new(1, 1));
            var e = g.Add(c - u * 0.5f + v * 0.5f, n, new(0, 1));
            g.QuadFace(a, b, d, e);
        }
        return g;
    }

    /// <summary>A sphere of radius 0.5 split at the equator and pulled apart by <paramref name="halfStraight"/> each way.</summary>
    private static GeometryData Capsule(float halfStraight, int segments, int rings)
    {
        var g = new GeometryData();
        const float r = 0.5f;
        var rows = new List<int[]>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var lat = MathF.PI * (0.5f - ring / (float)rings);
            var y = MathF.Sin(lat) * r;
            var rr = MathF.Cos(lat) * r;
            var offset = ring <= rings / 2 ? halfStraight : -halfStraight;
            AddRow(y, rr, offset, ring / (float)rings);
            // The straight part: the equator twice, once per half, with outward normals.
            if (halfStraight > 0f && ring == rings / 2) AddRow(y, rr, -halfStraight, ring / (float)rings);
        }
        for (var i = 0; i + 1 < rows.Count; i++)
            for (var s = 0; s < segments; s++)
                g.QuadFace(rows[i][s], rows[i][s + 1], rows[i + 1][s + 1], rows[i + 1][s]);
        return g;

        void AddRow(float y, float rr, float offset, float v)
        {
            var row = new int[segments + 1];
            for (var s = 0; s <= segments; s++)
            {
                var lon = MathF.PI * 2f * s / segments;
                var dir = new Vector3(MathF.Cos(lon) * rr, y, MathF.Sin(lon) * rr);
                var normal = dir.LengthSquared() > 1e-10f ? dir : new Vector3(0, MathF.Sign(y), 0);
                row[s] = g.Add(dir + new Vector3(0, offset, 0), normal, new(s / (float)segments, v));
            }
            rows.Add(row);
        }
    }

    private static GeometryData Cylinder(int segments)
    {
        var g = new GeometryData();
        const float r = 0.5f, h = 1f;
        for (var s = 0; s < segments; s++)
        {
            float a0 = MathF.PI * 2f * s / segments, a1 = MathF.PI * 2f * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = g.Add(d0 * r - Vector3.UnitY * h, d0, new(s / (float)segments, 0));
            var b1 = g.Add(d1 * r - Vector3.UnitY * h, d1, new((s + 1) / (float)segments, 0));
            var t1 = g.Add(d1 * r + Vector3.UnitY * h, d1, new((s + 1) / (float)segments, 1));
            var t0 = g.Add(d0 * r + Vector3.UnitY * h, d0, new(s / (float)segments, 1));
            g.QuadFace(b0, b1, t1, t0);
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var n = Vector3.UnitY * sign;
                var c = g.Add(n * h, n, new(0.5f, 0.5f));
                var p0 = g.Add(d0 * r + n * h, n, new(0.5f + d0.X * 0.5f, 0.5f + d0.Z * 0.5f));
                var p1 = g.Add(d1 * r + n * h, n, new(0.5f + d1.X * 0.5f, 0.5f + d1.Z * 0.5f));
                g.Triangle(c, p0, p1);
            }
        }
        return g;
    }

    private static GeometryData Plane()
    {
        // A grid rather than two triangles: fog and lighting are per pixel, but big triangles clip badly near the camera.
        var g = new GeometryData();
        const int cells = 10;
        for (var z = 0; z <= cells; z++)
            for (var x = 0; x <= cells; x++)
                g.Add(new Vector3(x - cells / 2f, 0, z - cells / 2f), Vector3.UnitY, new(x / (float)cells, z / (float)cells));
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                var i = z * (cells + 1) + x;
                g.QuadFace(i, i + 1, i + cells + 2, i + cells + 1);
            }
        return g;
    }

    private static GeometryData Quad()
    {
        var g = new GeometryData();
        var n = -Vector3.UnitZ;
        var a = g.Add(new(-0.5f, -0.5f, 0), n, new(0, 1));
        var b = g.Add(new(0.5f, -0.5f, 0), n, new(1, 1));
        var c = g.Add(new(0.5f, 0.5f, 0), n, new(1, 0));
        var d = g.Add(new(-0.5f, 0.5f, 0), n, new(0, 0));
        g.QuadFace(a, b, c, d);
        return g;
    }

    /// <summary>
    /// The whole picture as a grid of <paramref name="columns"/> × <paramref name="rows"/> cells, in
    /// normalised device coordinates from −1 to 1, facing +Z. What is drawn over it can be worked out per corner.
    /// </summary>
    public static GeometryData ScreenGrid(int columns, int rows)
    {
        var g = new GeometryData();
        for (var y = 0; y <= rows; y++)
            for (var x = 0; x <= columns; x++)
                g.Add(new Vector3(x * 2f / columns - 1f, y * 2f / rows - 1f, 0f), Vector3.UnitZ, new(x / (float)columns, y / (float)rows));
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < columns; x++)
            {
                var i = y * (columns + 1) + x;
                g.QuadFace(i, i + 1, i + columns + 2, i + columns + 1);
            }
        return g;
    }
}
