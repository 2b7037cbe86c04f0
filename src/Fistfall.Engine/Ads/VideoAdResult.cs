namespace Fistfall.Engine.Ads;

/// <summary>How a video of the second service ended.</summary>
public enum VideoAdResult
{
    /// <summary>It could not be shown.</summary>
    Failed = 0,
    /// <summary>The player closed it before the end.</summary>
    Skipped = 1,
    /// <summary>It played to the end.</summary>
    Finished = 2,
}
