namespace Fistfall.Leaderboard.Tests.Postgres;

/// <summary>One throwaway PostgreSQL server for all the PostgreSQL tests of a run.</summary>
public sealed class PostgresServer : IDisposable
{
    /// <summary>The server, or why there is none.</summary>
    public ThrowawayPostgres Server { get; } = new();

    /// <inheritdoc />
    public void Dispose() => Server.Dispose();
}
