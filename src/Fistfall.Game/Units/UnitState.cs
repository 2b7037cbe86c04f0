using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>The player's current state. No transition rules: whoever acts sets what it needs.</summary>
public sealed class UnitState : Component
{
    public UNITSTATE currentState = UNITSTATE.IDLE;

    public void SetState(UNITSTATE state) => currentState = state;
}
