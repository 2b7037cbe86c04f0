using Fistfall.Leaderboard.Limits;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using System.Net;

namespace Fistfall.Leaderboard.Tests.Postgres;

/// <summary>Instances on one PostgreSQL store spend each client's budget together, as one instance would.</summary>
public sealed class SharedLimitsTests(PostgresServer postgres) : IClassFixture<PostgresServer>
{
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
            var host = i % 2 == 0 ? first : second;
            using var answer = kind == "write" ? await host.SubmitAsync($"racer {i}", i) : await host.Client.GetAsync("/board");
            answers.Add(answer.StatusCode);
        }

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
        clock.Now += TimeSpan.FromSeconds(45);

        using (var refused = await first.SubmitAsync("Cy", 3))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.Equal(TimeSpan.FromSeconds(15), refused.Headers.RetryAfter?.Delta);
        }
        clock.Now += TimeSpan.FromSeconds(15);
        await second.SubmitForBoardAsync("Cy", 3);
        await first.BoardAsync();

        Assert.Equal([("reads", 1L), ("writes", 1L)], await WindowsAsync(store));
    }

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
