// Loads the score service on loopback with the game's writes and with board reads, and prints requests per second,
// median and 99th-percentile times, refusals and errors (the target is none): SQLite with one instance, PostgreSQL
// with one and with two instances sharing one server, the requests spread over the instances as a balancer would.
// The load stands for a thousand players (each request names its player in X-Forwarded-For from a benchmarking
// range, the service trusting loopback as its balancer), so each player's budget is spent as in play. Then, per
// set-up, the limits: 400 writes from one client at once across the instances, of which 20 a minute may be taken.
// Options: --requests N (10000), --concurrency N (64), --store sqlite|postgres|both (both),
//          --postgres CONNECTION (an existing server instead of a throwaway one).
using System.Globalization;
using System.Security.Cryptography;
using Fistfall.Bench.Leaderboard;
using Fistfall.Leaderboard;
using Fistfall.Leaderboard.Tests.Postgres;

const int limitPerMinute = 20;
const int limitRequests = 400;
var requests = 10_000;
var concurrency = 64;
var stores = "both";
string? postgresConnection = null;
for (var i = 0; i < args.Length; i++)
{
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--requests": requests = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--concurrency": concurrency = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--store": stores = Value(); break;
        case "--postgres": postgresConnection = Value(); break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}; see the top of Program.cs");
            return 2;
    }
}

Console.WriteLine($"{requests} requests a phase, {concurrency} at once, on loopback");
Console.WriteLine($"{"store",-12} {"phase",-8} {"req/s",9} {"p50 ms",8} {"p99 ms",8} {"refused",8} {"errors",7}");
var failed = false;
var setUp = 0;
if (stores is "sqlite" or "both")
{
    var folder = Directory.CreateTempSubdirectory("fistfall-bench-board-").FullName;
    try
    {
        failed |= await MeasureAsync("sqlite", $"--ConnectionStrings:Sqlite=Data Source={Path.Combine(folder, "board.db")}", 1);
    }
    finally
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
if (stores is "postgres" or "both")
{
    using var throwaway = postgresConnection == null ? new ThrowawayPostgres(durable: true) : null;
    var connection = postgresConnection ?? throwaway!.ConnectionString;
    if (connection == null)
        Console.WriteLine($"{"postgres",-12} skipped: {throwaway!.Unavailable}");
    else
        foreach (var instances in new[] { 1, 2 })
            failed |= await MeasureAsync("postgres", $"--ConnectionStrings:Postgres={connection}", instances);
}
return failed ? 1 : 0;

async Task<bool> MeasureAsync(string store, string storeSetting, int instances)
{
    var label = $"{store} ×{instances}";
    var code = Convert.ToHexString(RandomNumberGenerator.GetBytes(22));
    // A thousand names, each handed in about ten times with scores in no order, so writes both add and raise rows;
    // each name is one player at an address of its own.
    string Write(int index) =>
        $"/{code}/add-pipe/{Uri.EscapeDataString($"brawler {index % 1000:D3}")}/{(int)((uint)index * 2654435761u % 100_000)}";
    string Player(int index) => $"198.18.{index % 1000 / 250}.{index % 250 + 1}";

    var figures = new List<LoadFigures>();
    await using (var service = await ServiceInstances.StartAsync(instances, storeSetting, code, perMinute: 100_000_000))
    {
        var load = new LoadRun(service.Client, requests, concurrency);
        // Warm the JIT, the pools and the tables before anything is timed.
        await new LoadRun(service.Client, 500, concurrency).RunAsync("warm-up", index => service.Spread(index, Write(index)), Player);
        figures.Add(await load.RunAsync("write", index => service.Spread(index, Write(index)), Player));
        figures.Add(await load.RunAsync("read", index => service.Spread(index, "/board"), Player));
    }
    await using (var service = await ServiceInstances.StartAsync(instances, storeSetting, code, perMinute: limitPerMinute))
    {
        // One client of its own per set-up: set-ups on one PostgreSQL share its budgets.
        var client = $"198.19.0.{++setUp}";
        // Fresh instances, fresh pools: fill them first, so that the refusals are timed, not the connections' making.
        await new LoadRun(service.Client, 500, concurrency).RunAsync("warm-up", index => service.Spread(index, "/readyz"));
        await ServiceInstances.WaitForRoomInTheMinuteAsync();
        figures.Add(await new LoadRun(service.Client, limitRequests, concurrency)
            .RunAsync("limits", index => service.Spread(index, Write(index)), _ => client));
    }
    foreach (var f in figures)
    {
        Console.WriteLine($"{label,-12} {f.Phase,-8} {f.PerSecond,9:F0} {f.P50,8:F2} {f.P99,8:F2} {f.Refused,8} {f.Errors,7}");
        if (f.FirstError != null)
            Console.WriteLine($"             first error: {f.FirstError}");
    }
    var limits = figures[^1];
    var held = limits.Taken == limitPerMinute;
    Console.WriteLine($"{label,-12} limits   {limits.Taken} of {limits.Requests} writes from one client taken across " +
                      $"{instances} instance(s), limit {limitPerMinute} a minute: {(held ? "held" : "NOT HELD")}");
    return figures.Any(f => f.Errors > 0) || figures.Take(2).Any(f => f.Refused > 0) || !held;
}
