using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Leaderboard;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Tests.Leaderboard;

public sealed class BoardLayoutTests
{
    /// <summary>A measurer with the spread of a real font: a "W" is as wide as its size, an "i" a quarter of it.</summary>
    private sealed class ProportionalMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize)
        {
            var width = 0f;
            foreach (var c in text) width += c switch { 'W' or 'M' or '@' => 1f, 'i' or 'l' or '.' or ' ' => 0.25f, _ => 0.55f } * fontSize;
            return new Vector2(width, fontSize);
        }
    }

    private sealed class FullBoard : HttpMessageHandler
    {
        public string Body = "";
        public System.Net.HttpStatusCode Status = System.Net.HttpStatusCode.OK;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(Status) { Content = new StringContent(Body) });
    }

    private static LeaderBoardSample Shown(GameWorld t, int width, int height)
    {
        t.World.Ui.TextMeasurer = new ProportionalMeasurer();
        t.World.Ui.SetScreenSize(width, height);
        var board = new LeaderBoardSample { PRIVATEURL = "http://board.test/code", boardAddress = "http://board.test/" };
        t.Spawn("Leaderboard", board);
        t.Frame();
        board.savebtn();
        var until = DateTime.UtcNow.AddSeconds(10);
        while (board.Answer == null && DateTime.UtcNow < until) { t.Frame(); Thread.Sleep(1); }
        t.Frame();
        return board;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void ALongRefusalIsBrokenIntoLinesThatStayOnTheBoard(int width, int height)
    {
        const string reason = "the name may hold only printable characters (no line breaks or control characters)";
        using var t = new GameWorld(web: new FullBoard { Status = System.Net.HttpStatusCode.BadRequest, Body = reason + "\n" });
        var board = Shown(t, width, height);

        var text = t.World.Ui.DrawList.Single(c => c.Kind == UiDrawKind.Text && c.Text!.StartsWith("(refused", StringComparison.Ordinal));
        Assert.Equal("(refused: " + reason + ")", text.Text!.Replace('\n', ' '));
        Assert.Contains('\n', text.Text);
        var measure = new ProportionalMeasurer();
        Assert.All(text.Text.Split('\n'), line => Assert.True(text.X + measure.Measure(line, text.FontSize).X <= (0.031f + LeaderBoardSample.BoardWidthShare) * width, line));
    }

    private static readonly string[] Names =
        ["WWWWWWWWWWWWWWW", "MMMMMMMMMMMMMMM", "@@@@@@@@@@@@@@@", "Mira", "iiiiiiiiiiiiiii", "Dex", "Rook Lee", "Juno", "Kim", "Ana"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TenRowsFitOnTheSlateAndEveryNameEndsBeforeItsScore(int width, int height)
    {
        var web = new FullBoard { Body = string.Concat(Names.Select((n, i) => $"{n}|{2147483647 - i}\n")) };
        using var t = new GameWorld(web: web);
        var board = Shown(t, width, height);

        var texts = t.World.Ui.DrawList.Where(c => c.Kind == UiDrawKind.Text).ToList();
        var scores = texts.Where(c => c.Text!.StartsWith("21474836", StringComparison.Ordinal)).ToList();
        Assert.Equal(LeaderBoardSample.BoardRows, scores.Count);
        Assert.All(scores, s => Assert.True(s.Y + s.FontSize <= LeaderBoardSample.BoardBottom * height, $"a row ends at {s.Y + s.FontSize} of {height}"));
        var measure = new ProportionalMeasurer();
        foreach (var score in scores)
        {
            var name = texts.Single(c => c.Y == score.Y && c.X < score.X);
            Assert.True(name.X + measure.Measure(name.Text!, name.FontSize).X < score.X, $"'{name.Text}' runs into its score at {width}x{height}");
        }
        // A name is cut only when it has to be, and then keeps as much of itself as fits.
        Assert.Contains(texts, c => c.Text == "Mira");
        foreach (var (name, shown) in Names.Zip(board.ShownNames(board.Answer!, scores[0].FontSize, LeaderBoardSample.NameColumnShare * width)))
            Assert.True(shown == name || shown.EndsWith("...", StringComparison.Ordinal) && name.StartsWith(shown[..^3], StringComparison.Ordinal), shown);
    }
}
