using System.Numerics;

namespace Fistfall.Engine.UI;

/// <summary>
/// An anchored rectangle inside the parent's rectangle (the canvas for a top-level widget), in canvas units
/// with (0, 0) at the top-left. The anchors mark fractions of the parent; equal anchors pin a point,
/// different ones stretch. <see cref="SizeDelta"/> is added to the anchored span; <see cref="AnchoredPosition"/>
/// moves the <see cref="Pivot"/> away from the point the pivot takes in the anchored span.
/// An object under a canvas without one fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Where the last layout put it, in canvas units.</summary>
    public Rect Rect { get; internal set; }

    public static Rect Place(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var spanMin = parent.Min + anchorMin * parent.Size;
        var spanMax = parent.Min + anchorMax * parent.Size;
        var size = spanMax - spanMin + sizeDelta;
        var pivotAt = spanMin + (spanMax - spanMin) * pivot + anchoredPosition;
        var min = pivotAt - size * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    public Rect Place(Rect parent) => Place(parent, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);

    // ---- common shapes, for content code ----

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public static UiRect Stretch(float inset = 0f) => new()
    {
        AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = new(0.5f, 0.5f),
        AnchoredPosition = Vector2.Zero, SizeDelta = new(-2f * inset, -2f * inset),
    };

    /// <summary>A fixed size pinned to a point of the parent (anchor 0..1), its pivot at the same fraction.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size) => new()
    {
        AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size,
    };
}
