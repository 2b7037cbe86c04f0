using Npgsql;

namespace Fistfall.Leaderboard.Tests.Postgres;

/// <summary>The protocol over PostgreSQL, each test in a schema of its own; skipped where no server can be started.</summary>
public sealed class PostgresBoardTests(PostgresServer postgres) : BoardProtocolTests, IClassFixture<PostgresServer>
{
    /// <inheritdoc />
    protected override IReadOnlyDictionary<string, string?> FreshStore() =>
        new Dictionary<string, string?> { ["ConnectionStrings:Postgres"] = postgres.FreshSchema() };

    /// <inheritdoc />
    protected override async Task RunSqlAsync(IReadOnlyDictionary<string, string?> store, string sql)
    {
        await using var connection = new NpgsqlConnection(store["ConnectionStrings:Postgres"]);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
