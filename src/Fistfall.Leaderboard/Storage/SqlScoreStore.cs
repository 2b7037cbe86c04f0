using System.Data.Common;
using Fistfall.Leaderboard.Protocol;

namespace Fistfall.Leaderboard.Storage;

/// <summary>
/// The boards' rules written once in SQL that SQLite and PostgreSQL both speak; the stores differ only in how
/// they open a connection and guard the table's making. Every value travels as a parameter.
/// </summary>
/// <remarks>
/// One row per name and board: a board is a fighter (0 for every fighter) and the start of a period (0 for all
/// time, else the Monday that starts the week). A score lands on up to four boards at once, in one statement, so
/// each board is read by one indexed range, with no grouping however many scores were handed in.
/// </remarks>
public abstract class SqlScoreStore : IScoreStore
{
    /// <summary>The table that holds one row per name and board.</summary>
    protected const string Table = "leaderboard_bests";

    /// <summary>The one all-time board of older services, moved into <see cref="Table"/> on the first start.</summary>
    protected const string OldTable = "leaderboard_scores";

    /// <summary>What <see cref="OldTable"/> is renamed to once its rows are moved: kept, for an operator who wants to look.</summary>
    protected const string MovedTable = "leaderboard_scores_before_boards";

    // A name's row moves only up: a lower or equal score leaves it, and the time it was reached, as it was.
    private const string OnConflict = $"""
        ON CONFLICT (fighter, period_start_ms, name) DO UPDATE SET score = excluded.score, achieved_ms = excluded.achieved_ms
        WHERE excluded.score > {Table}.score
        """;

    private const string Insert = $"INSERT INTO {Table} (fighter, period_start_ms, name, score, achieved_ms) VALUES ";

    private const string Upsert = Insert + "(@fighter, @period, @name, @score, @achieved)\n" + OnConflict;

    // A write's boards in one statement, which is atomic by itself and costs one trip and one commit; the rows it
    // returns are those it changed, so the all-time board of every fighter (0, 0) among them is a new best.
    private const string OverallRows = "(0, 0, @name, @score, @achieved), (0, @week, @name, @score, @achieved)";

    private const string SubmitSql = Insert + OverallRows + "\n" + OnConflict + "\nRETURNING fighter, period_start_ms";

    private const string SubmitWithFighterSql = Insert + OverallRows
        + ", (@fighter, 0, @name, @score, @achieved), (@fighter, @week, @name, @score, @achieved)\n" + OnConflict + "\nRETURNING fighter, period_start_ms";

    private const string BoardSql = $"""
        SELECT name, score FROM {Table} WHERE fighter = @fighter AND period_start_ms = @period
        ORDER BY score DESC, achieved_ms, name LIMIT @count
        """;

    private readonly TimeProvider clock;

    /// <summary>Takes the clock that stamps when a best score was reached (ties rank the earlier one higher) and which week it is.</summary>
    protected SqlScoreStore(TimeProvider clock)
    {
        this.clock = clock;
    }

    /// <summary>Opens a connection to the store.</summary>
    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancel);

    /// <inheritdoc />
    public abstract Task PrepareAsync(CancellationToken cancel);

    /// <inheritdoc />
    public virtual async Task<bool> SubmitAsync(string name, int score, int fighter, CancellationToken cancel)
    {
        var now = clock.GetUtcNow();
        await using var connection = await OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText = fighter == BoardQuery.AnyFighter ? SubmitSql : SubmitWithFighterSql;
        AddParameter(command, "name", name);
        AddParameter(command, "score", (long)score);
        AddParameter(command, "achieved", now.ToUnixTimeMilliseconds());
        AddParameter(command, "week", BoardWeek.StartMs(now));
        if (fighter != BoardQuery.AnyFighter) AddParameter(command, "fighter", (long)fighter);
        var kept = false;
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
            kept |= reader.GetInt64(0) == BoardQuery.AnyFighter && reader.GetInt64(1) == 0;
        return kept;
    }

    /// <inheritdoc />
    public async Task<IReadOnlyList<BoardRow>> ReadBoardAsync(BoardQuery board, int count, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText = BoardSql;
        AddParameter(command, "fighter", (long)board.Fighter);
        AddParameter(command, "period", board.Period == BoardPeriod.Week ? BoardWeek.StartMs(clock.GetUtcNow()) : 0L);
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
            fighter {integerType} NOT NULL,
            period_start_ms {integerType} NOT NULL,
            name {textType} NOT NULL,
            score {integerType} NOT NULL,
            achieved_ms {integerType} NOT NULL,
            PRIMARY KEY (fighter, period_start_ms, name));
        CREATE INDEX IF NOT EXISTS {Table}_rank ON {Table} (fighter, period_start_ms, score DESC, achieved_ms, name);
        """;

    /// <summary>
    /// Moves the rows of <see cref="OldTable"/>, when a store still has it, onto the all-time board of every fighter
    /// (and this week's, for a best reached this week), then renames it to <see cref="MovedTable"/>. Names are put
    /// in composed form on the way; two spellings of one name keep the better score. Runs inside
    /// <paramref name="transaction"/>, so a failure leaves the old table as it was. <paramref name="oldTableExistsSql"/>
    /// answers 1 when the old table is there and 0 when it is not.
    /// </summary>
    protected async Task MoveOldBoardAsync(DbConnection connection, DbTransaction transaction, string oldTableExistsSql, CancellationToken cancel)
    {
        await using (var exists = connection.CreateCommand())
        {
            exists.Transaction = transaction;
            exists.CommandText = oldTableExistsSql;
            if (Convert.ToInt64(await exists.ExecuteScalarAsync(cancel), System.Globalization.CultureInfo.InvariantCulture) == 0)
                return;
        }
        var old = new List<(string Name, int Score, long Achieved)>();
        await using (var read = connection.CreateCommand())
        {
            read.Transaction = transaction;
            read.CommandText = $"SELECT name, score, achieved_ms FROM {OldTable}";
            await using var reader = await read.ExecuteReaderAsync(cancel);
            while (await reader.ReadAsync(cancel))
                old.Add((reader.GetString(0), (int)Math.Clamp(reader.GetInt64(1), 0, int.MaxValue), reader.GetInt64(2)));
        }
        // Best first, and of equal scores the earlier: the first spelling of a name to land is the one that stays.
        old.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Achieved.CompareTo(b.Achieved));
        var week = BoardWeek.StartMs(clock.GetUtcNow());
        foreach (var (name, score, achieved) in old)
        {
            var composed = PlayerName.Normalize(name);
            await KeepAsync(connection, transaction, BoardQuery.AnyFighter, 0, composed, score, achieved, cancel);
            if (achieved >= week)
                await KeepAsync(connection, transaction, BoardQuery.AnyFighter, week, composed, score, achieved, cancel);
        }
        await using var rename = connection.CreateCommand();
        rename.Transaction = transaction;
        rename.CommandText = $"ALTER TABLE {OldTable} RENAME TO {MovedTable}";
        await rename.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>Runs <paramref name="sql"/> inside <paramref name="transaction"/>.</summary>
    protected static async Task RunAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancel)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancel);
    }

    private static async Task KeepAsync(DbConnection connection, DbTransaction transaction, int fighter, long period,
        string name, int score, long achieved, CancellationToken cancel)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = Upsert;
        AddParameter(command, "fighter", (long)fighter);
        AddParameter(command, "period", period);
        AddParameter(command, "name", name);
        AddParameter(command, "score", (long)score);
        AddParameter(command, "achieved", achieved);
        await command.ExecuteNonQueryAsync(cancel);
    }

    private static void AddParameter(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }
}
