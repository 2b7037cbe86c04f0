namespace Fistfall.Engine.UI;

/// <summary>
/// A clickable widget. While <see cref="Interactable"/> is off it ignores presses and shows
/// <see cref="DisabledTint"/>, but still sits on top of what is behind it.
/// </summary>
public sealed class UiButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The accept-presses switch.</summary>
    public bool Interactable = true;

    /// <summary>Tinted by the button's state; the image on the same object when left empty.</summary>
    public UiGraphic? TargetGraphic;

    public Color NormalTint = Color.White;
    public Color HoverTint = new(0.92f, 0.92f, 0.92f);
    public Color PressedTint = new(0.7f, 0.7f, 0.7f);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Runs on a click: press and release over the button.</summary>
    public Action? OnClick;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    protected internal override void OnCreated() => TargetGraphic ??= GetComponent<UiImage>();

    protected internal override void OnDisabled()
    {
        IsHovered = IsPressed = false;
        ApplyTint();
    }

    // The switch can be flipped at any time by game code; the tint follows it here.
    protected internal override void OnAfterFrame() => ApplyTint();

    public void OnPointerEnter(PointerEvent e) { IsHovered = true; ApplyTint(); }
    public void OnPointerExit(PointerEvent e) { IsHovered = false; ApplyTint(); }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        IsPressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEvent e)
    {
        IsPressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable) return;
        Click();
    }

    /// <summary>Does what a click does, if the button accepts presses.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }

    private void ApplyTint()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.Tint = !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;
    }
}
