using System.Data.Common;

namespace Fistfall.Leaderboard.Storage;

/// <summary>
/// The board's rules written once in SQL that SQLite and PostgreSQL both speak; the stores differ only in how
/// they open a connection and make the table. Every value travels as a parameter.
/// </summary>
public abstract class SqlScoreStore : IScoreStore
{
    /// <summary>The table that holds one row per name.</summary>
    protected const string Table = "leaderboard_scores";

    // A name's row moves only up: a lower or equal score leaves it, and the time it was reached, as it was.
    private const string SubmitSql = $"""
        INSERT INTO {Table} (name, score, achieved_ms) VALUES (@name, @score, @achieved)
        ON CONFLICT (name) DO UPDATE SET score = excluded.score, achieved_ms = excluded.achieved_ms
        WHERE excluded.score > {Table}.score
        """;

    private const string BoardSql = $"SELECT name, score FROM {Table} ORDER BY score DESC, achieved_ms, name LIMIT @count";

    private readonly TimeProvider clock;

    /// <summary>Takes the clock that stamps when a best score was reached (ties rank the earlier one higher).</summary>
    protected SqlScoreStore(TimeProvider clock)
    {
        this.clock = clock;
    }

    /// <summary>Opens a connection to the store.</summary>
    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancel);

    /// <inheritdoc />
    public abstract Task PrepareAsync(CancellationToken cancel);

    /// <inheritdoc />
    public virtual async Task<bool> SubmitAsync(string name, int score, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText = SubmitSql;
        AddParameter(command, "name", name);
        AddParameter(command, "score", (long)score);
        AddParameter(command, "achieved", clock.GetUtcNow().ToUnixTimeMilliseconds());
        return await command.ExecuteNonQueryAsync(cancel) > 0;
    }

    /// <inheritdoc />
    public async Task<IReadOnlyList<BoardRow>> ReadBoardAsync(int count, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText = BoardSql;
        AddParameter(command, "count", (long)count);
        var rows = new List<BoardRow>(count);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
            rows.Add(new BoardRow(reader.GetString(0), reader.GetInt64(1)));
        return rows;
    }

    /// <summary>The table and its ranking index, in the column types of the store at hand.</summary>
    protected static string SchemaSql(string textType, string integerType) => $"""
        CREATE TABLE IF NOT EXISTS {Table} (
            name {textType} NOT NULL PRIMARY KEY,
            score {integerType} NOT NULL,
            achieved_ms {integerType} NOT NULL);
        CREATE INDEX IF NOT EXISTS {Table}_rank ON {Table} (score DESC, achieved_ms, name);
        """;

    private static void AddParameter(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }
}
