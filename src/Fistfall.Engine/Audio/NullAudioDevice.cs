namespace Fistfall.Engine.Audio;

/// <summary>Plays nothing and remembers what it was asked, for tests and machines without sound.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public readonly record struct Played(int Voice, string Clip, bool Loop, VoiceMix Mix);

    /// <summary>Every Play call, in order.</summary>
    public List<Played> History { get; } = new();

    /// <summary>Voices playing now and their latest mix.</summary>
    public Dictionary<int, VoiceMix> Playing { get; } = new();

    public List<int> Stopped { get; } = new();
    public bool Paused { get; private set; }

    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix)
    {
        History.Add(new Played(voice, clip.Name, loop, mix));
        Playing[voice] = mix;
    }

    public void SetMix(int voice, VoiceMix mix)
    {
        if (Playing.ContainsKey(voice)) Playing[voice] = mix;
    }

    public void Stop(int voice)
    {
        if (Playing.Remove(voice)) Stopped.Add(voice);
    }

    public void SetPaused(bool paused) => Paused = paused;
    public void Update() { }
}
