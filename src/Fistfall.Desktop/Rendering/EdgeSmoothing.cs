using System.Numerics;
using Raylib_cs;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// Anti-aliasing as one full-screen pass: the scene is drawn into a picture-sized target, then copied to
/// the screen through a shader that blurs only along the edges it finds. A software GL pays for
/// multisampling on every pixel of every pass; this pays once, and mostly on the few edge pixels.
/// </summary>
public sealed class EdgeSmoothing : IDisposable
{
    private readonly Shader shader;
    private RenderTexture2D scene;

    public EdgeSmoothing()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSources.Load("smooth.vert.glsl"), ShaderSources.Load("smooth.frag.glsl"));
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The edge smoothing shader did not compile; see the GL log above.");
    }

    /// <summary>The target the scene is drawn into, remade only when the picture changes size.</summary>
    public RenderTexture2D SceneTarget(int width, int height)
    {
        if (scene.Id != 0 && scene.Texture.Width == width && scene.Texture.Height == height) return scene;
        if (scene.Id != 0) Raylib.UnloadRenderTexture(scene);
        scene = Raylib.LoadRenderTexture(width, height);
        return scene;
    }

    /// <summary>Covers the picture being drawn with the smoothed scene.</summary>
    public void Resolve(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Every pixel is replaced; blending would only add a read per pixel.
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTextureRec(scene.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (scene.Id != 0) Raylib.UnloadRenderTexture(scene);
        scene = default;
        Raylib.UnloadShader(shader);
    }
}
