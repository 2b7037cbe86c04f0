/*
 * Turns the program's argument words into a LaunchOptions record, or into one sentence saying why
 * they were refused. Parse walks the words once, splitting off values given after '=', and each
 * switch case folds its result into a new copy of the record. Choices that depend on other options
 * wait in locals until the walk is over, when conflicting combinations are refused and the capture
 * frame is settled. The first problem found ends the parse through Fail, so a result carries
 * options or a message, not both. Usage holds the help text and repeats several limits and
 * defaults in words, so a changed option needs its line there changed too.
 */
using System.Globalization;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.CommandLine;

/// <summary>
/// Reads the command line. Flags take their value as the next word or after '=' (--size=800x600).
/// Anything unknown or malformed is an error with a sentence a player can act on.
/// </summary>
public static class OptionsParser
{
    public const int UsageExitCode = 2;
    /// <summary>
    /// Largest accepted width or height, inclusive. TryParseSize enforces it and the --size error
    /// message quotes it.
    /// </summary>
    private const int MaxSide = 16384;
    /// <summary>
    /// Must stay declared above Usage: static fields are initialised in the order they are written,
    /// and Usage puts this number into its text. Below it, the help would read "1 to 0".
    /// </summary>
    private static readonly int MaxFighter = Fistfall.Content.Fighters.FighterUnit.Count;
    /// <summary>
    /// The help text spells this limit out as 9999 instead of reading it from here, so change both
    /// together.
    /// </summary>
    private const int MaxLevel = 9999;

    /// <summary>
    /// With two dollar signs only double braces insert a value; a single brace would be printed as
    /// it stands. The key names are wrapped and appended when the class is first initialised.
    /// </summary>
    public static readonly string Usage = $$"""
        Usage: fistfall [options]

          --windowed              start in a window (the default)
          --fullscreen            start fullscreen (F11 or Alt+Enter switches at any time)
          --size WxH              window size in pixels, default 1280x720
          --data-dir DIR          keep saved progress and the log in DIR
          --seed N                fix the random rolls, for a run that can be repeated
          --frames N              quit after N frames
          --capture FILE          write what the window shows to FILE (.png, .jpg, .ppm or .raw)
          --capture-at-frame N    ... at frame N (default: the last frame of --frames, else 60)
          --headless              run without a window or sound, at a fixed 1/60 s frame,
                                  until --frames N or the last line of --replay FILE
          --record FILE           write the input of this run to FILE
          --replay FILE           play the input recorded in FILE instead of the devices
          --demo                  show the rendering demo scene
          --ads-demo              show the advertising demo: banners, interstitial, rewarded videos
          --arena                 open the test arena (the default until the menus exist)
          --viewer                open the clip viewer: each fighter and enemy, each clip, its events
          --showcase              open the garage: the three showcase rides
          --stage THEME           open a street of THEME with a fighter in it (downtown, docks, subway,
                                  rooftops, factory, neon-market)
          --touch-controls        play with the on-screen controls only, as on a touch screen
          --fighter N             fight in the arena or the level as fighter N (1 to {{MaxFighter}})
          --level N               open level N at once (1 to 9999; the default start opens level 1)
          --autoplay              the bot plays from launch: menus, fighter, level, fight, the next level
          --attract-after S       seconds of quiet on the main menu before the bot's demonstration (default 30)
          --reset-settings        start with the default settings (the old options.json is set aside)
          --version               print the version and exit
          --help                  show this text

        A replay or recording is plain text, one change per line (# starts a comment):
          <frame> key <name> down|up
          <frame> pointer <x> <y> down|move|up     (canvas units: 1280x720)
        Replays and recordings run at a fixed frame (1/60 s unless the file says "frametime S").
        Key names:
        """ + Environment.NewLine + WrapKeyNames(Fistfall.Engine.Input.KeyNames.HelpLine());

    /// <summary>
    /// Breaks the space-separated key names into lines indented by two spaces, to follow the "Key
    /// names:" heading of the help text.
    /// </summary>
    private static string WrapKeyNames(string names)
    {
        var lines = new System.Text.StringBuilder();
        var line = new System.Text.StringBuilder("  ");
        foreach (var name in names.Split(' '))
        {
            // The length already counts the indent and the space after the last name. At 70
            // characters so far, a name of 8 still fits (78), while a name of 9 starts a new line.
            if (line.Length + name.Length > 78) { lines.AppendLine(line.ToString().TrimEnd()); line.Clear().Append("  "); }
            line.Append(name).Append(' ');
        }
        // The last line is still in the buffer when the loop ends, so it is added here, without a
        // line break after it.
        return lines.Append(line.ToString().TrimEnd()).ToString();
    }

    /// <summary>
    /// Reads the words from left to right, so a value option given twice keeps its last value.
    /// Checks between options come after the loop, which makes the order of the words irrelevant to
    /// them.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        bool windowed = false, fullscreen = false;
        int? captureFrame = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Only the first '=' splits, so a value may contain more of them: "--data-dir=a=b"
            // gives "--data-dir" and "a=b". The position must be above 2 so that an option name is
            // left; "--=x" stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Starts empty for each word and is set by the local functions below. After calling
            // Value or FileName a case must test it before using the returned text, which is only
            // a filler on failure.
            string? error = null;
            // Gives the text after '=' if there was one, even when empty, else takes the next word
            // and moves the loop index past it, so that word is not read again as an option. A
            // next word starting with "--" counts as a missing value, but one with a single dash
            // is taken, which lets "--seed -5" work. A value that itself starts with "--" has to
            // be given after '='.
            string Value(string what)
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                error = $"{arg} needs {what}.";
                return "";
            }
            // Also refuses a blank name, which can arrive as "--record=" or as a quoted empty
            // word.
            string FileName()
            {
                var v = Value("a file name");
                if (error == null && string.IsNullOrWhiteSpace(v)) error = $"{arg} needs a file name, not an empty word.";
                return v;
            }
            // Guards the plain switches: "--demo=1" is an error instead of being taken as
            // "--demo".
            bool NoValue()
            {
                if (inline == null) return true;
                error = $"{arg} takes no value.";
                return false;
            }

            switch (arg)
            {
                case "--help" or "-h" or "-?":
                    if (NoValue()) o = o with { ShowHelp = true };
                    break;
                case "--version":
                    if (NoValue()) o = o with { ShowVersion = true };
                    break;
                case "--reset-settings":
                    if (NoValue()) o = o with { ResetSettings = true };
                    break;
                case "--windowed":
                    // Kept apart from the record so that giving both window modes can be noticed
                    // after the loop, whichever came first.
                    if (NoValue()) windowed = true;
                    break;
                case "--fullscreen":
                    if (NoValue()) fullscreen = true;
                    break;
                case "--headless":
                    if (NoValue()) o = o with { Headless = true };
                    break;
                case "--demo":
                    if (NoValue()) o = o with { Demo = true };
                    break;
                case "--autoplay":
                    if (NoValue()) o = o with { Autoplay = true };
                    break;
                case "--attract-after":
                {
                    var v = Value("a number of seconds");
                    if (error == null)
                    {
                        // The invariant culture makes "2.5" read the same under every system
                        // language. Signs, spaces and exponents are not allowed by the style, and
                        // the range test also turns away NaN.
                        if (float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) && s is >= 1f and <= 86400f) o = o with { AttractAfter = s };
                        else error = $"--attract-after wants seconds from 1 to 86400, not '{v}'.";
                    }
                    break;
                }
                case "--ads-demo":
                    if (NoValue()) o = o with { AdsDemo = true };
                    break;
                case "--arena":
                    if (NoValue()) o = o with { Arena = true };
                    break;
                case "--viewer":
                    if (NoValue()) o = o with { Viewer = true };
                    break;
                case "--showcase":
                    if (NoValue()) o = o with { Showcase = true };
                    break;
                case "--touch-controls":
                    if (NoValue()) o = o with { TouchControls = true };
                    break;
                case "--size":
                {
                    var v = Value("a size like 1280x720");
                    if (error == null)
                    {
                        if (TryParseSize(v, out var w, out var h)) o = o with { Width = w, Height = h, SizeGiven = true };
                        else error = $"--size wants WIDTHxHEIGHT in pixels (1..{MaxSide}), like 1280x720, not '{v}'.";
                    }
                    break;
                }
                case "--data-dir":
                {
                    var v = Value("a folder");
                    if (error == null)
                    {
                        if (string.IsNullOrWhiteSpace(v)) error = "--data-dir needs a folder, not an empty word.";
                        else o = o with { DataDir = v };
                    }
                    break;
                }
                case "--seed":
                {
                    var v = Value("a whole number");
                    if (error == null)
                    {
                        // A leading sign is allowed here, unlike for the counts, so negative seeds
                        // work. A number too large for an int fails to parse and gets the same
                        // message.
                        if (int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)) o = o with { Seed = seed };
                        else error = $"--seed wants a whole number, not '{v}'.";
                    }
                    break;
                }
                case "--frames":
                {
                    var v = Value("a number of frames");
                    if (error == null)
                    {
                        if (TryParsePositive(v, out var n)) o = o with { Frames = n };
                        else error = $"--frames wants a number of frames above 0, not '{v}'.";
                    }
                    break;
                }
                case "--capture-at-frame":
                {
                    var v = Value("a frame number");
                    if (error == null)
                    {
                        // Held back because the final frame also depends on --frames and
                        // --capture, which may come later on the command line.
                        if (TryParsePositive(v, out var n)) captureFrame = n;
                        else error = $"--capture-at-frame wants a frame number from 1 on, not '{v}'.";
                    }
                    break;
                }
                case "--capture":
                {
                    var v = Value("a file name");
                    if (error == null)
                    {
                        // Checking the extension now reports a wrong one before the run starts. An
                        // empty name has no extension, so it is refused here too.
                        if (CaptureFormat(v) == null) error = $"--capture writes .png, .jpg, .ppm or .raw files; '{v}' is none of those.";
                        else o = o with { CapturePath = v };
                    }
                    break;
                }
                case "--fighter":
                {
                    var v = Value("a fighter number");
                    if (error == null)
                    {
                        if (TryParsePositive(v, out var n) && n <= MaxFighter) o = o with { Fighter = n };
                        else error = $"--fighter wants a fighter number from 1 to {MaxFighter}, not '{v}'.";
                    }
                    break;
                }
                case "--level":
                {
                    var v = Value("a level number");
                    if (error == null)
                    {
                        if (TryParsePositive(v, out var n) && n <= MaxLevel) o = o with { Level = n };
                        else error = $"--level wants a level number from 1 to {MaxLevel}, not '{v}'.";
                    }
                    break;
                }
                case "--stage":
                {
                    var v = Value("a theme");
                    if (error == null)
                    {
                        // The theme lookup decides which words are valid: null means no match, and
                        // the message lists the accepted words.
                        if (Fistfall.Content.Stages.StageShowcase.ThemeNamed(v) is { } theme) o = o with { Stage = theme };
                        else error = $"--stage wants one of {Fistfall.Content.Stages.StageShowcase.ThemeWords}, not '{v}'.";
                    }
                    break;
                }
                case "--record":
                {
                    var v = FileName();
                    if (error == null) o = o with { RecordPath = v };
                    break;
                }
                case "--replay":
                {
                    var v = FileName();
                    if (error == null) o = o with { ReplayPath = v };
                    break;
                }
                default:
                    // Reached by misspelt options and by stray words, such as the second one in
                    // "--size 800x600 large". A value after '=' has been cut off already, so the
                    // message names the option alone.
                    error = arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected word '{arg}'; options start with --.";
                    break;
            }
            if (error != null) return Fail(error);
        }

        // Collects the names of the scene options that were given, so the message can quote them:
        // "--level 3 --demo" is refused with "--demo and --level open different scenes". A new
        // option that opens a scene needs an entry here.
        var scenes = new[] { (o.Demo, "--demo"), (o.AdsDemo, "--ads-demo"), (o.Arena, "--arena"), (o.Viewer, "--viewer"), (o.Showcase, "--showcase"), (o.Stage != null, "--stage"), (o.Level != null, "--level") }.Where(s => s.Item1).Select(s => s.Item2).ToArray();
        if (scenes.Length > 1) return Fail($"{string.Join(" and ", scenes)} open different scenes; choose one.");
        if (windowed && fullscreen) return Fail("--windowed and --fullscreen contradict each other; choose one.");
        if (o.Fighter != null && o.Demo) return Fail("--fighter chooses who fights in the arena; the demo has no fighter.");
        if (o.Fighter != null && o.AdsDemo) return Fail("--fighter chooses who fights in the arena; the advertising demo has no fighter.");
        if (o.RecordPath != null && o.ReplayPath != null) return Fail("--record and --replay cannot be used together.");
        if (o.Autoplay && o.TouchControls) return Fail("--autoplay plays with the keys and the pointer; --touch-controls leaves the fighter only the on-screen controls.");
        if (o.Autoplay && o.ReplayPath != null) return Fail("--autoplay and --replay cannot be used together: a replay plays the recorded input, the bot's included.");
        if (captureFrame != null && o.CapturePath == null) return Fail("--capture-at-frame needs --capture FILE.");
        if (o.CapturePath != null)
        {
            if (o.Headless) return Fail("--capture needs a window; it cannot be used with --headless.");
            // An explicit frame wins, then the last frame of the run, then 60. With "--frames 200"
            // alone the capture is at 200; adding "--capture-at-frame 300" is refused below, as
            // the run would end before it.
            var at = captureFrame ?? o.Frames ?? 60;
            if (o.Frames != null && at > o.Frames) return Fail($"--capture-at-frame {at} comes after the last frame (--frames {o.Frames}).");
            o = o with { CaptureAtFrame = at };
        }
        // At a fixed frame and no window to close, nothing else would ever end the run.
        if (o.Headless && o.Frames == null && o.ReplayPath == null)
            return Fail("--headless needs an end: --frames N, or --replay FILE (the run ends after its last line).");
        // With neither window flag both values are false, which tells the caller that the command
        // line left the mode open.
        return new ParseResult(o with { Fullscreen = fullscreen, ModeGiven = windowed || fullscreen }, null);
    }

    /// <summary>The picture format a capture file name asks for, from its extension; null when it names none.</summary>
    public static ImageFileFormat? CaptureFormat(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" => ImageFileFormat.Png,
        ".jpg" or ".jpeg" => ImageFileFormat.Jpeg,
        ".ppm" => ImageFileFormat.Ppm,
        ".raw" => ImageFileFormat.Raw,
        _ => null,
    };

    // Messages quote the words they refuse; a word from a script can be a megabyte long or carry terminal escapes.
    private static ParseResult Fail(string message) => new(null, Engine.Echo.Safe(message, 300) + " Run with --help to see every option.");

    /// <summary>
    /// Accepts bare digits only: "+5", "-1", " 5" and "1,000" fail, as does a number beyond the int
    /// range. "0" parses but is refused by the comparison.
    /// </summary>
    private static bool TryParsePositive(string s, out int n) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;

    private static bool TryParseSize(string s, out int w, out int h)
    {
        // Both outputs need a value before the chain below, which can stop before either parse has
        // run.
        w = h = 0;
        // For "1280x720" this is 4, giving "1280" and "720". "x720" gives 0 and "1280" gives -1,
        // both refused; in "1280x720x2" the second part is "720x2", which is not a number.
        var x = s.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(s.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(s.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is > 0 and <= MaxSide && h is > 0 and <= MaxSide;
    }
}
