using Fistfall.Engine.Animation;
using Fistfall.Game.Units;

namespace Fistfall.Content.Animation;

/// <summary>Where the state machines get their action-end behaviour: the game's own, which reports "Ready".</summary>
public static class ActionEnd
{
    public static StateBehaviour Create(bool notify) => new StateMachineFunctions { NotifyAnimatorOnFinish = notify };
}
