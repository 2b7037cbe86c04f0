using Fistfall.Engine.Animation;

namespace Fistfall.Game.Units;

/// <summary>Put on the states that end an action: leaving one tells the unit it is ready again.</summary>
public sealed class StateMachineFunctions : StateBehaviour
{
    public bool NotifyAnimatorOnFinish;

    public override void OnStateExit(Animator animator, in StateChange change)
    {
        if (NotifyAnimatorOnFinish) animator.GameObject.SendMessage("Ready");
    }
}
