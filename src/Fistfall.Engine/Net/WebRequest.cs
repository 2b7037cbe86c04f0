namespace Fistfall.Engine.Net;

/// <summary>
/// One GET in flight. A routine yields it and resumes, on the main thread, once the transfer has ended;
/// the transfer itself runs on the thread pool.
/// </summary>
public sealed class WebRequest : IAwaitable
{
    private volatile bool done;

    internal WebRequest(string url) => Url = url;

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>True once the answer or the failure is in.</summary>
    public bool IsDone => done;

    /// <summary>The answer's body as text; "" when no answer came or it could not be read as text.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The answer's media type ("text/plain"), without parameters; "" when it named none or none came.</summary>
    public string ContentType { get; private set; } = "";

    /// <summary>HTTP status of the answer; 0 when none came (no server, a reset, no answer in time).</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed (no answer, an answer that is not a success, one too big or not text); null on success.</summary>
    public string? Error { get; private set; }

    internal void Finish(int status, string text, string contentType, string? error)
    {
        StatusCode = status;
        Text = text;
        ContentType = contentType;
        Error = error;
        done = true; // last: a reader that sees done sees the fields above
    }
}
