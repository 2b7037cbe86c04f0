using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>
/// A unit that can be held fast by another's grab and works itself loose by pressing buttons quickly.
/// The holder places it and lets it go; the held one counts its own presses.
/// </summary>
public interface IHoldable
{
    /// <summary>Takes hold when the unit can be grabbed now (standing, not already held, not dead). Returns whether it was.</summary>
    bool TryHold(GameObject holder);

    /// <summary>Lets the unit go again, ready to act; nothing when it is not held.</summary>
    void Release();

    /// <summary>The unit is held at the moment.</summary>
    bool IsHeld { get; }

    /// <summary>Presses made since the hold began: the holder lets go once there are enough.</summary>
    int BreakPresses { get; }
}
