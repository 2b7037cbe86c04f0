namespace Fistfall.Engine.Rendering;

/// <summary>
/// Surface of a renderer: a colour, an optional main texture ("_MainTex"), named float and colour properties.
/// Shared between renderers until one asks for its own copy (<see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed class Material : ISharedAsset
{
    public const string MainTextureName = "_MainTex";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Light the surface gives off by itself (0 = none), for glints, signs and lamps.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn without lighting (sky, UI-like quads, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Metres of surface one repeat of the main texture covers (across, up), laid on each face by the object's
    /// size so bricks keep their size on a long wall. Zero uses the mesh's own 0..1 coordinates (signs, posters).
    /// </summary>
    public System.Numerics.Vector2 TileSize { get; set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value) => colors[name] = value;
    public Color GetColor(string name, Color fallback = default) => colors.TryGetValue(name, out var c) ? c : fallback;
    public bool HasColor(string name) => colors.ContainsKey(name);

    public void SetTexture(string name, Texture? texture) => textures[name] = texture;
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public Material Clone()
    {
        var m = new Material(Color, Name) { Emission = Emission, Unlit = Unlit, TileSize = TileSize };
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var (k, v) in textures) m.textures[k] = v;
        foreach (var (k, v) in colors) m.colors[k] = v;
        return m;
    }
}
