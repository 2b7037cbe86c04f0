using System.Collections;

namespace Fistfall.Engine;

/// <summary>
/// Behaviour attached to an object. Settings are plain public fields with construction defaults;
/// the engine calls the hooks below at fixed moments of the frame (see <see cref="World"/>).
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    // Engine bookkeeping; deliberately not copied by Instantiate.
    internal bool Created;
    internal bool Started;
    internal bool Live; // created and currently receiving hooks (object active and component enabled)
    internal bool JoinedFrames; // sitting in the world's per-hook lists
    internal HookSet Hooks;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public bool IsAttached => gameObject != null;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The world the object lives in. Throws on a template: components of templates never run.</summary>
    public World World => gameObject?.World ?? throw new InvalidOperationException($"{GetType().Name} on '{gameObject?.Name}' is not in a world.");

    public GameClock Time => World.Time;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>A disabled component gets no per-frame hooks; its object's other components go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            var go = gameObject;
            if (go?.World != null && go.ActiveInHierarchy)
            {
                if (value) go.World.ActivateComponent(this);
                else go.World.DeactivateComponent(this);
            }
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true };

    // Which hooks the type has is found when it is attached: templates and kept copies are built while a level
    // is set up, so the first time a kind of object wakes mid-fight looks up nothing.
    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        Hooks = HookSets.For(GetType());
    }

    internal Component ShallowCopyForClone()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.Created = copy.Started = copy.Live = copy.JoinedFrames = false;
        copy.IsDestroyed = false;
        return copy;
    }
    internal void Detach() => gameObject = null;

    // ---- hooks, in the order of their first call ----

    /// <summary>Once, when the object is first active with this component on it.</summary>
    protected internal virtual void OnCreated() { }
    /// <summary>Every time the component starts receiving hooks.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Once, just before the first per-frame hook.</summary>
    protected internal virtual void OnFirstFrame() { }
    /// <summary>Every fixed physics step, before the world steps.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>Every frame.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Every frame after all per-frame hooks and the animation step.</summary>
    protected internal virtual void OnAfterFrame() { }
    /// <summary>The immediate-mode GUI pass of a frame.</summary>
    protected internal virtual void OnGui() { }
    /// <summary>Another collider entered a trigger on this object, or this object entered a trigger.</summary>
    protected internal virtual void OnTriggerEntered(Physics.Collider other) { }
    /// <summary>Every time the component stops receiving hooks.</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>Once, when the component or its object leaves the world.</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>Engine systems (animation) step here, between the per-frame and after-update hooks.</summary>
    internal virtual void OnAnimationStep() { }

    // ---- services ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    public void SendMessage(string operation, bool requireReceiver = false) => GameObject.SendMessage(operation, requireReceiver);
    public void SendMessage(string operation, object? argument, bool requireReceiver = false) => GameObject.SendMessage(operation, argument, requireReceiver);

    /// <summary>Calls this component's operation <paramref name="operation"/> after <paramref name="delay"/> game seconds.</summary>
    public void CallLater(string operation, float delay) => World.TimedCalls.Schedule(this, operation, delay, 0f);

    /// <summary>Calls the operation after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void CallRepeating(string operation, float delay, float interval) => World.TimedCalls.Schedule(this, operation, delay, interval);

    public void CancelCalls() { if (gameObject?.World is { } w) w.TimedCalls.CancelAll(this); }
    public void CancelCalls(string operation) { if (gameObject?.World is { } w) w.TimedCalls.Cancel(this, operation); }
    public bool IsCallPending(string operation) => gameObject?.World is { } w && w.TimedCalls.IsPending(this, operation);

    /// <summary>Starts a routine owned by this component. It runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine, null);

    /// <summary>
    /// Starts a routine, reusing <paramref name="finished"/> when it is this component's own and has ended,
    /// so something started with every blow costs nothing once the fight is warm. Keep the handle private:
    /// after the restart it stands for the new run.
    /// </summary>
    public Routine RestartRoutine(Routine? finished, IEnumerator routine) => World.Routines.Restart(finished, this, routine);

    /// <summary>
    /// A handle for <see cref="RestartRoutine"/> that has never run, made while the object is set up, so
    /// that even the first restart in the fight finds one ready.
    /// </summary>
    public Routine KeptRoutine() => RoutineScheduler.Kept(this);

    /// <summary>
    /// Starts a routine nobody will hold on to: no handle is given out, so once it ends the scheduler runs
    /// the next such routine on the same bookkeeping. Stop it with <see cref="StopRoutine(IEnumerator)"/>,
    /// <see cref="StopAllRoutines"/> or, when named, by name.
    /// </summary>
    public void RunRoutine(IEnumerator routine) => World.Routines.Run(this, routine);

    /// <summary>Whether a routine of this component started with <paramref name="body"/> is still running.</summary>
    public bool IsRunningRoutine(IEnumerator body) => gameObject?.World is { } w && w.Routines.IsRunning(this, body);

    /// <summary>Stops every routine of this component that was started with <paramref name="body"/>.</summary>
    public void StopRoutine(IEnumerator body) => gameObject?.World?.Routines.StopBody(this, body);

    /// <summary>Starts the routine returned by this component's operation <paramref name="operation"/>, stoppable by that name.</summary>
    public Routine? StartRoutine(string operation, object? argument = null) => World.Routines.StartByName(this, operation, argument);

    public void StopRoutine(Routine? routine) { if (routine != null) gameObject?.World?.Routines.Stop(routine); }
    public void StopRoutine(string operation) => gameObject?.World?.Routines.StopByName(this, operation);
    public void StopAllRoutines() => gameObject?.World?.Routines.StopAll(this);

    public override string ToString() => gameObject == null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}
