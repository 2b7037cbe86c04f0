namespace Fistfall.Engine.Audio;

/// <summary>The ears of the scene, usually on the main camera: 3D sources are heard from here.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnabled() => World.Audio.AddListener(this);
    protected internal override void OnDisabled() => World.Audio.RemoveListener(this);
}
