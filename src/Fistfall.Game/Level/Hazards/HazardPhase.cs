namespace Fistfall.Game.Level.Hazards;

/// <summary>Where a hazard is in its cycle.</summary>
public enum HazardPhase
{
    /// <summary>Nothing to fear: waiting for the fight to come near, or between strikes.</summary>
    Resting,
    /// <summary>Announced: its light, sound or shadow says it is about to strike.</summary>
    Warning,
    /// <summary>Striking: anyone in its area is knocked down.</summary>
    Striking,
}
