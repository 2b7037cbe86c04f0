using Raylib_cs;

namespace Fistfall.Desktop.Rendering;

/// <summary>A square depth texture the sun's view is drawn into, read by the lit shader.</summary>
public sealed class ShadowMap : IDisposable
{
    public ShadowMap(int size)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        // The comparison is set through the system GL; without it the map would read as plain depth.
        Ready = Rlgl.FramebufferComplete(Framebuffer) && NativeGl.Available;
        Rlgl.DisableFramebuffer();
        // Taps outside the map must read "far", so the edge of the shadowed square never casts a shadow.
        Rlgl.TextureParameters(DepthTexture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(DepthTexture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        // Read as a shadow sampler: each lookup tests the four texels around the point against the
        // point's own depth and blends the answers, which softens the edge at the cost of one read.
        Rlgl.TextureParameters(DepthTexture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(DepthTexture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.EnableTexture(DepthTexture);
        NativeGl.TexParameter(NativeGl.TextureCompareMode, NativeGl.CompareRefToTexture);
        NativeGl.TexParameter(NativeGl.TextureCompareFunc, NativeGl.LessOrEqual);
        Rlgl.DisableTexture();
    }

    public int Size { get; }
    public uint Framebuffer { get; }
    public uint DepthTexture { get; }

    /// <summary>False when the GL refused the depth-only framebuffer or its comparison; the renderer then draws without shadows.</summary>
    public bool Ready { get; }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
    }
}
