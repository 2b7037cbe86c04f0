/*
 * Checks how WindowPlacement.For joins the saved display settings with one run's command line.
 * OptionsParser first turns the text into launch options; a size or mode given there wins, the
 * saved values fill in the rest, and two flags in the result tell which of them came from the
 * command line.
 */
using Fistfall.Desktop.CommandLine;
using Fistfall.Desktop.Window;
using Fistfall.Game.Options;

namespace Fistfall.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// VSync and the size differ from what the last test expects without saved settings, so a
    /// default that slipped in would show.
    /// </summary>
    private static readonly DisplayOptions Saved = new() { Mode = WindowMode.Fullscreen, Width = 1920, Height = 1080, X = 50, Y = 60, VSync = false };

    [Theory]
    [InlineData("", WindowMode.Fullscreen, 1920, 1080, false, false)]
    [InlineData("--size 800x600", WindowMode.Fullscreen, 800, 600, true, false)]
    [InlineData("--windowed", WindowMode.Windowed, 1920, 1080, false, true)]
    [InlineData("--fullscreen", WindowMode.Borderless, 1920, 1080, false, true)]
    public void The_saved_display_opens_the_window_and_the_command_line_decides_this_run_over_it(
        string commandLine, WindowMode mode, int width, int height, bool sizeFromLine, bool modeFromLine)
    {
        var launch = OptionsParser.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Options!;

        var placement = WindowPlacement.For(launch, Saved);

        // Position and VSync must come through unchanged in each row, whatever the flags override.
        Assert.Equal((mode, width, height, (int?)50, (int?)60, false), (placement.Mode, placement.Width, placement.Height, placement.X, placement.Y, placement.VSync));
        Assert.Equal((sizeFromLine, modeFromLine), (placement.SizeFromCommandLine, placement.ModeFromCommandLine));
    }

    [Fact]
    public void Without_saved_settings_the_window_opens_as_it_always_did()
    {
        var placement = WindowPlacement.For(new LaunchOptions(), new DisplayOptions());
        Assert.Equal((WindowMode.Windowed, 1280, 720, true), (placement.Mode, placement.Width, placement.Height, placement.VSync));
    }
}
