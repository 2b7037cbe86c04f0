/*
 * Runs the compiled fistfall program as a child process through BuiltProgram and judges it from
 * outside: by exit code, by its output streams, by the files in its data folder and, for the
 * windowed tests, by the pixels of a captured PNG. Tests that need a data folder take one from
 * FreshFolder and pass it as --data-dir, so no run sees another's settings, progress or log. The
 * desktop project must already be built in the same configuration, or BuiltProgram.DllPath throws.
 * Where xvfb-run or Linux signals are missing, the tests that need them skip instead of failing.
 */
using StbImageSharp;

namespace Fistfall.Desktop.Tests.Running;

/// <summary>The built program, started the way a player or a script would start it.</summary>
public class ProgramRunTests
{
    /// <summary>
    /// The GUID in the name keeps tests that run side by side out of each other's folder. The
    /// folder stays after the test, so the log of a failed run can still be read.
    /// </summary>
    private static string FreshFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "fistfall-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--size big", "--size wants")]
    [InlineData("--frames", "--frames needs")]
    public void ABadFlagExitsWithCodeTwoAndSaysWhy(string commandLine, string expected)
    {
        // The split gives "--size big" as two arguments and "--frames" as one with its value
        // missing, which is the case that row is about.
        var run = BuiltProgram.Run(commandLine.Split(' '));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.StandardError);
    }

    /// <summary>{data} and {file} stand for a fresh folder and a file in it.</summary>
    [Theory]
    [InlineData("--record {data}/missing/run.rec", "the folder")]
    [InlineData("--record {data}", "that is a folder")]
    [InlineData("--record /dev/full", "cannot write there")]
    [InlineData("--record=", "--record needs a file name")]
    [InlineData("--data-dir {file}", "that is a file, not a folder")]
    [InlineData("--data-dir /dev/null", "that is a file, not a folder")]
    [InlineData("--data-dir /proc/fistfall", "cannot write there")]
    [InlineData("--capture {data}/shot.png", "that is a folder")]
    [InlineData("--capture /proc/shot.png", "cannot write there")]
    [InlineData("--replay {data}", "Cannot replay")]
    public void APathThatCannotBeUsedExitsWithCodeTwoAndOneLineBeforeAnythingStarts(string flags, string expected)
    {
        var data = FreshFolder();
        var file = Path.Combine(data, "a-file");
        File.WriteAllText(file, "");
        // A folder that bears the name of the picture makes the {data}/shot.png row meet a folder
        // where --capture wants a file.
        Directory.CreateDirectory(Path.Combine(data, "shot.png"));
        // The placeholders are filled in before the split, so the temp path must hold no space or
        // one path would become two arguments.
        var args = flags.Replace("{data}", data).Replace("{file}", file).Split(' ');
        // A row that tests --data-dir must not be given a second one. The other rows get the fresh
        // folder, which leaves the path under test as the only bad one.
        var ownData = args[0] == "--data-dir" ? [] : new[] { "--data-dir", data };
        // The frame limit ends the run soon if a path is accepted by mistake; the test then fails
        // on the exit code instead of waiting for the timeout in Run.
        var run = BuiltProgram.Run([.. args, .. ownData, "--frames", "5"]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.StandardError);
        // Empty entries are dropped so that the newline at the end of the message does not count
        // as a second line.
        Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("Fistfall starting", run.StandardError);
    }

    [Fact]
    public void AHeadlessReplayEndsAfterItsLastLine()
    {
        var data = FreshFolder();
        var replay = Path.Combine(data, "run.rec");
        // No --frames is passed below, so the replay alone must end the run: its last line is for
        // frame 25, and 25 is the count the closing message must give.
        File.WriteAllText(replay, "frametime 0.02\n10 key Right down\n25 key Right up\n");
        var run = BuiltProgram.Run(["--headless", "--replay", replay, "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Contains("stopping after 25 frames", run.StandardError);
    }

    [SkippableFact]
    public void TerminatingARunEndsItInOrderThroughTheSessionsSave()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "signals are sent with kill");
        var data = FreshFolder();
        // Far more frames than can pass during the test, so only the signal can end this run in
        // time. StartInfo is used instead of Run because Run would wait for the exit before a
        // signal could be sent.
        var start = BuiltProgram.StartInfo(["--headless", "--frames", "100000000", "--data-dir", data]);
        using var process = System.Diagnostics.Process.Start(start)!;
        // Reading from the start keeps the error pipe from filling up and blocking the program
        // while the test waits.
        var stderr = process.StandardError.ReadToEndAsync();
        var log = Path.Combine(data, "fistfall.log");
        // Waits at most 200 times 50 ms, ten seconds, for the starting line in the log, so that
        // the signal does not arrive while the process is still loading.
        for (var i = 0; i < 200 && !(File.Exists(log) && File.ReadAllText(log).Contains("Fistfall starting")); i++) Thread.Sleep(50);
        Thread.Sleep(300);
        // Process.Kill would end the program on Linux with a signal it cannot handle; TERM gives
        // it the chance to save and close.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", process.Id.ToString()])) kill.WaitForExit();
        Assert.True(process.WaitForExit(30_000), "the run did not stop");
        Assert.Equal(0, process.ExitCode);
        // The result is complete only once the program has closed its error stream, which is why
        // the exit is awaited first.
        Assert.Contains("SIGTERM received", stderr.Result);
        Assert.Contains("Fistfall stopping after", stderr.Result);
    }

    [Fact]
    public void HelpListsTheFlagsAndSucceeds()
    {
        var run = BuiltProgram.Run(["--help"]);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--capture-at-frame", run.StandardOutput);
    }

    [Fact]
    public void VersionPrintsTheVersionAndSucceedsWithoutStartingAnything()
    {
        var data = FreshFolder();
        var run = BuiltProgram.Run(["--version", "--data-dir", data]);
        Assert.Equal(0, run.ExitCode);
        // The pattern is anchored at both ends: "Fistfall 1.2.3" with a newline passes, while
        // "Fistfall 1.2.3-beta" or a second line of text fails.
        Assert.Matches(@"^Fistfall \d+\.\d+\.\d+\s*$", run.StandardOutput);
        // The folder exists but must stay empty: even a log file would show that the run had gone
        // beyond printing.
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void ResetSettingsStartsFromTheDefaultsWithTheOldFileSetAside()
    {
        var data = FreshFolder();
        var options = Path.Combine(data, "options.json");
        // The master value of 5 serves as a mark by which the old file is known again after the
        // reset.
        File.WriteAllText(options, """{ "version": 1, "audio": { "master": 5 } }""");
        var run = BuiltProgram.Run(["--headless", "--demo", "--frames", "3", "--reset-settings", "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.StandardError);
        // The pattern leaves the end of the name open, and Single demands that the old file was
        // set aside exactly once.
        var aside = Assert.Single(Directory.GetFiles(data, "options.json.damaged-*"));
        Assert.Contains("\"master\": 5", File.ReadAllText(aside));
        Assert.Contains("Settings reset", File.ReadAllText(Path.Combine(data, "fistfall.log")));
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndKeepsItsLogInTheDataFolder()
    {
        var data = FreshFolder();
        var run = BuiltProgram.Run(["--headless", "--demo", "--frames", "30", "--seed", "5", "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.StandardError);
        var log = File.ReadAllText(Path.Combine(data, "fistfall.log"));
        // The seed and the frame count are looked for in the log to show that both flags reached
        // the run.
        Assert.Contains("seed 5", log);
        Assert.Contains("after 30 frames", log);
    }

    [Fact]
    public void WithNoHomeFolderTheGameIsPlayedUnsavedAndLeavesNothingInTheFolderItWasStartedFrom()
    {
        var cwd = FreshFolder();
        // No --data-dir is passed, since the program has to look for a data folder by itself and
        // find none.
        var run = BuiltProgram.Run(["--headless", "--level", "2", "--frames", "5"], adjust: start =>
        {
            start.WorkingDirectory = cwd;
            // A relative HOME is a sharper test than a missing one: a program that used it as it
            // stands would create relative-home under its working folder, and the last assertion
            // would find it.
            start.Environment["HOME"] = "relative-home";
            // Both variables are removed so that values inherited from the test process cannot
            // reach the program.
            start.Environment.Remove("XDG_DATA_HOME");
            start.Environment.Remove("FISTFALL_DATA_DIR");
        });
        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Contains("There is no home folder", run.StandardError);
        Assert.Contains("data in memory only", run.StandardError);
        Assert.Empty(Directory.EnumerateFileSystemEntries(cwd));
    }

    [Theory]
    [InlineData(new[] { "--level", "3" }, 1)]
    [InlineData(new[] { "--level", "3", "--fighter", "4" }, 4)]
    public void ALevelOpenedAtOncePlaysAsItsFighterSoAClearCountsForThatFighter(string[] flags, int fighter)
    {
        var data = FreshFolder();
        var run = BuiltProgram.Run(["--headless", .. flags, "--frames", "5", "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.StandardError);
        // Without --fighter the saved character must be 1, and with --fighter 4 it must be 4;
        // level 3 is opened in both rows, so a level number stored by mistake would show.
        Assert.Contains($"\"character\": {fighter}", File.ReadAllText(Path.Combine(data, "progress.json")));
    }

    [Fact]
    public void TheAdvertisingDemoRunsHeadlessAndWhatItSavedIsOnDiskWhenTheFramesRunOut()
    {
        var data = FreshFolder();
        // A damaged copy of the settings in the data folder is named once; the shipped values carry the run.
        // 20 frames are a third of a second: only the save at the end of the run can have written the file.
        File.WriteAllText(Path.Combine(data, "fistfall.settings.json"), "{ not json");
        var run = BuiltProgram.Run(["--headless", "--ads-demo", "--frames", "20", "--seed", "2", "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.StandardError);

        // Counting matching lines, not just finding one, makes a repeated warning about the same
        // file fail the test.
        Assert.Single(run.StandardError.Split('\n'), l => l.Contains("fistfall.settings.json could not be read", StringComparison.Ordinal));
        var saved = File.ReadAllText(Path.Combine(data, "progress.json"));
        Assert.Contains("\"completNext\": 20", saved);
        Assert.Contains("\"soundd\": 10", saved);
    }

    [SkippableFact]
    public void DemoCaptureShowsTheWindowsPictureWithTheStageTheRightWayRound()
    {
        Skip.If(BuiltProgram.XvfbRun == null, "xvfb-run is not installed, so no window can be opened here.");
        var data = FreshFolder();
        var png = Path.Combine(data, "demo.png");
        // The picture is taken at frame 30 and the run goes on to 40, so the program must also
        // keep working after the capture.
        var run = BuiltProgram.Run(["--demo", "--capture", png, "--capture-at-frame", "30", "--frames", "40", "--data-dir", data], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");

        // Asking for red, green and blue gives three bytes per pixel whatever the PNG holds; the
        // index sums below rely on that.
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var distinct = new HashSet<int>();
        // Looks at one pixel in 97, about 9,500 of the 921,600. As 97 does not divide the width of
        // 1280, the samples move across the columns from row to row instead of staying in a few of
        // them.
        for (var i = 0; i < image.Data.Length; i += 3 * 97) distinct.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(distinct.Count > 50, $"only {distinct.Count} colours: the picture is close to one flat colour");

        // The demo's red crate stands at world −X; the stage camera's right is −X, so it must be on the right.
        var (left, right) = (0, 0);
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                // Rows lie one after another from the top: pixel x 10, y 2 starts at byte (2 *
                // 1280 + 10) * 3 = 7710.
                var p = (y * image.Width + x) * 3;
                int r = image.Data[p], g = image.Data[p + 1], b = image.Data[p + 2];
                if (r > 180 && g < 80 && b < 80)
                {
                    if (x < image.Width / 2) left++;
                    else right++;
                }
            }
        // The first condition proves the crate is in the picture at all; the second allows a
        // little other red on the left. With 150 red pixels on the left, more than 1500 are needed
        // on the right, so a mirrored stage fails.
        Assert.True(right > 1000 && right > left * 10, $"red pixels left {left}, right {right}");
    }

    [SkippableFact]
    public void With_no_option_the_game_opens_on_its_splash_and_shoots_the_fighters_portraits_behind_it()
    {
        Skip.If(BuiltProgram.XvfbRun == null, "xvfb-run is not installed, so no window can be opened here.");
        var data = FreshFolder();
        var png = Path.Combine(data, "splash.png");
        // Frame 10 catches the splash, while the 150 frames leave time for the portraits to be
        // finished and logged before the run ends.
        var run = BuiltProgram.Run(["--capture", png, "--capture-at-frame", "10", "--frames", "150", "--data-dir", data], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        Assert.Contains("Scene 'Splash' first shown", run.StandardError);
        Assert.Contains("Portraits of 12 fighters rendered", run.StandardError);

        // The name in gold letters across the middle of the screen.
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        var gold = 0;
        // Only the middle third is searched, rows 240 to 479 of a picture 720 high, so gold
        // elsewhere on the screen does not count.
        for (var y = image.Height / 3; y < image.Height * 2 / 3; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var p = (y * image.Width + x) * 3;
                if (image.Data[p] > 220 && image.Data[p + 1] > 180 && image.Data[p + 2] < 110) gold++;
            }
        Assert.True(gold > 5000, $"only {gold} gold pixels where the title stands");
    }

    [SkippableFact]
    public void A_night_street_shows_its_neon_signs_and_lamp_lit_floor()
    {
        Skip.If(BuiltProgram.XvfbRun == null, "xvfb-run is not installed, so no window can be opened here.");
        var data = FreshFolder();
        var png = Path.Combine(data, "street.png");
        // The capture falls on the last frame of the run, so the picture must still be written
        // when the two numbers are equal.
        var run = BuiltProgram.Run(["--stage", "neon-market", "--capture", png, "--capture-at-frame", "20", "--frames", "20", "--data-dir", data], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");

        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        // The cyan of the neon lettering: nothing else in the market is that colour.
        var neon = 0;
        for (var p = 0; p < image.Data.Length; p += 3)
            if (image.Data[p] < 120 && image.Data[p + 1] > 170 && image.Data[p + 2] > 170) neon++;
        Assert.True(neon > 300, $"only {neon} neon pixels");
        // The floor by the stalls, in their lamps' pools, is far brighter than at the front edge of the band
        // (half as bright again; with the lamps out the two differ by a few steps of shading).
        float Luma(int x, int y)
        {
            // The weights add up to 1, so the brightness keeps the 0 to 255 range of the bytes,
            // with green counting most.
            var p = (y * image.Width + x) * 3;
            return 0.3f * image.Data[p] + 0.59f * image.Data[p + 1] + 0.11f * image.Data[p + 2];
        }
        // Averages 16 points from x 80 to x 1130, 70 apart, so that one dark seam or bright spot
        // does not decide the row.
        float Row(int y) => Enumerable.Range(0, 16).Average(i => Luma(80 + i * 70, y));
        Assert.True(Row(360) > Row(530) * 1.5f, $"back of the band {Row(360):0}, front {Row(530):0}");
    }
}
