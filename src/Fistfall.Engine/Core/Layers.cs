namespace Fistfall.Engine;

/// <summary>Named layers 0..31. The game's own layers exist from the start.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Player = 1;
    public const int Enemy = 2;
    public const int DestroyableObject = 3;
    public const int Environment = 4;
    public const int UI = 5;

    public const int AllMask = ~0;

    private static readonly string?[] names = new string?[32];
    private static readonly object gate = new();

    static Layers()
    {
        names[Default] = "Default";
        names[Player] = "Player";
        names[Enemy] = "Enemy";
        names[DestroyableObject] = "DestroyableObject";
        names[Environment] = "Environment";
        names[UI] = "UI";
    }

    /// <summary>Index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        lock (gate)
            for (var i = 0; i < names.Length; i++)
                if (names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer < 32 ? names[layer] ?? "" : "";

    /// <summary>Gives a free index a name; returns the index (an existing one if the name is taken).</summary>
    public static int Define(string name)
    {
        lock (gate)
        {
            var existing = NameToLayer(name);
            if (existing >= 0) return existing;
            for (var i = 0; i < names.Length; i++)
                if (names[i] == null) { names[i] = name; return i; }
        }
        throw new InvalidOperationException("All 32 layers are in use.");
    }

    /// <summary>A mask with the bits of the named layers set; unknown names add nothing.</summary>
    public static int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    public static int MaskOf(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}

/// <summary>Object tags. Any string can be a tag; these are the ones the game uses.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string MainCamera = "MainCamera";
}
