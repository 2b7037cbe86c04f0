/*
 * Checks how Texture.SetPixel converts and places a colour, and that it refuses coordinates
 * outside the texture.
 */
using Fistfall.Engine.Rendering;

namespace Fistfall.Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>
    /// Pixel (2, 1) starts at byte (1 * 3 + 2) * 4 = 20. Half becomes 127.5 and rounds to 128; 1.4
    /// and -0.2 are clamped to 255 and 0.
    /// </summary>
    [Fact]
    public void SetPixelWritesRoundedClampedBytesInRowOrder()
    {
        var t = new Texture("t", 3, 2);
        t.SetPixel(2, 1, new Color(1.4f, 0.5f, -0.2f, 0.999f));
        // Row 1, column 2: the last pixel of a 3×2 texture.
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, t.Pixels[20..24]);
        Assert.All(t.Pixels[..20], b => Assert.Equal(0, b));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void APixelOutsideTheTextureIsRefused(int x, int y) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture("t", 3, 2).SetPixel(x, y, Color.White));
}
