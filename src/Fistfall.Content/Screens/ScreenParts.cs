using System.Numerics;
using Fistfall.Content.Menus;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus.Navigation;

namespace Fistfall.Content.Screens;

/// <summary>The pieces the level's screens are built from: a screen canvas, children, words, panel buttons with their focus mark.</summary>
public static class ScreenParts
{
    public static readonly Color PanelBack = new(0.07f, 0.07f, 0.1f, 0.92f);
    public static readonly Color ButtonFace = Color.FromHex("#2b2f3a");
    public static readonly Color FocusMark = Color.FromHex("#ffd23f");

    /// <summary>A screen of its own, drawn at <paramref name="sortOrder"/>.</summary>
    public static GameObject Screen(string name, int sortOrder) => MenuWidgets.Canvas(name, sortOrder);

    /// <summary>A child of <paramref name="parent"/> on the UI layer, placed by <paramref name="rect"/>.</summary>
    public static GameObject Child(GameObject parent, string name, UiRect rect) => MenuWidgets.Node(parent, name, rect);

    public static UiText Words(GameObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAlign align = TextAlign.MiddleCenter) =>
        Child(parent, name, UiRect.At(anchor, position, box)).AddComponent(new UiText { Text = text, FontSize = size, Color = color, Align = align });

    /// <summary>A darkened sheet over the whole picture that takes every pointer, so nothing beneath can be pressed.</summary>
    public static void Veil(GameObject screen, Color color) =>
        Child(screen, "Veil", UiRect.Stretch()).AddComponent(new UiImage { Color = color });

    /// <summary>A button that calls the level's handler <paramref name="handler"/>, with the mark shown while it holds the focus.</summary>
    public static GameObject Button(GameObject parent, string name, string label, string handler, Color face, Vector2 anchor, Vector2 position, Vector2 size, bool withFocus = true)
    {
        var go = Child(parent, name, UiRect.At(anchor, position, size));
        go.AddComponent(new UiImage { Color = face });
        go.AddComponent(new UiButton { HoverTint = new Color(1.25f, 1.25f, 1.25f) });
        go.AddComponent(new PanelButton { handler = handler });
        var text = Child(go, "Label", UiRect.Stretch());
        text.AddComponent(new UiText { Text = label, FontSize = 30f, Color = Color.White });
        if (!withFocus) return go;
        // The focus: a bright bar under the button and a frame round it, plain at a glance across the room.
        var focus = Child(go, ScreenFocus.MarkName, UiRect.Stretch(-5f));
        focus.SetActive(false);
        Child(focus, "Top", new UiRect { AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f), SizeDelta = new Vector2(0f, 4f) })
            .AddComponent(new UiImage { Color = FocusMark, RaycastTarget = false });
        Child(focus, "Bottom", new UiRect { AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(1f, 1f), Pivot = new Vector2(0.5f, 1f), SizeDelta = new Vector2(0f, 8f) })
            .AddComponent(new UiImage { Color = FocusMark, RaycastTarget = false });
        Child(focus, "Left", new UiRect { AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 0.5f), SizeDelta = new Vector2(4f, 0f) })
            .AddComponent(new UiImage { Color = FocusMark, RaycastTarget = false });
        Child(focus, "Right", new UiRect { AnchorMin = new Vector2(1f, 0f), AnchorMax = new Vector2(1f, 1f), Pivot = new Vector2(1f, 0.5f), SizeDelta = new Vector2(4f, 0f) })
            .AddComponent(new UiImage { Color = FocusMark, RaycastTarget = false });
        return go;
    }

    /// <summary>A row of buttons centred at <paramref name="y"/> below the middle of <paramref name="panel"/>.</summary>
    public static void ButtonRow(GameObject panel, float y, params (string Name, string Label, string Handler, Color Face)[] buttons)
    {
        var size = new Vector2(200f, 68f);
        const float gap = 24f;
        var width = buttons.Length * size.X + (buttons.Length - 1) * gap;
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = -width / 2f + size.X / 2f + i * (size.X + gap);
            var (name, label, handler, face) = buttons[i];
            Button(panel, name, label, handler, face, new Vector2(0.5f, 0.5f), new Vector2(x, y), size);
        }
    }
}
