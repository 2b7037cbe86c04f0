namespace Fistfall.Game.Ads;

/// <summary>
/// The natural breaks of play at which the game may ask for a full-screen advertisement. Which of them do is a
/// deployment setting (<see cref="Deployment.DeploymentSettings.FullScreenAdvertBreaks"/>).
/// </summary>
public enum AdvertBreak
{
    /// <summary>A moment after the pause panel opens; "pause" in the settings file.</summary>
    Pause,
    /// <summary>A moment after a level is chosen, while it loads; "level-start".</summary>
    LevelStart,
    /// <summary>A moment after the fail panel opens; "level-failed".</summary>
    LevelFailed,
    /// <summary>A moment after the completion panel opens, between one level and the next; "level-complete".</summary>
    LevelComplete,
}
