// Loads the score service on loopback with the game's writes and with board reads, once per store, and prints
// requests per second, median and 99th-percentile times and the error count (the target is none).
// Options: --requests N (10000), --concurrency N (64), --store sqlite|postgres|both (both),
//          --postgres CONNECTION (an existing server instead of a throwaway one).
using Fistfall.Bench.Leaderboard;
using Fistfall.Leaderboard;
using Fistfall.Leaderboard.Tests.Postgres;
using System.Globalization;
using System.Security.Cryptography;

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
Console.WriteLine($"{"store",-9} {"phase",-8} {"req/s",9} {"p50 ms",8} {"p99 ms",8} {"errors",7}");
var failed = false;
if (stores is "sqlite" or "both")
{
    var folder = Directory.CreateTempSubdirectory("fistfall-bench-board-").FullName;
    try
    {
        failed |= await MeasureAsync("sqlite", $"--ConnectionStrings:Sqlite=Data Source={Path.Combine(folder, "board.db")}");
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
        Console.WriteLine($"{"postgres",-9} skipped: {throwaway!.Unavailable}");
    else
        failed |= await MeasureAsync("postgres", $"--ConnectionStrings:Postgres={connection}");
}
return failed ? 1 : 0;

async Task<bool> MeasureAsync(string store, string storeSetting)
{
    var code = Convert.ToHexString(RandomNumberGenerator.GetBytes(22));
    var app = LeaderboardApp.Build([
        "--Urls=http://127.0.0.1:0", storeSetting, $"--Leaderboard:WriteCode={code}", "--Leaderboard:BoardSize=10",
        // The limits guard against one abusive client; here one client is the whole load.
        "--Leaderboard:WritesPerMinute=100000000", "--Leaderboard:ReadsPerMinute=100000000",
        "--Logging:LogLevel:Default=Warning",
    ]);
    await app.StartAsync();
    try
    {
        using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = concurrency })
        {
            BaseAddress = new Uri(app.Urls.First()),
        };
        // A thousand names, each handed in about ten times with scores in no order, so writes both add and raise rows.
        string Write(int index) =>
            $"/{code}/add-pipe/{Uri.EscapeDataString($"brawler {index % 1000:D3}")}/{(int)((uint)index * 2654435761u % 100_000)}";
        var load = new LoadRun(client, requests, concurrency);
        // Warm the JIT, the pools and the table before anything is timed.
        await new LoadRun(client, 500, concurrency).RunAsync("warm-up", Write);
        var figures = new[] { await load.RunAsync("write", Write), await load.RunAsync("read", _ => "/board") };
        foreach (var f in figures)
        {
            Console.WriteLine($"{store,-9} {f.Phase,-8} {f.PerSecond,9:F0} {f.P50,8:F2} {f.P99,8:F2} {f.Errors,7}");
            if (f.FirstError != null)
                Console.WriteLine($"          first error: {f.FirstError}");
        }
        return figures.Any(f => f.Errors > 0);
    }
    finally
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
