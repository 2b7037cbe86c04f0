using System.Diagnostics;

namespace Fistfall.Desktop.Tests.Running;

/// <summary>The fistfall program as built beside these tests, run as its own process.</summary>
public static class BuiltProgram
{
    public sealed record Outcome(int ExitCode, string StandardOutput, string StandardError);

    /// <summary>fistfall.dll from the desktop project's output for the configuration these tests were built in.</summary>
    public static string DllPath
    {
        get
        {
            // The tests run from tests/Fistfall.Desktop.Tests/bin/<configuration>/<framework>/.
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            // Climbs until the folder holding the solution file; the parent of the file system's
            // root is null, which ends the search.
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Fistfall.slnx"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException($"No Fistfall.slnx above {AppContext.BaseDirectory}.");
            var dll = Path.Combine(root.FullName, "src", "Fistfall.Desktop", "bin", configuration, framework, "fistfall.dll");
            if (!File.Exists(dll)) throw new FileNotFoundException("The desktop program is not built where expected.", dll);
            return dll;
        }
    }

    /// <summary>
    /// Null when no folder on PATH holds it. Tests that need a window skip on that, while StartInfo
    /// throws.
    /// </summary>
    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>
    /// Runs "dotnet fistfall.dll args", under xvfb-run when <paramref name="underXvfb"/>; <paramref name="adjust"/>
    /// may change the start (its environment, its working folder) first.
    /// </summary>
    public static Outcome Run(IEnumerable<string> args, bool underXvfb = false, int timeoutSeconds = 180, Action<ProcessStartInfo>? adjust = null)
    {
        var start = StartInfo(args, underXvfb);
        adjust?.Invoke(start);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"fistfall {string.Join(' ', args)} did not finish; stderr so far: {stderr.Result}");
        }
        return new Outcome(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>How to start "dotnet fistfall.dll args" with both outputs read by the caller.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, bool underXvfb = false)
    {
        // Redirected streams and the changed environment below both require UseShellExecute to be
        // false.
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (underXvfb)
        {
            start.FileName = XvfbRun ?? throw new InvalidOperationException("xvfb-run is not installed.");
            // With -a xvfb-run picks a free display number, and -s hands the screen size to the
            // server. Added one by one, the words after -s stay a single argument despite their
            // spaces.
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet"]) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(DllPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        // No sound card is needed: ALSA plays into nothing.
        var alsa = Path.Combine(Path.GetTempPath(), "fistfall-null-alsa.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\n");
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        return start;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
