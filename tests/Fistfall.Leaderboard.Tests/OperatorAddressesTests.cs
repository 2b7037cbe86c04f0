/*
 * Asks the service, over a SQLite store, for its health addresses and its OpenAPI document and
 * checks the answers word for word. Start puts the database file in a temporary folder that
 * belongs to the test instance. Each test disposes its host before Dispose removes the folder.
 */
using System.Net;
using System.Text.Json;

namespace Fistfall.Leaderboard.Tests;

/// <summary>What an operator's tools ask beside the game: liveness, readiness and the API's description.</summary>
public sealed class OperatorAddressesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder or its database.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fistfall-board-").FullName;

    private BoardHost Start(params (string Key, string? Value)[] extra)
    {
        var settings = new Dictionary<string, string?>
        {
            ["ConnectionStrings:Sqlite"] = $"Data Source={Path.Combine(folder, "board.db")}",
        };
        // Applied last, so a test can override the store as well as add settings.
        foreach (var (key, value) in extra)
            settings[key] = value;
        return new BoardHost(settings);
    }

    /// <summary>
    /// With a budget of one read a minute, three health requests would be refused if they were
    /// counted.
    /// </summary>
    [Theory]
    [InlineData("/healthz")]
    [InlineData("/readyz")]
    public async Task Health_answers_plainly_uncached_and_outside_the_read_budget(string address)
    {
        await using var host = Start(("Leaderboard:ReadsPerMinute", "1"));
        for (var i = 0; i < 3; i++)
        {
            using var answer = await host.Client.GetAsync(address);
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal("Healthy", await answer.Content.ReadAsStringAsync());
            Assert.Contains("no-store", answer.Headers.CacheControl?.ToString());
        }
        // Spends the one read allowed; BoardAsync throws on a 429, so this fails if the health
        // requests had used it up.
        Assert.Equal("", await host.BoardAsync());
    }

    [Fact]
    public async Task The_description_names_the_two_addresses_with_what_they_take_and_answer()
    {
        await using var host = Start();
        using var document = JsonDocument.Parse(await host.Client.GetStringAsync("/openapi/v1.json"));
        var paths = document.RootElement.GetProperty("paths");

        Assert.Equal(["/{code}/add-pipe/{name}/{score}", "/board"], paths.EnumerateObject().Select(path => path.Name));
        // Flattens each parameter to "in:name", such as "query:fighter", so one comparison covers
        // place, name and order.
        string[] Parameters(string path) => paths.GetProperty(path).GetProperty("get").GetProperty("parameters")
            .EnumerateArray().Select(p => $"{p.GetProperty("in").GetString()}:{p.GetProperty("name").GetString()}").ToArray();
        Assert.Equal(["path:code", "path:name", "path:score", "query:fighter"], Parameters("/{code}/add-pipe/{name}/{score}"));
        Assert.Equal(["query:fighter", "query:period"], Parameters("/board"));
        string[] Statuses(string path) => paths.GetProperty(path).GetProperty("get").GetProperty("responses")
            .EnumerateObject().Select(status => status.Name).ToArray();
        // 403 is listed for the write alone, since the board's address carries no code to refuse.
        Assert.Equal(["200", "400", "403", "429", "503"], Statuses("/{code}/add-pipe/{name}/{score}"));
        Assert.Equal(["200", "400", "429", "503"], Statuses("/board"));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Pooled connections keep the database file open after the host is gone, and Windows will
        // not delete an open file, so this must come before the delete.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
