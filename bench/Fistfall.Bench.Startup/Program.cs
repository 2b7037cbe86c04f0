/*
 * Measures startup by running the built program several times and taking medians. Main reads the
 * run count, calls Launch once per run and collects the figures; Launch starts a child process,
 * follows its standard error for the two launch lines, samples memory and then kills the child.
 * The text it searches for comes from LaunchTimes, so bench and program must agree on that
 * wording. A run that lacks either time ends the bench with exit code 1 and no medians, while
 * missing memory figures only drop the memory part of the report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Fistfall.Desktop.Running;

namespace Fistfall.Bench.Startup;

/// <summary>
/// Launches the program as a player would, with no options (a fresh data folder each run), and prints how long
/// after launch the first frame and the main menu's first frame reached the screen, as the program logs them, and
/// how much memory the process held then and 5 s later, once the work it leaves to the background is done (resident
/// and its peak so far, from /proc on Linux). Needs a display: run it under xvfb-run on a machine without one. Options: --runs N (default 5).
/// </summary>
public static partial class Program
{
    /// <summary>
    /// Matched with its quotes against the log, so it must equal the scene name the program prints;
    /// otherwise no menu time is found and the run fails.
    /// </summary>
    private const string MenuScene = "mainmenu";

    public static int Main(string[] args)
    {
        var runs = 5;
        // The value is consumed by ++i only when one follows. Text that is not a number, zero and
        // negatives leave the count as it was, so "--runs 0" still gives 5 runs; when the option
        // is repeated, the last valid value wins.
        for (var i = 0; i < args.Length; i++)
            if (args[i] == "--runs" && i + 1 < args.Length && int.TryParse(args[++i], out var n) && n > 0) runs = n;

        var game = Path.Combine(AppContext.BaseDirectory, "fistfall.dll");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"The program is not built beside the bench ({game}).");
            return 1;
        }
        // The two time lists gain one entry per completed run. The four memory lists may stay
        // shorter or empty, because Memory can return null.
        var firsts = new List<double>();
        var menus = new List<double>();
        var residents = new List<double>();
        var peaks = new List<double>();
        var settled = new List<double>();
        var settledPeaks = new List<double>();
        for (var run = 1; run <= runs; run++)
        {
            var (first, menu, memory, later) = Launch(game);
            if (first == null || menu == null)
            {
                Console.Error.WriteLine($"Run {run}: the program did not report its frames (is there a display?).");
                return 1;
            }
            firsts.Add(first.Value);
            menus.Add(menu.Value);
            var held = "";
            if (memory is { } m)
            {
                residents.Add(m.ResidentMb);
                peaks.Add(m.PeakMb);
                held = string.Create(CultureInfo.InvariantCulture, $"   resident {m.ResidentMb,5:F0} MB (peak {m.PeakMb:F0} MB)");
            }
            if (later is { } l)
            {
                settled.Add(l.ResidentMb);
                settledPeaks.Add(l.PeakMb);
                held += string.Create(CultureInfo.InvariantCulture, $", 5 s later {l.ResidentMb,5:F0} MB (peak {l.PeakMb:F0} MB)");
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run}: first frame {first,6:F0} ms   main menu {menu,6:F0} ms{held}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {runs}: launch to first frame {Median(firsts):F0} ms, launch to the main menu's first frame {Median(menus):F0} ms"));
        // Median indexes into its list and would throw on an empty one, so the memory lines are
        // printed only when at least one sample exists.
        if (residents.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"memory at the main menu's first frame, median: resident {Median(residents):F0} MB, peak {Median(peaks):F0} MB"));
        if (settled.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"memory 5 s after it, median: resident {Median(settled):F0} MB, peak {Median(settledPeaks):F0} MB"));
        return 0;
    }

    /// <summary>
    /// Times come from the child's own log lines rather than a clock here, so the cost of starting
    /// and reading the process does not enter them. Any part of the result is null when its line or
    /// sample was not obtained.
    /// </summary>
    private static (double? First, double? Menu, (double ResidentMb, double PeakMb)? Memory, (double ResidentMb, double PeakMb)? Later) Launch(string game)
    {
        var data = Directory.CreateTempSubdirectory("fistfall-startup-");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data.FullName);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("100000");
        double? first = null, menu = null;
        (double, double)? memory = null, later = null;
        using var process = Process.Start(start)!;
        // Standard output is redirected, so something must drain it: a full pipe would block the
        // child while this thread reads only standard error.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        // The loop ends at the menu line, when standard error closes (ReadLine gives null), or
        // when the time limit has passed before the next read.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && process.StandardError.ReadLine() is { } line)
        {
            // Keeps the first match; later lines with the same text do not overwrite it.
            if (line.Contains(LaunchTimes.FirstFrameLine, StringComparison.Ordinal)) first ??= Millis(line);
            // Memory is sampled before leaving the loop, so the figure lies as close to the menu's
            // first frame as the log allows.
            if (line.Contains($"'{MenuScene}' {LaunchTimes.SceneLine}", StringComparison.Ordinal)) { menu = Millis(line); memory = Memory(process.Id); break; }
        }
        if (menu != null && !process.HasExited)
        {
            Thread.Sleep(TimeSpan.FromSeconds(5));
            later = Memory(process.Id);
        }
        // The child must be gone before its data folder is deleted, since files it still holds
        // open could make the delete fail; hence kill, wait, then delete.
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        data.Delete(recursive: true);
        return (first, menu, memory, later);
    }

    // VmRSS and VmHWM of /proc/PID/status, in MB; null where there is no /proc.
    private static (double, double)? Memory(int pid)
    {
        // A missing /proc or a process that has already ended surfaces as an IOException, which
        // becomes null below.
        try
        {
            double? rss = null, hwm = null;
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kilobytes(line) / 1024.0;
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Kilobytes(line) / 1024.0;
            }
            // Both figures or nothing, so the resident and peak lists stay equally long.
            return rss is { } r && hwm is { } h ? (r, h) : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// Splitting "VmRSS:    204800 kB" puts the number at index 1; the caller divides by 1024,
    /// giving 200 MB.
    /// </summary>
    private static double Kilobytes(string line) =>
        double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// Null when the line lacks the expected ending, which Main then treats as a frame not
    /// reported.
    /// </summary>
    private static double? Millis(string line) =>
        MillisPattern().Match(line) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// Sorts a copy, leaving the caller's list in run order. Five values give the one at index 2;
    /// four give the mean of those at indexes 1 and 2. Needs at least one value.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>
    /// Captures whole digits only, so "812 ms after launch" yields 812.
    /// </summary>
    [GeneratedRegex(@"(\d+) ms after launch")]
    private static partial Regex MillisPattern();
}
