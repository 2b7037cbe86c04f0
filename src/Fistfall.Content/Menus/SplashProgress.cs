using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Content.Menus;

/// <summary>The splash's thin bar: how much of the sounds and portraits is made.</summary>
public sealed class SplashProgress : Component
{
    public UiRect? fill;

    protected override void OnFrame()
    {
        if (fill == null) return;
        var portraits = 0;
        for (var n = 1; n <= FighterLooks.All.Count; n++) if (FighterPortraits.IsRendered(n)) portraits++;
        var shot = World.RenderDevice == null ? 1f : portraits / (float)FighterLooks.All.Count;
        fill.AnchorMax = new System.Numerics.Vector2(0.7f * ContentWarmup.Progress + 0.3f * shot, 1f);
    }
}
