using Fistfall.Engine.Audio;

namespace Fistfall.Bench.Fight;

/// <summary>
/// Takes every voice and keeps nothing, as a sound card would: the engine's null device writes down every
/// play for tests, and ten minutes of that history would be counted as the fight's allocation.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public int Plays { get; private set; }

    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix) => Plays++;
    public void SetMix(int voice, VoiceMix mix) { }
    public void Stop(int voice) { }
    public void SetPaused(bool paused) { }
    public void Update() { }
}
