namespace Fistfall.Leaderboard.Tests;

/// <summary>A clock the test moves by hand, so that which of two equal scores came first is fixed.</summary>
public sealed class ManualClock : TimeProvider
{
    /// <summary>The time the service reads.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 12, 1, 20, 0, 0, TimeSpan.Zero);

    /// <inheritdoc />
    public override DateTimeOffset GetUtcNow() => Now;
}
