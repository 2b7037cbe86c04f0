using Raylib_cs;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// The lit surface shader: every renderer and particle goes through it. The textured kind is a program of
/// its own, so that the many untextured surfaces do not carry texture coordinates to every pixel.
/// </summary>
public sealed class LitShader : IDisposable
{
    public readonly Shader Shader;
    public readonly int ViewProjection, ShadowViewProjection;
    public readonly int Texture0;
    public readonly int LightDirection, LightColor, Ambient, CameraPosition, Rim;
    public readonly int FogColor, FogRange;
    public readonly int ShadowMap, ShadowEnabled, ShadowStrength;
    public readonly int PointPlace, PointColor, TileSize;

    /// <param name="pointLights">The most point lights a pixel is lit by; the arrays in the shader are this long.</param>
    public LitShader(int pointLights, bool textured = false)
    {
        var define = $"#define MAX_POINT_LIGHTS {Math.Max(1, pointLights)}\n" + (textured ? "#define TEXTURED\n" : "");
        Shader = Raylib.LoadShaderFromMemory(WithDefine(ShaderSources.Load("lit.vert.glsl"), define), WithDefine(ShaderSources.Load("lit.frag.glsl"), define));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile; see the GL log above.");
        int L(string name) => Raylib.GetShaderLocation(Shader, name);
        ViewProjection = L("uViewProjection"); ShadowViewProjection = L("uShadowViewProjection");
        Texture0 = L("texture0");
        LightDirection = L("uLightDirection"); LightColor = L("uLightColor"); Ambient = L("uAmbient"); CameraPosition = L("uCameraPosition"); Rim = L("uRim");
        FogColor = L("uFogColor"); FogRange = L("uFogRange");
        ShadowMap = L("uShadowMap"); ShadowEnabled = L("uShadowEnabled"); ShadowStrength = L("uShadowStrength");
        PointPlace = L("uPointPlace"); PointColor = L("uPointColor"); TileSize = L("uTileSize");
    }

    /// <summary>Puts <paramref name="define"/> right after the version line, where GLSL wants it.</summary>
    public static string WithDefine(string source, string define)
    {
        if (define.Length == 0) return source;
        var end = source.IndexOf('\n');
        return end < 0 ? source + "\n" + define : source[..(end + 1)] + define + source[(end + 1)..];
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>Depth only, for the sun's shadow map.</summary>
public sealed class DepthShader : IDisposable
{
    public readonly Shader Shader;
    public readonly int LightViewProjection;

    public DepthShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.Load("depth.vert.glsl"), ShaderSources.Load("depth.frag.glsl"));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The shadow depth shader did not compile; see the GL log above.");
        LightViewProjection = Raylib.GetShaderLocation(Shader, "uLightViewProjection");
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>The sky gradient and its clouds, drawn as a grid over the whole picture behind everything.</summary>
public sealed class SkyShader : IDisposable
{
    public readonly Shader Shader;
    public readonly int CameraRight, CameraUp, CameraForward, TanHalfFov;
    public readonly int TopColor, HorizonColor, BottomColor, Rotation, Clouds;

    public SkyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.Load("sky.vert.glsl"), ShaderSources.Load("sky.frag.glsl"));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The sky shader did not compile; see the GL log above.");
        int L(string name) => Raylib.GetShaderLocation(Shader, name);
        CameraRight = L("uCameraRight"); CameraUp = L("uCameraUp"); CameraForward = L("uCameraForward"); TanHalfFov = L("uTanHalfFov");
        TopColor = L("uTopColor"); HorizonColor = L("uHorizonColor"); BottomColor = L("uBottomColor"); Rotation = L("uRotation"); Clouds = L("uClouds");
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
