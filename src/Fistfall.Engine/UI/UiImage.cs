namespace Fistfall.Engine.UI;

/// <summary>A filled rectangle, or a texture stretched over the rectangle, tinted by its colour.</summary>
public sealed class UiImage : UiGraphic
{
    public Rendering.Texture? Texture;

    internal override void Emit(List<UiDrawCommand> list, Rect screen, float scale)
    {
        var c = DrawnColor;
        if (c.A <= 0f || screen.Width <= 0f || screen.Height <= 0f) return;
        list.Add(new UiDrawCommand(Texture == null ? UiDrawKind.Rect : UiDrawKind.Image,
            screen.X, screen.Y, screen.Width, screen.Height, c, Texture));
    }
}
