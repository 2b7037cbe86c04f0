using System.Numerics;

namespace Fistfall.Engine;

/// <summary>
/// A node of a scene: name, tag, layer, active flag, transform and components. An object built with
/// <c>new</c> stands alone (a template, or a tree still being assembled) until it is spawned into a
/// world or parented under an object that lives in one.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    internal List<Component> ComponentList => components;
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>Layer index 0..31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0..31.");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public Transform Transform { get; }

    /// <summary>The world this object lives in; null for templates and trees not yet spawned.</summary>
    public World? World { get; internal set; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active; only then do its components run.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Raised when the layer changes; colliders listen to move their shapes between filters.</summary>
    internal event Action<GameObject>? LayerChanged;

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (fields already set, as content does).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.GameObject.Name}'.");
        component.Attach(this);
        components.Add(component);
        if (World != null && ActiveInHierarchy) World.ActivateComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First component of the type on this object or below it, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy || World == null)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.ChildList)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;

    }

    /// <summary>Fills <paramref name="results"/> (cleared first) as <see cref="GetComponentsInChildren{T}(bool)"/> would return them.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of the type on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Attaches a copied component to a copied, not yet live, object.</summary>
    internal void AddComponentCopy(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActivation();
    }

    /// <summary>
    /// Brings ActiveInHierarchy in line with the flags up the chain and runs the enabled/disabled hooks.
    /// With <paramref name="deferred"/>, components that come alive are collected there instead, so a
    /// whole scene can be marked active before any created hook runs.
    /// </summary>
    internal void RefreshActivation(List<Component>? deferred = null)
    {
        var parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        var shouldBe = activeSelf && parentActive && World != null && !IsDestroyed;
        if (shouldBe != ActiveInHierarchy)
        {
            ActiveInHierarchy = shouldBe;
            var world = World;
            if (world != null)
            {
                // Copy: a created hook may add components or children. The copy is lent, because
                // pooled effects and sound voices switch on and off all fight long.
                var count = components.Count;
                var copy = ScratchArrays<Component>.Rent(count);
                components.CopyTo(copy);
                try
                {
                    for (var i = 0; i < count; i++)
                    {
                        var c = copy[i];
                        if (!shouldBe) world.DeactivateComponent(c);
                        else if (deferred != null) deferred.Add(c);
                        else world.ActivateComponent(c);
                    }
                }
                finally
                {
                    ScratchArrays<Component>.Return(copy, count);
                }
            }
        }
        if (World == null) return;
        var children = Transform.ChildList;
        if (children.Count == 0) return;
        var n = children.Count;
        var kids = ScratchArrays<Transform>.Rent(n);
        children.CopyTo(kids);
        try
        {
            for (var i = 0; i < n; i++) kids[i].GameObject.RefreshActivation(deferred);
        }
        finally
        {
            ScratchArrays<Transform>.Return(kids, n);
        }
    }

    internal void OnParentChanged()
    {
        var parentWorld = Transform.Parent?.GameObject.World;
        if (World == null)
        {
            // A stand-alone tree parented under a live object comes to life with it.
            if (parentWorld != null) parentWorld.Adopt(this);
            return;
        }
        World.OnRootChanged(this);
        RefreshActivation();
    }

    internal void SetWorldRecursive(World? world)
    {
        World = world;
        foreach (var child in Transform.ChildList) child.GameObject.SetWorldRecursive(world);
    }

    // ---- messages ----

    /// <summary>
    /// Calls the operation named <paramref name="operation"/> on every component of this object that has it;
    /// components without it are skipped. With <paramref name="requireReceiver"/> a call nobody took is logged.
    /// </summary>
    public void SendMessage(string operation, bool requireReceiver = false) =>
        Messages.Send(this, operation, null, false, requireReceiver);

    public void SendMessage(string operation, object? argument, bool requireReceiver = false) =>
        Messages.Send(this, operation, argument, true, requireReceiver);

    /// <summary>The same call on this object and every ancestor, nearest first.</summary>
    public void SendMessageUpwards(string operation, object? argument = null)
    {
        for (var t = Transform; t != null; t = t.Parent)
            Messages.Send(t.GameObject, operation, argument, argument != null, false);
    }

    /// <summary>The same call on this object and every active descendant.</summary>
    public void BroadcastMessage(string operation, object? argument = null)
    {
        if (!ActiveInHierarchy) return;
        Messages.Send(this, operation, argument, argument != null, false);
        foreach (var child in Transform.Children.ToArray()) child.GameObject.BroadcastMessage(operation, argument);
    }

    // ---- convenience ----

    /// <summary>Creates a child object at a local position.</summary>
    public GameObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = new GameObject(name) { layer = layer };
        child.Transform.SetParent(Transform, keepWorld: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}

/// <summary>Null-and-destroyed checks: a destroyed object counts as gone.</summary>
public static class Liveness
{
    public static bool Exists(this GameObject? o) => o is not null && !o.IsDestroyed;
    public static bool Exists(this Component? c) => c is not null && !c.IsDestroyed;
}
