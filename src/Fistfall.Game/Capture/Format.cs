namespace Fistfall.Game.Capture;

/// <summary>What a screenshot is written as; the file extension is the name in lower case.</summary>
public enum Format
{
    /// <summary>The bare pixels: width × height × 3 bytes of RGB, top row first, no header.</summary>
    RAW = 0,
    JPG = 1,
    PNG = 2,
    /// <summary>A binary portable pixmap (P6, maxval 255), top row first.</summary>
    PPM = 3,
}
