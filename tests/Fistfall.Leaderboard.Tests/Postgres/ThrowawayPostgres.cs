using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Fistfall.Leaderboard.Tests.Postgres;

/// <summary>
/// A PostgreSQL server of its own in a temporary folder, started with initdb and pg_ctl and removed afterwards.
/// When the tools are missing or the server will not start, <see cref="Unavailable"/> says why instead.
/// </summary>
public sealed class ThrowawayPostgres : IDisposable
{
    private const string User = "fistfall";
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(60);

    private readonly string folder;
    private readonly string? binaries;
    private readonly string? runAs;
    private bool running;

    /// <summary>
    /// Starts the server. <paramref name="durable"/> false turns off syncing to disk, which tests do not need and
    /// which costs most of a write's time; a benchmark keeps it on to measure what a real server does.
    /// </summary>
    public ThrowawayPostgres(bool durable = false)
    {
        folder = Path.Combine(Path.GetTempPath(), "fistfall-pg-" + Guid.NewGuid().ToString("N")[..10]);
        binaries = OperatingSystem.IsWindows() ? null : FindBinaries();
        if (binaries == null || OperatingSystem.IsWindows())
        {
            Unavailable = "PostgreSQL's initdb and pg_ctl were not found (on PATH or under /usr/lib/postgresql)";
            return;
        }
        try
        {
            // initdb refuses to run as root; the server then runs as the postgres account (or nobody).
            if (Environment.UserName == "root")
            {
                runAs = File.ReadLines("/etc/passwd").Any(line => line.StartsWith("postgres:", StringComparison.Ordinal))
                    ? "postgres" : "nobody";
                if (FindOnPath("runuser") == null)
                {
                    Unavailable = "running as root and runuser is missing, so PostgreSQL cannot be started";
                    return;
                }
            }
            Directory.CreateDirectory(folder);
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
            var data = Path.Combine(folder, "data");
            Run("initdb", $"-D \"{data}\" -U {User} -A trust -E UTF8 --no-locale --no-sync --no-instructions");
            var port = FreePort();
            var settings = $"-p {port} -c listen_addresses=127.0.0.1 -c unix_socket_directories='{folder}' -c max_connections=200";
            if (!durable)
                settings += " -c fsync=off -c synchronous_commit=off -c full_page_writes=off";
            Run("pg_ctl", $"-D \"{data}\" -l \"{Path.Combine(folder, "server.log")}\" -w -t 30 -o \"{settings}\" start");
            running = true;
            ConnectionString = $"Host=127.0.0.1;Port={port};Username={User};Database=postgres;Maximum Pool Size=100";
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException or UnauthorizedAccessException
                                            or System.ComponentModel.Win32Exception)
        {
            Unavailable = "PostgreSQL could not be started: " + failure.Message;
            Dispose();
        }
    }

    /// <summary>How to reach the server, or null when it did not start.</summary>
    public string? ConnectionString { get; }

    /// <summary>Why there is no server, or null when there is one.</summary>
    public string? Unavailable { get; }

    /// <summary>Stops the server at once and deletes its folder.</summary>
    public void Dispose()
    {
        if (running)
        {
            running = false;
            try
            {
                Run("pg_ctl", $"-D \"{Path.Combine(folder, "data")}\" -m immediate -w stop");
            }
            catch (InvalidOperationException)
            {
                // The folder goes all the same; a server left behind stops when its files are gone.
            }
        }
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private void Run(string tool, string arguments)
    {
        var program = Path.Combine(binaries!, tool);
        var start = runAs == null
            ? new ProcessStartInfo(program, arguments)
            : new ProcessStartInfo(FindOnPath("runuser")!, $"-u {runAs} -- \"{program}\" {arguments}");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = folder;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ToolTimeout))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{tool} took over {ToolTimeout.TotalSeconds} s");
        }
        if (process.ExitCode != 0)
        {
            var log = Path.Combine(folder, "server.log");
            var tail = File.Exists(log) ? string.Join(" / ", File.ReadLines(log).TakeLast(3)) : "";
            throw new InvalidOperationException(
                $"{tool} exited with {process.ExitCode}: {errors.Result.Trim()} {output.Result.Trim()} {tail}".Trim());
        }
    }

    private static string? FindBinaries()
    {
        if (FindOnPath("initdb") is { } initdb)
        {
            var real = new FileInfo(initdb).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? initdb;
            var folder = Path.GetDirectoryName(real)!;
            if (File.Exists(Path.Combine(folder, "pg_ctl")))
                return folder;
        }
        // Debian keeps the server's tools out of PATH, one folder per major version.
        const string debian = "/usr/lib/postgresql";
        if (!Directory.Exists(debian))
            return null;
        return Directory.GetDirectories(debian)
            .Select(version => Path.Combine(version, "bin"))
            .Where(bin => File.Exists(Path.Combine(bin, "initdb")) && File.Exists(Path.Combine(bin, "pg_ctl")))
            .OrderByDescending(bin => int.TryParse(Path.GetFileName(Path.GetDirectoryName(bin)), out var major) ? major : 0)
            .FirstOrDefault();
    }

    private static string? FindOnPath(string tool)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Concat(["/usr/sbin", "/sbin"]);
        return folders.Select(folder => Path.Combine(folder, tool)).FirstOrDefault(File.Exists);
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
