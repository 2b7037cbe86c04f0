namespace Fistfall.Desktop.CommandLine;

/// <summary>How the program was asked to run. Every field has the value a plain double-click start gets.</summary>
public sealed record LaunchOptions
{
    /// <summary>Window width without --size, pixels.</summary>
    public const int DefaultWidth = 1280;
    /// <summary>Window height without --size, pixels.</summary>
    public const int DefaultHeight = 720;

    /// <summary>Fill the screen instead of a window.</summary>
    public bool Fullscreen { get; init; }
    /// <summary>--windowed or --fullscreen was given: this run's window mode is the command line's, not the saved one.</summary>
    public bool ModeGiven { get; init; }
    /// <summary>--size was given: this run's window size is the command line's, not the saved one.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Window (or headless frame) width, pixels.</summary>
    public int Width { get; init; } = DefaultWidth;
    /// <summary>Window (or headless frame) height, pixels.</summary>
    public int Height { get; init; } = DefaultHeight;
    /// <summary>Folder for the progress store and the log; null for FISTFALL_DATA_DIR, else the platform's user data folder.</summary>
    public string? DataDir { get; init; }
    /// <summary>The seed of the world's rolls; null picks one.</summary>
    public int? Seed { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Picture file written from what the window shows at <see cref="CaptureAtFrame"/>.</summary>
    public string? CapturePath { get; init; }
    /// <summary>The frame (from 1) whose picture <see cref="CapturePath"/> receives.</summary>
    public int CaptureAtFrame { get; init; }

    /// <summary>No window, no GL, null devices, a fixed 1/60 s frame.</summary>
    public bool Headless { get; init; }

    /// <summary>Input is written to this file as it is played.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Input is read from this file instead of the devices.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Open the rendering demo scene.</summary>
    public bool Demo { get; init; }

    /// <summary>Open the advertising demo: the banner layouts, an interstitial, rewarded videos and the sound switch.</summary>
    public bool AdsDemo { get; init; }

    /// <summary>Open the test arena (also what a start with no scene to open does).</summary>
    public bool Arena { get; init; }

    /// <summary>Open a street of this theme with a fighter standing in it, to look at the stage without the level.</summary>
    public Fistfall.Content.Stages.StageThemeId? Stage { get; init; }

    /// <summary>Open the clip viewer: every figure, every clip, played and stepped by hand.</summary>
    public bool Viewer { get; init; }

    /// <summary>Open the garage with the three showcase rides.</summary>
    public bool Showcase { get; init; }

    /// <summary>The input profile "touch": on-screen controls only, as on a phone.</summary>
    public bool TouchControls { get; init; }

    /// <summary>Which of the fighters the arena puts in the player's hands, counting from 1; null lets the arena choose.</summary>
    public int? Fighter { get; init; }

    /// <summary>The level to open at once, counting from 1; null for the game's usual start.</summary>
    public int? Level { get; init; }
    /// <summary>Print the usage text and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Start with the default settings, the options file set aside.</summary>
    public bool ResetSettings { get; init; }

    /// <summary>The bot plays from launch instead of the devices.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Seconds of quiet on the main menu before the bot's demonstration starts.</summary>
    public float AttractAfter { get; init; } = 30f;
}
