namespace Fistfall.Engine.Audio;

/// <summary>
/// Plays clips from its object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// overlapping one-shots. With <see cref="SpatialBlend"/> above 0 it is heard from where it stands:
/// full volume within <see cref="MinDistance"/> of the listener, falling as MinDistance / distance beyond,
/// silent past <see cref="MaxDistance"/>, and panned toward its side of the listener.
/// Disabling the source or its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    /// <summary>Applies to the next <see cref="Play"/>.</summary>
    public bool Loop;
    public bool Mute;
    /// <summary>Starts the main clip whenever the source is enabled.</summary>
    public bool PlayOnEnable;
    /// <summary>0 flat, 1 fully positional.</summary>
    public float SpatialBlend;
    public float MinDistance = 1f;
    public float MaxDistance = 500f;
    /// <summary>The mix bus, such as music or effects; null plays straight to the global volume.</summary>
    public AudioGroup? Output;

    internal int MainVoice;
    internal int VoiceCount;

    /// <summary>The main clip or a one-shot is sounding (a paused game counts as still playing).</summary>
    public bool IsPlaying => VoiceCount > 0;

    /// <summary>Seconds into the main clip, or 0 when it is not playing.</summary>
    public float PlaybackTime => IsAttached && GameObject.World is { } w ? w.Audio.PositionOf(MainVoice) : 0f;

    /// <summary>Starts the main clip from its beginning, cutting the main clip that was playing.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || GameObject.World is not { } w) return;
        w.Audio.StopVoice(MainVoice);
        MainVoice = Clip == null ? 0 : w.Audio.StartVoice(this, Clip, Loop, 1f);
    }

    /// <summary>Plays a clip once over whatever is playing, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled || GameObject.World is not { } w) return;
        w.Audio.StartVoice(this, clip, false, volumeScale);
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        if (IsAttached && GameObject.World is { } w) w.Audio.StopSource(this);
        MainVoice = 0;
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Stop();
    protected internal override void OnDestroyed() => Stop();
}
