namespace Fistfall.Content.Stages;

/// <summary>
/// The shape of one street, as the level asks the stage to build it. Screen-right is world −x, so the street
/// runs from <see cref="StartX"/> (where the player enters) down to <see cref="EndX"/> (&lt; StartX). All in metres.
/// </summary>
public sealed record StagePlan
{
    /// <summary>World x where the street begins, behind the player's spawn.</summary>
    public float StartX { get; init; } = 6f;

    /// <summary>World x where the street ends; below <see cref="StartX"/>.</summary>
    public float EndX { get; init; } = -90f;

    /// <summary>The walking band's front edge (towards the camera) in world z.</summary>
    public float NearZ { get; init; } = 3f;

    /// <summary>The walking band's back edge (the back wall's foot) in world z.</summary>
    public float FarZ { get; init; } = -3f;

    /// <summary>Where the floor is missing; the level places a kill box below each.</summary>
    public IReadOnlyList<StageGap> Gaps { get; init; } = [];

    /// <summary>Raised floors, each reachable by steps or a ramp.</summary>
    public IReadOnlyList<StageRaise> Raised { get; init; } = [];

    /// <summary>World x of the end of each wave's area, in walking order: where the street narrows (a gate, a truck, a turnstile).</summary>
    public IReadOnlyList<float> AreaEnds { get; init; } = [];

    /// <summary>Seed for the stage's own choices of props and signs, so a layout always looks the same.</summary>
    public int Seed { get; init; }
}
