/*
 * Keeps one GPU texture per engine texture object, matched by reference, so separate objects with
 * equal contents get separate copies. Get creates, refreshes or simply returns the copy, and
 * Dispose unloads them, which needs the GL context still open.
 */
using Fistfall.Engine.Rendering;
using Raylib_cs;

namespace Fistfall.Desktop.Rendering;

/// <summary>GPU copies of the engine's textures, uploaded on first use and again whenever a texture's Version moves.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, (Texture2D Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var e))
        {
            if (e.Version == texture.Version) return e.Gpu;
            // Rewrites the existing GPU texture in place, so the new pixels must fill the size it
            // was created with.
            fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(e.Gpu, p);
            uploaded[texture] = (e.Gpu, texture.Version);
            return e.Gpu;
        }
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        // Storing the version lets the next Get skip the upload.
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (_, e) in uploaded) Raylib.UnloadTexture(e.Gpu);
        uploaded.Clear();
    }
}
