using System.Data.Common;
using Fistfall.Leaderboard.Protocol;
using Fistfall.Leaderboard.Settings;
using Fistfall.Leaderboard.Storage;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Options;

namespace Fistfall.Leaderboard.Endpoints;

/// <summary>
/// The service's two addresses: the game's write, <c>/{code}/add-pipe/{escaped name}/{score}</c> (with
/// <c>?fighter=N</c> to count it on that fighter's boards too), answered with the all-time board, and the read-only
/// <c>/board</c>, which needs no code and takes <c>?fighter=N</c> and <c>?period=week</c>.
/// </summary>
public sealed class BoardRequests(IScoreStore store, WriteCodeCheck codeCheck, IOptions<LeaderboardOptions> options,
    ILogger<BoardRequests> log)
{
    /// <summary>The segment that marks a write address.</summary>
    public const string WriteVerb = "add-pipe";

    /// <summary>The read-only board's address.</summary>
    public const string BoardPath = "/board";

    /// <summary>The rate-limit policy of writes.</summary>
    public const string WritePolicy = "writes";

    /// <summary>The rate-limit policy of board reads.</summary>
    public const string ReadPolicy = "reads";

    /// <summary>Puts both addresses on <paramref name="app"/>.</summary>
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/{code}/" + WriteVerb + "/{**rest}",
                (HttpContext context, BoardRequests requests) => requests.WriteAsync(context))
            .RequireRateLimiting(WritePolicy);
        app.MapGet(BoardPath, (HttpContext context, BoardRequests requests) => requests.ReadAsync(context))
            .RequireRateLimiting(ReadPolicy);
        // The server folds "." and ".." segments out of the path before routing, so a write whose name is one of
        // them lands nowhere; it is caught here, by the request line as sent, and refused with its reason.
        app.MapFallback("{**path}", (HttpContext context, BoardRequests requests) => requests.UnroutedAsync(context))
            .RequireRateLimiting(WritePolicy);
    }

    /// <summary>A request no address took: a write whose path the server folded is refused as a write, the rest is 404.</summary>
    public Task<IResult> UnroutedAsync(HttpContext context) =>
        HttpMethods.IsGet(context.Request.Method) && Array.IndexOf(RawSegments(context), WriteVerb) >= 1
            ? WriteAsync(context)
            : Task.FromResult(Answer("no such address\n", StatusCodes.Status404NotFound));

    private static string[] RawSegments(HttpContext context)
    {
        // The request line as sent: the decoded path would already have mixed an escaped "/" in a name with a real one.
        var raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget;
        return AddressText.Segments(string.IsNullOrEmpty(raw) ? context.Request.Path.ToUriComponent() : raw);
    }

    /// <summary>Keeps a name's score when it is the name's best and answers with the board.</summary>
    public async Task<IResult> WriteAsync(HttpContext context)
    {
        NotForCaches(context);
        var segments = RawSegments(context);
        var verb = Array.IndexOf(segments, WriteVerb);
        if (verb < 1 || !codeCheck.Matches(segments[verb - 1]))
        {
            log.LogWarning("Refused a write: the write code is wrong");
            return Answer("wrong write code\n", StatusCodes.Status403Forbidden);
        }
        if (!Submission.TryRead(segments.AsSpan(verb + 1), out var submission, out var problem)
            || !BoardQuery.TryReadFighter(context.Request.Query, out var fighter, out problem))
        {
            log.LogInformation("Refused a write: {Problem}", problem);
            return Answer(problem + "\n", StatusCodes.Status400BadRequest);
        }
        try
        {
            var kept = await store.SubmitAsync(submission.Name, submission.Score, fighter, context.RequestAborted);
            log.LogInformation(kept ? "{Name} has a new best of {Score}" : "{Name} handed in {Score}, not above their best",
                submission.Name, submission.Score);
            return await BoardAsync(BoardQuery.Overall, context);
        }
        catch (DbException failure)
        {
            return StoreFailed(failure);
        }
    }

    /// <summary>Answers with the board the query asks for.</summary>
    public async Task<IResult> ReadAsync(HttpContext context)
    {
        NotForCaches(context);
        if (!BoardQuery.TryRead(context.Request.Query, out var board, out var problem))
            return Answer(problem + "\n", StatusCodes.Status400BadRequest);
        try
        {
            return await BoardAsync(board, context);
        }
        catch (DbException failure)
        {
            return StoreFailed(failure);
        }
    }

    private async Task<IResult> BoardAsync(BoardQuery board, HttpContext context)
    {
        var rows = await store.ReadBoardAsync(board, options.Value.BoardSize, context.RequestAborted);
        return Answer(BoardText.Write(rows), StatusCodes.Status200OK);
    }

    private IResult StoreFailed(DbException failure)
    {
        log.LogError("The score store failed: {Reason}", failure.Message);
        return Answer("the board cannot be reached just now; try again later\n", StatusCodes.Status503ServiceUnavailable);
    }

    private static IResult Answer(string text, int status) => Results.Text(text, BoardText.ContentType, statusCode: status);

    // A write travels as a GET, so a cache on the way must never answer it in the service's place.
    private static void NotForCaches(HttpContext context) => context.Response.Headers.CacheControl = "no-store";
}
