namespace Fistfall.Engine.Animation;

/// <summary>
/// The shape of a unit's animation: parameters, states over clips of one clip set, transitions and
/// any-state transitions. Built once by the content and shared by every unit; each unit's
/// <see cref="Animator"/> keeps its own parameter values and playback. Do not change a definition after
/// the first animator has used it.
/// </summary>
public sealed class StateMachineDefinition : ISharedAsset
{
    private CompiledStateMachine? compiled;

    public StateMachineDefinition(string name, ClipSet clips)
    {
        Name = name;
        Clips = clips;
    }

    public string Name { get; }
    public ClipSet Clips { get; }
    public List<ParameterDefinition> Parameters { get; } = new();
    public List<StateDefinition> States { get; } = new();
    /// <summary>Tried before the current state's own transitions, in order. Either kind may cut a cross-fade short.</summary>
    public List<TransitionDefinition> AnyStateTransitions { get; } = new();
    /// <summary>The state a new animator starts in; the first state when null.</summary>
    public string? DefaultState { get; set; }

    public ParameterDefinition AddParameter(string name, ParameterKind kind, float defaultValue = 0f)
    {
        var p = new ParameterDefinition(name, kind, defaultValue);
        Parameters.Add(p);
        return p;
    }

    public StateDefinition AddState(StateDefinition state)
    {
        States.Add(state);
        return state;
    }

    public StateDefinition? FindState(string name) => States.Find(s => s.Name == name);
    public ParameterDefinition? FindParameter(string name) => Parameters.Find(p => p.Name == name);

    /// <summary>Names resolved to indices, once; problems in the data are written to <paramref name="log"/> then.</summary>
    internal CompiledStateMachine Compile(Log log) => compiled ??= new CompiledStateMachine(this, log);

    public override string ToString() => Name;
}
