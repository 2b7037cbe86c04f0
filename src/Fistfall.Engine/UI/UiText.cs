namespace Fistfall.Engine.UI;

/// <summary>A line (or lines) of text aligned inside the rectangle. Font size is in canvas units.</summary>
public sealed class UiText : UiGraphic
{
    public string Text = "";
    public float FontSize = 32f;
    public TextAlign Align = TextAlign.MiddleCenter;

    // Labels sit on buttons and panels; they should not steal the pointer from what they label.
    public UiText() => RaycastTarget = false;

    internal override void Emit(List<UiDrawCommand> list, Rect screen, float scale)
    {
        var c = DrawnColor;
        if (c.A <= 0f || string.IsNullOrEmpty(Text)) return;
        list.Add(new UiDrawCommand(UiDrawKind.Text, screen.X, screen.Y, screen.Width, screen.Height, c,
            Text: Text, FontSize: FontSize * scale, Align: Align));
    }
}
