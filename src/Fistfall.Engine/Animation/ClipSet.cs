namespace Fistfall.Engine.Animation;

/// <summary>Clips by name (case-sensitive), shared by the state machines and players that use them.</summary>
public sealed class ClipSet : ISharedAsset
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly List<AnimationClip> ordered = new();

    public ClipSet(string name) => Name = name;

    public ClipSet(string name, IEnumerable<AnimationClip> clips) : this(name)
    {
        foreach (var c in clips) Add(c);
    }

    public string Name { get; }
    public int Count => ordered.Count;
    public IReadOnlyList<AnimationClip> All => ordered;
    public IEnumerable<string> Names => ordered.Select(c => c.Name);

    /// <summary>Adds a clip; a clip of the same name replaces the earlier one.</summary>
    public ClipSet Add(AnimationClip clip)
    {
        if (clips.TryGetValue(clip.Name, out var old)) ordered.Remove(old);
        clips[clip.Name] = clip;
        ordered.Add(clip);
        return this;
    }

    public bool Contains(string name) => clips.ContainsKey(name);
    public AnimationClip? Find(string name) => clips.GetValueOrDefault(name);

    public override string ToString() => $"{Name} ({Count} clips)";
}
