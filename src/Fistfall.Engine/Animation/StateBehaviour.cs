namespace Fistfall.Engine.Animation;

/// <summary>
/// A move between two states. <see cref="Completed"/> is true when the state left through one of its
/// own transitions (its action ran to its end) and false when an any-state transition or a direct
/// <see cref="Animator.Play"/> cut it short (a hit, a knockdown, death).
/// </summary>
public readonly record struct StateChange(string From, string To, bool Completed);

/// <summary>
/// Logic attached to states of a state machine definition. One instance serves every animator that uses
/// the definition, so keep per-unit data on the unit, not here. A state is left the moment a transition
/// out of it starts: the cross-fade that follows already belongs to the next state.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, in StateChange change) { }
    public virtual void OnStateExit(Animator animator, in StateChange change) { }
}
