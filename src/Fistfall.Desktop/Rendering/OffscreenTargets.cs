using Fistfall.Engine.Rendering;
using Raylib_cs;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// GL render textures behind the engine's off-screen pictures: one per <see cref="RenderTarget"/>, and one
/// per size asked for by one-off renders (a screenshot key held down asks for the same size every frame).
/// </summary>
public sealed class OffscreenTargets : IDisposable
{
    private readonly Dictionary<RenderTarget, RenderTexture2D> byTarget = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int, int), RenderTexture2D> bySize = new();

    public RenderTexture2D For(RenderTarget target)
    {
        if (!byTarget.TryGetValue(target, out var rt))
        {
            rt = Raylib.LoadRenderTexture(target.Width, target.Height);
            byTarget[target] = rt;
        }
        return rt;
    }

    public bool TryGet(RenderTarget target, out RenderTexture2D texture) => byTarget.TryGetValue(target, out texture);

    public RenderTexture2D OfSize(int width, int height)
    {
        if (!bySize.TryGetValue((width, height), out var rt))
        {
            rt = Raylib.LoadRenderTexture(width, height);
            bySize[(width, height)] = rt;
        }
        return rt;
    }

    public void Dispose()
    {
        foreach (var rt in byTarget.Values) Raylib.UnloadRenderTexture(rt);
        foreach (var rt in bySize.Values) Raylib.UnloadRenderTexture(rt);
        byTarget.Clear();
        bySize.Clear();
    }
}
