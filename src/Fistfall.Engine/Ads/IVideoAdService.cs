namespace Fistfall.Engine.Ads;

/// <summary>The second advertising service: one default video placement and a result told when it ends.</summary>
public interface IVideoAdService
{
    /// <summary><see cref="Initialize"/> has been called.</summary>
    bool IsInitialized { get; }
    /// <summary>Starts the service for <paramref name="gameId"/>; the default placement then fetches its first video.</summary>
    void Initialize(string gameId);

    /// <summary>The default placement has a video ready to show.</summary>
    bool IsReady();

    /// <summary>Shows the default placement; <paramref name="onResult"/> is called on the service's own thread when it ends.</summary>
    void Show(Action<VideoAdResult> onResult);
}
