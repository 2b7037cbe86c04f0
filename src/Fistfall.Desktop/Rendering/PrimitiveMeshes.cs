/*
 * Builds one GPU mesh per PrimitiveShape at a chosen detail and draws them through raw rlgl calls.
 * The constructor passes each built shape through Upload and stores the result in an array indexed
 * by the shape's enum value, which Draw and the indexer read. SceneRenderer also calls Upload
 * directly for its sky grid and unloads that mesh itself. A GL context must be current from
 * construction through Dispose.
 */
using Fistfall.Engine.Rendering;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Fistfall.Desktop.Rendering;

/// <summary>One uploaded mesh per primitive shape, made when the renderer starts and shared by every renderer.</summary>
public sealed unsafe class PrimitiveMeshes : IDisposable
{
    /// <summary>
    /// Slots are found by casting the enum, so its values must run from 0 without gaps.
    /// </summary>
    private readonly RlMesh[] meshes = new RlMesh[Enum.GetValues<PrimitiveShape>().Length];

    public PrimitiveMeshes(MeshDetail detail = MeshDetail.Full)
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            meshes[(int)shape] = Upload(PrimitiveGeometry.Build(shape, detail));
    }

    public ref readonly RlMesh this[PrimitiveShape shape] => ref meshes[(int)shape];

    /// <summary>Draws the mesh with whatever shader and uniforms are set.</summary>
    public void Draw(PrimitiveShape shape)
    {
        ref readonly var m = ref meshes[(int)shape];
        Rlgl.EnableVertexArray(m.VaoId);
        // The null is a zero offset into the index buffer bound by the vertex array; 12 triangles
        // draw 36 indices.
        Rlgl.DrawVertexArrayElements(0, m.TriangleCount * 3, null);
    }

    /// <summary>Copies the triangles into GL buffers; the caller unloads the mesh.</summary>
    public static RlMesh Upload(GeometryData g)
    {
        var mesh = new RlMesh
        {
            VertexCount = g.Positions.Count,
            TriangleCount = g.Indices.Count / 3,
        };
        // Raylib's own allocator is required here, because UnloadMesh later frees these arrays
        // with its matching free.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(g.Positions.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(g.Normals.Count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(g.TexCoords.Count * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(g.Indices.Count * sizeof(ushort)));
        for (var i = 0; i < g.Positions.Count; i++)
        {
            var p = g.Positions[i];
            var n = g.Normals[i];
            var t = g.TexCoords[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = t.X; mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        for (var i = 0; i < g.Indices.Count; i++) mesh.Indices[i] = g.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            // Clearing each slot afterwards makes a second Dispose skip it instead of freeing
            // twice.
            if (meshes[i].VaoId != 0) Raylib.UnloadMesh(meshes[i]);
            meshes[i] = default;
        }
    }
}
