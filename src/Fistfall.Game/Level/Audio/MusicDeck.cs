using Fistfall.Engine;
using Fistfall.Engine.Audio;

namespace Fistfall.Game.Level.Audio;

/// <summary>
/// The level's music: one loop at a time on the music bus, handed over to the next with a crossfade (the boss's
/// entrance), faded out for the level's result tune. A track the library is still making starts as soon as it is
/// ready, and the log says so, so the wait is never a silent mystery. Fades run on real time: the pause panel and
/// slow motion freeze the fight, not the music.
/// </summary>
public sealed class MusicDeck : Component
{
    /// <summary>Where tracks without an audio player entry come from; none plays only what it is handed.</summary>
    public IMusicLibrary? library;

    /// <summary>Seconds one loop takes to hand over to the next.</summary>
    public float crossfadeSeconds = 1.2f;

    /// <summary>Seconds of waiting for the library after which the log says the track is still being made.</summary>
    public float slowTrackSeconds = 2f;

    private readonly Voice[] voices = new Voice[2];
    private int front;

    private string? pendingName;
    private float pendingVolume;
    private float pendingFade;
    private float waited;
    private bool toldSlow;

    // A source and where its fade stands: level 0 … 1 heads for target at rate per second.
    private sealed class Voice
    {
        public AudioSource Source = null!;
        public float Volume;
        public float Level;
        public float Target;
        public float Rate;
        public string Track = "";
    }

    /// <summary>The track playing now (or fading in), by name; empty before the first.</summary>
    public string CurrentTrack => voices[front] is { Target: > 0f } v ? v.Track : "";

    /// <summary>The track asked for and still being made; empty when none waits.</summary>
    public string WaitingFor => pendingName ?? "";

    protected override void OnCreated()
    {
        for (var i = 0; i < voices.Length; i++)
            voices[i] = new Voice { Source = GameObject.AddComponent(new AudioSource { Loop = true, Output = World.Audio.Music }) };
    }

    /// <summary>Starts <paramref name="clip"/> as the loop named <paramref name="track"/> at <paramref name="volume"/>, fading over <paramref name="fadeSeconds"/> (0 cuts).</summary>
    public void Play(string track, AudioClip clip, float volume, float fadeSeconds)
    {
        pendingName = null;
        var old = voices[front];
        if (old.Target > 0f && old.Track == track && old.Source.Clip == clip)
        {
            old.Volume = volume;
            FadeTo(old, 1f, fadeSeconds);
            return;
        }
        FadeTo(old, 0f, fadeSeconds);
        front = 1 - front;
        var next = voices[front];
        next.Source.Stop();
        next.Source.Clip = clip;
        next.Source.Loop = true;
        next.Track = track;
        next.Volume = volume;
        next.Level = fadeSeconds > 0f ? 0f : 1f;
        FadeTo(next, 1f, fadeSeconds);
        Apply(next);
        next.Source.Play();
        World.Log.Write($"music: {track} plays");
    }

    /// <summary>
    /// Plays the library's track <paramref name="track"/>: at once when it is made, otherwise as soon as it is,
    /// while what plays now goes on. Returns false when the library has no such track.
    /// </summary>
    public bool Play(string track, float volume, float fadeSeconds)
    {
        if (library == null || !library.Has(track)) return false;
        if (library.Ready(track) is { } clip)
        {
            Play(track, clip, volume, fadeSeconds);
            return true;
        }
        library.Prepare(track);
        pendingName = track;
        pendingVolume = volume;
        pendingFade = fadeSeconds;
        waited = 0f;
        toldSlow = false;
        return true;
    }

    /// <summary>Fades out whatever plays over <paramref name="seconds"/> and forgets a track still waiting.</summary>
    public void FadeOut(float seconds)
    {
        pendingName = null;
        foreach (var v in voices) FadeTo(v, 0f, seconds);
    }

    protected override void OnFrame()
    {
        var dt = Time.UnscaledDeltaTime;
        if (pendingName != null) Wait(pendingName, dt);
        foreach (var v in voices)
        {
            if (v.Level == v.Target) continue;
            v.Level = v.Level < v.Target ? MathF.Min(v.Target, v.Level + v.Rate * dt) : MathF.Max(v.Target, v.Level - v.Rate * dt);
            Apply(v);
            if (v.Level <= 0f && v.Target <= 0f) v.Source.Stop();
        }
    }

    private void Wait(string track, float dt)
    {
        if (library!.Ready(track) is { } clip)
        {
            if (toldSlow) World.Log.Write($"music: {track} was made after {waited:0.0} s");
            Play(track, clip, pendingVolume, pendingFade);
            return;
        }
        if (library.Failure(track) is { } why)
        {
            World.Log.Write($"music: {track} could not be made, the level goes on without it: {why}");
            pendingName = null;
            return;
        }
        waited += dt;
        if (toldSlow || waited < slowTrackSeconds) return;
        toldSlow = true;
        World.Log.Write($"music: {track} is still being made after {waited:0.0} s; it starts when ready");
    }

    private static void FadeTo(Voice v, float target, float seconds)
    {
        v.Target = target;
        if (seconds <= 0f)
        {
            v.Level = target;
            Apply(v);
            if (target <= 0f) v.Source.Stop();
            return;
        }
        v.Rate = 1f / seconds;
    }

    private static void Apply(Voice v) => v.Source.Volume = v.Volume * v.Level;
}
