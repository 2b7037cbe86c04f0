namespace Fistfall.Engine.Net;

/// <summary>
/// Plain HTTP GETs for the game's online features. Transfers run off the main thread; a routine waits on the
/// returned <see cref="WebRequest"/> and carries on in the frame loop. Tests hand in a scripted handler.
/// </summary>
public sealed class WebClient : IDisposable
{
    /// <summary>How long a transfer may take before it is given up, seconds.</summary>
    public const double TimeoutSeconds = 15;

    // Answers beyond this are not a board or a status text; they are cut off rather than held in memory.
    private const int MaxAnswerBytes = 1 << 20;

    private readonly HttpClient http;
    private readonly Log log;

    /// <summary>A client that logs failures to <paramref name="log"/>; <paramref name="handler"/> replaces the network, for tests.</summary>
    public WebClient(Log log, HttpMessageHandler? handler = null)
    {
        this.log = log;
        http = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        http.Timeout = TimeSpan.FromSeconds(TimeoutSeconds);
        http.MaxResponseContentBufferSize = MaxAnswerBytes;
    }

    /// <summary>Starts a GET of <paramref name="url"/>; a malformed address fails the request at once.</summary>
    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Finish(0, "", "not an http address");
            return request;
        }
        _ = Run(request, uri);
        return request;
    }

    private async Task Run(WebRequest request, Uri uri)
    {
        try
        {
            using var answer = await http.GetAsync(uri).ConfigureAwait(false);
            var text = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
            request.Finish((int)answer.StatusCode, text, answer.IsSuccessStatusCode ? null : $"HTTP {(int)answer.StatusCode}");
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            // The address may carry a private code: name the host only.
            log.Write($"Request to {uri.Host} failed: {ex.Message}");
            request.Finish(0, "", ex.Message);
        }
    }

    /// <summary>Ends the client; transfers still running fail.</summary>
    public void Dispose() => http.Dispose();
}
