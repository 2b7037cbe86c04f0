/*
 * Checks where the painter puts a text's upper-left corner inside a box for the nine alignments.
 */
using System.Numerics;
using Fistfall.Desktop.Ui;
using Fistfall.Engine.UI;

namespace Fistfall.Desktop.Tests.Ui;

public class TextPlacementTests
{
    /// <summary>
    /// The free space is 200-100=100 across and 50-20=30 down; left or upper adds none of it,
    /// centre or middle half, right or lower all, so MiddleCenter gives (10+50, 20+15) = (60, 35).
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 10f, 20f)]
    [InlineData(TextAlign.UpperCenter, 60f, 20f)]
    [InlineData(TextAlign.UpperRight, 110f, 20f)]
    [InlineData(TextAlign.MiddleLeft, 10f, 35f)]
    [InlineData(TextAlign.MiddleCenter, 60f, 35f)]
    [InlineData(TextAlign.MiddleRight, 110f, 35f)]
    [InlineData(TextAlign.LowerLeft, 10f, 50f)]
    [InlineData(TextAlign.LowerCenter, 60f, 50f)]
    [InlineData(TextAlign.LowerRight, 110f, 50f)]
    public void TextSitsInItsBoxByItsAlignment(TextAlign align, float x, float y)
    {
        // A 200×50 box at (10,20) holding text 100×20.
        var p = UiDrawListPainter.TextPosition(align, new Vector2(10, 20), new Vector2(200, 50), new Vector2(100, 20));
        Assert.Equal(new Vector2(x, y), p);
    }
}
