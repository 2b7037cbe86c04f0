/*
 * Drives a running service over HTTP through BoardHost and compares the board's whole text, one
 * "name|score" line per row, best first, so a wrong order, a lost row or a stray one fails alike.
 * A derived class supplies the store: FreshStore gives the settings for an empty one, and
 * RunSqlAsync reaches it without the service. Start adds a board size and, if asked, a clock to
 * those settings and launches the host. Tests then submit scores, move ManualClock.Now where ties
 * or weeks matter, and read a board back. Disposing the host stops the service but leaves the
 * store to whoever holds its settings.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Fistfall.Leaderboard.Tests;

/// <summary>
/// The game's protocol as a player's client meets it, run once per store: every test gets an empty board of its own.
/// </summary>
public abstract class BoardProtocolTests
{
    /// <summary>Settings that point the service at an empty board in this suite's store (skips when there is none).</summary>
    protected abstract IReadOnlyDictionary<string, string?> FreshStore();

    /// <summary>Runs <paramref name="sql"/> on the store that <paramref name="store"/> (settings from <see cref="FreshStore"/>) points at.</summary>
    protected abstract Task RunSqlAsync(IReadOnlyDictionary<string, string?> store, string sql);

    /// <summary>
    /// Takes a fresh store unless one is handed in; a test that starts two services on one board,
    /// or prepares it with SQL first, must call FreshStore itself and pass the result. FreshStore
    /// may skip the test, hence the Skippable attributes on the tests below.
    /// </summary>
    private BoardHost Start(int boardSize = 10, TimeProvider? clock = null, IReadOnlyDictionary<string, string?>? store = null)
    {
        // Copied, so that adding the board size leaves the caller's store settings as they were
        // for a second start.
        var settings = new Dictionary<string, string?>(store ?? FreshStore()) { ["Leaderboard:BoardSize"] = boardSize.ToString() };
        // The type argument is inferred from the parameter, so the clock is registered as
        // TimeProvider even when it is a ManualClock; a parameter of the narrower type would
        // register it under that type instead.
        return new BoardHost(settings, clock == null ? null : host => host.ConfigureServices(services => services.AddSingleton(clock)));
    }

    /// <summary>
    /// Also fixes two edges: an empty board is an empty body with a success status, and a score of
    /// 0 earns a row.
    /// </summary>
    [SkippableFact]
    public async Task A_write_answers_with_the_board_best_first_and_the_read_only_board_shows_the_same()
    {
        await using var host = Start();
        Assert.Equal("", await host.BoardAsync());
        await host.SubmitForBoardAsync("Mira", 120);
        await host.SubmitForBoardAsync("Dex", 340);
        var board = await host.SubmitForBoardAsync("Rook", 0);

        Assert.Equal("Dex|340\nMira|120\nRook|0\n", board);
        Assert.Equal(board, await host.BoardAsync());
    }

    /// <summary>
    /// SubmitAsync escapes each name, so "a/b" travels as a%2Fb and "x+y" as x%2By, and neither the
    /// slash nor the plus may change its meaning on the way. The last case is exactly 15
    /// characters, one short of the refused "sixteen chars!!!" below.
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

    /// <summary>
    /// Written by hand rather than with SubmitAsync, whose escaping turns a space into %20 and a
    /// plus into %2B and so never sends a bare "+".
    /// </summary>
    [SkippableFact]
    public async Task A_form_escaped_space_is_read_as_a_space()
    {
        await using var host = Start();
        using var answer = await host.Client.GetAsync($"/{BoardHost.Code}/add-pipe/Mira+K/5");
        Assert.Equal("Mira K|5\n", await answer.Content.ReadAsStringAsync());
    }

    [SkippableFact]
    public async Task A_name_keeps_its_best_score_and_of_equal_scores_the_earlier_ranks_higher()
    {
        var clock = new ManualClock();
        await using var host = Start(clock: clock);
        // Ben reaches 100 first; Ana, who would come first by name, reaches it a second later.
        await host.SubmitForBoardAsync("Ben", 100);
        // Equal scores are ranked by the time they were reached, so the two must differ on the
        // service's clock; it stands still unless moved here.
        clock.Now += TimeSpan.FromSeconds(1);
        await host.SubmitForBoardAsync("Ana", 100);
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal("Ben|100\nAna|100\n", await host.BoardAsync());
        // Handing in the same score again, or a lower one, must not move Ben behind Ana.
        await host.SubmitForBoardAsync("Ben", 100);
        // If a repeated 100 renewed Ben's time, he would stand at two seconds against Ana's one
        // and drop below her.
        Assert.Equal("Ben|100\nAna|100\n", await host.SubmitForBoardAsync("Ben", 40));

        Assert.Equal("Ana|150\nBen|100\n", await host.SubmitForBoardAsync("Ana", 150));
    }

    /// <summary>
    /// Five scores for three places: 50, 40 and 30 stay in view, while 5 and 1 fall off although
    /// they were accepted.
    /// </summary>
    [SkippableFact]
    public async Task The_board_holds_only_the_best_rows_of_its_size()
    {
        await using var host = Start(boardSize: 3);
        foreach (var (name, score) in new[] { ("a", 5), ("b", 50), ("c", 1), ("d", 30), ("e", 40) })
            await host.SubmitForBoardAsync(name, score);
        Assert.Equal("b|50\ne|40\nd|30\n", await host.BoardAsync());
    }

    /// <summary>
    /// The first two rows show that the code is judged before the rest: a bad name and score behind
    /// a wrong code still give 403, not 400. %7C and %0A are the "|" and line feed that separate
    /// fields and rows on the board, so a name holding them could pass for other rows. %FF is not
    /// valid UTF-8, %2B5 is "+5", and 2147483648 is one above int.MaxValue. The last three have a
    /// part missing, empty or too many.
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
        // Addresses without the placeholder go out unchanged; "{code}x" becomes the right code
        // with one character too many, which must not match.
        using var answer = await host.Client.GetAsync(address.Replace("{code}", BoardHost.Code));

        Assert.Equal(expected, answer.StatusCode);
        // Trimmed, so that a body of nothing but a line end does not count as a reason.
        Assert.NotEqual("", (await answer.Content.ReadAsStringAsync()).Trim());
        Assert.Equal("", await host.BoardAsync());
    }

    /// <summary>
    /// The upper end of the accepted range, 2147483647; the next number up is among the refused
    /// writes above.
    /// </summary>
    [SkippableFact]
    public async Task The_largest_score_is_kept_whole()
    {
        await using var host = Start();
        Assert.Equal($"Max|{int.MaxValue}\n", await host.SubmitForBoardAsync("Max", int.MaxValue));
    }

    // Requests in flight together: more than there are names, so the same name is often written twice at once,
    // and half the test server's pool (100), so no request ever waits for a connection.
    private const int InFlight = 50;

    [SkippableFact]
    public async Task Submissions_at_once_keep_every_name_with_its_best()
    {
        // Makes 40 × 25 = 1000 submissions. Racer 7, for example, hands in 17, 27 and so on up to
        // 257. Scores of different racers may coincide on the way, but the bests run from 250 to
        // 289 without a tie, so the final order does not hang on which request came first.
        const int names = 40, scoresEach = 25;
        // Far more places than the 40 names, so a missing row means a lost write and not a full
        // board.
        await using var host = Start(boardSize: 1000);
        // A fixed seed, so that a failing run can be repeated with the same shuffle; the timing of
        // the requests still varies.
        var order = new Random(14);
        var submissions = Enumerable.Range(0, names)
            .SelectMany(name => Enumerable.Range(1, scoresEach).Select(score => (Name: $"racer {name}", Score: score * 10 + name)))
            .OrderBy(_ => order.Next())
            .ToArray();

        // Many at once on the same few names, but fewer than the store's pool has connections: a thousand at once
        // queue for the pool, and on a busy machine the last of them wait past its time-out and are answered 503.
        var answers = new HttpStatusCode[submissions.Length];
        // Each pass writes just its own slot of the array, so the answers need no lock, and they
        // are judged together once the loop is over.
        await Parallel.ForEachAsync(Enumerable.Range(0, submissions.Length), new ParallelOptions { MaxDegreeOfParallelism = InFlight },
            async (i, _) =>
            {
                using var answer = await host.SubmitAsync(submissions[i].Name, submissions[i].Score);
                answers[i] = answer.StatusCode;
            });
        Assert.All(answers, status => Assert.Equal(HttpStatusCode.OK, status));

        // Worked out from the constants, not from the answers: the best of racer n is 250 + n, so
        // the board runs from racer 39 with 289 down to racer 0 with 250.
        var expected = Enumerable.Range(0, names).Select(name => (Name: $"racer {name}", Score: scoresEach * 10 + name))
            .OrderByDescending(row => row.Score).Select(row => $"{row.Name}|{row.Score}\n");
        Assert.Equal(string.Concat(expected), await host.BoardAsync());
    }

    /// <summary>
    /// A score can lead a fighter's or a week's board without beating the name's best of all time;
    /// the log must go by the latter alone.
    /// </summary>
    [SkippableFact]
    public async Task Only_a_score_above_the_names_best_of_all_time_is_logged_as_a_new_best()
    {
        var log = new CapturedLog();
        var clock = new ManualClock { Now = new DateTimeOffset(2027, 1, 3, 12, 0, 0, TimeSpan.Zero) }; // a Sunday
        var settings = new Dictionary<string, string?>(FreshStore());
        // Built without Start, which has no way to add a log provider. The clock variable is a
        // ManualClock, so TimeProvider has to be named for the service to find it.
        await using var host = new BoardHost(settings, builder => builder
            .ConfigureServices(services => services.AddSingleton<TimeProvider>(clock))
            .ConfigureLogging(logging => logging.AddProvider(log)));
        await host.SubmitForBoardAsync("Mira", 50, fighter: 3);
        await host.SubmitForBoardAsync("Mira", 20, fighter: 4); // the fighter's best, not hers
        // Moves to Monday and so to a new week, in which Mira has no score yet.
        clock.Now += TimeSpan.FromDays(1);
        await host.SubmitForBoardAsync("Mira", 30); // this week's best, not hers
        await host.SubmitForBoardAsync("Mira", 60);

        Assert.Equal(["Mira has a new best of 50", "Mira handed in 20, not above their best", "Mira handed in 30, not above their best",
            "Mira has a new best of 60"], log.Lines.Where(l => l.Contains("Mira", StringComparison.Ordinal)).Select(Message));
        // These reads prove that 20 and 30 were scored on their own boards although the log calls
        // them no best: fighter 4 shows 20, and the week shows 60, which has since replaced 30.
        Assert.Equal("Mira|60\n", await host.BoardAsync("?period=week"));
        Assert.Equal("Mira|20\n", await host.BoardAsync("?fighter=4"));
    }

    // The message alone: the captured line goes on with its fields and scopes after two spaces.
    private static string Message(string line)
    {
        // Drops the category in front by starting at the first "Mira"; the caller has already
        // filtered for lines that contain it.
        var message = line[line.IndexOf("Mira", StringComparison.Ordinal)..];
        // CapturedLog writes a space after the message, nothing for a null exception, then a space
        // before the fields, which makes the two spaces. Without them the rest of the line is
        // returned whole.
        var end = message.IndexOf("  ", StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }

    /// <summary>
    /// Needs RawGetAsync, because an ordinary Uri folds dot segments, escaped or not:
    /// "/{code}/add-pipe/../10" would leave as "/{code}/10" and the name would never arrive.
    /// </summary>
    [SkippableTheory]
    [InlineData("/{code}/add-pipe/%2E%2E/10")]
    [InlineData("/{code}/add-pipe/%2e%2E/10")]
    [InlineData("/{code}/add-pipe/../10")]
    [InlineData("/{code}/add-pipe/%2E/10")]
    [InlineData("/{code}/add-pipe/./10")]
    public async Task A_name_of_dots_that_no_address_can_carry_is_refused_with_its_reason(string target)
    {
        await using var host = Start();
        using var answer = await host.RawGetAsync(target.Replace("{code}", BoardHost.Code));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Equal("the name may not be '.' or '..'\n", await answer.Content.ReadAsStringAsync());
        Assert.Equal("", await host.BoardAsync());
    }

    /// <summary>
    /// Unlike "/{code}/add-pipe/Mira", which is recognised as a write with a part missing and gets
    /// 400, this address resembles neither kind and gets 404.
    /// </summary>
    [SkippableFact]
    public async Task An_address_that_is_neither_a_write_nor_the_board_is_not_found()
    {
        await using var host = Start();
        using var answer = await host.Client.GetAsync("/nothing/here");
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    /// <summary>
    /// U+00EB and "e" followed by U+0308 look the same but differ as strings. The first two writes
    /// must meet in one row, which rises from 10 to 30, while the capitals make a second row, also
    /// composed.
    /// </summary>
    [SkippableFact]
    public async Task One_name_typed_composed_or_decomposed_is_one_row_written_composed_with_its_case_kept()
    {
        await using var host = Start();
        await host.SubmitForBoardAsync("Zo\u00EB", 10);
        await host.SubmitForBoardAsync("Zoe\u0308", 30);
        await host.SubmitForBoardAsync("ZOE\u0308", 20);

        Assert.Equal("Zo\u00EB|30\nZO\u00CB|20\n", await host.BoardAsync());
    }

    /// <summary>
    /// The name is sent as 30 chars, twice the limit, and becomes 15 once composed, so it passes
    /// only if the length is checked after composing.
    /// </summary>
    [SkippableFact]
    public async Task A_decomposed_name_of_fifteen_characters_is_not_counted_long_by_its_accents()
    {
        await using var host = Start();
        var name = string.Concat(Enumerable.Repeat("e\u0301", 15));
        Assert.Equal(string.Concat(Enumerable.Repeat("\u00E9", 15)) + "|1\n", await host.SubmitForBoardAsync(name, 1));
    }

    [SkippableFact]
    public async Task A_fighters_board_holds_the_scores_handed_in_with_that_fighter()
    {
        await using var host = Start();
        await host.SubmitForBoardAsync("Mira", 50, fighter: 3);
        await host.SubmitForBoardAsync("Dex", 80, fighter: 5);
        await host.SubmitForBoardAsync("Mira", 90, fighter: 5);
        // An older game names no fighter: its score counts on the boards of every fighter only.
        var overall = await host.SubmitForBoardAsync("Old", 70);

        Assert.Equal("Mira|90\nDex|80\nOld|70\n", overall);
        Assert.Equal(overall, await host.BoardAsync());
        // Mira's 50 stays here although she has 90 with fighter 5: a best is kept per name and
        // fighter, besides the one overall.
        Assert.Equal("Mira|50\n", await host.BoardAsync("?fighter=3"));
        Assert.Equal("Mira|90\nDex|80\n", await host.BoardAsync("?fighter=5"));
        // A fighter nobody has scored with has an empty board, which is not an error; numbers such
        // as 0 and 100 are refused further down.
        Assert.Equal("", await host.BoardAsync("?fighter=7"));
    }

    [SkippableFact]
    public async Task The_weekly_board_starts_afresh_on_monday_while_the_all_time_board_keeps_every_best()
    {
        var clock = new ManualClock { Now = new DateTimeOffset(2027, 1, 3, 23, 0, 0, TimeSpan.Zero) }; // a Sunday
        await using var host = Start(clock: clock);
        await host.SubmitForBoardAsync("Mira", 500, fighter: 2);
        await host.SubmitForBoardAsync("Dex", 100, fighter: 2);
        Assert.Equal("Mira|500\nDex|100\n", await host.BoardAsync("?period=week"));

        // Two hours are enough to cross midnight UTC, where the new week begins.
        clock.Now += TimeSpan.FromHours(2); // Monday 01:00
        await host.SubmitForBoardAsync("Dex", 200, fighter: 2);
        await host.SubmitForBoardAsync("Rook", 150);

        // Mira's 500 belongs to last week and is gone; Dex appears with 200 because of this week's
        // score, not his best of all time.
        Assert.Equal("Dex|200\nRook|150\n", await host.BoardAsync("?period=week"));
        // Rook is missing because his score named no fighter. The next line gives the two keys in
        // the other order, which must not matter.
        Assert.Equal("Dex|200\n", await host.BoardAsync("?period=week&fighter=2"));
        Assert.Equal("Mira|500\nDex|200\n", await host.BoardAsync("?fighter=2&period=all"));
        Assert.Equal("Mira|500\nDex|200\nRook|150\n", await host.BoardAsync());
    }

    /// <summary>
    /// The strict cases: %2B3 is "+3", an empty or repeated fighter is refused rather than ignored,
    /// and "WEEK" shows that the period is case-sensitive. The two writes have a good code, name
    /// and score, so the fighter alone must stop them from being stored.
    /// </summary>
    [SkippableTheory]
    [InlineData("/board?fighter=0")]
    [InlineData("/board?fighter=100")]
    [InlineData("/board?fighter=%2B3")]
    [InlineData("/board?fighter=three")]
    [InlineData("/board?fighter=")]
    [InlineData("/board?fighter=3&fighter=4")]
    [InlineData("/board?period=month")]
    [InlineData("/board?period=WEEK")]
    [InlineData("/{code}/add-pipe/Mira/10?fighter=0")]
    [InlineData("/{code}/add-pipe/Mira/10?fighter=x")]
    public async Task A_board_or_fighter_that_does_not_exist_gets_a_clear_refusal_and_stores_nothing(string address)
    {
        await using var host = Start();
        using var answer = await host.Client.GetAsync(address.Replace("{code}", BoardHost.Code));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.NotEqual("", (await answer.Content.ReadAsStringAsync()).Trim());
        Assert.Equal("", await host.BoardAsync());
    }

    [SkippableFact]
    public async Task The_board_of_an_older_service_is_moved_over_whole_on_the_first_start()
    {
        // Taken once and used three times, for the SQL and both starts, so that they all meet the
        // same data.
        var store = FreshStore();
        var clock = new ManualClock { Now = new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero) }; // a Wednesday
        var thisWeek = new DateTimeOffset(2027, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var lastYear = new DateTimeOffset(2026, 3, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        await RunSqlAsync(store, $"""
            CREATE TABLE leaderboard_scores (name text NOT NULL PRIMARY KEY, score bigint NOT NULL, achieved_ms bigint NOT NULL);
            INSERT INTO leaderboard_scores VALUES ('Mira', 300, {lastYear}), ('Dex', 300, {lastYear - 5}), ('Rook', 40, {thisWeek}),
                ('Zo{"\u00EB"}', 10, {lastYear}), ('Zoe{"\u0308"}', 25, {lastYear});
            """);

        await using (var host = Start(clock: clock, store: store))
        {
            Assert.Equal("Dex|300\nMira|300\nRook|40\nZo\u00EB|25\n", await host.BoardAsync());
            // Just Rook's time, Tuesday of the clock's week, falls inside it, so the old times
            // must be carried over and not replaced by the time of the move.
            Assert.Equal("Rook|40\n", await host.BoardAsync("?period=week"));
            // Written between the two starts: if the second moved the old rows again over the new,
            // Rook would fall back from 350 to 40.
            await host.SubmitForBoardAsync("Rook", 350, fighter: 1);
        }
        // A second start finds nothing left to move and loses nothing written since.
        await using (var again = Start(clock: clock, store: store))
            Assert.Equal("Rook|350\nDex|300\nMira|300\nZo\u00EB|25\n", await again.BoardAsync());
    }
}
