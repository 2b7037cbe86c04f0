/*
 * Turns a list of UI commands into raylib calls, in list order, so later commands cover earlier
 * ones. Images get their GPU texture from the shared cache, and text is measured by the font book,
 * aligned in its box and then drawn. Painting must happen between BeginDrawing and EndDrawing.
 */
using System.Numerics;
using Fistfall.Desktop.Rendering;
using Fistfall.Engine.UI;
using Raylib_cs;

namespace Fistfall.Desktop.Ui;

/// <summary>Draws a frame's UI commands over the scene in painter's order, in window pixels from the top-left.</summary>
public sealed class UiDrawListPainter(FontBook fonts, TextureCache textures)
{
    public void Paint(IReadOnlyList<UiDrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++) Paint(commands[i]);
    }

    public void Paint(in UiDrawCommand c)
    {
        if (c.Color.A <= 0f) return;
        var tint = SceneRenderer.ToRaylib(c.Color);
        switch (c.Kind)
        {
            case UiDrawKind.Rect:
                Raylib.DrawRectangleRec(new Rectangle(c.X, c.Y, c.Width, c.Height), tint);
                break;
            // The guarded case must come first: an image without a texture falls to the next one
            // and becomes a plain tinted rectangle.
            case UiDrawKind.Image when c.Texture != null:
                var tex = textures.Get(c.Texture);
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(c.X, c.Y, c.Width, c.Height), Vector2.Zero, 0f, tint);
                break;
            case UiDrawKind.Image:
                Raylib.DrawRectangleRec(new Rectangle(c.X, c.Y, c.Width, c.Height), tint);
                break;
            case UiDrawKind.Text when !string.IsNullOrEmpty(c.Text):
                DrawText(c, tint);
                break;
        }
    }

    private void DrawText(in UiDrawCommand c, Raylib_cs.Color tint)
    {
        // A size of zero or less means 24.
        var size = c.FontSize > 0f ? c.FontSize : 24f;
        var text = c.Text!;
        var extent = fonts.Measure(text, size);
        var position = TextPosition(c.Align, new Vector2(c.X, c.Y), new Vector2(c.Width, c.Height), extent);
        // Whole pixels: bilinear text between pixels looks smudged.
        position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        // Font, size and spacing match those used in Measure; otherwise the alignment would drift.
        Raylib.DrawTextEx(fonts.FontFor(size), text, position, size, FontBook.Spacing(size), tint);
    }

    /// <summary>Top-left corner of text of size <paramref name="extent"/> placed in a box by its alignment.</summary>
    public static Vector2 TextPosition(TextAlign align, Vector2 boxPosition, Vector2 boxSize, Vector2 extent)
    {
        // Relies on the enum running row by row, three to a row: value 5 gives column 2 and row 1,
        // right and middle. A 60×20 text in a 100×40 box then sits at offset (40, 10). Text wider
        // than its box gets a negative offset and sticks out.
        var column = (int)align % 3; // left, centre, right
        var row = (int)align / 3;    // upper, middle, lower
        var x = column switch { 0 => 0f, 1 => (boxSize.X - extent.X) * 0.5f, _ => boxSize.X - extent.X };
        var y = row switch { 0 => 0f, 1 => (boxSize.Y - extent.Y) * 0.5f, _ => boxSize.Y - extent.Y };
        return boxPosition + new Vector2(x, y);
    }
}
