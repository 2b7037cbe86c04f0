using Fistfall.Engine.Animation;

namespace Fistfall.Content.Animation;

/// <summary>
/// Marks a state that ends an action: when it is left with its flag set, the model is told "Ready".
/// It stays quiet when the action was cut short by a hit, a knockdown or death, because whoever cut it
/// short owns the unit's next state and its own return to ready.
/// </summary>
public sealed class ReadyOnLeave : StateBehaviour
{
    public bool NotifyAnimatorOnFinish;

    public override void OnStateExit(Animator animator, in StateChange change)
    {
        if (NotifyAnimatorOnFinish && change.Completed) animator.SendMessage("Ready");
    }
}

/// <summary>
/// Where the state machines get their action-end behaviour. The game's own state behaviour takes the
/// place of <see cref="ReadyOnLeave"/> here once it exists; the state machines need no other change.
/// </summary>
public static class ActionEnd
{
    public static Func<bool, StateBehaviour> Create = notify => new ReadyOnLeave { NotifyAnimatorOnFinish = notify };
}
