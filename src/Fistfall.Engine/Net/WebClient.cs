using System.Net.Http.Headers;
using System.Text;

namespace Fistfall.Engine.Net;

/// <summary>
/// Plain HTTP GETs for the game's online features. Transfers run off the main thread; a routine waits on the
/// returned <see cref="WebRequest"/> and carries on in the frame loop. Whatever happens on the way (no server, a
/// reset connection, no answer in time, an answer too big or not text) the request ends, with
/// <see cref="WebRequest.Error"/> saying why. Tests hand in a scripted handler.
/// </summary>
public sealed class WebClient : IDisposable
{
    /// <summary>How long a transfer may take by default before it is given up, seconds.</summary>
    public const double TimeoutSeconds = 15;

    /// <summary>Bytes an answer may have: beyond this it is not a board or a status text, and is given up rather than held in memory.</summary>
    public const int MaxAnswerBytes = 1 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly HttpClient http;
    private readonly Log log;
    private readonly TimeSpan timeout;
    private readonly CancellationTokenSource closing = new();

    /// <summary>
    /// A client that logs failures to <paramref name="log"/>; <paramref name="handler"/> replaces the network, for tests,
    /// and <paramref name="timeoutSeconds"/> the time a whole transfer may take.
    /// </summary>
    public WebClient(Log log, HttpMessageHandler? handler = null, double timeoutSeconds = TimeoutSeconds)
    {
        this.log = log;
        timeout = TimeSpan.FromSeconds(timeoutSeconds);
        http = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        // The time-out below covers the body as well as the headers: a server that trickles bytes is cut off too.
        http.Timeout = Timeout.InfiniteTimeSpan;
    }

    /// <summary>
    /// Starts a GET of <paramref name="url"/>, sent exactly as written: the caller escapes what it puts in, and a
    /// "." or ".." it escaped on purpose is not folded away on the way. A malformed address fails the request at once.
    /// </summary>
    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }, out var uri)
            || !uri.IsAbsoluteUri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Finish(0, "", "", "not an http address");
            return request;
        }
        _ = Run(request, uri);
        return request;
    }

    private async Task Run(WebRequest request, Uri uri)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        limit.CancelAfter(timeout);
        try
        {
            using var answer = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var status = (int)answer.StatusCode;
            var type = answer.Content.Headers.ContentType;
            var body = await ReadBounded(answer.Content, limit.Token).ConfigureAwait(false);
            if (body == null)
            {
                Fail(request, uri, status, $"the answer is larger than {MaxAnswerBytes} bytes");
                return;
            }
            if (!TryDecode(body, type, out var text))
            {
                Fail(request, uri, status, "the answer is not readable text");
                return;
            }
            request.Finish(status, text, type?.MediaType ?? "", answer.IsSuccessStatusCode ? null : $"HTTP {status}");
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested && !closing.IsCancellationRequested)
        {
            Fail(request, uri, 0, $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception ex)
        {
            // Anything else (refused, reset, a broken answer, the client closing) still ends the request: a routine
            // waiting on it must never wait for ever.
            Fail(request, uri, 0, FirstLine(ex.Message));
        }
    }

    private void Fail(WebRequest request, Uri uri, int status, string why)
    {
        // The address may carry a private code: name the host only.
        log.Write($"Request to {uri.Host} failed: {why}");
        request.Finish(status, "", "", why);
    }

    // The body, or null when it runs past the limit; read in pieces so an endless answer is never held whole.
    private static async Task<byte[]?> ReadBounded(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > MaxAnswerBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 << 10];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > MaxAnswerBytes) return null;
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    // UTF-8 unless the answer names another character set this runtime knows; bytes that are not text in it fail,
    // instead of turning into replacement characters that look like an answer.
    private static bool TryDecode(byte[] body, MediaTypeHeaderValue? type, out string text)
    {
        text = "";
        Encoding encoding = StrictUtf8;
        if (type?.CharSet is { Length: > 0 } charset && !charset.Trim('"').Equals("utf-8", StringComparison.OrdinalIgnoreCase))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'), EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
            }
            catch (ArgumentException)
            {
                return false;
            }
        }
        try
        {
            text = encoding.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        foreach (var c in text)
            if (char.IsControl(c) && c is not ('\n' or '\r' or '\t'))
                return false;
        return true;
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOf('\n');
        return (end < 0 ? message : message[..end]).TrimEnd('\r', '.');
    }

    /// <summary>Ends the client; transfers still running fail.</summary>
    public void Dispose()
    {
        closing.Cancel();
        http.Dispose();
        closing.Dispose();
    }
}
