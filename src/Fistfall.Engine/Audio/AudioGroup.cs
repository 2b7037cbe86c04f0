namespace Fistfall.Engine.Audio;

/// <summary>A mix bus such as "Music" or "SFX": every source routed to it is scaled by its volume.</summary>
public sealed class AudioGroup(string name) : ISharedAsset
{
    private float volume = 1f;

    public string Name { get; } = name;

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Muted;

    internal float Gain => Muted ? 0f : volume;

    public override string ToString() => Name;
}
