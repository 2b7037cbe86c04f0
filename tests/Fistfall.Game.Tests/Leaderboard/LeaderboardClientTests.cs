using System.Collections.Concurrent;
using System.Net;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Leaderboard;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Tests.Leaderboard;

public sealed class LeaderboardClientTests : IDisposable
{
    /// <summary>Answers each request with the next scripted board, each after its own delay, and keeps the addresses asked for.</summary>
    private sealed class ScriptedBoard : HttpMessageHandler
    {
        /// <summary>
        /// Answers are handed out in the order the requests arrive, so a test must queue them
        /// before it saves. The queues are concurrent because the handler may run on another thread
        /// than the test.
        /// </summary>
        public readonly ConcurrentQueue<(string Body, int DelayMs)> Answers = new();
        public readonly ConcurrentQueue<string> Asked = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked.Enqueue(request.RequestUri!.OriginalString);
            var (body, delay) = Answers.TryDequeue(out var a) ? a : ("", 0);
            await Task.Delay(delay, cancellationToken);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) };
        }
    }

    private readonly ScriptedBoard board = new();
    private readonly GameWorld t;
    private readonly LeaderBoardSample sample;
    private readonly UiInputField field;

    public LeaderboardClientTests()
    {
        t = new GameWorld(web: board);
        (sample, field) = Board(t, "http://board.test/", "");
    }

    private static (LeaderBoardSample, UiInputField) Board(GameWorld world, string service, string defaultName)
    {
        var field = new UiInputField();
        world.Spawn("NameField", field);
        var sample = new LeaderBoardSample
        {
            PRIVATEURL = service + "private-code",
            boardAddress = service,
            maininput = field,
            playerName = defaultName,
            fallbackName = "Street Rookie",
        };
        world.Spawn("Leaderboard", sample);
        world.Frame();
        return (sample, field);
    }

    private static void FramesUntil(GameWorld world, Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until) { world.Frame(); Thread.Sleep(1); }
    }

    [Fact]
    public void AnEmptyNameIsReplacedByTheFallbackAndKept()
    {
        Assert.Equal("Street Rookie", t.World.Store.GetString(ProgressKeys.SaveName));
        Assert.Equal(0, t.World.Store.GetInt(ProgressKeys.CompletedScore));
        Assert.True(t.World.Store.HasKey(ProgressKeys.CompletedScore));
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("     ")]
    [InlineData("\u3000 ")]
    public void ANameOfSpacesOnlyCountsAsEmpty(string typed)
    {
        field.Text = typed;
        t.Frame();
        Assert.Equal("Street Rookie", sample.playerName);
        Assert.Equal("Street Rookie", t.World.Store.GetString(ProgressKeys.SaveName));
        sample.savebtn();
        FramesUntil(t, () => board.Asked.Count == 1);
        Assert.Equal("http://board.test/private-code/add-pipe/Street%20Rookie/0", board.Asked.Single());
    }

    [Fact]
    public void ANewPlayerSubmitsTheDeploymentsDefaultName()
    {
        using var world = new GameWorld(web: board);
        var (fresh, freshField) = Board(world, "http://board.test/", "Night Owl");
        Assert.Equal("Night Owl", freshField.Text);
        fresh.savebtn();
        FramesUntil(world, () => board.Asked.Count == 1);
        Assert.Equal("http://board.test/private-code/add-pipe/Night%20Owl/0", board.Asked.Single());
    }

    [Fact]
    public void AReturningPlayerKeepsTheNameSavedLastTime()
    {
        using var world = new GameWorld(web: board);
        world.World.Store.SetString(ProgressKeys.SaveName, "Kim");
        var (_, returning) = Board(world, "http://board.test/", "Night Owl");
        Assert.Equal("Kim", returning.Text);
    }

    [Fact]
    public void AnEmptyNameFieldLeavesNothingUnsavedFrameAfterFrame()
    {
        // Flushing first clears what start-up wrote, so only a write made by the next two frames
        // could set the flag.
        t.World.Store.Flush();
        t.Frame();
        t.Frame();
        Assert.False(t.World.Store.HasUnsavedChanges);
        Assert.Equal("Street Rookie", sample.playerName);
    }

    [Fact]
    public void ANameLongerThanFifteenCharactersCannotBeTyped()
    {
        t.Frame();
        field.Text = "Abcdefghijklmnopqrstuvwxyz";
        t.Frame();
        Assert.Equal(15, t.World.Store.GetString(ProgressKeys.SaveName).Length);
    }

    [Theory]
    [InlineData("Ann Lee", 0, "Ann%20Lee/12")]
    [InlineData("a/b", 0, "a%2Fb/12")]
    [InlineData("Zoë", 0, "Zo%C3%AB/12")]
    [InlineData("..", 0, "../12")]
    [InlineData("Rook", 4, "Rook/12?fighter=4")]
    public void TheNameIsEscapedInTheAddressAndTheFighterAdded(string name, int fighter, string tail) =>
        Assert.Equal($"http://x/add-pipe/{tail}", LeaderBoardSample.SubmitAddress("http://x", name, 12, fighter));

    [Theory]
    [InlineData(BoardTab.AllTime, 3, "http://x/board")]
    [InlineData(BoardTab.Week, 3, "http://x/board?period=week")]
    [InlineData(BoardTab.Fighter, 3, "http://x/board?fighter=3")]
    [InlineData(BoardTab.Fighter, 0, "http://x/board")]
    public void EachTabReadsItsOwnBoard(BoardTab tab, int fighter, string address) =>
        Assert.Equal(address, LeaderBoardSample.BoardAddress("http://x/", tab, fighter));

    [Fact]
    public void SavingSubmitsTheScoreWithTheFighterAndShowsTheBoard()
    {
        t.World.Store.SetInt(ProgressKeys.CompletedScore, 35);
        t.World.Store.SetInt(ProgressKeys.Character, 4);
        field.Text = "Rook";
        board.Answers.Enqueue(("Rook|35\nJuno|20|extra\n", 0));
        t.Frame();
        sample.savebtn();
        Assert.Equal(ProgressKeys.GameOverOpen, t.World.Store.GetInt(ProgressKeys.GameOver));
        FramesUntil(t, () => sample.Answer != null);
        Assert.Equal("http://board.test/private-code/add-pipe/Rook/35?fighter=4", board.Asked.Single());
        Assert.Equal([("Rook", "35"), ("Juno", "20")], sample.Answer!.Rows);
        Assert.Equal("Rook|35\nJuno|20|extra\n", sample.highScores);
    }

    [Fact]
    public void SavingOnAnotherTabReadsThatBoardOnceTheScoreIsIn()
    {
        t.World.Store.SetInt(ProgressKeys.Character, 2);
        board.Answers.Enqueue(("Street Rookie|0\n", 0));
        board.Answers.Enqueue(("Week|9\n", 0));
        sample.boardTab = BoardTab.Week;
        sample.savebtn();
        FramesUntil(t, () => sample.Answer != null);
        Assert.Equal(["http://board.test/private-code/add-pipe/Street%20Rookie/0?fighter=2", "http://board.test/board?period=week"], board.Asked);
        Assert.Equal([("Week", "9")], sample.Answer!.Rows);
    }

    [Fact]
    public void TwoSavesInARowShowTheAnswerThatCameLast()
    {
        board.Answers.Enqueue(("First|1\n", 0));
        board.Answers.Enqueue(("Second|2\n", 150));
        sample.savebtn();
        sample.savebtn();
        FramesUntil(t, () => board.Asked.Count == 2 && sample.highScores.StartsWith("Second", StringComparison.Ordinal));
        Assert.Equal("Second|2\n", sample.highScores);
    }

    [Fact]
    public void AnAnswerToABoardNoLongerAskedForIsNotShown()
    {
        board.Answers.Enqueue(("Week|1\n", 300));
        board.Answers.Enqueue(("All|2\n", 0));
        sample.ShowBoard(BoardTab.Week);
        sample.ShowBoard(BoardTab.AllTime);
        FramesUntil(t, () => sample.Answer != null);
        Thread.Sleep(400);
        t.Frame();
        Assert.Equal([("All", "2")], sample.Answer!.Rows);
        Assert.Equal(BoardTab.AllTime, sample.boardTab);
    }

    [Theory]
    [InlineData("A|1\nB|2\n", 2)]
    [InlineData("A|1\n\nB\nC|3|x", 2)]
    [InlineData("", 0)]
    public void BoardRowsWithoutANameAndAScoreAreSkipped(string text, int rows)
    {
        Assert.True(BoardAnswer.TryReadRows(text, out var read));
        Assert.Equal(rows, read.Count);
    }

    public static TheoryData<string, byte[], string> BadAnswers => new()
    {
        { "a page in the board's place", RawHttp("200 OK", "text/html", "<html><body>Welcome|to the wifi</body></html>"), BoardAnswer.Unreachable },
        { "a server error page", RawHttp("500 Internal Server Error", "text/html", "<h1>500</h1>"), BoardAnswer.Unreachable },
        { "a proxy's gateway error", RawHttp("502 Bad Gateway", "text/plain", "bad gateway"), BoardAnswer.Unreachable },
        { "a status text, not a board", RawHttp("200 OK", "text/plain", "Service unavailable"), BoardAnswer.Unreachable },
        { "rows whose score is not a number", RawHttp("200 OK", "text/plain", "Mira|lots\n"), BoardAnswer.Unreachable },
        { "binary bytes", Fistfall.Testing.RawHttpServer.Http("200 OK", "text/plain", [0x4D, 0x00, 0x7C, 0x35, 0x0A]), BoardAnswer.Unreachable },
        { "bytes that are not UTF-8", Fistfall.Testing.RawHttpServer.Http("200 OK", "text/plain; charset=utf-8", [0x4D, 0xC3, 0x7C, 0x35]), BoardAnswer.Unreachable },
        { "an oversized answer", Fistfall.Testing.RawHttpServer.Http("200 OK", "text/plain", new byte[Engine.Net.WebClient.MaxAnswerBytes + 10]), BoardAnswer.Unreachable },
        { "a wrong write code", RawHttp("403 Forbidden", "text/html", "<h1>Forbidden</h1>"), BoardAnswer.WrongCode },
        { "too many requests", RawHttp("429 Too Many Requests", "text/plain", "too many requests; try again in a minute\n"), BoardAnswer.TooMany },
        { "a store that is down", RawHttp("503 Service Unavailable", "text/plain", "the board cannot be reached just now\n"), BoardAnswer.Unavailable },
        { "a refused name, with its reason", RawHttp("400 Bad Request", "text/plain; charset=utf-8", "the name may not be '.' or '..'\n"),
            "(refused: the name may not be '.' or '..')" },
        { "a refusal without a readable reason", RawHttp("400 Bad Request", "text/html", "<p>bad</p>"),
            "(refused: the board did not take the name or the score)" },
        { "an empty board", RawHttp("200 OK", "text/plain", ""), BoardAnswer.NoScores },
    };

    private static byte[] RawHttp(string status, string type, string body) => Fistfall.Testing.RawHttpServer.Http(status, type, body);

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void TheBoardDrawsRowsOnlyFromAGoodBoardAndOtherwiseSaysWhy(string situation, byte[] answer, string shown)
    {
        using var server = new Fistfall.Testing.RawHttpServer(Fistfall.Testing.RawHttpServer.Behaviour.Answer, answer);
        AssertBoardSays(server.Address + "/", shown, situation);
    }

    [Theory]
    [InlineData(Fistfall.Testing.RawHttpServer.Behaviour.Reset)]
    [InlineData(Fistfall.Testing.RawHttpServer.Behaviour.ResetMidAnswer)]
    [InlineData(Fistfall.Testing.RawHttpServer.Behaviour.Silent)]
    public void AConnectionThatFailsSaysTheBoardCouldNotBeReached(Fistfall.Testing.RawHttpServer.Behaviour behaviour)
    {
        using var server = new Fistfall.Testing.RawHttpServer(behaviour, RawHttp("200 OK", "text/plain", "Mira|5\n" + new string('x', 4000)));
        AssertBoardSays(server.Address + "/", BoardAnswer.Unreachable, behaviour.ToString());
    }

    [Fact]
    public void AServiceThatIsDownSaysTheBoardCouldNotBeReached() =>
        AssertBoardSays(Fistfall.Testing.RawHttpServer.Closed() + "/", BoardAnswer.Unreachable, "down");

    private static void AssertBoardSays(string service, string shown, string situation)
    {
        using var world = new GameWorld(webTimeoutSeconds: 0.5);
        var (answering, _) = Board(world, service, "Mira");
        answering.savebtn();
        FramesUntil(world, () => answering.Answer != null);
        Assert.True(answering.Answer != null, situation + ": no answer shown");
        Assert.True(shown == answering.Answer!.Message, $"{situation}: showed {answering.Answer.Message}");
        Assert.Empty(answering.Answer.Rows);
        Assert.Equal("", answering.highScores);
    }

    [Fact]
    public void ANameOfDotsGoesOutAsTypedSoTheServiceCanSayWhyItIsRefused()
    {
        using var server = new Fistfall.Testing.RawHttpServer(Fistfall.Testing.RawHttpServer.Behaviour.Answer,
            RawHttp("400 Bad Request", "text/plain", "the name may not be '.' or '..'\n"));
        using var world = new GameWorld();
        var (dots, dotsField) = Board(world, server.Address + "/", "");
        dotsField.Text = "..";
        world.Frame();
        dots.savebtn();
        FramesUntil(world, () => dots.Answer != null);
        Assert.Equal("GET /private-code/add-pipe/../0 HTTP/1.1", Assert.Single(server.RequestLines));
        Assert.Equal("(refused: the name may not be '.' or '..')", dots.Answer!.Message);
    }

    [Fact]
    public void ClosingTheBoardStopsDrawingIt()
    {
        sample.savebtn();
        sample.backedbtn();
        Assert.Equal(0, t.World.Store.GetInt(ProgressKeys.GameOver));
    }

    public void Dispose() => t.Dispose();
}
