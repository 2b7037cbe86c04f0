using System.Diagnostics;
using System.Threading.RateLimiting;

namespace Fistfall.Leaderboard.Limits;

/// <summary>
/// One client's budget under one policy, spent through <see cref="SharedClientWindows"/>. It cannot grant without
/// asking the database, so a try without waiting says "not now" and the rate-limit middleware then asks again, this
/// time waiting for the answer. A window the database has once called full stays full until it ends, so until then
/// the client is refused here, without asking: a client hammering the service costs the database nothing more.
/// </summary>
public sealed class SharedWindowLimiter(SharedClientWindows windows, string policy, string client, int limit) : RateLimiter
{
    private static readonly RateLimitLease Unanswered = new Lease(false, null);
    private static readonly RateLimitLease Taken = new Lease(true, null);

    private long lastUsed = Stopwatch.GetTimestamp();
    private long fullUntil;

    /// <inheritdoc />
    public override TimeSpan? IdleDuration => Stopwatch.GetElapsedTime(Interlocked.Read(ref lastUsed));

    /// <inheritdoc />
    public override RateLimiterStatistics? GetStatistics() => null;

    /// <inheritdoc />
    protected override RateLimitLease AttemptAcquireCore(int permitCount) => KnownFull() ?? Unanswered;

    /// <inheritdoc />
    protected override async ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken)
    {
        // The middleware asks here after any refusal of the try above, the known-full one too.
        if (KnownFull() is { } refused)
            return refused;
        var wait = await windows.TryTakeAsync(policy, client, limit, cancellationToken);
        if (wait == null)
            return Taken;
        Interlocked.Exchange(ref fullUntil, windows.Now.ToUnixTimeMilliseconds() + (long)wait.Value.TotalMilliseconds);
        return new Lease(false, wait);
    }

    private RateLimitLease? KnownFull()
    {
        Interlocked.Exchange(ref lastUsed, Stopwatch.GetTimestamp());
        var left = Interlocked.Read(ref fullUntil) - windows.Now.ToUnixTimeMilliseconds();
        return left > 0 ? new Lease(false, TimeSpan.FromMilliseconds(left)) : null;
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
