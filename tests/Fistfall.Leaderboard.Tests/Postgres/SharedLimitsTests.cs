/*
 * Starts one or two services on the same PostgreSQL schema and checks how a client's requests per
 * minute are counted there. Start gives the hosts a shared ManualClock, so a minute passes only
 * when a test moves it. RunAsync and WindowsAsync go to the schema directly, to drop the table of
 * budgets or to read what is left in it. All requests come from this process, so the services see
 * one client.
 */
using System.Net;
using Fistfall.Leaderboard.Limits;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Fistfall.Leaderboard.Tests.Postgres;

/// <summary>Instances on one PostgreSQL store spend each client's budget together, as one instance would.</summary>
public sealed class SharedLimitsTests(PostgresServer postgres) : IClassFixture<PostgresServer>
{
    /// <summary>
    /// Hosts given the same store and clock act as two instances of one service. The limit goes to
    /// writes and reads alike, and the board size leaves room for the 20 rows that a test counts.
    /// </summary>
    private BoardHost Start(string store, ManualClock clock, int perMinute) => new(new Dictionary<string, string?>
    {
        ["ConnectionStrings:Postgres"] = store,
        ["Leaderboard:WritesPerMinute"] = perMinute.ToString(),
        ["Leaderboard:ReadsPerMinute"] = perMinute.ToString(),
        ["Leaderboard:BoardSize"] = "100",
    }, host => host.ConfigureServices(services => services.AddSingleton<TimeProvider>(clock)));

    [SkippableTheory]
    [InlineData("write")]
    [InlineData("read")]
    public async Task Two_instances_accept_20_of_40_requests_from_one_client_spread_over_both(string kind)
    {
        var store = postgres.FreshSchema();
        var clock = new ManualClock();
        await using var first = Start(store, clock, perMinute: 20);
        await using var second = Start(store, clock, perMinute: 20);

        var answers = new List<HttpStatusCode>();
        for (var i = 0; i < 40; i++)
        {
            // Alternates, so each instance gets 20 requests, exactly its limit. If each counted
            // alone, all 40 would be accepted.
            var host = i % 2 == 0 ? first : second;
            using var answer = kind == "write" ? await host.SubmitAsync($"racer {i}", i) : await host.Client.GetAsync("/board");
            answers.Add(answer.StatusCode);
        }

        // The clock stands still, so no new minute can open halfway. The counts alone would allow
        // refusals in between, hence the check that the first 20 passed. The board can still be
        // read after the writes are spent, because reads have a budget of their own.
        Assert.Equal(20, answers.Count(status => status == HttpStatusCode.OK));
        Assert.Equal(20, answers.Count(status => status == HttpStatusCode.TooManyRequests));
        Assert.All(answers.Take(20), status => Assert.Equal(HttpStatusCode.OK, status));
        // The first twenty were stored, the refused ones not.
        if (kind == "write")
            Assert.Equal(20, (await first.BoardAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [SkippableFact]
    public async Task A_new_minute_opens_a_new_budget_and_the_minutes_gone_by_are_removed()
    {
        var store = postgres.FreshSchema();
        var clock = new ManualClock();
        await using var first = Start(store, clock, perMinute: 2);
        await using var second = Start(store, clock, perMinute: 2);
        await first.SubmitForBoardAsync("Ana", 1);
        await second.SubmitForBoardAsync("Ben", 2);
        // ManualClock starts on a full minute, 20:00:00, so this is 20:00:45 with 15 seconds left,
        // the wait that the refusal must name.
        clock.Now += TimeSpan.FromSeconds(45);

        using (var refused = await first.SubmitAsync("Cy", 3))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.Equal(TimeSpan.FromSeconds(15), refused.Headers.RetryAfter?.Delta);
        }
        // Reaches 20:01:00 exactly, which must already count as the new minute.
        clock.Now += TimeSpan.FromSeconds(15);
        await second.SubmitForBoardAsync("Cy", 3);
        // Opens a window for reads too, so that the table has a row of each kind to show.
        await first.BoardAsync();

        // One use in each row means both belong to the new minute; the earlier window, in which
        // two writes were accepted, must no longer be there.
        Assert.Equal([("reads", 1L), ("writes", 1L)], await WindowsAsync(store));
    }

    [SkippableFact]
    public async Task A_minute_found_full_is_refused_without_asking_the_database_again()
    {
        var store = postgres.FreshSchema();
        var clock = new ManualClock();
        await using var host = Start(store, clock, perMinute: 1);
        // Uses up the budget of one. Ben's write then finds the minute full, and that is what the
        // instance has to remember.
        await host.SubmitForBoardAsync("Ana", 1);
        (await host.SubmitAsync("Ben", 2)).Dispose();
        // With the budgets gone, asking would fail and let the write through; the instance remembers instead.
        await RunAsync(store, $"DROP TABLE {SharedClientWindows.Table}");

        using var refused = await host.SubmitAsync("Cy", 3);
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
    }

    /// <summary>
    /// The opposite case to the one above: this instance has not yet seen a full minute, so it has
    /// nothing to refuse by when the table is missing.
    /// </summary>
    [SkippableFact]
    public async Task Budgets_that_cannot_be_read_let_the_request_through_to_the_store_and_say_so()
    {
        var store = postgres.FreshSchema();
        var log = new CapturedLog();
        await using var host = new BoardHost(new Dictionary<string, string?> { ["ConnectionStrings:Postgres"] = store },
            builder => builder.ConfigureLogging(logging => logging.AddProvider(log)));
        // Has to follow the start of the host, which creates the table; a DROP TABLE without IF
        // EXISTS fails when there is none.
        await RunAsync(store, $"DROP TABLE {SharedClientWindows.Table}");

        // Fails on any status but 200, so this line proves that the write went through.
        await host.SubmitForBoardAsync("Ana", 1);
        // 42P01 is PostgreSQL's code for an undefined table.
        Assert.Contains(log.Lines, line => line.Contains($"The client budgets could not be read: 42P01: relation \"{SharedClientWindows.Table}\" does not exist"));
    }

    /// <summary>
    /// The connection string carries the search path of the test's schema, so an unqualified table
    /// name means this test's table and not another's.
    /// </summary>
    private static async Task RunAsync(string store, string sql)
    {
        await using var connection = new NpgsqlConnection(store);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Sorted by policy and then window start, so the rows can be compared as a list, and a window
    /// left over from an earlier minute would show up as an extra row.
    /// </summary>
    private static async Task<List<(string Policy, long Used)>> WindowsAsync(string store)
    {
        await using var connection = new NpgsqlConnection(store);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand($"SELECT policy, used FROM {SharedClientWindows.Table} ORDER BY policy, window_start_ms", connection);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<(string, long)>();
        while (await reader.ReadAsync())
            rows.Add((reader.GetString(0), reader.GetInt32(1)));
        return rows;
    }
}
