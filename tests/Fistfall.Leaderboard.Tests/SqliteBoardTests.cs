/*
 * Supplies the SQLite side of the tests in BoardProtocolTests. FreshStore returns settings that
 * name a new database file in this instance's folder, and RunSqlAsync takes the same settings back
 * to run SQL on that file directly, without going through the service.
 */
namespace Fistfall.Leaderboard.Tests;

/// <summary>The protocol over the default store, a SQLite file.</summary>
public sealed class SqliteBoardTests : BoardProtocolTests, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fistfall-board-").FullName;

    /// <inheritdoc />
    protected override IReadOnlyDictionary<string, string?> FreshStore() => new Dictionary<string, string?>
    {
        ["ConnectionStrings:Sqlite"] = $"Data Source={Path.Combine(folder, Guid.NewGuid().ToString("N") + ".db")}",
    };

    /// <inheritdoc />
    protected override async Task RunSqlAsync(IReadOnlyDictionary<string, string?> store, string sql)
    {
        await using var connection = new Microsoft.Data.Sqlite.SqliteConnection(store["ConnectionStrings:Sqlite"]);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Must come before the delete, since pooled connections can keep the files open.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
