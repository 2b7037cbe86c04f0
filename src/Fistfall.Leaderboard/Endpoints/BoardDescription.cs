/*
 * Rewrites the generated OpenAPI document so that it tells what the board's two handlers read and
 * answer. Describe only registers a transformer; when a document is generated, the transformer
 * finds the write and the read by path, and DescribeWrite and DescribeRead fill in their GET
 * operations in place. The small builders below them make the parameters, schemas and responses.
 * The path constants must stay in step with the routes BoardRequests.Map registers, because a path
 * that isn't found is skipped without an error.
 */
using System.Text.Json.Nodes;
using Fistfall.Leaderboard.Protocol;
using Microsoft.AspNetCore.OpenApi;
using Microsoft.OpenApi;

namespace Fistfall.Leaderboard.Endpoints;

/// <summary>
/// The OpenAPI description of the game's two addresses, served at <see cref="DocumentPath"/>. Both handlers read the
/// request themselves (the write from the request line as sent), so what they take and answer is written out here.
/// </summary>
public static class BoardDescription
{
    /// <summary>Where the description is served.</summary>
    public const string DocumentPath = "/openapi/v1.json";

    // The route ends in a catch-all so that a malformed write is answered 400 with its reason rather than 404.
    private const string RoutedWritePath = "/{code}/" + BoardRequests.WriteVerb + "/{rest}";
    /// <summary>
    /// Exists only in the description; no route is registered under it. Its placeholders must match
    /// the path parameter names DescribeWrite lists.
    /// </summary>
    private const string WritePath = "/{code}/" + BoardRequests.WriteVerb + "/{name}/{score}";

    /// <summary>Fills the description.</summary>
    public static void Describe(OpenApiOptions options)
    {
        options.AddDocumentTransformer((document, _, _) =>
        {
            document.Info.Title = "Fistfall score service";
            document.Info.Description = "The board of best scores the game writes to and reads. Every answer is plain " +
                                        "UTF-8 text: a board is one \"name|score\" line per row, best first; a refusal says why.";
            // The key is the route as the document spells it, without the catch-all's asterisks.
            // Removing it and adding the same item under WritePath renames the entry, so readers
            // see name and score instead of one opaque rest.
            if (document.Paths.Remove(RoutedWritePath, out var write))
            {
                DescribeWrite(Operation(write));
                document.Paths[WritePath] = write;
            }
            if (document.Paths.TryGetValue(BoardRequests.BoardPath, out var board))
                DescribeRead(Operation(board));
            return Task.CompletedTask;
        });
    }

    /// <summary>
    /// Both addresses are mapped with MapGet, so a GET operation is expected here; a path without
    /// one would throw while the document is being generated.
    /// </summary>
    private static OpenApiOperation Operation(IOpenApiPathItem path) => path.Operations![HttpMethod.Get];

    private static void DescribeWrite(OpenApiOperation operation)
    {
        operation.OperationId = "submitScore";
        operation.Summary = "Hand in a score and get the all-time board back";
        operation.Description = "Keeps the score on every board it beats the name's best on. A GET, as the game sends it; never cached.";
        // Replaces the whole list, so no generated parameter for rest can linger beside a path
        // that no longer has that placeholder.
        operation.Parameters =
        [
            Parameter("code", ParameterLocation.Path, "The board's private write code.", String()),
            Parameter("name", ParameterLocation.Path,
                $"The player's name, URL-escaped: 1 to {PlayerName.MaxLength} printable characters, not all blank, no '|'.", String()),
            Parameter("score", ParameterLocation.Path, $"The score in decimal digits, 0 to {int.MaxValue}.",
                new OpenApiSchema { Type = JsonSchemaType.Integer, Minimum = "0", Maximum = int.MaxValue.ToString() }),
            Parameter(BoardQuery.FighterKey, ParameterLocation.Query, "The fighter played, to count the score on that fighter's boards too.",
                Fighter(), required: false),
        ];
        // WriteAsync checks the code before the rest, so a wrong code with a bad score gets 403,
        // not 400.
        operation.Responses = Responses(("200", "The all-time board."), ("400", "The name, the score or the fighter is refused; the text says why."),
            ("403", "The write code is wrong."), ("429", "Too many writes from this client this minute; see Retry-After."),
            ("503", "The store cannot be reached just now."));
    }

    private static void DescribeRead(OpenApiOperation operation)
    {
        operation.OperationId = "readBoard";
        operation.Summary = "Read a board";
        operation.Description = "Needs no code. Without a query, the all-time board of every fighter.";
        operation.Parameters =
        [
            Parameter(BoardQuery.FighterKey, ParameterLocation.Query, "Only scores handed in with this fighter.", Fighter(), required: false),
            Parameter(BoardQuery.PeriodKey, ParameterLocation.Query, "'week' for this week's board (from Monday 00:00 UTC), 'all' for all time.",
                new OpenApiSchema { Type = JsonSchemaType.String, Enum = [JsonValue.Create("all"), JsonValue.Create("week")] }, required: false),
        ];
        operation.Responses = Responses(("200", "The board."), ("400", "The fighter or the period is refused; the text says why."),
            ("429", "Too many reads from this client this minute; see Retry-After."), ("503", "The store cannot be reached just now."));
    }

    /// <summary>
    /// Required by default because OpenAPI demands it of path parameters; the query parameters pass
    /// false.
    /// </summary>
    private static OpenApiParameter Parameter(string name, ParameterLocation where, string description, OpenApiSchema schema,
        bool required = true) =>
        new() { Name = name, In = where, Description = description, Required = required, Schema = schema };

    private static OpenApiSchema String() => new() { Type = JsonSchemaType.String };

    /// <summary>
    /// Used by both the write and the read, so their documented fighter range, 1 to MaxFighter,
    /// cannot differ.
    /// </summary>
    private static OpenApiSchema Fighter() =>
        new() { Type = JsonSchemaType.Integer, Minimum = "1", Maximum = BoardQuery.MaxFighter.ToString() };

    /// <summary>
    /// Keyed by status: a status given twice keeps only its last description.
    /// </summary>
    private static OpenApiResponses Responses(params (string Status, string Description)[] answers)
    {
        var responses = new OpenApiResponses();
        foreach (var (status, description) in answers)
            responses[status] = new OpenApiResponse
            {
                Description = description,
                Content = new Dictionary<string, OpenApiMediaType> { [BoardText.ContentType] = new() { Schema = String() } },
            };
        return responses;
    }
}
