namespace Fistfall.Engine;

/// <summary>Marks content that every copy shares rather than copies: meshes, materials, clips, state machines.</summary>
public interface ISharedAsset { }

/// <summary>A text resource, such as a list of names with one per line.</summary>
public sealed class TextAsset(string text) : ISharedAsset
{
    public string Text { get; } = text;
    public override string ToString() => Text;
}

/// <summary>
/// Resources loaded by name: object templates, settings records and text assets. A name can be bound to a
/// ready object or to a builder that runs on first load. A missing name gives null; callers log and skip.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);

    public void Add(string name, object resource)
    {
        builders.Remove(name);
        loaded[name] = resource;
    }

    /// <summary>Binds a name to a builder that runs once, the first time the name is loaded.</summary>
    public void AddBuilder(string name, Func<object> build)
    {
        loaded.Remove(name);
        builders[name] = build;
    }

    public bool Contains(string name) => loaded.ContainsKey(name) || builders.ContainsKey(name);

    public IEnumerable<string> Names => loaded.Keys.Concat(builders.Keys).Distinct();

    /// <summary>The resource of that name if it exists and is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!loaded.TryGetValue(name, out var value))
        {
            if (!builders.Remove(name, out var build)) return null;
            value = build();
            loaded[name] = value;
        }
        return value as T;
    }
}
