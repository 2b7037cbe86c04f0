using System.Numerics;

namespace Fistfall.Engine.Animation;

/// <summary>
/// Runs a <see cref="StateMachineDefinition"/> on the object it sits on (a unit's model) and the bones
/// below it. Each animation step: transitions are tried, the current state's clock advances, the pose
/// is sampled (cross-fading from the pose the last transition started at), root motion is taken, and
/// then the events the clock passed are sent by name to the model object.
///
/// Cross-fades start from a still picture of the pose at the moment of the transition; the state being
/// faded out stops there, so its remaining events never fire. Its behaviours are told it was left at
/// that same moment.
/// </summary>
public sealed partial class Animator : Component, IEventSink
{
    /// <summary>The state machine to run; shared with every unit of the same kind.</summary>
    public StateMachineDefinition? Definition;

    /// <summary>When on, the clips' root travel is added to this object's local position each step.</summary>
    public bool ApplyRootMotion;

    /// <summary>Playback speed of everything (1 = as authored).</summary>
    public float Speed = 1f;

    private CompiledStateMachine? machine;
    private BoneMap? bones;
    private Pose? poseA, poseB, stateOut, snapshot;
    private int current = -1;
    private double normalized;
    private bool fading;
    private float fadeElapsed, fadeDuration;
    private int serial;       // bumped on every change of state, so events of a state just left stop
    private int firingSerial;
    private bool reportedNoDefinition;

    /// <summary>Every event as it fires, after the model has been told (viewers, tests, replays).</summary>
    public event Action<Animator, AnimationEvent>? EventFired;

    /// <summary>Root travel of the last step in this object's parent frame, whether applied or not.</summary>
    public Vector3 LastRootMotion { get; private set; }

    public string CurrentStateName => Bound() && current >= 0 ? machine!.States[current].Source.Name : "";
    public bool IsInState(string state) => CurrentStateName == state;
    public bool IsInTransition => fading;

    /// <summary>Passes of the current state so far: 0.5 is halfway through its first pass.</summary>
    public float NormalizedTime => (float)normalized;

    internal override void OnAnimationStep() => Step(Time.DeltaTime);

    /// <summary>One animation step of <paramref name="deltaTime"/> game seconds.</summary>
    internal void Step(float deltaTime)
    {
        if (!Bound() || current < 0) return;
        var dt = MathF.Max(0f, deltaTime * Speed);

        TryTransitions();

        var state = machine!.States[current];
        Weigh(state, out var a, out var b, out var w);
        var clipA = ClipOf(state, a);
        var clipB = b >= 0 ? ClipOf(state, b) : null;
        var length = MathX.Lerp(clipA?.Length ?? 1f, clipB?.Length ?? clipA?.Length ?? 1f, w);
        var from = normalized;
        normalized += dt * state.Speed / length;

        bones!.Sample(clipA, clipA == null ? 0f : ClipTimeline.LocalTime(clipA, normalized, state.Loop), poseA!);
        var pose = poseA!;
        if (clipB != null && w > 0f)
        {
            bones.Sample(clipB, ClipTimeline.LocalTime(clipB, normalized, state.Loop), poseB!);
            stateOut!.Blend(poseA!, poseB!, w, bones.Count);
            pose = stateOut!;
        }
        if (fading)
        {
            fadeElapsed += dt;
            var f = fadeDuration > 0f ? MathX.Clamp01(fadeElapsed / fadeDuration) : 1f;
            stateOut!.Blend(snapshot!, pose, f * f * (3f - 2f * f), bones.Count);
            pose = stateOut!;
            if (f >= 1f) fading = false;
        }
        bones.Apply(pose);

        var delta = Vector3.Zero;
        if (clipA != null) delta += ClipTimeline.RootDelta(clipA, from, normalized, state.Loop) * (1f - w);
        if (clipB != null && w > 0f) delta += ClipTimeline.RootDelta(clipB, from, normalized, state.Loop) * w;
        LastRootMotion = Vector3.Transform(delta, Transform.LocalRotation);
        if (ApplyRootMotion && delta != Vector3.Zero) Transform.LocalPosition += LastRootMotion;

        var eventClip = w < 0.5f ? clipA : clipB;
        if (eventClip != null)
        {
            firingSerial = serial;
            ClipTimeline.FireEvents(eventClip, from, normalized, state.Loop, this);
        }
    }

    bool IEventSink.Fire(AnimationEvent e)
    {
        // A receiver may have switched the state (Play); the rest of the old state's events are void.
        if (serial != firingSerial || IsDestroyed) return false;
        if (e.HasArgument) GameObject.SendMessage(e.Operation, e.Argument);
        else GameObject.SendMessage(e.Operation);
        EventFired?.Invoke(this, e);
        return serial == firingSerial && !IsDestroyed;
    }

    // ---- direct control ----

    /// <summary>Jumps to a state at once, without a cross-fade. The state left counts as cut short.</summary>
    public void Play(string state, float normalizedTime = 0f) => CrossFade(state, 0f, normalizedTime);

    /// <summary>Cross-fades to a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration, float normalizedTime = 0f)
    {
        if (!Bound()) return;
        var to = machine!.StateIndex(state);
        if (to < 0)
        {
            if (machine.FirstTime("state:" + state)) LogSink.Write($"Animator on '{GameObject.Name}': no state '{state}' in '{machine.Definition.Name}'");
            return;
        }
        Switch(to, duration, normalizedTime, completed: false);
    }

    // ---- transitions ----

    private void TryTransitions()
    {
        var m = machine!;
        foreach (var t in m.AnyState)
        {
            if (!Holds(t)) continue;
            if (t.To == current && !t.Source.CanTransitionToSelf)
            {
                // Asked to be where it already is: the request is met, so its triggers are spent
                // rather than left to fire later from some other state.
                Consume(t);
                continue;
            }
            Take(t, completed: false);
            return;
        }
        // The state being faded into may leave again before the fade ends (a short hop lands at once);
        // the new fade starts from whatever pose is showing, so nothing pops.
        foreach (var t in m.States[current].Transitions)
        {
            if (t.Source.ExitTime is { } exit && normalized < exit) continue;
            if (!Holds(t)) continue;
            Take(t, completed: true);
            return;
        }
    }

    private bool Holds(CompiledStateMachine.Transition t)
    {
        foreach (var (p, mode, threshold) in t.Conditions)
        {
            var ok = mode switch
            {
                ConditionMode.If => flags[p],
                ConditionMode.IfNot => !flags[p],
                ConditionMode.Greater => Number(p) > threshold,
                ConditionMode.Less => Number(p) < threshold,
                ConditionMode.Equals => Number(p) == threshold,
                ConditionMode.NotEqual => Number(p) != threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Consume(CompiledStateMachine.Transition t)
    {
        foreach (var (p, _, _) in t.Conditions)
            if (machine!.Parameters[p].Kind == ParameterKind.Trigger) flags[p] = false;
    }

    private void Take(CompiledStateMachine.Transition t, bool completed)
    {
        Consume(t);
        Switch(t.To, t.Source.Duration, t.Source.Offset, completed);
    }

    private void Switch(int to, float duration, float offset, bool completed)
    {
        var m = machine!;
        var from = current;
        if (duration > 0f && from >= 0)
        {
            bones!.Capture(snapshot!);
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = duration;
        }
        else fading = false;
        current = to;
        normalized = offset;
        var mySerial = ++serial;
        var change = new StateChange(from >= 0 ? m.States[from].Source.Name : "", m.States[to].Source.Name, completed);
        if (from >= 0)
            foreach (var b in m.States[from].Behaviours) Tell(b, change, exit: true);
        if (serial != mySerial) return; // a behaviour moved the machine on already
        foreach (var b in m.States[to].Behaviours) Tell(b, change, exit: false);
    }

    private void Tell(StateBehaviour behaviour, in StateChange change, bool exit)
    {
        try
        {
            if (exit) behaviour.OnStateExit(this, change);
            else behaviour.OnStateEnter(this, change);
        }
        catch (Exception ex)
        {
            LogSink.Exception(ex, GameObject.Name, $"{behaviour.GetType().Name}.{(exit ? nameof(StateBehaviour.OnStateExit) : nameof(StateBehaviour.OnStateEnter))}");
        }
    }

    // ---- blending ----

    private void Weigh(CompiledStateMachine.State s, out int a, out int b, out float w)
    {
        a = 0; b = -1; w = 0f;
        var n = s.Clips.Length;
        if (n <= 1 || s.BlendParameter < 0) return;
        var v = floats[s.BlendParameter];
        var th = s.Thresholds;
        if (v <= th[0]) return;
        if (v >= th[n - 1]) { a = n - 1; return; }
        for (var i = 0; i < n - 1; i++)
        {
            if (v > th[i + 1]) continue;
            a = i; b = i + 1;
            var span = th[i + 1] - th[i];
            w = span > 0f ? (v - th[i]) / span : 1f;
            return;
        }
    }

    private static AnimationClip? ClipOf(CompiledStateMachine.State s, int i) => i >= 0 && i < s.Clips.Length ? s.Clips[i] : null;

    // ---- binding ----

    private Log LogSink => IsAttached ? GameObject.World?.Log ?? Log.Fallback : Log.Fallback;

    /// <summary>
    /// Resolves the definition and the bones now, as a first use would: for a model switched off at set-up and
    /// woken mid-fight, whose first step would otherwise do this work then.
    /// </summary>
    public void Prepare() => Bound();

    /// <summary>Resolves the definition and the bones on first use, and again after the definition changes.</summary>
    private bool Bound()
    {
        if (!IsAttached) return false;
        if (Definition == null)
        {
            if (!reportedNoDefinition) LogSink.Write($"Animator on '{GameObject.Name}' has no state machine; it stands still");
            reportedNoDefinition = true;
            return false;
        }
        if (machine != null && machine.Definition == Definition) return true;
        Bind(Definition);
        return true;
    }

    // Apart from Bound(): a lambda's captures would otherwise be allocated on every call of it.
    private void Bind(StateMachineDefinition definition)
    {
        var m = definition.Compile(LogSink);
        machine = m;
        bones = new BoneMap(Transform, bone =>
            { if (m.FirstTime("bone:" + bone)) m.Log.Write($"State machine '{m.Definition.Name}': model '{GameObject.Name}' has no bone '{bone}'; its curves are skipped"); });
        poseA = bones.NewPose();
        poseB = bones.NewPose();
        stateOut = bones.NewPose();
        snapshot = bones.NewPose();
        // Bind every clip now so that the first steps do no look-ups, and look up what its events call, so
        // that the first throw or blow of a fight finds its receivers ready.
        foreach (var s in m.States)
            foreach (var c in s.Clips)
            {
                if (c == null) continue;
                bones.Bind(c);
                foreach (var e in c.Events) Messages.Prepare(GameObject, e.Operation, e.HasArgument);
            }
        ResetParameters(m);
        current = -1;
        fading = false;
        if (m.States.Length > 0) Switch(m.DefaultState, 0f, 0f, completed: false);
    }
}
