using System.Numerics;
using System.Runtime.InteropServices;
using Fistfall.Engine.Rendering;
using Raylib_cs;
using EColor = Fistfall.Engine.Color;

namespace Fistfall.Desktop.Rendering;

/// <summary>What each drawn copy of a mesh carries: its model matrix, colour, emission and whether it is lit.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    /// <summary>System.Numerics row-vector layout, which read as columns is what GL wants.</summary>
    public Matrix4x4 Model;
    public Vector4 Color;
    /// <summary>Emission in xyz; w is 1 for unlit.</summary>
    public Vector4 EmissionAndUnlit;

    public InstanceData(in Matrix4x4 model, EColor color, EColor emission, bool unlit)
    {
        Model = model;
        Color = color.ToVector4();
        EmissionAndUnlit = new Vector4(emission.R, emission.G, emission.B, unlit ? 1f : 0f);
    }
}

/// <summary>
/// Copies of the primitives gathered for one pass and drawn with one instanced call per shape: a software GL
/// pays dearly per draw call, a little per copy. Buffers grow as needed and are kept between frames.
/// </summary>
public sealed unsafe class InstanceBatch : IDisposable
{
    // Per-instance attribute locations; the shaders declare the same with layout qualifiers.
    public const uint ModelLocation = 4;   // 4..7, one column each
    public const uint ColorLocation = 8;
    public const uint EmissionLocation = 9;

    private static readonly int Stride = sizeof(InstanceData);
    private readonly PrimitiveShape[] shapes = Enum.GetValues<PrimitiveShape>();
    private readonly InstanceData[][] data;
    private readonly int[] counts;
    private readonly uint[] buffers;
    private readonly int[] capacities;

    public InstanceBatch()
    {
        data = new InstanceData[shapes.Length][];
        counts = new int[shapes.Length];
        buffers = new uint[shapes.Length];
        capacities = new int[shapes.Length];
        for (var i = 0; i < shapes.Length; i++) data[i] = new InstanceData[64];
    }

    public int Count(PrimitiveShape shape) => counts[(int)shape];

    public void Clear() => Array.Clear(counts);

    public void Add(PrimitiveShape shape, in InstanceData instance)
    {
        var s = (int)shape;
        if (counts[s] == data[s].Length) Array.Resize(ref data[s], data[s].Length * 2);
        data[s][counts[s]++] = instance;
    }

    /// <summary>Uploads and draws every shape's copies with the shader that is enabled, telling <paramref name="pacer"/> what was sent.</summary>
    public void Draw(PrimitiveMeshes meshes, ReadOnlySpan<PrimitiveShape> order, SubmissionPacer? pacer = null)
    {
        foreach (var shape in order)
        {
            var s = (int)shape;
            var n = counts[s];
            if (n == 0) continue;
            Upload(s, n);
            ref readonly var mesh = ref meshes[shape];
            Rlgl.EnableVertexArray(mesh.VaoId);
            Rlgl.EnableVertexBuffer(buffers[s]);
            for (uint c = 0; c < 4; c++)
            {
                Rlgl.SetVertexAttribute(ModelLocation + c, 4, Rlgl.FLOAT, false, Stride, (int)(c * 16));
                Rlgl.EnableVertexAttribute(ModelLocation + c);
                Rlgl.SetVertexAttributeDivisor(ModelLocation + c, 1);
            }
            Rlgl.SetVertexAttribute(ColorLocation, 4, Rlgl.FLOAT, false, Stride, 64);
            Rlgl.EnableVertexAttribute(ColorLocation);
            Rlgl.SetVertexAttributeDivisor(ColorLocation, 1);
            Rlgl.SetVertexAttribute(EmissionLocation, 4, Rlgl.FLOAT, false, Stride, 80);
            Rlgl.EnableVertexAttribute(EmissionLocation);
            Rlgl.SetVertexAttributeDivisor(EmissionLocation, 1);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, n);
            pacer?.Drew(mesh.TriangleCount * n);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private void Upload(int s, int n)
    {
        fixed (InstanceData* p = data[s])
        {
            if (buffers[s] == 0 || capacities[s] < n)
            {
                if (buffers[s] != 0) Rlgl.UnloadVertexBuffer(buffers[s]);
                capacities[s] = data[s].Length;
                buffers[s] = Rlgl.LoadVertexBuffer(p, capacities[s] * Stride, true);
                return;
            }
            Rlgl.UpdateVertexBuffer(buffers[s], p, n * Stride, 0);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < buffers.Length; i++)
        {
            if (buffers[i] != 0) Rlgl.UnloadVertexBuffer(buffers[i]);
            buffers[i] = 0;
        }
    }
}
