using System.Numerics;

namespace Fistfall.Engine;

/// <summary>What a world is built with. Everything has a default that suits a test.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;
    public Log? Log { get; init; }
    public KeyValueStore? Store { get; init; }
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>What the web client sends its requests through; the network when null. Tests script answers here.</summary>
    public HttpMessageHandler? WebHandler { get; init; }

    /// <summary>How long one web transfer may take before it is given up, seconds.</summary>
    public double WebTimeoutSeconds { get; init; } = Net.WebClient.TimeoutSeconds;
}

/// <summary>
/// The running game: its objects and scenes, the frame loop, time, physics, routines, timed calls,
/// resources, the store, the log and the random source.
///
/// A frame runs: (1) scene loads that were asked for complete, and components that became live get
/// their before-first-frame hook, then work handed over from other threads runs; (2) physics steps, as many as game time has advanced, each running the
/// physics-step hooks, the physics world, trigger events and routines waiting for a physics step;
/// (3) per-frame hooks, routines whose wait is over, timed calls that are due; (4) animation;
/// (5) after-update hooks; (6) the GUI pass, then destroyed objects leave.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? current;

    /// <summary>The world of the running frame (or the last one made on this thread), for static helpers.</summary>
    public static World? Current { get => current; internal set => current = value; }

    private readonly List<GameObject> roots = new();
    private List<Component> pendingStart = new(64);
    // Effects shown from a pool start in the middle of a fight; the batch being started is the other list.
    private List<Component> startingNow = new(64);
    // Room for a crowded street's live components from the start: a busier moment than any before (an enemy
    // walking in, a pickup woken) then makes no bigger list mid-fight.
    private readonly List<Component> physicsHooks = new(512);
    private readonly List<Component> frameHooks = new(512);
    private readonly List<Component> animationHooks = new(512);
    private readonly List<Component> afterFrameHooks = new(512);
    private readonly List<Component> guiHooks = new(128);
    private readonly List<GameObject> destroyQueue = new(64);
    private readonly List<Component> componentDestroyQueue = new(16);
    private readonly List<(GameObject Target, double Due)> delayedDestroys = new(64);
    private bool listsNeedCompaction;
    private readonly bool ownsLog;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        ProcessWideState.WorldStarting();
        ownsLog = options.Log == null;
        Log = options.Log ?? new Log(toStandardError: false);
        Time = new GameClock { FixedDeltaTime = options.FixedDeltaTime };
        Random = new RandomSource(options.Seed);
        Store = options.Store ?? KeyValueStore.InMemory(Log);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry();
        Routines = new RoutineScheduler(this);
        TimedCalls = new TimedCalls(this);
        Physics = new Physics.PhysicsWorld(this);
        Input = new Input.InputState(Log);
        Audio = new Audio.AudioSystem(Log);
        Ui = new UI.UiSystem(this);
        GuiPass = Ui.Gui;
        Links = new Platform.LoggedLinks(Log);
        MainThread = new MainThreadQueue(Log);
        webHandler = options.WebHandler;
        webTimeoutSeconds = options.WebTimeoutSeconds;
        current = this;
    }

    public GameClock Time { get; }
    public RandomSource Random { get; }
    public Log Log { get; }
    public KeyValueStore Store { get; }
    public SceneManager Scenes { get; }
    public ResourceRegistry Resources { get; }
    public RoutineScheduler Routines { get; }
    public TimedCalls TimedCalls { get; }
    public Physics.PhysicsWorld Physics { get; }
    public Input.InputState Input { get; }
    public Audio.AudioSystem Audio { get; }
    public UI.UiSystem Ui { get; }
    public Rendering.RenderSettings Render { get; } = new();

    /// <summary>Work other threads hand to this world's frame loop; it runs right after the frame's scene loads and starts.</summary>
    public MainThreadQueue MainThread { get; }

    private readonly HttpMessageHandler? webHandler;
    private readonly double webTimeoutSeconds;
    private Net.WebClient? web;

    /// <summary>HTTP GETs for online features, made on first use.</summary>
    public Net.WebClient Web => web ??= new Net.WebClient(Log, webHandler, webTimeoutSeconds);

    /// <summary>The desktop's renderer, for off-screen rendering and readback; null when headless.</summary>
    public Rendering.IRenderDevice? RenderDevice { get; set; }

    /// <summary>Where store and promotion links go: the system's browser on the desktop, the log otherwise.</summary>
    public Platform.IExternalLinks Links { get; set; }

    /// <summary>Opened around the GUI hooks each frame when set; the world's own immediate-mode GUI (<see cref="UI.UiSystem.Gui"/>) by default.</summary>
    public IGuiPass? GuiPass { get; set; }

    /// <summary>Asked to close the program (a quit button); the host decides what that means.</summary>
    public bool QuitRequested { get; private set; }
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Root objects of the loaded scene and of the survivors, in the order they arrived.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    // ---- putting objects into the world ----

    /// <summary>Makes a stand-alone tree live in the current scene: created and enabled hooks run now.</summary>
    public GameObject Spawn(GameObject root)
    {
        if (root.World == this) return root;
        if (root.Transform.Parent != null) throw new InvalidOperationException($"'{root.Name}' has a parent; spawn its root or parent it under a live object.");
        if (root.World != null) throw new InvalidOperationException($"'{root.Name}' already lives in another world.");
        root.SetWorldRecursive(this);
        roots.Add(root);
        root.RefreshActivation();
        return root;
    }

    /// <summary>Spawns several roots as one: all are active before the first created hook runs.</summary>
    internal void SpawnTogether(List<GameObject> newRoots)
    {
        var waiting = new List<Component>();
        foreach (var root in newRoots)
        {
            if (root.World != null || root.Transform.Parent != null) { Spawn(root); continue; }
            root.SetWorldRecursive(this);
            roots.Add(root);
            root.RefreshActivation(waiting);
        }
        foreach (var c in waiting)
            if (c.IsAttached && c.GameObject.ActiveInHierarchy) ActivateComponent(c);
    }

    internal void Adopt(GameObject subtree)
    {
        subtree.SetWorldRecursive(this);
        subtree.RefreshActivation();
    }

    internal void OnRootChanged(GameObject go)
    {
        var isRoot = go.Transform.Parent == null;
        var listed = roots.Contains(go);
        if (isRoot && !listed) roots.Add(go);
        else if (!isRoot && listed) roots.Remove(go);
    }

    /// <summary>An independent copy of <paramref name="template"/>, live in the world (under <paramref name="parent"/> if given).</summary>
    public GameObject Instantiate(GameObject template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        var copy = Cloner.Clone(template);
        if (parent != null)
        {
            copy.Transform.SetParent(parent, keepWorld: false);
            if (position != null) copy.Transform.Position = position.Value;
            if (rotation != null) copy.Transform.Rotation = rotation.Value;
            if (copy.World == null) Adopt(copy);
        }
        else
        {
            if (position != null) copy.Transform.LocalPosition = position.Value;
            if (rotation != null) copy.Transform.LocalRotation = rotation.Value;
            Spawn(copy);
        }
        return copy;
    }

    /// <summary>A copy that stays out of the world, for building templates from templates.</summary>
    public static GameObject CloneTemplate(GameObject template) => Cloner.Clone(template);

    /// <summary>Keeps the object's whole tree when another scene loads.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.SurvivesSceneLoad = true;
    }

    // ---- destroying ----

    /// <summary>Removes the object and its children at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed) return;
        if (go.World == null) { go.IsDestroyed = true; return; }
        if (delay > 0f)
        {
            delayedDestroys.Add((go, Time.GameTimeDouble + delay));
            return;
        }
        if (go.DestroyQueued) return;
        go.DestroyQueued = true;
        destroyQueue.Add(go);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || componentDestroyQueue.Contains(component)) return;
        componentDestroyQueue.Add(component);
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkDestroyed(go);
        go.RefreshActivation(); // everything below is now inactive: disabled hooks run
        CallDestroyed(go);
        if (go.Transform.Parent != null) go.Transform.SetParent(null, keepWorld: false);
        roots.Remove(go);
        listsNeedCompaction = true;

        static void MarkDestroyed(GameObject o)
        {
            o.IsDestroyed = true;
            foreach (var child in o.Transform.ChildList) MarkDestroyed(child.GameObject);
        }
    }

    // Every fallen enemy's rig is torn down here; each level of the tree snapshots into its own stretch of
    // these lists, so a destroyed hook that adds or removes components or children still changes nothing
    // of what this pass visits, and no snapshot array is made per bone.
    private readonly List<Component> destroyingComponents = new();
    private readonly List<Transform> destroyingChildren = new();

    private void CallDestroyed(GameObject go)
    {
        var from = destroyingComponents.Count;
        destroyingComponents.AddRange(go.Components);
        var to = destroyingComponents.Count;
        for (var i = from; i < to; i++)
        {
            var c = destroyingComponents[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            if (c.Created) Call(c, Hook.Destroyed);
            Routines.StopAll(c);
        }
        destroyingComponents.RemoveRange(from, destroyingComponents.Count - from);
        var first = destroyingChildren.Count;
        destroyingChildren.AddRange(go.Transform.ChildList);
        var last = destroyingChildren.Count;
        for (var i = first; i < last; i++) CallDestroyed(destroyingChildren[i].GameObject);
        destroyingChildren.RemoveRange(first, destroyingChildren.Count - first);
    }

    internal void UnloadSceneObjects()
    {
        foreach (var root in roots.ToArray())
            if (!root.SurvivesSceneLoad) DestroyNow(root);
        destroyQueue.RemoveAll(static g => g.IsDestroyed);
        delayedDestroys.RemoveAll(static d => d.Target.IsDestroyed);
        TimedCalls.DropDestroyed();
        CompactLists();
    }

    // ---- component lifetime ----

    internal void ActivateComponent(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Created)
        {
            c.Created = true;
            Call(c, Hook.Created);
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.Live) return;
        c.Live = true;
        Call(c, Hook.Enabled);
        if (!c.Live) return;
        if (!c.Started) pendingStart.Add(c);
        else JoinLists(c);
    }

    internal void DeactivateComponent(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        listsNeedCompaction = true;
        Call(c, Hook.Disabled);
        // Routines belong to an active object; disabling only the component leaves them running.
        if (!c.GameObject.ActiveInHierarchy) Routines.StopAll(c);
    }

    private void JoinLists(Component c)
    {
        if (c.JoinedFrames) return;
        c.JoinedFrames = true;
        var h = c.Hooks;
        if ((h & HookSet.PhysicsStep) != 0) physicsHooks.Add(c);
        if ((h & HookSet.Frame) != 0) frameHooks.Add(c);
        if ((h & HookSet.Animation) != 0) animationHooks.Add(c);
        if ((h & HookSet.AfterFrame) != 0) afterFrameHooks.Add(c);
        if ((h & HookSet.Gui) != 0) guiHooks.Add(c);
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts may make more objects; those start next frame.
        var batch = pendingStart;
        (pendingStart, startingNow) = (startingNow, pendingStart);
        for (var i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            if (c.Started || !c.Live) continue;
            c.Started = true;
            if ((c.Hooks & HookSet.FirstFrame) != 0) Call(c, Hook.FirstFrame);
            if (c.Live) JoinLists(c);
        }
        batch.Clear();
    }

    private void CompactLists()
    {
        if (!listsNeedCompaction) return;
        listsNeedCompaction = false;
        physicsHooks.RemoveAll(Gone);
        frameHooks.RemoveAll(Gone);
        animationHooks.RemoveAll(Gone);
        afterFrameHooks.RemoveAll(Gone);
        guiHooks.RemoveAll(Gone);

        static bool Gone(Component c)
        {
            if (c.Live) return false;
            c.JoinedFrames = false;
            return true;
        }
    }

    // ---- the frame ----

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        var previous = current;
        current = this;
        try
        {
            Time.BeginFrame(realDelta);
            Input.BeginFrame(Time.UnscaledDeltaTime);
            Scenes.CompletePending();
            RunStarts();
            MainThread.RunArrived();
            Ui.RoutePointer();

            var step = Time.FixedDeltaTime;
            while (step > 0f && Time.PhysicsAccumulator >= step - 1e-6)
            {
                Time.PhysicsAccumulator -= step;
                Time.InPhysicsStep = true;
                RunHooks(physicsHooks, Hook.PhysicsStep);
                Physics.Step(step);
                Routines.ResumeAfterPhysicsStep();
                Time.InPhysicsStep = false;
            }

            RunHooks(frameHooks, Hook.Frame);
            Routines.ResumeFrame();
            TimedCalls.RunDue();
            RunHooks(animationHooks, Hook.Animation);
            RunHooks(afterFrameHooks, Hook.AfterFrame);

            if (GuiPass != null)
            {
                GuiPass.Begin(this);
                RunHooks(guiHooks, Hook.Gui);
                GuiPass.End(this);
            }

            EndOfFrame();
            Audio.Update(Time.UnscaledDeltaTime);
            Ui.BuildDrawList();
            Store.Tick(Time.RealTimeDouble);
        }
        finally
        {
            Time.InPhysicsStep = false;
            current = previous ?? this;
        }
    }

    private void EndOfFrame()
    {
        var now = Time.GameTimeDouble;
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (target.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (due > now) continue;
            delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
        if (componentDestroyQueue.Count > 0)
        {
            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                if (c.IsDestroyed) continue;
                if (c.IsAttached) DeactivateComponent(c);
                c.IsDestroyed = true;
                if (c.Created) Call(c, Hook.Destroyed);
                Routines.StopAll(c);
                if (c.IsAttached) c.GameObject.RemoveComponent(c);
                listsNeedCompaction = true;
            }
        }
        // Destroyed hooks may destroy more; keep going until the queue is empty.
        for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (listsNeedCompaction) TimedCalls.DropDestroyed();
        CompactLists();
    }

    private enum Hook { Created, Enabled, FirstFrame, PhysicsStep, Frame, Animation, AfterFrame, Gui, Disabled, Destroyed }

    private void RunHooks(List<Component> list, Hook hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Live) Call(c, hook);
        }
    }

    private void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: c.OnCreated(); break;
                case Hook.Enabled: c.OnEnabled(); break;
                case Hook.FirstFrame: c.OnFirstFrame(); break;
                case Hook.PhysicsStep: c.OnPhysicsStep(); break;
                case Hook.Frame: c.OnFrame(); break;
                case Hook.Animation: c.OnAnimationStep(); break;
                case Hook.AfterFrame: c.OnAfterFrame(); break;
                case Hook.Gui: c.OnGui(); break;
                case Hook.Disabled: c.OnDisabled(); break;
                case Hook.Destroyed: c.OnDestroyed(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, c.IsAttached ? c.GameObject.Name : "?", $"{c.GetType().Name}.{HookName(hook)}");
        }
    }

    internal void CallTriggerEntered(Component c, Physics.Collider other)
    {
        if (!c.Live) return;
        try { c.OnTriggerEntered(other); }
        catch (Exception ex) { Log.Exception(ex, c.GameObject.Name, $"{c.GetType().Name}.{nameof(Component.OnTriggerEntered)}"); }
    }

    private static string HookName(Hook hook) => hook switch
    {
        Hook.Created => nameof(Component.OnCreated),
        Hook.Enabled => nameof(Component.OnEnabled),
        Hook.FirstFrame => nameof(Component.OnFirstFrame),
        Hook.PhysicsStep => nameof(Component.OnPhysicsStep),
        Hook.Frame => nameof(Component.OnFrame),
        Hook.Animation => nameof(Component.OnAnimationStep),
        Hook.AfterFrame => nameof(Component.OnAfterFrame),
        Hook.Gui => nameof(Component.OnGui),
        Hook.Disabled => nameof(Component.OnDisabled),
        _ => nameof(Component.OnDestroyed),
    };

    // ---- finds ----

    /// <summary>The first enabled component of the type on an active object, in scene order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in roots)
        {
            var found = FindIn(root);
            if (found != null) return found;
        }
        return null;

        static T? FindIn(GameObject o)
        {
            if (!o.ActiveInHierarchy) return null;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && components[i].Enabled && !components[i].IsDestroyed) return t;
            var tr = o.Transform;
            for (var i = 0; i < tr.ChildCount; i++)
            {
                var found = FindIn(tr.GetChild(i).GameObject);
                if (found != null) return found;
            }
            return null;
        }
    }

    /// <summary>Every enabled component of the type on active objects.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in roots) Collect(root, list);
        return list;

        static void Collect(GameObject o, List<T> list)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.ComponentList)
                if (c is T t && c.Enabled && !c.IsDestroyed) list.Add(t);
            foreach (var child in o.Transform.ChildList) Collect(child.GameObject, list);
        }
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FirstActive(root, tag, byName: false);
            if (found != null) return found;
        }
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list;
    }

    /// <summary>Every active object with the tag, put into <paramref name="into"/> after clearing it: a look made often makes no list.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        foreach (var root in roots) CollectTagged(root, tag, into);

        static void CollectTagged(GameObject o, string tag, List<GameObject> list)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) return;
            if (o.Tag == tag) list.Add(o);
            // The kept list, not the read-only view: a walk of the whole scene makes no enumerator per object.
            foreach (var child in o.Transform.ChildList) CollectTagged(child.GameObject, tag, list);
        }
    }

    /// <summary>The first active object with the name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FirstActive(root, name, byName: true);
            if (found != null) return found;
        }
        return null;
    }

    // Called every frame by some components, so it walks without closures.
    private static GameObject? FirstActive(GameObject o, string key, bool byName)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return null;
        if ((byName ? o.Name : o.Tag) == key) return o;
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FirstActive(t.GetChild(i).GameObject, key, byName);
            if (found != null) return found;
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var root in roots.ToArray()) DestroyNow(root);
        Store.Flush();
        web?.Dispose();
        Physics.Dispose();
        if (ownsLog) Log.Dispose();
        if (current == this) current = null;
    }
}
