using System.Collections.Concurrent;
using Npgsql;

namespace Fistfall.Leaderboard.Limits;

/// <summary>
/// Each client's count of requests in the current minute, kept in PostgreSQL so that every instance behind the
/// balancer spends from one budget: one upsert per request, on the row of that client, policy and minute.
/// Rows of minutes gone by are removed by whichever instance first sees a new minute. A window the database has once
/// called full stays full until it ends (its count only grows), so until then this instance refuses that client
/// without asking: a client hammering the service costs the database nothing more.
/// </summary>
public sealed class SharedClientWindows(NpgsqlDataSource source, TimeProvider clock, ILogger<SharedClientWindows> log) : IHostedService
{
    /// <summary>The length of one window.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>The table of counts, one row per policy, client and window.</summary>
    public const string Table = "leaderboard_client_windows";

    // Instances started together would otherwise race to make the same table; one takes this lock first.
    private const long SchemaLock = 0x46697374_6C696D74;

    // Counts only up to the limit: a client hammering a full window leaves its row as it is. A count lost in a crash
    // costs a client a few requests more in one minute, so it is not worth waiting for the disk on every request; the
    // setting holds for this statement's own implicit transaction only, not for the board's writes on the same pool.
    private const string TakeSql = $"""
        SET LOCAL synchronous_commit = off;
        INSERT INTO {Table} (policy, client, window_start_ms, used) VALUES (@policy, @client, @window, 1)
        ON CONFLICT (policy, client, window_start_ms) DO UPDATE SET used = {Table}.used + 1
        WHERE {Table}.used < @limit
        RETURNING used
        """;

    private const string SweepSql = $"DELETE FROM {Table} WHERE window_start_ms < @window";

    private readonly ConcurrentDictionary<(string Policy, string Client), long> fullUntil = new();
    private long sweptWindow = long.MinValue;

    /// <summary>Makes the table when it is not there yet.</summary>
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        await using var connection = await source.OpenConnectionAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        await using var command = new NpgsqlCommand($"""
            SELECT pg_advisory_xact_lock({SchemaLock});
            CREATE TABLE IF NOT EXISTS {Table} (
                policy text NOT NULL,
                client text NOT NULL,
                window_start_ms bigint NOT NULL,
                used integer NOT NULL,
                PRIMARY KEY (policy, client, window_start_ms));
            """, connection, transaction);
        await command.ExecuteNonQueryAsync(cancellationToken);
        await transaction.CommitAsync(cancellationToken);
    }

    /// <inheritdoc />
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>
    /// Takes one request from <paramref name="client"/>'s budget of <paramref name="limit"/> for this minute under
    /// <paramref name="policy"/>. Null when taken, else how long until the next minute opens.
    /// </summary>
    public async Task<TimeSpan?> TryTakeAsync(string policy, string client, int limit, CancellationToken cancel)
    {
        if (KnownFull(policy, client) is { } wait)
            return wait;
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var window = now - now % (long)Window.TotalMilliseconds;
        var windowEnd = window + (long)Window.TotalMilliseconds;
        try
        {
            await using var connection = await source.OpenConnectionAsync(cancel);
            if (Interlocked.Exchange(ref sweptWindow, window) != window)
            {
                foreach (var (key, until) in fullUntil)
                    if (until <= now)
                        fullUntil.TryRemove(new KeyValuePair<(string, string), long>(key, until));
                await SweepAsync(connection, window, cancel);
            }
            await using var take = new NpgsqlCommand(TakeSql, connection);
            take.Parameters.AddWithValue("policy", policy);
            take.Parameters.AddWithValue("client", client);
            take.Parameters.AddWithValue("window", window);
            take.Parameters.AddWithValue("limit", limit);
            if (await take.ExecuteScalarAsync(cancel) != null)
                return null;
            fullUntil[(policy, client)] = windowEnd;
            return TimeSpan.FromMilliseconds(windowEnd - now);
        }
        catch (NpgsqlException failure)
        {
            // A store that cannot count cannot serve either: the request goes on and meets the same failure there,
            // answered 503, rather than a 429 that would tell the player to wait for nothing.
            log.LogError("The client budgets could not be read: {Reason}", failure.Message);
            return null;
        }
    }

    /// <summary>
    /// How long <paramref name="client"/>'s window under <paramref name="policy"/> stays full, when this instance has
    /// already found it full; null when only the database can tell.
    /// </summary>
    public TimeSpan? KnownFull(string policy, string client)
    {
        if (!fullUntil.TryGetValue((policy, client), out var until))
            return null;
        var left = until - clock.GetUtcNow().ToUnixTimeMilliseconds();
        return left > 0 ? TimeSpan.FromMilliseconds(left) : null;
    }

    private static async Task SweepAsync(NpgsqlConnection connection, long window, CancellationToken cancel)
    {
        await using var sweep = new NpgsqlCommand(SweepSql, connection);
        sweep.Parameters.AddWithValue("window", window);
        await sweep.ExecuteNonQueryAsync(cancel);
    }
}
