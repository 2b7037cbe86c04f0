namespace Fistfall.Engine.Animation;

/// <summary>What a state plays.</summary>
public abstract record Motion;

/// <summary>One clip, by name in the state machine's clip set.</summary>
public sealed record ClipMotion(string Clip) : Motion;

/// <summary>One point of a 1D blend: the clip that plays fully when the parameter is at <paramref name="Threshold"/>.</summary>
public sealed record BlendPoint(float Threshold, string Clip);

/// <summary>
/// Clips blended by a float parameter (idle into walk by speed). Neighbouring points mix linearly;
/// outside the first and last threshold the end clip plays alone. The clips share one normalised clock.
/// </summary>
public sealed record BlendMotion(string Parameter, IReadOnlyList<BlendPoint> Points) : Motion;

/// <summary>A state of a state machine.</summary>
public sealed class StateDefinition(string name, Motion motion)
{
    public string Name { get; } = name;
    public Motion Motion { get; } = motion;
    /// <summary>Playback speed of the state (1 = as authored).</summary>
    public float Speed { get; init; } = 1f;
    /// <summary>Overrides the clips' own loop flag when set.</summary>
    public bool? Loop { get; init; }
    /// <summary>Told when the state is entered and left; shared by every animator using the definition.</summary>
    public List<StateBehaviour> Behaviours { get; } = new();
    /// <summary>The state's own ways out, tried in order.</summary>
    public List<TransitionDefinition> Transitions { get; } = new();

    public override string ToString() => Name;
}

/// <summary>
/// A way from one state (or from any state) to another. It fires when every condition holds and, with an
/// exit time, once the source state has played that fraction of its clip. The pose cross-fades over
/// <see cref="Duration"/> seconds.
/// </summary>
public sealed class TransitionDefinition(string to, params Condition[] conditions)
{
    public string To { get; } = to;
    public IReadOnlyList<Condition> Conditions { get; } = conditions;
    /// <summary>Fraction of the source clip (1 = its end) before which the transition waits; null for none.</summary>
    public float? ExitTime { get; init; }
    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; init; } = 0.1f;
    /// <summary>Where the destination starts, as a fraction of its clip.</summary>
    public float Offset { get; init; }
    /// <summary>Any-state transitions only: whether it may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; init; }

    public override string ToString() => $"-> {To}";
}
