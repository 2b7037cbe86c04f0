using System.Data.Common;
using Npgsql;

namespace Fistfall.Leaderboard.Storage;

/// <summary>The board in PostgreSQL, shared by every service instance behind a load balancer.</summary>
public sealed class PostgresScoreStore : SqlScoreStore, IAsyncDisposable
{
    // Instances started together would otherwise race to make the same table and move the same old rows; one takes this lock first.
    private const long SchemaLock = 0x46697374_66616C6C;

    private readonly NpgsqlDataSource source;

    /// <summary>Connects through <paramref name="source"/>, a pool the service may share with its other uses of the server.</summary>
    public PostgresScoreStore(NpgsqlDataSource source, TimeProvider clock)
        : base(clock)
    {
        this.source = source;
    }

    /// <inheritdoc />
    public override async Task PrepareAsync(CancellationToken cancel)
    {
        await using var connection = await source.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await RunAsync(connection, transaction, $"SELECT pg_advisory_xact_lock({SchemaLock});" + SchemaSql("text", "bigint"), cancel);
        // The search path decides where the table is looked for, as it does for every other query of the store.
        await MoveOldBoardAsync(connection, transaction, $"SELECT CASE WHEN to_regclass('{OldTable}') IS NULL THEN 0 ELSE 1 END", cancel);
        await transaction.CommitAsync(cancel);
    }

    /// <inheritdoc />
    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel) =>
        await source.OpenConnectionAsync(cancel);

    /// <inheritdoc />
    public ValueTask DisposeAsync() => source.DisposeAsync();
}
