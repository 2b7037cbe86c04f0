namespace Fistfall.Content.Stages;

/// <summary>A raised floor (a loading dock, a platform) of <see cref="Height"/> metres between two world x, across the whole depth; the stage gives it steps or a ramp so that everybody can get up.</summary>
public readonly record struct StageRaise(float FromX, float ToX, float Height)
{
    /// <summary>The raised floor's lower end in world x, metres, whichever way it was given.</summary>
    public float Low => Math.Min(FromX, ToX);

    /// <summary>The raised floor's higher end in world x, metres.</summary>
    public float High => Math.Max(FromX, ToX);

    /// <summary>Whether world x lies on the raised floor, with <paramref name="margin"/> metres either side.</summary>
    public bool Covers(float x, float margin = 0f) => x >= Low - margin && x <= High + margin;
}
