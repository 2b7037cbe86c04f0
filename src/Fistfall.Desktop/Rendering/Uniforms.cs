using System.Numerics;
using Raylib_cs;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// Uniform uploads for the shader that is enabled. Matrices arrive in System.Numerics' row-vector form;
/// rlgl expects its own column-vector layout, which is the transpose.
/// </summary>
public static unsafe class Uniforms
{
    public static void Set(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>The first <paramref name="count"/> entries of a vec4 array uniform.</summary>
    public static void Set(int location, Vector4[] values, int count)
    {
        if (location < 0 || count <= 0) return;
        fixed (Vector4* p = values) Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec4, count);
    }

    public static void Set(int location, Vector2 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void Set(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int location, Vector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static void Set(int location, Matrix4x4 rowVectorMatrix)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVectorMatrix));
    }

    public static void SetRgb(int location, Fistfall.Engine.Color c) => Set(location, new Vector3(c.R, c.G, c.B));

    public static void SetSampler(int location, int unit)
    {
        if (location >= 0) Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Sampler2D, 1);
    }
}
