using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Fistfall.Leaderboard.Storage;

/// <summary>The board in one SQLite file: nothing to set up, for one service instance.</summary>
public sealed class SqliteScoreStore : SqlScoreStore
{
    private readonly string connectionString;

    /// <summary>
    /// Opens the file named by <paramref name="connectionString"/>; a relative file name is taken from
    /// <paramref name="baseFolder"/> (the service's content folder), so the board does not move with the shell's folder.
    /// </summary>
    public SqliteScoreStore(string connectionString, string baseFolder, TimeProvider clock)
        : base(clock)
    {
        var builder = new SqliteConnectionStringBuilder(connectionString);
        if (builder.DataSource is { Length: > 0 } file && file != ":memory:" && !Path.IsPathRooted(file)
            && builder.Mode is not SqliteOpenMode.Memory)
            builder.DataSource = Path.GetFullPath(file, baseFolder);
        this.connectionString = builder.ToString();
        FilePath = builder.DataSource;
    }

    // SQLite lets one writer in at a time; writers waiting their turn here, in order, fare better than writers
    // retrying a locked file (the board bench, 64 writes at once: p99 about 17 ms against 35 to 90 ms).
    private readonly SemaphoreSlim writer = new(1, 1);

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public override async Task PrepareAsync(CancellationToken cancel)
    {
        if (Path.GetDirectoryName(FilePath) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        await using var connection = await OpenAsync(cancel);
        await using (var command = connection.CreateCommand())
        {
            // Write-ahead logging lets board reads go on while a score is written.
            command.CommandText = "PRAGMA journal_mode = WAL";
            await command.ExecuteNonQueryAsync(cancel);
        }
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await RunAsync(connection, transaction, SchemaSql("TEXT", "INTEGER"), cancel);
        await MoveOldBoardAsync(connection, transaction, $"SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = '{OldTable}'", cancel);
        await transaction.CommitAsync(cancel);
    }

    /// <inheritdoc />
    public override async Task<bool> SubmitAsync(string name, int score, int fighter, CancellationToken cancel)
    {
        await writer.WaitAsync(cancel);
        try
        {
            return await base.SubmitAsync(name, score, fighter, cancel);
        }
        finally
        {
            writer.Release();
        }
    }

    /// <inheritdoc />
    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        // A write of another process (a backup, an operator's query) is waited out instead of failing at once.
        command.CommandText = "PRAGMA busy_timeout = 5000";
        await command.ExecuteNonQueryAsync(cancel);
        return connection;
    }
}
