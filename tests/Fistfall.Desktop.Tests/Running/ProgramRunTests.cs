using StbImageSharp;

namespace Fistfall.Desktop.Tests.Running;

/// <summary>The built program, started the way a player or a script would start it.</summary>
public class ProgramRunTests
{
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
        var run = BuiltProgram.Run(commandLine.Split(' '));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.StandardError);
    }

    [Fact]
    public void HelpListsTheFlagsAndSucceeds()
    {
        var run = BuiltProgram.Run(["--help"]);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--capture-at-frame", run.StandardOutput);
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndKeepsItsLogInTheDataFolder()
    {
        var data = FreshFolder();
        var run = BuiltProgram.Run(["--headless", "--demo", "--frames", "30", "--seed", "5", "--data-dir", data]);
        Assert.True(run.ExitCode == 0, run.StandardError);
        var log = File.ReadAllText(Path.Combine(data, "fistfall.log"));
        Assert.Contains("seed 5", log);
        Assert.Contains("after 30 frames", log);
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
        var run = BuiltProgram.Run(["--demo", "--capture", png, "--capture-at-frame", "30", "--frames", "40", "--data-dir", data], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");

        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var distinct = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3 * 97) distinct.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(distinct.Count > 50, $"only {distinct.Count} colours: the picture is close to one flat colour");

        // The demo's red crate stands at world −X; the stage camera's right is −X, so it must be on the right.
        var (left, right) = (0, 0);
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var p = (y * image.Width + x) * 3;
                int r = image.Data[p], g = image.Data[p + 1], b = image.Data[p + 2];
                if (r > 180 && g < 80 && b < 80)
                {
                    if (x < image.Width / 2) left++;
                    else right++;
                }
            }
        Assert.True(right > 1000 && right > left * 10, $"red pixels left {left}, right {right}");
    }
}
