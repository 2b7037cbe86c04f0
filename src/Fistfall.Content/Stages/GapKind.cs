namespace Fistfall.Content.Stages;

/// <summary>What a hole in the street shows: water off a pier, a sunken track, or a dark drop.</summary>
public enum GapKind { Water, Track, Pit }
