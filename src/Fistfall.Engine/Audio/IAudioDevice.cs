namespace Fistfall.Engine.Audio;

/// <summary>How one voice should sound: final gain 0..1 (every volume multiplied in), pan -1 left .. +1 right, pitch.</summary>
public readonly record struct VoiceMix(float Volume, float Pan, float Pitch);

/// <summary>
/// Where sound goes. The engine decides everything (what plays, how loud, where, when it ends) and tells
/// the device per voice; a voice id is not reused while the voice is playing.
/// </summary>
public interface IAudioDevice
{
    void Play(int voice, AudioClip clip, bool loop, VoiceMix mix);
    void SetMix(int voice, VoiceMix mix);
    void Stop(int voice);
    /// <summary>Global pause: everything holds where it is, and voices started meanwhile wait too.</summary>
    void SetPaused(bool paused);
    /// <summary>Once a frame, after the engine's changes; streaming devices feed their buffers here.</summary>
    void Update();
}
