using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;

namespace Fistfall.Content.Screens;

/// <summary>A black sheet over everything that starts clear; screens fade the picture out with it.</summary>
public static class FadeVeil
{
    public const string Name = "Fade";

    public static ScreenFade Build()
    {
        var veil = new GameObject(Name) { Layer = Layers.UI };
        veil.AddComponent(new Canvas { SortOrder = 25 });
        var sheet = veil.CreateChild("Sheet");
        sheet.Layer = Layers.UI;
        sheet.AddComponent(UiRect.Stretch());
        sheet.AddComponent(new UiImage { Color = Color.Black, RaycastTarget = false });
        return veil.AddComponent(new ScreenFade { FadeInTime = 0f, StartClear = true });
    }
}
