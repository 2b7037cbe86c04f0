/*
 * Measures startup from outside the game process. Main finds fistfall.dll beside the bench and
 * calls Launch once per run, then prints each run and the medians of both figures. Launch starts
 * the dll under dotnet with a temporary data folder and reads its standard error until the menu
 * scene's line appears. The times are those the program logs itself, so they depend on the wording
 * in LaunchTimes and on the pattern in MillisPattern.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Fistfall.Desktop.Running;

namespace Fistfall.Bench.Startup;

/// <summary>
/// Launches the program as a player would, with no options (a fresh data folder each run), and prints how long
/// after launch the first frame and the main menu's first frame reached the screen, as the program logs them.
/// Needs a display: run it under xvfb-run on a machine without one. Options: --runs N (default 5).
/// </summary>
public static partial class Program
{
    /// <summary>
    /// Matched with its quotes as part of the log line, so it has to equal the scene name the
    /// program logs.
    /// </summary>
    private const string MenuScene = "mainmenu";

    public static int Main(string[] args)
    {
        var runs = 5;
        // A missing, non-numeric, zero or negative count leaves the current value in place, and
        // other arguments are ignored.
        for (var i = 0; i < args.Length; i++)
            if (args[i] == "--runs" && i + 1 < args.Length && int.TryParse(args[++i], out var n) && n > 0) runs = n;

        var game = Path.Combine(AppContext.BaseDirectory, "fistfall.dll");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"The program is not built beside the bench ({game}).");
            return 1;
        }
        var firsts = new List<double>();
        var menus = new List<double>();
        for (var run = 1; run <= runs; run++)
        {
            var (first, menu) = Launch(game);
            // One run without both figures ends the bench with exit code 1, before any median is
            // printed.
            if (first == null || menu == null)
            {
                Console.Error.WriteLine($"Run {run}: the program did not report its frames (is there a display?).");
                return 1;
            }
            firsts.Add(first.Value);
            menus.Add(menu.Value);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run}: first frame {first,6:F0} ms   main menu {menu,6:F0} ms"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {runs}: launch to first frame {Median(firsts):F0} ms, launch to the main menu's first frame {Median(menus):F0} ms"));
        return 0;
    }

    private static (double? First, double? Menu) Launch(string game)
    {
        var data = Directory.CreateTempSubdirectory("fistfall-startup-");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data.FullName);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("100000");
        double? first = null, menu = null;
        using var process = Process.Start(start)!;
        // Standard output is redirected, so it must be drained even though nothing uses it; a full
        // pipe would block the program in mid-start.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // ReadLine gives null once the program closes its standard error, which ends the loop with
        // menu still null, and Main reports that as a failed run.
        while (DateTime.UtcNow < deadline && process.StandardError.ReadLine() is { } line)
        {
            // The first line that yields a number wins; later matches don't overwrite it.
            if (line.Contains(LaunchTimes.FirstFrameLine, StringComparison.Ordinal)) first ??= Millis(line);
            if (line.Contains($"'{MenuScene}' {LaunchTimes.SceneLine}", StringComparison.Ordinal)) { menu = Millis(line); break; }
        }
        // The program is stopped as soon as the menu line is read. Waiting for its exit comes
        // before the delete, because a live process could still hold files in the data folder.
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        data.Delete(recursive: true);
        return (first, menu);
    }

    /// <summary>
    /// Turns a line containing "812 ms after launch" into 812, and one without that phrase into
    /// null.
    /// </summary>
    private static double? Millis(string line) =>
        MillisPattern().Match(line) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // With four values 10, 20, 30, 40 the middle pair gives (20 + 30) / 2 = 25; with three,
        // index 1 is taken. The list must not be empty, which holds because runs is at least 1.
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    [GeneratedRegex(@"(\d+) ms after launch")]
    private static partial Regex MillisPattern();
}
