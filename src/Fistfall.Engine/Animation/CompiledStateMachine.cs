/*
 * Resolves a state machine definition into arrays whose positions serve as indices, with clips
 * looked up in the definition's clip set. The constructor does the whole job in a fixed order: it
 * copies the parameters, indexes parameter and state names, then compiles states and transitions,
 * which look names up in those two tables. StateMachineDefinition.Compile keeps the result, so the
 * log passed on the first call is the one used from then on. The lists are copied, so states,
 * transitions or parameters added to the definition later are not seen here.
 */
namespace Fistfall.Engine.Animation;

/// <summary>
/// A definition with every name turned into an index, so that an animator's step compares numbers.
/// Broken references (a missing clip, a transition to an unknown state, a condition on an unknown
/// parameter) are logged here once for the definition; the part that uses them is left out.
/// </summary>
internal sealed class CompiledStateMachine : ISharedAsset
{
    internal sealed class State
    {
        public required StateDefinition Source;
        public required AnimationClip?[] Clips;
        /// <summary>
        /// Ascending, and parallel to Clips: a missing clip leaves a null in Clips rather than
        /// shifting the later entries.
        /// </summary>
        public required float[] Thresholds; // one per clip; a single-clip state has one
        /// <summary>
        /// -1 means there is no parameter to blend by, either for a single clip or because the
        /// named one was unusable.
        /// </summary>
        public int BlendParameter = -1;
        public float Speed;
        public bool Loop;
        public required StateBehaviour[] Behaviours;
        public required Transition[] Transitions;
    }

    internal sealed class Transition
    {
        public required TransitionDefinition Source;
        public int To;
        public required (int Parameter, ConditionMode Mode, float Threshold)[] Conditions;
        /// <summary>
        /// Set only while compiling; broken transitions are filtered out before the arrays are
        /// stored, so a kept transition has valid indices.
        /// </summary>
        public bool Broken;
    }

    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public CompiledStateMachine(StateMachineDefinition def, Log log)
    {
        Definition = def;
        Log = log;
        Parameters = def.Parameters.ToArray();
        for (var i = 0; i < Parameters.Length; i++)
        {
            // A duplicate keeps its slot, so positions still match the definition: for A, B, A the
            // names map to 0 and 1, and slot 2 cannot be reached by name.
            if (!parameterIndex.TryAdd(Parameters[i].Name, i))
                log.Write($"State machine '{def.Name}': parameter '{Parameters[i].Name}' is declared twice; the first counts");
        }
        for (var i = 0; i < def.States.Count; i++)
            if (!stateIndex.TryAdd(def.States[i].Name, i))
                log.Write($"State machine '{def.Name}': state '{def.States[i].Name}' is declared twice; the first counts");

        // Transitions store state indices, not State objects, so they may point forward or in a
        // circle while this array is still being filled.
        States = new State[def.States.Count];
        for (var i = 0; i < States.Length; i++) States[i] = CompileState(def.States[i]);
        AnyState = def.AnyStateTransitions.Select(CompileTransition).Where(t => !t.Broken).ToArray();
        DefaultState = 0;
        if (def.DefaultState != null && !stateIndex.TryGetValue(def.DefaultState, out DefaultState))
        {
            log.Write($"State machine '{def.Name}': default state '{def.DefaultState}' does not exist; starting in the first state");
            DefaultState = 0;
        }
        if (States.Length == 0) log.Write($"State machine '{def.Name}' has no states; its animators stand still");
    }

    public StateMachineDefinition Definition { get; }
    public Log Log { get; }
    public ParameterDefinition[] Parameters { get; }
    public State[] States { get; }
    public Transition[] AnyState { get; }
    /// <summary>
    /// Stays 0 even when there are no states, so check States.Length before indexing with it.
    /// </summary>
    public int DefaultState;

    public int ParameterIndex(string name) => parameterIndex.GetValueOrDefault(name, -1);
    public int StateIndex(string name) => stateIndex.GetValueOrDefault(name, -1);

    /// <summary>True the first time a problem key comes up for this definition, so that it is logged once.</summary>
    public bool FirstTime(string key) => !reported.Contains(key) && reported.Add(key);

    private State CompileState(StateDefinition s)
    {
        AnimationClip?[] clips;
        float[] thresholds;
        var blendParameter = -1;
        switch (s.Motion)
        {
            case ClipMotion c:
                clips = [ResolveClip(s, c.Clip)];
                thresholds = [0f];
                break;
            case BlendMotion b:
                // Sorting once lets clips and thresholds be read from the same order: points at 4
                // and 0 become thresholds [0, 4]. Equal thresholds keep their listed order.
                var points = b.Points.OrderBy(p => p.Threshold).ToArray();
                clips = points.Select(p => ResolveClip(s, p.Clip)).ToArray();
                thresholds = points.Select(p => p.Threshold).ToArray();
                blendParameter = ParameterIndex(b.Parameter);
                // The index test must come first, since -1 would be out of range in Parameters.
                if (blendParameter < 0 || Parameters[blendParameter].Kind != ParameterKind.Float)
                {
                    Log.Write($"State machine '{Definition.Name}': state '{s.Name}' blends by '{b.Parameter}', which is not a float parameter; it plays its first clip");
                    blendParameter = -1;
                }
                break;
            default:
                clips = [];
                thresholds = [];
                break;
        }
        // Supplies the loop flag when the state sets none. Missing clips are skipped, so if the
        // lowest point's clip is absent, the next one found decides; with no clip at all the state
        // does not loop.
        var firstClip = clips.FirstOrDefault(c => c != null);
        return new State
        {
            Source = s,
            Clips = clips,
            Thresholds = thresholds,
            BlendParameter = blendParameter,
            Speed = s.Speed,
            Loop = s.Loop ?? firstClip?.Loop ?? false,
            Behaviours = s.Behaviours.ToArray(),
            Transitions = s.Transitions.Select(CompileTransition).Where(t => !t.Broken).ToArray(),
        };
    }

    private AnimationClip? ResolveClip(StateDefinition s, string clip)
    {
        var found = Definition.Clips.Find(clip);
        if (found == null) Log.Write($"State machine '{Definition.Name}': state '{s.Name}' names clip '{clip}', which is not in '{Definition.Clips.Name}'; the state holds the rest pose");
        return found;
    }

    private Transition CompileTransition(TransitionDefinition t)
    {
        var broken = false;
        // A failed lookup leaves 0 in the index, which is also the first state, so only the broken
        // flag tells the two apart.
        if (!stateIndex.TryGetValue(t.To, out var to))
        {
            Log.Write($"State machine '{Definition.Name}': a transition leads to unknown state '{t.To}'; it is left out");
            broken = true;
        }
        var conditions = new (int, ConditionMode, float)[t.Conditions.Count];
        // Carries on after a failure so that one compile logs each unknown parameter of the
        // transition.
        for (var i = 0; i < conditions.Length; i++)
        {
            var c = t.Conditions[i];
            var p = ParameterIndex(c.Parameter);
            if (p < 0)
            {
                Log.Write($"State machine '{Definition.Name}': a transition to '{t.To}' tests unknown parameter '{c.Parameter}'; it is left out");
                broken = true;
            }
            conditions[i] = (p, c.Mode, c.Threshold);
        }
        return new Transition { Source = t, To = to, Conditions = conditions, Broken = broken };
    }
}
