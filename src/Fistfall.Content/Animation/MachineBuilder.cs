/*
 * Collects parameters, states and transitions into one StateMachineDefinition, which callers read
 * back through Definition. States and transition targets are linked by name, so a name passed to a
 * transition must match a state the caller adds. Instance methods write to the definition, while
 * the static helpers append to the state they are given.
 */
using Fistfall.Engine.Animation;
using P = Fistfall.Game.Units.AnimatorParameters;

namespace Fistfall.Content.Animation;

/// <summary>Shorthand for writing the units' state machines.</summary>
internal sealed class MachineBuilder(string name, ClipSet clips)
{
    public StateMachineDefinition Definition { get; } = new(name, clips);

    /// <summary>Conditions added to every any-state transition asked for with guarded: true (alive, say).</summary>
    public Condition[] Guard { get; init; } = [];

    public void Trigger(string name) => Definition.AddParameter(name, ParameterKind.Trigger);
    /// <summary>
    /// Parameter defaults are floats, so true is stored as 1 and false as 0.
    /// </summary>
    public void Bool(string name, bool initial = false) => Definition.AddParameter(name, ParameterKind.Bool, initial ? 1f : 0f);
    public void Float(string name) => Definition.AddParameter(name, ParameterKind.Float);

    public StateDefinition State(string name, string clip, float speed = 1f) =>
        Definition.AddState(new StateDefinition(name, new ClipMotion(clip)) { Speed = speed });

    public StateDefinition Blend(string name, string parameter, float speed, params BlendPoint[] points) =>
        Definition.AddState(new StateDefinition(name, new BlendMotion(parameter, points)) { Speed = speed });

    /// <summary>
    /// With a guard of Death being false, a guarded Hit1 needs both its trigger and a living unit.
    /// The transition into Death has to pass guarded: false, or it would require Death to be true
    /// and false at once.
    /// </summary>
    public void Any(string to, float duration, bool toSelf, bool guarded, params Condition[] conditions) =>
        Definition.AnyStateTransitions.Add(new TransitionDefinition(to, guarded ? [.. conditions, .. Guard] : conditions)
        {
            Duration = duration,
            CanTransitionToSelf = toSelf,
        });

    /// <summary>The knockdown sequence and the two hit reactions, reachable from anywhere while alive, as every unit has them.</summary>
    public void BlowReactions()
    {
        // The knockdown and stand-up states cannot re-enter themselves, whereas the two hits
        // further down can, so a second blow restarts the flinch. The caller must add all six
        // states under these names.
        Any("KnockDownUp", 0.05f, false, true, Condition.Trigger(P.KnockDown_Up));
        Any("KnockDownDown", 0.15f, false, true, Condition.Trigger(P.KnockDown_Down));
        Any("KnockDownEnd", 0.05f, false, true, Condition.Trigger(P.KnockDown_End));
        Any("StandUp", 0.1f, false, true, Condition.Trigger(P.StandUp));
        Any("Hit1", 0.05f, true, true, Condition.Trigger(P.Hit1));
        Any("Hit2", 0.05f, true, true, Condition.Trigger(P.Hit2));
    }

    /// <summary>
    /// Sets no ExitTime, unlike AtEnd, whose default of 1 waits for the whole clip; the fighter's
    /// attacks pass 0.96 to leave slightly earlier.
    /// </summary>
    public static void When(StateDefinition from, string to, float duration, params Condition[] conditions) =>
        from.Transitions.Add(new TransitionDefinition(to, conditions) { Duration = duration });

    /// <summary>Out when the clip has (nearly) played through.</summary>
    public static void AtEnd(StateDefinition from, string to, float duration, float exitTime = 1f, params Condition[] conditions) =>
        from.Transitions.Add(new TransitionDefinition(to, conditions) { Duration = duration, ExitTime = exitTime });
}
