namespace Fistfall.Game.Menus;

/// <summary>
/// How a run's splash knows it may move on, bound as <see cref="ResourceName"/>. A run whose frames are its
/// own to time follows the splash's work, leaving as soon as it is done; a run that must repeat frame for
/// frame (headless, recorded or replayed) keeps the fixed clock, since work on other threads never takes the
/// same frames twice. Without the resource the splash keeps the fixed clock.
/// </summary>
public sealed record SplashPace(bool FollowWork)
{
    /// <summary>The named resource the pace is bound to.</summary>
    public const string ResourceName = "SplashPace";
}
