namespace Fistfall.Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> pending = new();

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    internal bool Building { get; set; } = true;

    /// <summary>
    /// Puts a root object into the scene. While the scene is being built, objects wait until the whole
    /// scene exists, so that their created hooks can find each other.
    /// </summary>
    public GameObject Add(GameObject root)
    {
        if (Building) pending.Add(root);
        else World.Spawn(root);
        return root;
    }

    /// <summary>Creates an empty root object in the scene.</summary>
    public GameObject Create(string name) => Add(new GameObject(name));

    internal List<GameObject> TakePending()
    {
        var list = new List<GameObject>(pending);
        pending.Clear();
        return list;
    }
}

/// <summary>A scene load that completes on a later frame; a routine can yield it to wait.</summary>
public sealed class SceneLoad : IAwaitable
{
    internal SceneLoad(string name, int framesToWait)
    {
        SceneName = name;
        FramesLeft = framesToWait;
    }

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0.9f;
    internal int FramesLeft;
}

/// <summary>
/// Scenes registered by name and build index with a builder. A load asked for during a frame completes
/// at the start of the next one; an asynchronous load a frame later still. Objects marked to survive stay.
/// </summary>
public sealed class SceneManager
{
    private readonly record struct Entry(string Name, int BuildIndex, Action<Scene> Build);

    private readonly World world;
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Entry> byIndex = new();
    private readonly List<SceneLoad> pendingAsync = new();
    private Entry? pendingSync;

    internal SceneManager(World world) => this.world = world;

    public Scene? Current { get; private set; }
    public string CurrentName => Current?.Name ?? "";
    public int CurrentIndex => Current?.BuildIndex ?? -1;

    /// <summary>Raised after a scene is built and its objects are live.</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        var entry = new Entry(name, buildIndex, build);
        byName[name] = entry;
        if (buildIndex >= 0) byIndex[buildIndex] = entry;
    }

    public bool Has(string name) => byName.ContainsKey(name);
    public bool Has(int buildIndex) => byIndex.ContainsKey(buildIndex);
    public IEnumerable<string> Names => byName.Keys;

    public bool Load(string name) => Queue(Find(name, null));
    public bool Load(int buildIndex) => Queue(Find(null, buildIndex));
    public bool ReloadCurrent() => Current != null && Queue(Find(Current.Name, null));

    public SceneLoad? LoadAsync(string name) => QueueAsync(Find(name, null));
    public SceneLoad? LoadAsync(int buildIndex) => QueueAsync(Find(null, buildIndex));

    /// <summary>Loads at once, outside the frame loop: for program start and tests.</summary>
    public Scene? LoadNow(string name)
    {
        var entry = Find(name, null);
        if (entry == null) return null;
        Complete(entry.Value);
        return Current;
    }

    private Entry? Find(string? name, int? index)
    {
        if (name != null && byName.TryGetValue(name, out var e)) return e;
        if (index != null && byIndex.TryGetValue(index.Value, out e)) return e;
        world.Log.Write(name != null ? $"Scene '{name}' couldn't be loaded because it has not been registered" : $"Scene with build index {index} couldn't be loaded because it has not been registered");
        return null;
    }

    private bool Queue(Entry? entry)
    {
        if (entry == null) return false;
        pendingSync = entry;
        return true;
    }

    private SceneLoad? QueueAsync(Entry? entry)
    {
        if (entry == null) return null;
        var op = new SceneLoad(entry.Value.Name, 2);
        pendingAsync.Add(op);
        return op;
    }

    /// <summary>First step of a frame: loads that are due complete.</summary>
    internal void CompletePending()
    {
        if (pendingSync is { } sync)
        {
            pendingSync = null;
            Complete(sync);
        }
        for (var i = 0; i < pendingAsync.Count; i++)
        {
            var op = pendingAsync[i];
            if (--op.FramesLeft > 0) continue;
            pendingAsync.RemoveAt(i--);
            Complete(byName[op.SceneName]);
            op.IsDone = true;
        }
    }

    private void Complete(Entry entry)
    {
        world.UnloadSceneObjects();
        var scene = new Scene(world, entry.Name, entry.BuildIndex);
        Current = scene;
        var previous = World.Current;
        World.Current = world;
        try
        {
            entry.Build(scene);
        }
        catch (Exception ex)
        {
            world.Log.Exception(ex, entry.Name, "scene builder");
        }
        finally
        {
            World.Current = previous ?? world;
        }
        scene.Building = false;
        world.SpawnTogether(scene.TakePending());
        world.Physics.TopUpSpareBodies();
        world.Routines.TopUpSpares();
        Loaded?.Invoke(scene);
    }
}
