namespace Fistfall.Content.Stages;

/// <summary>A stretch of the street with no floor (a pit, the water off a dock, a subway track), from <see cref="FromX"/> to <see cref="ToX"/> in world x, metres, across the whole depth.</summary>
public readonly record struct StageGap(float FromX, float ToX);
