/*
 * Runs the service as a child process and judges it from outside, by its exit code, its two output
 * streams and its answers over HTTP. A test builds variables with Environment, hands them to a
 * ServiceProcess, then waits either for the process to end by itself or for the address it
 * reports. Log assertions come after the process has ended, because only then is the captured
 * output complete.
 */
using System.Text.Json;

namespace Fistfall.Leaderboard.Tests;

/// <summary>The service started as its own process, as an operator starts it: its exit codes and its console log.</summary>
public sealed class ServiceProcessTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder or its
    /// database.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fistfall-board-").FullName;

    private Dictionary<string, string?> Environment(params (string Key, string? Value)[] extra)
    {
        // A double underscore in a variable's name stands for the colon in a configuration key:
        // Leaderboard__WriteCode is read as Leaderboard:WriteCode.
        var environment = new Dictionary<string, string?>
        {
            ["Urls"] = "http://127.0.0.1:0",
            ["Leaderboard__WriteCode"] = BoardHost.Code,
            ["ConnectionStrings__Sqlite"] = $"Data Source={Path.Combine(folder, "board.db")}",
        };
        // Applied last, so an extra replaces a default of the same name. A null stays in the
        // dictionary and tells ServiceProcess to remove that variable.
        foreach (var (key, value) in extra)
            environment[key] = value;
        return environment;
    }

    [SkippableTheory]
    [InlineData("Leaderboard__WriteCode", "0123456789abcde", "Leaderboard:WriteCode is 15 characters long; it needs at least 16")]
    [InlineData("Leaderboard__WriteCode", "", "Leaderboard:WriteCode is not set")]
    [InlineData("Leaderboard__BoardSize", "0", "Leaderboard:BoardSize must be from 1 to 1000, not 0.")]
    [InlineData("Leaderboard__BoardSize", "ten", "Failed to convert configuration value 'ten' at 'Leaderboard:BoardSize'")]
    [InlineData("ConnectionStrings__Sqlite", "Data Source=/proc/no-such-folder/board.db", "Could not find file")]
    [InlineData("Leaderboard__TrustedProxies__0", "10.0.0.5/24", "'10.0.0.5/24', which is neither an IP address nor a network")]
    [InlineData("Leaderboard__TrustedProxies__0", "proxy.local", "'proxy.local', which is neither an IP address nor a network")]
    public async Task A_refused_start_says_why_in_one_sentence_and_exits_with_1(string key, string value, string expected)
    {
        Skip.If(OperatingSystem.IsWindows(), "the service is stopped with a POSIX signal");
        await using var service = new ServiceProcess(Environment((key, value)));

        // Waiting for the exit also drains both streams, so Errors is complete below. A service
        // that started after all would end this wait with a timeout.
        Assert.Equal(1, await service.ExitCodeAsync());
        var sentence = Assert.Single(service.Errors);
        Assert.StartsWith("The score service cannot start: ", sentence);
        Assert.Contains(expected, sentence);
        // Lines of a .NET stack trace start with "at " after their indent, so this catches a trace
        // on either stream.
        Assert.DoesNotContain(service.Output.Concat(service.Errors), line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [SkippableFact]
    public async Task A_console_log_turned_up_to_the_last_trace_in_JSON_shows_request_lines_with_the_code_masked()
    {
        Skip.If(OperatingSystem.IsWindows(), "the service is stopped with a POSIX signal");
        await using var service = new ServiceProcess(Environment(
            ("Logging__Console__LogLevel__Default", "Trace"),
            ("Logging__Console__FormatterName", "json"),
            ("Logging__Console__FormatterOptions__IncludeScopes", "true")));
        var address = new Uri(await service.AddressAsync());
        using (var client = new HttpClient { BaseAddress = address })
            Assert.Equal("Mira|10\n", await client.GetStringAsync($"/{BoardHost.Code}/add-pipe/Mira/10"));
        // A request line the server cannot parse is logged, at the last trace, with the line and its exception.
        using (var raw = new System.Net.Sockets.TcpClient())
        {
            await raw.ConnectAsync(address.Host, address.Port);
            var stream = raw.GetStream();
            // The NUL after "a" makes the request line invalid. It is written to a raw socket
            // because HttpClient would escape it.
            await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes($"GET /{BoardHost.Code}/add-pipe/a\0b/10 HTTP/1.1\r\nHost: x\r\n\r\n"));
            Assert.StartsWith("HTTP/1.1 400", await new StreamReader(stream).ReadLineAsync());
        }
        Assert.Equal(0, await service.StopAsync());

        // Parse throws on a line that is not JSON, which fails the test for that line.
        Assert.All(service.Output, line => JsonDocument.Parse(line).Dispose());
        Assert.Contains(service.Output, line => line.Contains("Request starting HTTP/1.1 GET http://127.0.0.1:") && line.Contains("/***/add-pipe/Mira/10"));
        Assert.Contains(service.Output, line => line.Contains("BadHttpRequestException: Invalid request line:") && line.Contains("GET /***/add-pipe/a"));
        Assert.DoesNotContain(service.Output.Concat(service.Errors), line => line.Contains(BoardHost.Code));
    }

    // The shipped settings name no address, so the variables a container or a service manager sets are the ones obeyed.
    // Port 0 lets the system pick a free port, which the service then names in its "Now listening on" line.
    [SkippableTheory]
    [InlineData("ASPNETCORE_URLS", "http://127.0.0.1:0", "http://127.0.0.1:")]
    [InlineData("ASPNETCORE_HTTP_PORTS", "0", "http://[::]:")]
    public async Task The_standard_address_variables_say_where_the_service_listens(string variable, string value, string listening)
    {
        Skip.If(OperatingSystem.IsWindows(), "the service is stopped with a POSIX signal");
        // The null removes the helper's own Urls, so the variable under test is what names the
        // address.
        await using var service = new ServiceProcess(Environment(("Urls", null), (variable, value)));
        var address = await service.AddressAsync();
        Assert.StartsWith(listening, address);
        // [::] means every interface and is no address to connect to, so only the port is taken
        // from it and joined to 127.0.0.1.
        using (var client = new HttpClient())
            Assert.Equal("Healthy", await client.GetStringAsync($"http://127.0.0.1:{new Uri(address).Port}/healthz"));
        Assert.Equal(0, await service.StopAsync());
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // Each test has disposed its service by now, so the process using board.db is gone.
        Directory.Delete(folder, recursive: true);
    }
}
