/*
 * Paints textures with ProceduralTextures and inspects their bytes, which are stored as four per
 * pixel. Paint turns a kind name from Surfaces into a texture, and the step helpers build on Diff
 * to compare the seam with the inside of the picture. InkIn counts lettering on signs. Colours are
 * fixed so that repeated calls can be checked for returning the same object.
 */
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;

namespace Fistfall.Engine.Tests.Rendering;

/// <summary>The painted surfaces: their sizes, that they wrap without a seam, that each is painted once, and the sign's words.</summary>
public class ProceduralTextureTests
{
    private static readonly Color Red = Color.FromHex("#9c4f3c"), Cream = Color.FromHex("#d8c8b4"), Grey = Color.FromHex("#6b6f76");

    /// <summary>
    /// Rows are the kind, its width and its height. A new kind needs an arm in Paint too, because
    /// an unlisted name falls through to the hazard pattern there.
    /// </summary>
    public static TheoryData<string, int, int> Surfaces() => new()
    {
        { "brick", 128, 64 }, { "tile", 64, 64 }, { "concrete", 128, 128 }, { "wood", 128, 64 }, { "corrugated", 64, 32 }, { "hazard", 64, 64 },
    };

    private static Texture Paint(string kind) => kind switch
    {
        "brick" => ProceduralTextures.Brick(Red, Cream),
        "tile" => ProceduralTextures.Tile(Cream, Grey),
        "concrete" => ProceduralTextures.Concrete(Grey),
        "wood" => ProceduralTextures.Wood(Red),
        "corrugated" => ProceduralTextures.Corrugated(Grey, Red),
        _ => ProceduralTextures.Hazard(Cream, Grey),
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_surface_has_its_size_and_wraps_across_both_edges_as_smoothly_as_inside(string kind, int width, int height)
    {
        var t = Paint(kind);
        Assert.Equal((width, height), (t.Width, t.Height));
        // The fourth byte of each pixel is alpha, so this requires a fully opaque surface.
        Assert.All(Enumerable.Range(0, width * height), i => Assert.Equal(255, t.Pixels[i * 4 + 3]));

        // Across the seam (last column to first, bottom row to top) the picture changes no more than between
        // neighbours inside it: a tiled wall shows no line every repeat.
        Assert.True(ColumnStep(t, width - 1, 0) <= MaxInsideColumnStep(t) + 1f, $"{kind}: a seam between the right and left edges");
        // The seam may exceed the roughest inside step by one byte level on average, which leaves
        // room for rounding. Comparing with the maximum matters for patterns such as brick, whose
        // mortar lines are sharp edges in themselves.
        Assert.True(RowStep(t, height - 1, 0) <= MaxInsideRowStep(t) + 1f, $"{kind}: a seam between the bottom and top edges");
    }

    /// <summary>
    /// Same colours in the same order give the same object; swapping them or turning on glow gives
    /// another. Because callers share the instance, writing pixels into it would change it for all
    /// of them.
    /// </summary>
    [Fact]
    public void Each_texture_is_painted_once_and_shared_after_that()
    {
        var a = ProceduralTextures.Brick(Red, Cream);
        Assert.Same(a, ProceduralTextures.Brick(Red, Cream));
        Assert.NotSame(a, ProceduralTextures.Brick(Cream, Red));
        Assert.Same(ProceduralTextures.Sign("DINER", Grey, Cream, Red), ProceduralTextures.Sign("DINER", Grey, Cream, Red));
        Assert.NotSame(ProceduralTextures.Sign("DINER", Grey, Cream, Red), ProceduralTextures.Sign("DINER", Grey, Cream, Red, glow: true));
    }

    [Fact]
    public void A_sign_grows_with_its_words_and_carries_the_letters_in_ink()
    {
        // The last colour passed to the signs equals the ground, so white pixels can come from the
        // letters alone and InkIn counts nothing else.
        var ink = Color.White;
        var ground = Color.Black;
        var short1 = ProceduralTextures.Sign("BAR", ground, ink, ground);
        var long1 = ProceduralTextures.Sign("BARBER SHOP", ground, ink, ground);
        Assert.Equal(short1.Height, long1.Height);
        // Eleven characters against three is a ratio of about 3.7, so a factor of 3 leaves room
        // for margins that do not grow with the text.
        Assert.True(long1.Width > short1.Width * 3);
        Assert.True(ProceduralTextures.Aspect(long1) > ProceduralTextures.Aspect(short1));

        // "I" is a full-height stroke down its middle; a space and an unknown letter leave the board bare.
        var i = ProceduralTextures.Sign("I", ground, ink, ground);
        Assert.True(InkIn(i) > 10);
        Assert.Equal(0, InkIn(ProceduralTextures.Sign(" ", ground, ink, ground)));
        Assert.Equal(0, InkIn(ProceduralTextures.Sign("~", ground, ink, ground)));
        // Equal ink for upper and lower case shows that small letters are drawn with the capital
        // shapes rather than treated as unknown.
        Assert.Equal(InkIn(ProceduralTextures.Sign("AB", ground, ink, ground)), InkIn(ProceduralTextures.Sign("ab", ground, ink, ground)));
    }

    /// <summary>
    /// Looks at the red byte alone, which is enough for white ink on black. It would miscount with
    /// a ground or ink of another colour.
    /// </summary>
    private static int InkIn(Texture t)
    {
        var n = 0;
        for (var p = 0; p < t.Width * t.Height; p++) if (t.Pixels[p * 4] == 255) n++;
        return n;
    }

    /// <summary>
    /// Averages the absolute difference of red, green and blue, on a scale of 0 to 255, and ignores
    /// alpha. Pixels (10, 20, 30) and (13, 20, 36) differ by (3 + 0 + 6) / 3 = 3.
    /// </summary>
    private static float Diff(Texture t, int x0, int y0, int x1, int y1)
    {
        int a = (y0 * t.Width + x0) * 4, b = (y1 * t.Width + x1) * 4;
        return (MathF.Abs(t.Pixels[a] - t.Pixels[b]) + MathF.Abs(t.Pixels[a + 1] - t.Pixels[b + 1]) + MathF.Abs(t.Pixels[a + 2] - t.Pixels[b + 2])) / 3f;
    }

    /// <summary>Mean change from column <paramref name="a"/> to column <paramref name="b"/>, over every row.</summary>
    private static float ColumnStep(Texture t, int a, int b) => Enumerable.Range(0, t.Height).Average(y => Diff(t, a, y, b, y));

    /// <summary>
    /// Does for two rows what ColumnStep does for two columns: the mean over each x.
    /// </summary>
    private static float RowStep(Texture t, int a, int b) => Enumerable.Range(0, t.Width).Average(x => Diff(t, x, a, x, b));

    /// <summary>
    /// Stops at the pair of the last two columns. The wrapping pair is left out, since it is the
    /// one being judged.
    /// </summary>
    private static float MaxInsideColumnStep(Texture t) => Enumerable.Range(0, t.Width - 1).Max(x => ColumnStep(t, x, x + 1));

    private static float MaxInsideRowStep(Texture t) => Enumerable.Range(0, t.Height - 1).Max(y => RowStep(t, y, y + 1));
}
