/*
 * Runs the tests inherited from BoardProtocolTests against SQLite, with a new database path from
 * each FreshStore call.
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
    public void Dispose()
    {
        // Pooled connections hold the files open, and on Windows that would make the delete fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
