using Fistfall.Leaderboard.Storage;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;

namespace Fistfall.Leaderboard.Endpoints;

/// <summary>
/// What a load balancer or an orchestrator asks: <c>/healthz</c>, the process is up and answering (restart it when
/// not), and <c>/readyz</c>, the store answers too (send it requests only then). Neither is rate limited.
/// </summary>
public static class HealthAddresses
{
    /// <summary>The liveness address.</summary>
    public const string LivePath = "/healthz";

    /// <summary>The readiness address.</summary>
    public const string ReadyPath = "/readyz";

    private const string ReadyTag = "ready";

    // A store that hangs is as unready as one that refuses; the balancer should not wait on it.
    private static readonly TimeSpan StoreTimeout = TimeSpan.FromSeconds(3);

    /// <summary>Adds the store's check.</summary>
    public static IServiceCollection AddHealthAddresses(this IServiceCollection services)
    {
        services.AddHealthChecks().AddCheck<ScoreStoreHealthCheck>("store", tags: [ReadyTag], timeout: StoreTimeout);
        return services;
    }

    /// <summary>Puts both addresses on <paramref name="app"/>; each answers "Healthy" (200) or "Unhealthy" (503) as plain text.</summary>
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapHealthChecks(LivePath, new HealthCheckOptions { Predicate = _ => false });
        app.MapHealthChecks(ReadyPath, new HealthCheckOptions { Predicate = check => check.Tags.Contains(ReadyTag) });
    }
}
