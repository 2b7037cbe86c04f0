namespace Fistfall.Content.Stages;

/// <summary>A stretch of the street with no floor (a pit, the water off a dock, a subway track), from <see cref="FromX"/> to <see cref="ToX"/> in world x, metres, across the whole depth.</summary>
public readonly record struct StageGap(float FromX, float ToX)
{
    /// <summary>The gap's lower end in world x, metres, whichever way it was given.</summary>
    public float Low => Math.Min(FromX, ToX);

    /// <summary>The gap's higher end in world x, metres.</summary>
    public float High => Math.Max(FromX, ToX);

    /// <summary>Whether world x lies over the gap, with <paramref name="margin"/> metres of lip either side.</summary>
    public bool Covers(float x, float margin = 0f) => x >= Low - margin && x <= High + margin;
}
