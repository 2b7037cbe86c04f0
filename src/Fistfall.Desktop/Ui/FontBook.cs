using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Raylib_cs;

namespace Fistfall.Desktop.Ui;

/// <summary>
/// The UI's typeface: a bold TTF from the system, rasterised at a few sizes on demand so big titles stay
/// sharp and small labels stay crisp; raylib's built-in font when no TTF is found. Also measures text for layout.
/// </summary>
public sealed class FontBook : ITextMeasurer, IDisposable
{
    private static readonly int[] Sizes = [14, 18, 24, 32, 40, 48, 64, 80, 96, 128];

    /// <summary>Bold faces in order of preference, per platform.</summary>
    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    private readonly Font?[] loaded = new Font?[Sizes.Length];
    private readonly int[] codepoints;

    public FontBook(Log log, string? path = null)
    {
        Path = path ?? Array.Find(Candidates, File.Exists);
        // Latin-1 covers the names and punctuation the game shows.
        codepoints = new int[256 - 32];
        for (var i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        if (Path == null) log.Write("No bold TTF font found on this system; the UI uses the built-in pixel font.");
        else if (!Raylib.IsFontValid(FontFor(32))) { log.Write($"The font {Path} could not be loaded; the UI uses the built-in pixel font."); Path = null; }
        else log.Write($"UI font: {Path}");
    }

    /// <summary>The TTF in use, or null for the built-in font.</summary>
    public string? Path { get; private set; }

    public static float Spacing(float fontSize) => fontSize * 0.02f;

    /// <summary>The loaded size that draws <paramref name="fontSize"/> best: the next one up, scaled down a little.</summary>
    public Font FontFor(float fontSize)
    {
        if (Path == null) return Raylib.GetFontDefault();
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < fontSize) i++;
        if (loaded[i] is { } f) return f;
        var font = Raylib.LoadFontEx(Path, Sizes[i], codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded[i] = font;
        return font;
    }

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return new Vector2(0f, fontSize);
        return Raylib.MeasureTextEx(FontFor(fontSize), text, fontSize, Spacing(fontSize));
    }

    public void Dispose()
    {
        for (var i = 0; i < loaded.Length; i++)
        {
            if (loaded[i] is { } f) Raylib.UnloadFont(f);
            loaded[i] = null;
        }
    }
}
