/*
 * Pins down the command line as a user meets it: which lines are accepted, what options they
 * yield, and what a refusal says. Lines are written as plain text and split on spaces before they
 * reach the parser. Accepted lines go through Parsed, which fails with the parser's own error, and
 * a predicate then inspects the options. Refused lines call the parser directly, because there the
 * failed result and its message are what is tested.
 */
using Fistfall.Desktop.CommandLine;

namespace Fistfall.Desktop.Tests.CommandLine;

public class OptionsParserTests
{
    /// <summary>
    /// For lines that must be accepted. Asserting Ok with the error as message shows why the parser
    /// refused a line, and makes it reasonable to read Options as non-null afterwards.
    /// </summary>
    private static LaunchOptions Parsed(string commandLine)
    {
        var result = OptionsParser.Parse(Split(commandLine));
        Assert.True(result.Ok, result.Error);
        return result.Options!;
    }

    /// <summary>
    /// Splits on spaces only and knows no quoting, so a test value cannot contain a space. Dropping
    /// empty entries turns an empty line into no arguments at all, not into one empty word.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void NoArgumentsStartAWindowAtTheDefaultSize()
    {
        var o = Parsed("");
        // Compares by equality with a default instance, so an empty command line may not set
        // anything that the options' equality covers. The size is then checked as numbers, since
        // this comparison would still pass if the defaults themselves changed.
        Assert.Equal(new LaunchOptions(), o);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.False(o.Fullscreen);
        Assert.False(o.Headless);
    }

    /// <summary>
    /// Each predicate looks only at the options its line is about, often including one that must
    /// stay unset. ModeGiven and SizeGiven separate a choice from a default: --windowed leaves
    /// Fullscreen false, as it is anyway, but sets ModeGiven. Values may follow a space or an
    /// equals sign, a negative seed is taken as a value although it starts with a dash, and the
    /// size accepts a capital X.
    /// </summary>
    public static TheoryData<string, Func<LaunchOptions, bool>> GoodLines => new()
    {
        { "--windowed", o => !o.Fullscreen && o.ModeGiven && !o.SizeGiven },
        { "--fullscreen", o => o.Fullscreen && o.ModeGiven },
        { "--size 800x600", o => o.Width == 800 && o.Height == 600 && o.SizeGiven && !o.ModeGiven },
        { "--version", o => o.ShowVersion && !o.ShowHelp },
        { "--reset-settings --level 2", o => o.ResetSettings && o.Level == 2 },
        { "--size=1920X1080", o => o.Width == 1920 && o.Height == 1080 },
        { "--data-dir /tmp/ff", o => o.DataDir == "/tmp/ff" },
        { "--data-dir=rel/dir", o => o.DataDir == "rel/dir" },
        { "--seed 42", o => o.Seed == 42 },
        { "--seed -7", o => o.Seed == -7 },
        { "--frames 10", o => o.Frames == 10 },
        { "--headless --frames 3", o => o.Headless && o.Frames == 3 },
        { "--headless --replay run.rec", o => o.Headless && o.Frames == null },
        { "--record run.rec", o => o.RecordPath == "run.rec" && o.ReplayPath == null },
        { "--replay run.rec", o => o.ReplayPath == "run.rec" && o.RecordPath == null },
        { "--demo", o => o.Demo },
        { "--ads-demo --seed 4", o => o.AdsDemo && o.Seed == 4 && !o.Demo },
        { "--arena --fighter 6", o => o.Arena && o.Fighter == 6 },
        { "--fighter=1", o => o.Fighter == 1 },
        { "--level 150 --fighter 3", o => o.Level == 150 && o.Fighter == 3 },
        { "--viewer", o => o.Viewer && !o.Demo && !o.Arena },
        { "--stage neon-market", o => o.Stage == Fistfall.Content.Stages.StageThemeId.NeonMarket },
        { "--stage=Docks --fighter 3", o => o.Stage == Fistfall.Content.Stages.StageThemeId.Docks && o.Fighter == 3 },
        { "--help", o => o.ShowHelp },
        { "-h", o => o.ShowHelp },
        { "--capture x.png --capture-at-frame 30 --frames 40", o => o.CapturePath == "x.png" && o.CaptureAtFrame == 30 && o.Frames == 40 },
        // Without a frame number the capture is of the last frame, or of frame 60 in an open-ended run.
        { "--capture x.jpg --frames 12", o => o.CaptureAtFrame == 12 },
        { "--capture shot.PPM", o => o.CaptureAtFrame == 60 },
        { "--autoplay --seed 9 --record bot.rec", o => o.Autoplay && o.Seed == 9 && o.RecordPath == "bot.rec" },
        { "--attract-after 2.5", o => o.AttractAfter == 2.5f && !o.Autoplay },
        { "--windowed", o => o.AttractAfter == 30f },
        { "--demo --seed 3 --size 640x360 --frames 5", o => o.Demo && o.Seed == 3 && o.Width == 640 && o.Frames == 5 },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodCommandLinesGiveTheirOptions(string commandLine, Func<LaunchOptions, bool> expected) =>
        Assert.True(expected(Parsed(commandLine)), commandLine);

    /// <summary>
    /// The second string is only a fragment of the expected message, so wording around it can
    /// change freely. The rows cover unknown words, missing or malformed values, numbers out of
    /// range, and options that are valid alone but not together. In '--frames --demo' the second
    /// option is not swallowed as the value of the first, so the message speaks of a missing value.
    /// A headless run needs something that ends it: --demo with --record does not count, while
    /// --frames or --replay does.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("stray", "Unexpected word 'stray'")]
    [InlineData("--size", "--size needs")]
    [InlineData("--size 800", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 0x600", "--size wants")]
    [InlineData("--size 800x-6", "--size wants")]
    [InlineData("--size axb", "--size wants")]
    [InlineData("--frames", "--frames needs")]
    [InlineData("--frames 0", "--frames wants a number of frames above 0")]
    [InlineData("--frames ten", "'ten'")]
    [InlineData("--frames --demo", "--frames needs")]
    [InlineData("--seed 1.5", "--seed wants a whole number")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--capture", "--capture needs")]
    [InlineData("--capture shot.bmp", "--capture writes .png, .jpg, .ppm or .raw")]
    [InlineData("--capture-at-frame 5", "--capture-at-frame needs --capture")]
    [InlineData("--capture x.png --capture-at-frame 0", "frame number from 1 on")]
    [InlineData("--capture x.png --capture-at-frame 50 --frames 40", "comes after the last frame")]
    [InlineData("--capture x.png --headless", "--capture needs a window")]
    [InlineData("--windowed --fullscreen", "contradict")]
    [InlineData("--record a --replay b", "cannot be used together")]
    [InlineData("--record= --frames 5", "--record needs a file name, not an empty word")]
    [InlineData("--replay=", "--replay needs a file name")]
    [InlineData("--headless", "--headless needs an end")]
    [InlineData("--headless --demo --record run.rec", "--headless needs an end")]
    [InlineData("--demo=yes", "--demo takes no value")]
    [InlineData("--level 0", "level number from 1 to 9999")]
    [InlineData("--level two", "level number from 1 to 9999")]
    [InlineData("--arena --level 2", "open different scenes")]
    [InlineData("--fighter 0", "fighter number from 1 to 12")]
    [InlineData("--fighter 13", "fighter number from 1 to 12")]
    [InlineData("--demo --fighter 2", "the demo has no fighter")]
    [InlineData("--viewer --demo", "--demo and --viewer open different scenes")]
    [InlineData("--stage moon", "--stage wants one of downtown, docks, subway, rooftops, factory, neon-market, not 'moon'")]
    [InlineData("--stage", "--stage needs a theme")]
    [InlineData("--arena --stage docks", "--arena and --stage open different scenes")]
    [InlineData("--demo --ads-demo", "--demo and --ads-demo open different scenes")]
    [InlineData("--autoplay --replay bot.rec", "--autoplay and --replay cannot be used together")]
    [InlineData("--autoplay --touch-controls", "--touch-controls leaves the fighter only the on-screen controls")]
    [InlineData("--attract-after 0.5", "--attract-after wants seconds from 1")]
    [InlineData("--attract-after soon", "'soon'")]
    public void BadCommandLinesAreRefusedWithAMessage(string commandLine, string expectedInMessage)
    {
        var result = OptionsParser.Parse(Split(commandLine));
        Assert.False(result.Ok);
        Assert.Contains(expectedInMessage, result.Error);
        // Every refusal in the table also has to point the user to the help.
        Assert.Contains("--help", result.Error);
    }

    [Fact]
    public void A_refused_word_is_quoted_cut_short_and_with_its_control_characters_escaped()
    {
        // Passed as an array, bypassing Split. The word begins with the escape character, U+001B,
        // which a terminal would act on if it were printed raw, and continues with 1,048,576
        // nines.
        var result = OptionsParser.Parse(["--size", "\u001b[2J" + new string('9', 1 << 20)]);
        Assert.False(result.Ok);
        // The limit covers the whole message, not just the quoted word, so the explanation and the
        // help hint have to fit in it too.
        Assert.True(result.Error!.Length < 400, $"{result.Error.Length} characters");
        // Applies to each character of the message, so line breaks are ruled out as well and the
        // error stays on one line.
        Assert.DoesNotContain(result.Error, char.IsControl);
        Assert.Contains("--help", result.Error);
    }

    [Fact]
    public void HelpNamesEveryOption()
    {
        // Written out by hand, so an option is checked only when it stands in this list.
        string[] flags = ["--windowed", "--fullscreen", "--size", "--data-dir", "--seed", "--frames", "--capture", "--capture-at-frame", "--headless", "--record", "--replay", "--demo", "--ads-demo", "--viewer", "--help"];
        // The trailing space keeps a longer flag from standing in for a shorter one:
        // '--capture-at-frame' does not satisfy the search for '--capture '.
        foreach (var flag in flags) Assert.Contains(flag + " ", OptionsParser.Usage);
    }
}
