using System.Globalization;
using System.Threading.RateLimiting;
using Fistfall.Leaderboard.Limits;
using Fistfall.Leaderboard.Protocol;
using Fistfall.Leaderboard.Settings;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;

namespace Fistfall.Leaderboard.Endpoints;

/// <summary>How many writes and reads each client may make in a minute; past that, 429 and nothing stored.</summary>
public static class ClientRateLimits
{
    /// <summary>Adds the write and read policies, one window per client address.</summary>
    public static IServiceCollection AddClientRateLimits(this IServiceCollection services) =>
        services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.OnRejected = RefuseAsync;
            limits.AddPolicy(BoardRequests.WritePolicy, http => PerClient(http, BoardRequests.WritePolicy, settings => settings.WritesPerMinute));
            limits.AddPolicy(BoardRequests.ReadPolicy, http => PerClient(http, BoardRequests.ReadPolicy, settings => settings.ReadsPerMinute));
        });

    private static RateLimitPartition<string> PerClient(HttpContext http, string policy, Func<LeaderboardOptions, int> permits)
    {
        var settings = http.RequestServices.GetRequiredService<IOptions<LeaderboardOptions>>().Value;
        var limit = permits(settings);
        var client = ClientAddress(http);
        // Several instances share their store, so they share the budgets too; one instance counts in memory.
        if (http.RequestServices.GetService<SharedClientWindows>() is { } shared)
            return RateLimitPartition.Get(client, key => new SharedWindowLimiter(shared, policy, key, limit));
        return RateLimitPartition.GetFixedWindowLimiter(client, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = limit,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });
    }

    // Behind a trusted proxy this is the address it forwarded, not the proxy's own. A server listening on every
    // interface sees an IPv4 client as "::ffff:a.b.c.d"; it is the same client as "a.b.c.d".
    private static string ClientAddress(HttpContext http) => http.Connection.RemoteIpAddress switch
    {
        null => "unknown",
        { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4().ToString(),
        var address => address.ToString(),
    };

    private static async ValueTask RefuseAsync(OnRejectedContext rejected, CancellationToken cancel)
    {
        var response = rejected.HttpContext.Response;
        if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
            response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        response.ContentType = BoardText.ContentType;
        await response.WriteAsync("too many requests; try again in a minute\n", cancel);
    }
}
