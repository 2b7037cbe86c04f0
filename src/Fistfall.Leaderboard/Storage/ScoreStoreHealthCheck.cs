using Fistfall.Leaderboard.Protocol;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Fistfall.Leaderboard.Storage;

/// <summary>Ready when the store answers a read of the board's top row: the connection, the table and the query all work.</summary>
public sealed class ScoreStoreHealthCheck(IScoreStore store) : IHealthCheck
{
    /// <inheritdoc />
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            await store.ReadBoardAsync(BoardQuery.Overall, 1, cancellationToken);
            return HealthCheckResult.Healthy();
        }
        catch (Exception failure) when (failure is not OperationCanceledException || !cancellationToken.IsCancellationRequested)
        {
            // The reason alone: the health service logs what it is given, and a stack trace says nothing an operator needs here.
            return HealthCheckResult.Unhealthy("the score store does not answer: " + failure.Message);
        }
    }
}
