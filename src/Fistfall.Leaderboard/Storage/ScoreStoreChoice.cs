using Npgsql;

namespace Fistfall.Leaderboard.Storage;

/// <summary>Picks the store from the connection strings: PostgreSQL when one is given for it, else the SQLite file.</summary>
public static class ScoreStoreChoice
{
    /// <summary>The connection string that, when set, puts the board in PostgreSQL.</summary>
    public const string PostgresKey = "Postgres";

    /// <summary>The connection string of the SQLite file, used when no PostgreSQL one is set.</summary>
    public const string SqliteKey = "Sqlite";

    private const string DefaultSqlite = "Data Source=leaderboard.db";

    /// <summary>The PostgreSQL connection string, or null when the board is kept in SQLite.</summary>
    public static string? Postgres(IConfiguration configuration) =>
        configuration.GetConnectionString(PostgresKey) is { } postgres && !string.IsNullOrWhiteSpace(postgres) ? postgres : null;

    /// <summary>
    /// Makes the chosen store and logs which it is, without any password the connection string may hold. PostgreSQL
    /// is reached through <paramref name="postgresSource"/>, the service's one pool for it.
    /// </summary>
    public static IScoreStore Create(IConfiguration configuration, IHostEnvironment environment, TimeProvider clock, ILogger log,
        Func<NpgsqlDataSource> postgresSource)
    {
        if (Postgres(configuration) is { } postgres)
        {
            var where = new NpgsqlConnectionStringBuilder(postgres);
            log.LogInformation("Scores are kept in PostgreSQL, database {Database} on {Host}", where.Database, where.Host);
            return new PostgresScoreStore(postgresSource(), clock);
        }
        var sqlite = configuration.GetConnectionString(SqliteKey);
        var store = new SqliteScoreStore(string.IsNullOrWhiteSpace(sqlite) ? DefaultSqlite : sqlite, environment.ContentRootPath, clock);
        log.LogInformation("Scores are kept in the SQLite file {File}", store.FilePath);
        return store;
    }
}
