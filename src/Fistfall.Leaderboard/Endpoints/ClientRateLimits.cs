using Fistfall.Leaderboard.Protocol;
using Fistfall.Leaderboard.Settings;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using System.Globalization;
using System.Threading.RateLimiting;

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
            limits.AddPolicy(BoardRequests.WritePolicy, http => PerClient(http, settings => settings.WritesPerMinute));
            limits.AddPolicy(BoardRequests.ReadPolicy, http => PerClient(http, settings => settings.ReadsPerMinute));
        });

    private static RateLimitPartition<string> PerClient(HttpContext http, Func<LeaderboardOptions, int> permits)
    {
        var settings = http.RequestServices.GetRequiredService<IOptions<LeaderboardOptions>>().Value;
        var limit = permits(settings);
        // Behind a trusted proxy this is the address it forwarded, not the proxy's own.
        var client = http.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        return RateLimitPartition.GetFixedWindowLimiter(client, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = limit,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });
    }

    private static async ValueTask RefuseAsync(OnRejectedContext rejected, CancellationToken cancel)
    {
        var response = rejected.HttpContext.Response;
        if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
            response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        response.ContentType = BoardText.ContentType;
        await response.WriteAsync("too many requests; try again in a minute\n", cancel);
    }
}
