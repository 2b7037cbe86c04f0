using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Fistfall.Leaderboard.Tests;

/// <summary>
/// The score service as an operator starts it: its own process (<c>dotnet Fistfall.Leaderboard.dll</c>), settings in
/// environment variables, the console log read from standard output.
/// </summary>
public sealed partial class ServiceProcess : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();
    private readonly TaskCompletionSource<string> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Starts the service with <paramref name="environment"/> added to this process's environment (a null value removes one).</summary>
    public ServiceProcess(IReadOnlyDictionary<string, string?> environment)
    {
        var program = typeof(Program).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program])
        {
            WorkingDirectory = Path.GetDirectoryName(program)!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // An environment name or address of the machine running the tests must not decide how the service starts.
        foreach (var inherited in new[] { "ASPNETCORE_ENVIRONMENT", "DOTNET_ENVIRONMENT", "ASPNETCORE_URLS", "ASPNETCORE_HTTP_PORTS" })
            start.Environment.Remove(inherited);
        foreach (var (key, value) in environment)
            if (value == null)
                start.Environment.Remove(key);
            else
                start.Environment[key] = value;
        process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == null)
                return;
            output.Enqueue(line.Data);
            if (ListeningLine().Match(line.Data) is { Success: true } found)
                listening.TrySetResult(found.Groups[1].Value);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data != null)
                errors.Enqueue(line.Data);
        };
        process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException(
            "the service stopped before it listened: " + string.Join(" / ", errors.Concat(output))));
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Standard output so far, line by line.</summary>
    public IReadOnlyCollection<string> Output => output;

    /// <summary>Standard error so far, line by line.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    /// <summary>The address the service says it listens on, once it does.</summary>
    public Task<string> AddressAsync() => listening.Task.WaitAsync(Patience);

    /// <summary>Waits for the process to end by itself and gives its exit code.</summary>
    public async Task<int> ExitCodeAsync()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        // The exit event can come before the last lines of output; this waits for those.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the service to stop as a service manager does (SIGTERM) and waits until it has.</summary>
    public async Task<int> StopAsync()
    {
        if (!process.HasExited && Kill(process.Id, Sigterm) != 0)
            throw new InvalidOperationException($"SIGTERM could not be sent to {process.Id}: error {Marshal.GetLastWin32Error()}");
        return await ExitCodeAsync();
    }

    private const int Sigterm = 15;

    // The C library's own call: the kill program is not on every machine the tests run on.
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        process.Dispose();
    }

    // Kestrel's line, plain ("Now listening on: http://…") or inside a JSON one.
    [GeneratedRegex(@"Now listening on: (http://[^\s""]+)")]
    private static partial Regex ListeningLine();
}
