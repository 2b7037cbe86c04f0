using Fistfall.Game.Deployment;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>How the simulated advertising services behave: load times, failures, how long things run.</summary>
public sealed record SimulatedAdOptions
{
    /// <summary>Shortest load, in seconds.</summary>
    public double LoadSecondsMin { get; init; } = 0.5;

    /// <summary>Longest load, in seconds.</summary>
    public double LoadSecondsMax { get; init; } = 2.5;

    /// <summary>Share of loads (and second-service shows) that fail, 0 … 1.</summary>
    public double FailureRate { get; init; } = 0.15;

    /// <summary>Length of a rewarded video, in seconds.</summary>
    public double VideoSeconds { get; init; } = 5.0;

    /// <summary>Seconds an interstitial stays before it can be closed.</summary>
    public double InterstitialCloseAfterSeconds { get; init; } = 2.0;

    /// <summary>Seconds before a banner whose load failed tries again.</summary>
    public double BannerRetrySeconds { get; init; } = 5.0;

    /// <summary>Fixes every load time and failure: the same seed and the same requests give the same run.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The options a deployment asks for, rolled from <paramref name="seed"/>.</summary>
    public static SimulatedAdOptions From(DeploymentSettings settings, int seed) => new()
    {
        LoadSecondsMin = settings.AdLoadSecondsMin,
        LoadSecondsMax = settings.AdLoadSecondsMax,
        FailureRate = settings.AdFailureRate,
        VideoSeconds = settings.RewardedVideoSeconds,
        Seed = seed,
    };
}
