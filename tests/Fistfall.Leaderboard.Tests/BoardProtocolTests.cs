/*
 * Sends HTTP requests to a hosted leaderboard and checks its answers to good writes, bad addresses
 * and simultaneous submissions. A derived class picks the store through FreshStore; Start adds the
 * board size and perhaps a clock, then starts a host that the test disposes at its end. A write
 * carries the code, name and score in its address, and a good one is answered with the board as
 * text, one name|score row per line.
 */
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using System.Net;

namespace Fistfall.Leaderboard.Tests;

/// <summary>
/// The game's protocol as a player's client meets it, run once per store: every test gets an empty board of its own.
/// </summary>
public abstract class BoardProtocolTests
{
    /// <summary>Settings that point the service at an empty board in this suite's store (skips when there is none).</summary>
    protected abstract IReadOnlyDictionary<string, string?> FreshStore();

    private BoardHost Start(int boardSize = 10, TimeProvider? clock = null)
    {
        // The store's settings are copied so that the board size can be added. FreshStore may skip
        // the test by throwing, which is why the tests carry skippable attributes: under a plain
        // Fact the skip would count as a failure.
        var settings = new Dictionary<string, string?>(FreshStore()) { ["Leaderboard:BoardSize"] = boardSize.ToString() };
        return new BoardHost(settings, clock == null ? null : host => host.ConfigureServices(services => services.AddSingleton(clock)));
    }

    [SkippableFact]
    public async Task A_write_answers_with_the_board_best_first_and_the_read_only_board_shows_the_same()
    {
        await using var host = Start();
        // A board without rows is empty text, not an error.
        Assert.Equal("", await host.BoardAsync());
        await host.SubmitForBoardAsync("Mira", 120);
        await host.SubmitForBoardAsync("Dex", 340);
        // Zero is a valid score and takes a row like any other.
        var board = await host.SubmitForBoardAsync("Rook", 0);

        Assert.Equal("Dex|340\nMira|120\nRook|0\n", board);
        Assert.Equal(board, await host.BoardAsync());
    }

    /// <summary>
    /// Several names hold characters with a meaning of their own in an address, such as "/", "%",
    /// "+" and "?". The last one is exactly 15 characters long; a name of 16 is refused further
    /// down.
    /// </summary>
    [SkippableTheory]
    [InlineData("Mira K")]
    [InlineData("a/b")]
    [InlineData("50% off")]
    [InlineData("x+y")]
    [InlineData("?#&=;")]
    [InlineData("Zoë")]
    [InlineData("東京の拳")]
    [InlineData("🥊 Boxer")]
    [InlineData("fifteen chars!!")]
    public async Task A_name_comes_back_on_the_board_as_it_was_typed(string name)
    {
        await using var host = Start();
        Assert.Equal($"{name}|7\n", await host.SubmitForBoardAsync(name, 7));
    }

    [SkippableFact]
    public async Task A_form_escaped_space_is_read_as_a_space()
    {
        await using var host = Start();
        // The address is written by hand because SubmitAsync would escape the space as %20 and
        // never send a plus sign for it.
        using var answer = await host.Client.GetAsync($"/{BoardHost.Code}/add-pipe/Mira+K/5");
        Assert.Equal("Mira K|5\n", await answer.Content.ReadAsStringAsync());
    }

    [SkippableFact]
    public async Task A_name_keeps_its_best_score_and_of_equal_scores_the_earlier_ranks_higher()
    {
        var clock = new ManualClock();
        await using var host = Start(clock: clock);
        await host.SubmitForBoardAsync("Ana", 100);
        // The clock moves only when told to, so Ana's 100 is exactly one second older than Ben's.
        clock.Now += TimeSpan.FromSeconds(1);
        await host.SubmitForBoardAsync("Ben", 100);
        clock.Now += TimeSpan.FromSeconds(1);
        // Handing in the same score again, or a lower one, must not move Ana behind Ben.
        await host.SubmitForBoardAsync("Ana", 100);
        // Ana still leads after handing in 100 again and then 40, so neither write may replace her
        // score or its time.
        Assert.Equal("Ana|100\nBen|100\n", await host.SubmitForBoardAsync("Ana", 40));

        Assert.Equal("Ben|150\nAna|100\n", await host.SubmitForBoardAsync("Ben", 150));
    }

    [SkippableFact]
    public async Task The_board_holds_only_the_best_rows_of_its_size()
    {
        await using var host = Start(boardSize: 3);
        foreach (var (name, score) in new[] { ("a", 5), ("b", 50), ("c", 1), ("d", 30), ("e", 40) })
            await host.SubmitForBoardAsync(name, score);
        // Of 5, 50, 1, 30 and 40 the best three remain, whatever order they came in.
        Assert.Equal("b|50\ne|40\nd|30\n", await host.BoardAsync());
    }

    /// <summary>
    /// The second case has a bad name and a bad score too, yet expects Forbidden, so the code must
    /// be checked first. %7C is "|" and %0A a line feed, which would break the board's row format.
    /// %FF is not valid UTF-8, %2B5 is "+5", and 2147483648 is one more than an int can hold.
    /// </summary>
    [SkippableTheory]
    [InlineData("/wrong-code/add-pipe/Mira/10", HttpStatusCode.Forbidden)]
    [InlineData("/wrong-code/add-pipe/a%7Cb/-1", HttpStatusCode.Forbidden)]
    [InlineData("/{code}x/add-pipe/Mira/10", HttpStatusCode.Forbidden)]
    [InlineData("/{code}/add-pipe/sixteen%20chars!!!/10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/a%7Cb/10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/a%0Ab/10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/a%0D/10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/a%09b/10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/%E2%80%AEevil/10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/%20%20/10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/%FFx/10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/Mira/-1", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/Mira/1.5", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/Mira/%2B5", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/Mira/ten", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/Mira/2147483648", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/Mira", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe//10", HttpStatusCode.BadRequest)]
    [InlineData("/{code}/add-pipe/Mira/10/more", HttpStatusCode.BadRequest)]
    public async Task A_bad_write_gets_a_clear_refusal_and_stores_nothing(string address, HttpStatusCode expected)
    {
        await using var host = Start();
        // The placeholder becomes the accepted code, so "{code}x" tests the right code with one
        // character too many.
        using var answer = await host.Client.GetAsync(address.Replace("{code}", BoardHost.Code));

        Assert.Equal(expected, answer.StatusCode);
        Assert.NotEqual("", (await answer.Content.ReadAsStringAsync()).Trim());
        Assert.Equal("", await host.BoardAsync());
    }

    [SkippableFact]
    public async Task The_largest_score_is_kept_whole()
    {
        await using var host = Start();
        Assert.Equal($"Max|{int.MaxValue}\n", await host.SubmitForBoardAsync("Max", int.MaxValue));
    }

    [SkippableFact]
    public async Task Submissions_at_once_keep_every_name_with_its_best()
    {
        // 40 names with 25 scores each make 1000 requests. Name n hands in 10 + n up to 250 + n,
        // so the best scores run from 250 to 289 without ties, and the expected order does not
        // depend on arrival.
        const int names = 40, scoresEach = 25;
        await using var host = Start(boardSize: 1000);
        // The fixed seed gives the same shuffle on each run, though requests sent together can
        // still arrive in another order. Lower scores thus often follow higher ones for the same
        // name.
        var order = new Random(14);
        var submissions = Enumerable.Range(0, names)
            .SelectMany(name => Enumerable.Range(1, scoresEach).Select(score => (Name: $"racer {name}", Score: score * 10 + name)))
            .OrderBy(_ => order.Next())
            .ToArray();

        var answers = await Task.WhenAll(submissions.Select(s => host.SubmitAsync(s.Name, s.Score)));
        Assert.All(answers, answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));

        var expected = Enumerable.Range(0, names).Select(name => (Name: $"racer {name}", Score: scoresEach * 10 + name))
            .OrderByDescending(row => row.Score).Select(row => $"{row.Name}|{row.Score}\n");
        Assert.Equal(string.Concat(expected), await host.BoardAsync());
    }
}
