using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;

namespace Fistfall.Leaderboard.Tests;

/// <summary>The score service hosted in the test process on a loopback port, with a client that speaks the game's addresses.</summary>
public sealed class BoardHost : IAsyncDisposable
{
    /// <summary>The write code every test host is given.</summary>
    public const string Code = "test-write-code-0123456789-abcdefghijklmnopq";

    private readonly WebApplicationFactory<Program> factory;

    /// <summary>
    /// Starts the service on <paramref name="settings"/> (configuration keys such as "Leaderboard:BoardSize")
    /// over the defaults of a test: this write code, no PostgreSQL, a free port, limits high enough not to get in the way.
    /// </summary>
    public BoardHost(IReadOnlyDictionary<string, string?> settings, Action<IWebHostBuilder>? customise = null)
    {
        var all = new Dictionary<string, string?>
        {
            ["Leaderboard:WriteCode"] = Code,
            ["Leaderboard:WritesPerMinute"] = "100000",
            ["Leaderboard:ReadsPerMinute"] = "100000",
            ["ConnectionStrings:Postgres"] = "",
            ["Urls"] = "http://127.0.0.1:0",
        };
        foreach (var (key, value) in settings)
            all[key] = value;
        factory = new WebApplicationFactory<Program>().WithWebHostBuilder(host =>
        {
            foreach (var (key, value) in all)
                host.UseSetting(key, value);
            customise?.Invoke(host);
        });
        // A real server on a loopback port, not the in-memory one: only a real server hands over the request
        // line as it was sent, which is where an escaped "/" or "%" in a name is told apart from a real one.
        factory.UseKestrel();
        factory.StartServer();
        Client = factory.CreateClient();
    }

    /// <summary>A client of the in-process service.</summary>
    public HttpClient Client { get; }

    /// <summary>
    /// Hands in <paramref name="score"/> for <paramref name="name"/>, escaped as the game escapes it, and with
    /// <paramref name="fighter"/> in the query when one is given.
    /// </summary>
    public Task<HttpResponseMessage> SubmitAsync(string name, object score, string code = Code, int? fighter = null) =>
        Client.GetAsync($"/{code}/add-pipe/{Uri.EscapeDataString(name)}/{score}" + (fighter is { } f ? $"?fighter={f}" : ""));

    /// <summary>Hands in a score and reads the board from the answer, failing the test on any status but 200.</summary>
    public async Task<string> SubmitForBoardAsync(string name, int score, int? fighter = null)
    {
        using var answer = await SubmitAsync(name, score, fighter: fighter);
        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, $"{(int)answer.StatusCode}: {text}");
        return text;
    }

    /// <summary>The read-only board, <paramref name="query"/> (such as "?period=week") choosing which.</summary>
    public Task<string> BoardAsync(string query = "") => Client.GetStringAsync("/board" + query);

    /// <summary>
    /// A GET of <paramref name="target"/> exactly as written, with no folding of "." or ".." segments on the way,
    /// as a hand-made request would reach the service.
    /// </summary>
    public Task<HttpResponseMessage> RawGetAsync(string target) =>
        Client.GetAsync(new Uri(Client.BaseAddress!.GetLeftPart(UriPartial.Authority) + target,
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await factory.DisposeAsync();
    }
}
