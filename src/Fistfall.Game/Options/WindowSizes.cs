namespace Fistfall.Game.Options;

/// <summary>
/// The window sizes the display page offers, pixels, smallest first: the program registers those its monitor can
/// show as the resource "WindowSizes"; without a monitor (headless, tests) <see cref="Common"/> stands in.
/// </summary>
public sealed record WindowSizes(IReadOnlyList<(int Width, int Height)> Sizes)
{
    public const string ResourceName = "WindowSizes";

    /// <summary>The usual sizes of desktop monitors, 16:9 and a few others, smallest first.</summary>
    public static readonly (int Width, int Height)[] Usual =
    [
        (1024, 576), (1280, 720), (1280, 800), (1366, 768), (1440, 900), (1600, 900), (1680, 1050),
        (1920, 1080), (1920, 1200), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    /// <summary>The sizes offered where no monitor is known.</summary>
    public static readonly WindowSizes Common = new([(1280, 720), (1600, 900), (1920, 1080)]);

    /// <summary>The usual sizes that fit a monitor of <paramref name="width"/> × <paramref name="height"/>, and the monitor's own.</summary>
    public static WindowSizes ForMonitor(int width, int height)
    {
        var sizes = Usual.Where(s => s.Width <= width && s.Height <= height).ToList();
        if (!sizes.Contains((width, height))) sizes.Add((width, height));
        sizes.Sort();
        return new WindowSizes(sizes);
    }
}
