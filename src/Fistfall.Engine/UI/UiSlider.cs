namespace Fistfall.Engine.UI;

/// <summary>
/// A left-to-right bar showing <see cref="Value"/> 0..1 by stretching <see cref="Fill"/> across the slider.
/// With <see cref="Interactable"/> on, pressing or dragging on it sets the value.
/// </summary>
public sealed class UiSlider : Component, IPointerDownHandler, IDragHandler
{
    private float current;

    /// <summary>The fill's rectangle; its right anchor follows the value. Usually a child of the slider.</summary>
    public UiRect? Fill;

    public bool Interactable = true;

    public Action<float>? OnValueChanged;

    public float Value
    {
        get => current;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var changed = v != current;
            current = v;
            if (Fill != null)
            {
                Fill.AnchorMin = Fill.AnchorMin with { X = 0f };
                Fill.AnchorMax = Fill.AnchorMax with { X = v };
            }
            if (changed) OnValueChanged?.Invoke(v);
        }
    }

    protected internal override void OnCreated() => Value = current;

    public void OnPointerDown(PointerEvent e) => FollowPointer(e);
    public void OnDrag(PointerEvent e) => FollowPointer(e);

    private void FollowPointer(PointerEvent e)
    {
        if (!Interactable) return;
        var r = GetComponent<UiRect>()?.Rect ?? default;
        if (r.Width <= 0f) return;
        Value = (e.Position.X - r.X) / r.Width;
    }
}
