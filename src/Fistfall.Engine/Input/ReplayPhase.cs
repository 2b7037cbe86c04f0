namespace Fistfall.Engine.Input;

/// <summary>How a key, button or pointer of a replay line changes.</summary>
public enum ReplayPhase
{
    /// <summary>Pressed.</summary>
    Down,
    /// <summary>Let go.</summary>
    Up,
    /// <summary>A pointer moved, held or not as it was before.</summary>
    Move,
}
