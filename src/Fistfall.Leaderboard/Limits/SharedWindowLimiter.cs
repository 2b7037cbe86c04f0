using System.Diagnostics;
using System.Threading.RateLimiting;

namespace Fistfall.Leaderboard.Limits;

/// <summary>
/// One client's budget under one policy, spent through <see cref="SharedClientWindows"/>. Unless the window is already
/// known to be full, it cannot answer without asking the database, so a try without waiting says "not now" and the
/// rate-limit middleware then asks again, this time waiting for the answer.
/// </summary>
public sealed class SharedWindowLimiter(SharedClientWindows windows, string policy, string client, int limit) : RateLimiter
{
    private static readonly RateLimitLease Unanswered = new Lease(false, null);
    private static readonly RateLimitLease Taken = new Lease(true, null);

    private long lastUsed = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public override TimeSpan? IdleDuration => Stopwatch.GetElapsedTime(Interlocked.Read(ref lastUsed));

    /// <inheritdoc />
    public override RateLimiterStatistics? GetStatistics() => null;

    /// <inheritdoc />
    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        Interlocked.Exchange(ref lastUsed, Stopwatch.GetTimestamp());
        return windows.KnownFull(policy, client) is { } wait ? new Lease(false, wait) : Unanswered;
    }

    /// <inheritdoc />
    protected override async ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken)
    {
        // The middleware comes here after any refusal of the try above, a known-full window's too; the windows
        // answer that one from memory again.
        var wait = await windows.TryTakeAsync(policy, client, limit, cancellationToken);
        return wait == null ? Taken : new Lease(false, wait);
    }

    private sealed class Lease(bool acquired, TimeSpan? retryAfter) : RateLimitLease
    {
        public override bool IsAcquired => acquired;

        public override IEnumerable<string> MetadataNames => retryAfter == null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = retryAfter;
            return retryAfter != null && metadataName == MetadataName.RetryAfter.Name;
        }
    }
}
