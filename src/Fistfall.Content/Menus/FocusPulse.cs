using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;

namespace Fistfall.Content.Menus;

/// <summary>The focus frame breathes, on real time, so the eye finds it even on a still screen.</summary>
public sealed class FocusPulse : Component
{
    private readonly List<UiGraphic> parts = new();

    protected override void OnEnabled()
    {
        parts.Clear();
        GetComponentsInChildren(parts);
    }

    protected override void OnFrame()
    {
        var a = 0.7f + 0.3f * MathF.Sin(Time.RealTime * 6f);
        foreach (var p in parts) p.Tint = Color.White.WithAlpha(a);
    }
}
