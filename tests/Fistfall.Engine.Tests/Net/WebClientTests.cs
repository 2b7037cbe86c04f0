/*
 * Drives WebClient against a scripted raw HTTP server and checks how each request ends: its
 * status, error, text and content type. Answers feeds one theory with good, refused, oversized,
 * unreadable, cut-off and silent replies. The tests that wait go through Finished, which polls
 * until the request is done. The remaining tests cover a closed port, paths that must reach the
 * server unchanged, and addresses refused before any waiting.
 */
using System.Text;
using Fistfall.Engine.Net;
using Fistfall.Testing;
using static Fistfall.Testing.RawHttpServer;

namespace Fistfall.Engine.Tests.Net;

public class WebClientTests
{
    private const string Secret = "private-code-123";

    /// <summary>
    /// Polls IsDone every 2 ms for up to ten seconds, so a request that never completes fails here
    /// with a clear message instead of hanging the run. The deadline must stay longer than the
    /// client time-outs the tests set.
    /// </summary>
    private static WebRequest Finished(WebClient client, string url)
    {
        var request = client.Get(url);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!request.IsDone && DateTime.UtcNow < until) Thread.Sleep(2);
        Assert.True(request.IsDone, "the request never ended");
        return request;
    }

    /// <summary>
    /// The status and the error are judged apart: an answer rejected for its size or encoding still
    /// reports the 200 it arrived with, while a reset or a time-out reports 0. A null error marks
    /// the row that must succeed.
    /// </summary>
    public static TheoryData<string, Behaviour, byte[], int, string?> Answers => new()
    {
        { "a board", Behaviour.Answer, Http("200 OK", "text/plain; charset=utf-8", "Mira|5\n"), 200, null },
        { "a refusal keeps its status and text", Behaviour.Answer, Http("403 Forbidden", "text/plain", "wrong write code\n"), 403, "HTTP 403" },
        { "an answer past the size limit", Behaviour.Answer, Http("200 OK", "text/plain", new byte[WebClient.MaxAnswerBytes + 1]), 200, "larger than" },
        { "a length past the limit, announced", Behaviour.Answer,
            Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {WebClient.MaxAnswerBytes + 1}\r\n\r\nMira|5\n"), 200, "larger than" },
        { "bytes that are not UTF-8", Behaviour.Answer, Http("200 OK", "text/plain; charset=utf-8", [0x4D, 0xFF, 0xFE, 0x7C, 0x35]), 200, "not readable text" },
        { "binary bytes", Behaviour.Answer, Http("200 OK", "application/octet-stream", [0x00, 0x01, 0x7C, 0x02, 0x0A]), 200, "not readable text" },
        { "a character set nobody knows", Behaviour.Answer, Http("200 OK", "text/plain; charset=klingon", "Mira|5\n"), 200, "not readable text" },
        { "a reset before any answer", Behaviour.Reset, [], 0, "" },
        { "a reset in the middle of the answer", Behaviour.ResetMidAnswer,
            Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: 4000\r\n\r\n" + new string('a', 3000)), 0, "" },
        { "silence past the time-out", Behaviour.Silent, [], 0, "no answer within 0.3 s" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Every_transfer_ends_and_says_what_went_wrong(string situation, Behaviour behaviour, byte[] answer, int status, string? error)
    {
        using var server = new RawHttpServer(behaviour, answer);
        var log = new Log(toStandardError: false);
        // The silent row expects the text "0.3 s", so this time-out and that row must change
        // together.
        using var client = new WebClient(log, timeoutSeconds: 0.3);

        var request = Finished(client, server.Address + "/" + Secret + "/add-pipe/Mira/5");

        Assert.True(status == request.StatusCode, $"{situation}: status {request.StatusCode}");
        if (error == null)
        {
            Assert.Null(request.Error);
            Assert.Equal("Mira|5\n", request.Text);
            // The server sent "text/plain; charset=utf-8", so the character set parameter must
            // have been dropped.
            Assert.Equal("text/plain", request.ContentType);
        }
        else
        {
            Assert.NotNull(request.Error);
            Assert.Contains(error, request.Error);
        }
        // The marker is part of the requested path, so a log line that quotes the whole address
        // fails this, in the failing rows as well as the good one.
        Assert.DoesNotContain(log.Lines, line => line.Contains(Secret));
    }

    [Fact]
    public void A_server_that_is_down_ends_the_request_with_no_status()
    {
        using var client = new WebClient(new Log(toStandardError: false), timeoutSeconds: 2);
        var request = Finished(client, RawHttpServer.Closed() + "/board");
        Assert.Equal(0, request.StatusCode);
        Assert.NotNull(request.Error);
        Assert.Equal("", request.Text);
    }

    [Theory]
    [InlineData("/c/add-pipe/../5")]
    [InlineData("/c/add-pipe/./5")]
    [InlineData("/c/add-pipe/a%2Fb/5")]
    [InlineData("/c/add-pipe/%2E%2E/5")]
    public void An_address_goes_out_exactly_as_written(string path)
    {
        using var server = new RawHttpServer(Behaviour.Answer, Http("200 OK", "text/plain", ""));
        using var client = new WebClient(new Log(toStandardError: false));
        Finished(client, server.Address + path);
        // Compares the raw request line, since a normalising URI type would fold the dot segments
        // or decode %2E before sending. Assert.Single also fails if the client sends a second
        // request.
        Assert.Equal($"GET {path} HTTP/1.1", Assert.Single(server.RequestLines));
    }

    [Theory]
    [InlineData("board.example/board")]
    [InlineData("ftp://board.example/board")]
    [InlineData("")]
    public void A_malformed_address_fails_at_once(string url)
    {
        using var client = new WebClient(new Log(toStandardError: false));
        var request = client.Get(url);
        // Checked straight after Get without polling, so the refusal must already be set when Get
        // returns.
        Assert.True(request.IsDone);
        Assert.Equal("not an http address", request.Error);
    }
}
