namespace Fistfall.Engine.UI;

/// <summary>How an immediate-mode control looks. Sizes are window pixels. Styles are plain mutable records: a screen keeps its own.</summary>
public sealed class GuiStyle
{
    public float FontSize = 18f;
    public Color TextColor = Color.White;
    public TextAlign Align = TextAlign.UpperLeft;
    public Color Background = Color.Clear;
    public Color HoverBackground = Color.Clear;
    public Color ActiveBackground = Color.Clear;
    /// <summary>Space between the control's edge and its text.</summary>
    public float Padding = 2f;
    /// <summary>When above zero, the control takes this size instead of its text's.</summary>
    public float FixedWidth;
    public float FixedHeight;

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();
}

/// <summary>The default look of each kind of immediate-mode control.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label = new();
    public GuiStyle Button = new()
    {
        Align = TextAlign.MiddleCenter, Padding = 6f,
        Background = new(0.22f, 0.22f, 0.28f, 0.92f),
        HoverBackground = new(0.32f, 0.32f, 0.4f, 0.95f),
        ActiveBackground = new(0.14f, 0.14f, 0.18f, 1f),
    };
    public GuiStyle TextField = new()
    {
        Align = TextAlign.MiddleLeft, Padding = 5f, FixedWidth = 0f,
        Background = new(0.08f, 0.08f, 0.1f, 0.92f),
        HoverBackground = new(0.12f, 0.12f, 0.15f, 0.95f),
        ActiveBackground = new(0.16f, 0.16f, 0.2f, 1f),
    };
    public GuiStyle Slider = new()
    {
        FixedWidth = 160f, FixedHeight = 20f,
        Background = new(0.2f, 0.2f, 0.24f, 0.9f),
        HoverBackground = new(0.85f, 0.85f, 0.9f, 1f),
        ActiveBackground = new(1f, 1f, 1f, 1f),
    };
    public GuiStyle Box = new() { Background = new(0f, 0f, 0f, 0.55f) };
}
