using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;

namespace Fistfall.Content.Menus;

/// <summary>
/// The menus' widgets, built one way everywhere: bold labels with a drop shadow, chunky buttons with a
/// darker base under their face, dark panels, the gold focus frame and the padlock that means "for sale".
/// </summary>
public static class MenuWidgets
{
    public static readonly Color Gold = Color.FromHex("#ffd23f");
    public static readonly Color Red = Color.FromHex("#d7262e");
    public static readonly Color Steel = Color.FromHex("#2b3445");
    public static readonly Color Ink = Color.FromHex("#0b0d13");
    public static readonly Color PanelColor = new(0.05f, 0.06f, 0.09f, 0.86f);
    public static readonly Color Veil = new(0.02f, 0.02f, 0.04f, 0.78f);
    public static readonly Color TextColor = Color.FromHex("#f5f1e8");
    public static readonly Color Dim = Color.FromHex("#9aa3b5");
    public static readonly Color Green = Color.FromHex("#2fb35a");

    /// <summary>A root canvas object on the UI layer.</summary>
    public static GameObject Canvas(string name, int sortOrder)
    {
        var root = new GameObject(name) { Layer = Layers.UI };
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        return root;
    }

    /// <summary>A child that fills its parent: a panel the menus switch on and off.</summary>
    public static GameObject Group(GameObject parent, string name)
    {
        var go = Node(parent, name, UiRect.Stretch());
        return go;
    }

    public static GameObject Node(GameObject parent, string name, UiRect rect)
    {
        var go = parent.CreateChild(name);
        go.Layer = Layers.UI;
        go.AddComponent(rect);
        return go;
    }

    /// <summary>A rectangle of <paramref name="color"/> that lets pointers through unless <paramref name="blocks"/>.</summary>
    public static UiImage Image(GameObject parent, string name, UiRect rect, Color color, bool blocks = false, Texture? texture = null) =>
        Node(parent, name, rect).AddComponent(new UiImage { Color = color, RaycastTarget = blocks, Texture = texture });

    /// <summary>A text with a dark shadow under it, so it reads over a lit street.</summary>
    public static UiText Label(GameObject parent, string name, string text, UiRect rect, float size, Color color, TextAlign align = TextAlign.MiddleCenter, float shadow = 3f)
    {
        var go = Node(parent, name, rect);
        UiText? back = null;
        if (shadow > 0f)
            back = Node(go, "Shadow", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(shadow, shadow), SizeDelta = Vector2.Zero })
                .AddComponent(new UiText { Text = text, FontSize = size, Color = new Color(0f, 0f, 0f, 0.7f), Align = align });
        var face = Node(go, "Text", UiRect.Stretch()).AddComponent(new UiText { Text = text, FontSize = size, Color = color, Align = align });
        if (back != null) go.AddComponent(new ShadowedText { Source = face, Shadow = back });
        return face;
    }

    /// <summary>A chunky button: a dark base 5 units under a coloured face, its caption in bold; clicks run <paramref name="onClick"/>.</summary>
    public static UiButton Button(GameObject parent, string name, string caption, UiRect rect, Color face, Action onClick, float fontSize = 34f, Color? textColor = null)
    {
        var go = Node(parent, name, rect);
        go.AddComponent(new UiImage { Color = face * new Color(0.45f, 0.45f, 0.5f, 1f) });
        var top = Node(go, "Face", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(0f, -2.5f), SizeDelta = new Vector2(0f, -5f) });
        var faceImage = top.AddComponent(new UiImage { Color = face, RaycastTarget = false });
        Label(top, "Caption", caption, UiRect.Stretch(4f), fontSize, textColor ?? TextColor, shadow: 2f);
        return go.AddComponent(new UiButton { TargetGraphic = faceImage, OnClick = onClick, HoverTint = new Color(1.15f, 1.15f, 1.15f), DisabledTint = new Color(0.45f, 0.45f, 0.5f, 1f) });
    }

    /// <summary>The gold frame a <see cref="Game.Menus.Navigation.ScreenFocus"/> moves over the focused button; add it last so it draws on top.</summary>
    public static GameObject FocusFrame(GameObject panel)
    {
        var frame = Node(panel, "Focus", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero });
        const float t = 5f;
        Image(frame, "Top", new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 0f), Pivot = new(0.5f, 0f), SizeDelta = new(0f, t) }, Gold);
        Image(frame, "Bottom", new UiRect { AnchorMin = new(0f, 1f), AnchorMax = new(1f, 1f), Pivot = new(0.5f, 1f), SizeDelta = new(0f, t) }, Gold);
        Image(frame, "Left", new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(0f, 1f), Pivot = new(0f, 0.5f), SizeDelta = new(t, 0f) }, Gold);
        Image(frame, "Right", new UiRect { AnchorMin = new(1f, 0f), AnchorMax = new(1f, 1f), Pivot = new(1f, 0.5f), SizeDelta = new(t, 0f) }, Gold);
        frame.AddComponent(new FocusPulse());
        frame.SetActive(false);
        return frame;
    }

    /// <summary>A padlock drawn from blocks, <paramref name="size"/> units wide: the one sign for "not yet yours" in every menu.</summary>
    public static GameObject Padlock(GameObject parent, string name, UiRect rect, Color backing)
    {
        var go = Node(parent, name, rect);
        var metal = Color.FromHex("#c9ced8");
        // Shackle: a metal arch with the backing colour cut out of its middle.
        Image(go, "Shackle", new UiRect { AnchorMin = new(0.2f, 0f), AnchorMax = new(0.8f, 0.5f), SizeDelta = Vector2.Zero }, metal);
        Image(go, "Hole", new UiRect { AnchorMin = new(0.35f, 0.15f), AnchorMax = new(0.65f, 0.5f), SizeDelta = Vector2.Zero }, backing);
        Image(go, "Body", new UiRect { AnchorMin = new(0f, 0.42f), AnchorMax = new(1f, 1f), SizeDelta = Vector2.Zero }, metal);
        Image(go, "Keyhole", new UiRect { AnchorMin = new(0.44f, 0.58f), AnchorMax = new(0.56f, 0.84f), SizeDelta = Vector2.Zero }, Ink);
        return go;
    }

    /// <summary>
    /// A confirmation over the screen: a veil that keeps the pointer off what is behind, a dark box with a red
    /// edge, a gold question and one line under it. The caller adds the two answers at y = 78 around the centre.
    /// </summary>
    public static GameObject Dialog(GameObject parent, string name, string title, string line) => Dialog(parent, name, title, line, out _, out _);

    /// <summary>The same confirmation, handing back its question and line for a screen that words them as it opens.</summary>
    public static GameObject Dialog(GameObject parent, string name, string title, string line, out UiText titleText, out UiText lineText)
    {
        var panel = Group(parent, name);
        Image(panel, "Veil", UiRect.Stretch(), Veil, blocks: true);
        Image(panel, "Dialog", Centred(0f, 0f, 680f, 320f), PanelColor);
        Image(panel, "Dialog edge", Centred(0f, -157f, 680f, 6f), Red);
        titleText = Label(panel, "Title", title, Centred(0f, -86f, 640f, 64f), 50f, Gold);
        lineText = Label(panel, "Line", line, Centred(0f, -24f, 640f, 34f), 22f, TextColor);
        return panel;
    }

    /// <summary>A track with a fill growing from its left edge; the fill's right anchor (0 … 1) is the value shown.</summary>
    public static UiRect Bar(GameObject parent, string name, UiRect rect, Color track, Color fill, float value = 0f)
    {
        var trackObject = Image(parent, name, rect, track).GameObject;
        var fillObject = Node(trackObject, "Fill", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(value, 1f), Pivot = Vector2.Zero, SizeDelta = Vector2.Zero });
        fillObject.AddComponent(new UiImage { Color = fill, RaycastTarget = false });
        return fillObject.GetComponent<UiRect>()!;
    }

    /// <summary>A fixed-size rectangle placed by its top-left corner from the parent's top-left.</summary>
    public static UiRect TopLeft(float x, float y, float w, float h) => UiRect.At(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    /// <summary>A fixed-size rectangle placed by its centre from the parent's centre.</summary>
    public static UiRect Centred(float x, float y, float w, float h) => UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h));

    /// <summary>A fixed-size rectangle pinned to the parent point <paramref name="anchor"/>.</summary>
    public static UiRect Pinned(Vector2 anchor, float x, float y, float w, float h) => UiRect.At(anchor, new Vector2(x, y), new Vector2(w, h));

    /// <summary>The click every menu button makes, before what it does.</summary>
    public static Action Clicking(Action action) => () => { MenuClick.Play(); action(); };
}
