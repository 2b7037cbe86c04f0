/*
 * Checks the service's safeguards, largely through a BoardHost started on settings from the
 * Settings helper and called over HTTP. The log test adds a capturing provider and reads it once
 * the host is gone, the write code test starts the app directly to see the start fail, and the
 * store test swaps in BrokenStore, whose reads and writes throw. Database files go in one
 * temporary folder per test case, deleted in Dispose.
 */
using System.Net;
using Fistfall.Leaderboard.Protocol;
using Fistfall.Leaderboard.Storage;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Fistfall.Leaderboard.Tests;

/// <summary>What keeps the board honest: the write code's secrecy, the settings it starts on, the rate limits, a failing store.</summary>
public sealed class ServiceSafetyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fistfall-board-").FullName;

    private Dictionary<string, string?> Settings(params (string Key, string? Value)[] extra)
    {
        // Each call names a new file, so two hosts started in one test would not share a board.
        var settings = new Dictionary<string, string?>
        {
            ["ConnectionStrings:Sqlite"] = $"Data Source={Path.Combine(folder, Guid.NewGuid().ToString("N") + ".db")}",
        };
        foreach (var (key, value) in extra)
            settings[key] = value;
        return settings;
    }

    // Settings for one provider win over the service's own defaults: each of these once brought the code back.
    [Theory]
    [InlineData("Logging:LogLevel:Default", "Logging:LogLevel:Microsoft.AspNetCore")]
    [InlineData("Logging:Captured:LogLevel:Default", "Logging:Captured:LogLevel:Microsoft")]
    [InlineData("Logging:Captured:LogLevel:Microsoft.AspNetCore.Hosting.Diagnostics", "Logging:Captured:LogLevel:Microsoft.AspNetCore.Routing")]
    public async Task The_write_code_never_reaches_the_log_whatever_level_is_turned_up(string setting, string alsoSetting)
    {
        // Declared outside the host's block so that its lines, those of the shutdown included, can
        // be read after the host is disposed.
        var log = new CapturedLog();
        await using (var host = new BoardHost(Settings((setting, "Trace"), (alsoSetting, "Trace")),
                         builder => builder.ConfigureLogging(logging => logging.AddProvider(log))))
        {
            // One good submission, then the code in requests that are odd in different ways: a
            // name holding the board's own separator, a path that ends too early, the code as
            // second segment, and an empty segment after the code.
            await host.SubmitForBoardAsync("Mira", 10);
            (await host.SubmitAsync("Mira|", 10)).Dispose();
            (await host.Client.GetAsync($"/{BoardHost.Code}/add-pipe")).Dispose();
            (await host.Client.GetAsync($"/x/{BoardHost.Code}/add-pipe/Mira/10/11")).Dispose();
            (await host.Client.GetAsync($"/{BoardHost.Code}//add-pipe/Mira/10")).Dispose();
            await host.BoardAsync();
        }

        // These two matches prove that the log was captured at a detailed level; without them the
        // last check would also pass on an empty log.
        Assert.Contains(log.Lines, line => line.Contains("Mira has a new best of 10"));
        Assert.Contains(log.Lines, line => line.Contains("Request starting HTTP/1.1 GET http://127.0.0.1:") && line.Contains("/***/add-pipe/Mira/10"));
        Assert.DoesNotContain(log.Lines, line => line.Contains(BoardHost.Code));
    }

    /// <summary>
    /// "code with spaces" is exactly 16 characters long, so only its characters can get it refused.
    /// "a/b" is too short as well, yet the message must still name the characters.
    /// </summary>
    [Theory]
    [InlineData("", "Leaderboard:WriteCode is not set")]
    [InlineData("code with spaces", "Leaderboard:WriteCode may hold only")]
    [InlineData("a/b", "Leaderboard:WriteCode may hold only")]
    [InlineData("0123456789abcde", "Leaderboard:WriteCode is 15 characters long; it needs at least 16")]
    public async Task The_service_will_not_start_without_a_usable_write_code(string code, string expected)
    {
        // Started as the program starts it: the in-process test host races its own teardown on a failed start.
        await using var app = LeaderboardApp.Build([
            "--Urls=http://127.0.0.1:0", $"--Leaderboard:WriteCode={code}", $"--ConnectionStrings:Sqlite={Settings()["ConnectionStrings:Sqlite"]}",
        ]);
        // Build has to succeed: the settings are validated when the app starts, and that is where
        // the exception is expected.
        var failure = await Assert.ThrowsAsync<OptionsValidationException>(() => app.StartAsync());
        Assert.Contains(expected, failure.Message);
        // The message must not repeat the refused code. The empty code is skipped because every
        // string contains the empty string.
        if (code.Length > 0)
            Assert.DoesNotContain(code, failure.Message);
    }

    [Fact]
    public async Task A_client_past_its_writes_for_the_minute_is_refused_and_nothing_is_stored()
    {
        // Ana and Ben use up the 2 writes, so Cy's is the third and is refused.
        await using var host = new BoardHost(Settings(("Leaderboard:WritesPerMinute", "2"), ("Leaderboard:ReadsPerMinute", "3")));
        await host.SubmitForBoardAsync("Ana", 1);
        await host.SubmitForBoardAsync("Ben", 2);

        using var refused = await host.SubmitAsync("Cy", 3);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.NotNull(refused.Headers.RetryAfter);
        // Reads have a budget of their own, so the refused player can still see the board.
        Assert.Equal("Ben|2\nAna|1\n", await host.BoardAsync());
    }

    /// <summary>
    /// The test's client connects over loopback, so the first two rows trust it as a proxy and the
    /// two 192.0.2 rows do not.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", HttpStatusCode.OK)]
    [InlineData("127.0.0.0/8", HttpStatusCode.OK)]
    [InlineData("192.0.2.1", HttpStatusCode.TooManyRequests)]
    [InlineData("192.0.2.0/24", HttpStatusCode.TooManyRequests)]
    public async Task Only_a_trusted_proxy_may_name_the_client_it_forwards(string proxy, HttpStatusCode secondClient)
    {
        await using var host = new BoardHost(Settings(("Leaderboard:WritesPerMinute", "1"), ("Leaderboard:TrustedProxies:0", proxy)));

        async Task<HttpStatusCode> SubmitFrom(string client, string name)
        {
            // Built by hand because the request needs a header of its own.
            using var request = new HttpRequestMessage(HttpMethod.Get, $"/{BoardHost.Code}/add-pipe/{name}/5");
            request.Headers.Add("X-Forwarded-For", client);
            using var answer = await host.Client.SendAsync(request);
            return answer.StatusCode;
        }

        // With a trusted proxy, .5 and .6 each have one write, so Ben passes and only Ana's second
        // is refused. Otherwise the header is ignored, all three count against the one connecting
        // address, and Ben is refused too.
        Assert.Equal(HttpStatusCode.OK, await SubmitFrom("203.0.113.5", "Ana"));
        Assert.Equal(secondClient, await SubmitFrom("203.0.113.6", "Ben"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await SubmitFrom("203.0.113.5", "Ana"));
    }

    [Fact]
    public async Task A_failing_store_answers_503_with_a_plain_reason_and_makes_the_service_unready_but_alive()
    {
        // The container resolves the last registration of a type, so BrokenStore has to be added
        // after any other IScoreStore.
        await using var host = new BoardHost(Settings(),
            builder => builder.ConfigureServices(services => services.AddSingleton<IScoreStore, BrokenStore>()));
        using var write = await host.SubmitAsync("Mira", 10);
        using var read = await host.Client.GetAsync("/board");
        using var ready = await host.Client.GetAsync("/readyz");
        using var live = await host.Client.GetAsync("/healthz");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, write.StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, read.StatusCode);
        Assert.Contains("try again later", await read.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.ServiceUnavailable, ready.StatusCode);
        Assert.Equal("Unhealthy", await ready.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.OK, live.StatusCode);
    }

    public void Dispose()
    {
        // Pooled connections can hold the database files open after the host is gone, and Windows
        // will not delete an open file.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class BrokenStore : IScoreStore
    {
        /// <summary>
        /// 10 is SQLite's own result code for an I/O error.
        /// </summary>
        private static SqliteException Failure() => new("disk I/O error", 10);

        /// <summary>
        /// Succeeds so that the host can start; the failure then meets the requests.
        /// </summary>
        public Task PrepareAsync(CancellationToken cancel) => Task.CompletedTask;

        /// <summary>
        /// Throws during the call itself instead of returning a failed task, so the caller gets the
        /// exception before it has anything to await.
        /// </summary>
        public Task<bool> SubmitAsync(string name, int score, int fighter, CancellationToken cancel) => throw Failure();

        public Task<IReadOnlyList<BoardRow>> ReadBoardAsync(BoardQuery board, int count, CancellationToken cancel) => throw Failure();
    }
}
