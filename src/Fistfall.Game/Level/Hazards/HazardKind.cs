namespace Fistfall.Game.Level.Hazards;

/// <summary>The set pieces a street can have, one or more to each theme.</summary>
public enum HazardKind
{
    /// <summary>A subway train through the crossing; announced by a red lamp and its horn.</summary>
    Train,
    /// <summary>A forklift backing out of a factory aisle across the floor; announced by its amber beacon.</summary>
    Forklift,
    /// <summary>A crane's load dropped on the quay; announced by its shadow on the ground and the crane's bell.</summary>
    CraneLoad,
    /// <summary>A burst of sparks from a broken sign overhead; announced by the sign stuttering.</summary>
    SparkShower,
    /// <summary>A car along the road at the kerb; announced by its blinking headlights and its horn.</summary>
    PassingCar,
    /// <summary>A rooftop skylight giving way under whoever stands on it; announced by the glass flashing as it cracks.</summary>
    Skylight,
}
