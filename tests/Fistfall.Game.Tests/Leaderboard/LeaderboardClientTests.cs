/*
 * Runs the leaderboard client against a scripted HTTP handler, so no network is needed. The
 * handler is passed to the headless world, which sends the sample's requests to it; it records
 * each address and takes its replies from a queue. The constructor spawns the name field and the
 * leaderboard that reads it, then runs one frame, so a test begins after the sample's first
 * update. Replies arrive asynchronously, so tests that wait for a board step frames through
 * FramesUntil rather than counting them. The escaping and row tests call static helpers and rest
 * on none of this state.
 */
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
            Asked.Enqueue(request.RequestUri!.AbsoluteUri);
            // An unscripted request still gets an immediate 200 reply, so tests that save without
            // caring about the board need not queue anything.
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
        field = new UiInputField();
        t.Spawn("NameField", field);
        sample = new LeaderBoardSample { PRIVATEURL = "http://board.test/private-code", maininput = field, fallbackName = "Street Rookie" };
        t.Spawn("Leaderboard", sample);
        t.Frame();
    }

    private void FramesUntil(Func<bool> done)
    {
        // The deadline is wall-clock time, and running out of it does not throw; the caller's next
        // assertion reports the failure. The short sleep gives a delayed reply real time to arrive
        // between frames.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until) { t.Frame(); Thread.Sleep(1); }
    }

    [Fact]
    public void AnEmptyNameIsReplacedByTheFallbackAndKept()
    {
        Assert.Equal("Street Rookie", t.World.Store.GetString(ProgressKeys.SaveName));
        Assert.Equal(0, t.World.Store.GetInt(ProgressKeys.CompletedScore));
        Assert.True(t.World.Store.HasKey(ProgressKeys.CompletedScore));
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
    [InlineData("Ann Lee", "Ann%20Lee")]
    [InlineData("a/b", "a%2Fb")]
    [InlineData("Zoë", "Zo%C3%AB")]
    public void TheNameIsEscapedInTheAddress(string name, string escaped) =>
        Assert.Equal($"http://x/add-pipe/{escaped}/12", LeaderBoardSample.SubmitAddress("http://x", name, 12));

    [Fact]
    public void SavingSubmitsTheScoreAndShowsTheBoard()
    {
        t.World.Store.SetInt(ProgressKeys.CompletedScore, 35);
        field.Text = "Rook";
        board.Answers.Enqueue(("Rook|35\nJuno|20|extra\n", 0));
        t.Frame();
        sample.savebtn();
        Assert.Equal(ProgressKeys.GameOverOpen, t.World.Store.GetInt(ProgressKeys.GameOver));
        FramesUntil(() => sample.highScores.Length > 0);
        Assert.Equal("http://board.test/private-code/add-pipe/Rook/35", board.Asked.Single());
        Assert.Equal([("Rook", "35"), ("Juno", "20")], BoardText.Rows(sample.highScores));
    }

    [Fact]
    public void TwoSavesInARowShowTheAnswerThatCameLast()
    {
        board.Answers.Enqueue(("First|1\n", 0));
        // The longer delay makes this reply land after the first one, so the first board must be
        // replaced, not kept.
        board.Answers.Enqueue(("Second|2\n", 150));
        sample.savebtn();
        sample.savebtn();
        FramesUntil(() => board.Asked.Count == 2 && sample.highScores.StartsWith("Second", StringComparison.Ordinal));
        Assert.Equal("Second|2\n", sample.highScores);
    }

    /// <summary>
    /// In the second case the blank line and the scoreless "B" are dropped, while "C|3|x" counts
    /// despite its extra field, which leaves two rows.
    /// </summary>
    [Theory]
    [InlineData("A|1\nB|2\n", 2)]
    [InlineData("A|1\n\nB\nC|3|x", 2)]
    [InlineData("", 0)]
    [InlineData("Service unavailable", 0)]
    public void BoardRowsWithoutANameAndAScoreAreSkipped(string text, int rows) =>
        Assert.Equal(rows, BoardText.Rows(text).Count);

    [Fact]
    public void ClosingTheBoardStopsDrawingIt()
    {
        sample.savebtn();
        sample.backedbtn();
        Assert.Equal(0, t.World.Store.GetInt(ProgressKeys.GameOver));
    }

    public void Dispose() => t.Dispose();
}
