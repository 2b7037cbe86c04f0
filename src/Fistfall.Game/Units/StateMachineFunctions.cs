using Fistfall.Engine.Animation;

namespace Fistfall.Game.Units;

/// <summary>
/// Put on the states that end an action: leaving one at its end tells the unit it is ready again. An
/// action cut short by a hit, a knockdown or death stays quiet, because whatever cut it short owns the
/// unit's next state; a "Ready" then would end the hit reaction on its first frame.
/// </summary>
public sealed class StateMachineFunctions : StateBehaviour
{
    public bool NotifyAnimatorOnFinish;

    public override void OnStateExit(Animator animator, in StateChange change)
    {
        if (NotifyAnimatorOnFinish && change.Completed) animator.GameObject.SendMessage("Ready");
    }
}
