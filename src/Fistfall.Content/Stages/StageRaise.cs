namespace Fistfall.Content.Stages;

/// <summary>A raised floor (a loading dock, a platform) of <see cref="Height"/> metres between two world x, across the whole depth; the stage gives it steps or a ramp so that everybody can get up.</summary>
public readonly record struct StageRaise(float FromX, float ToX, float Height);
