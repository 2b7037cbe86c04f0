using Fistfall.Leaderboard.Protocol;
using Fistfall.Leaderboard.Settings;
using Fistfall.Leaderboard.Storage;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Options;
using System.Data.Common;

namespace Fistfall.Leaderboard.Endpoints;

/// <summary>
/// The service's two addresses: the game's write, <c>/{code}/add-pipe/{escaped name}/{score}</c>, answered with
/// the board, and the read-only <c>/board</c>, which needs no code.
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
    }

    /// <summary>Keeps a name's score when it is the name's best and answers with the board.</summary>
    public async Task<IResult> WriteAsync(HttpContext context)
    {
        NotForCaches(context);
        // The request line as sent: the decoded path would already have mixed an escaped "/" in a name with a real one.
        var raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget;
        var segments = AddressText.Segments(string.IsNullOrEmpty(raw) ? context.Request.Path.ToUriComponent() : raw);
        var verb = Array.IndexOf(segments, WriteVerb);
        if (verb < 1 || !codeCheck.Matches(segments[verb - 1]))
        {
            log.LogWarning("Refused a write: the write code is wrong");
            return Answer("wrong write code\n", StatusCodes.Status403Forbidden);
        }
        if (!Submission.TryRead(segments.AsSpan(verb + 1), out var submission, out var problem))
        {
            log.LogInformation("Refused a write: {Problem}", problem);
            return Answer(problem + "\n", StatusCodes.Status400BadRequest);
        }
        try
        {
            var kept = await store.SubmitAsync(submission.Name, submission.Score, context.RequestAborted);
            log.LogInformation(kept ? "{Name} has a new best of {Score}" : "{Name} handed in {Score}, not above their best",
                submission.Name, submission.Score);
            return await BoardAsync(context);
        }
        catch (DbException failure)
        {
            return StoreFailed(failure);
        }
    }

    /// <summary>Answers with the board.</summary>
    public async Task<IResult> ReadAsync(HttpContext context)
    {
        NotForCaches(context);
        try
        {
            return await BoardAsync(context);
        }
        catch (DbException failure)
        {
            return StoreFailed(failure);
        }
    }

    private async Task<IResult> BoardAsync(HttpContext context)
    {
        var rows = await store.ReadBoardAsync(options.Value.BoardSize, context.RequestAborted);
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
