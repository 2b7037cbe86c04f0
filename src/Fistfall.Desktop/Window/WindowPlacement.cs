using Fistfall.Desktop.CommandLine;
using Fistfall.Game.Options;

namespace Fistfall.Desktop.Window;

/// <summary>
/// How the window opens: the player's saved display settings, with what the command line says for this run on top
/// (--size, --windowed, --fullscreen). <see cref="SizeFromCommandLine"/> and <see cref="ModeFromCommandLine"/> say
/// which parts the run decided, so that they are not saved over the player's own at exit.
/// </summary>
public sealed record WindowPlacement(WindowMode Mode, int Width, int Height, int? X, int? Y, bool VSync)
{
    /// <summary>The size is this run's, from --size: not saved over the player's at exit.</summary>
    public bool SizeFromCommandLine { get; init; }
    /// <summary>The mode is this run's, from --windowed or --fullscreen: not saved over the player's at exit.</summary>
    public bool ModeFromCommandLine { get; init; }

    /// <summary>The window <paramref name="launch"/> asks for over the player's <paramref name="saved"/> settings.</summary>
    public static WindowPlacement For(LaunchOptions launch, DisplayOptions saved)
    {
        var (width, height) = launch.SizeGiven ? (launch.Width, launch.Height) : (saved.Width, saved.Height);
        // --fullscreen has always meant a borderless window over the whole monitor.
        var mode = launch.ModeGiven ? launch.Fullscreen ? WindowMode.Borderless : WindowMode.Windowed : saved.Mode;
        return new WindowPlacement(mode, width, height, saved.X, saved.Y, saved.VSync)
        {
            SizeFromCommandLine = launch.SizeGiven,
            ModeFromCommandLine = launch.ModeGiven,
        };
    }
}
