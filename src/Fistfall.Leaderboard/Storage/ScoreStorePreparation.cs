namespace Fistfall.Leaderboard.Storage;

/// <summary>Makes the store's table before the service takes its first request.</summary>
public sealed class ScoreStorePreparation(IScoreStore store, ILogger<ScoreStorePreparation> log) : IHostedService
{
    /// <inheritdoc />
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        try
        {
            await store.PrepareAsync(cancellationToken);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Without its table the service can answer nothing; stopping says so at once instead of failing every request.
            log.LogCritical("The score store could not be prepared: {Reason}", failure.Message);
            throw;
        }
    }

    /// <inheritdoc />
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
