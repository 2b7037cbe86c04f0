using Npgsql;

namespace Fistfall.Leaderboard.Tests.Postgres;

/// <summary>One throwaway PostgreSQL server for all the PostgreSQL tests of a run.</summary>
public sealed class PostgresServer : IDisposable
{
    /// <summary>The server, or why there is none.</summary>
    public ThrowawayPostgres Server { get; } = new();

    /// <summary>
    /// A connection string to an empty schema of its own, which every service started on it shares; skips the
    /// test when there is no server.
    /// </summary>
    public string FreshSchema()
    {
        Skip.If(Server.Unavailable != null, Server.Unavailable);
        var schema = "board_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(Server.ConnectionString))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            command.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(Server.ConnectionString) { SearchPath = schema }.ToString();
    }

    /// <inheritdoc />
    public void Dispose() => Server.Dispose();
}
