using System.Numerics;

namespace Fistfall.Engine.Audio;

/// <summary>
/// Everything that sounds: voices started by sources, their volume and pan each frame from the global
/// volume, the source's group, and the distance to the listener, the global pause, and the suspension while
/// something outside the game covers it. The engine keeps the clock of each voice, so a headless run ends
/// sounds exactly when a real device would.
/// </summary>
public sealed class AudioSystem
{
    private sealed class Voice
    {
        public int Id;
        public AudioSource Source = null!;
        public AudioClip Clip = null!;
        public bool Loop;
        public float VolumeScale;
        public double Position;
        public VoiceMix Sent;
    }

    private readonly Log log;
    // A brawl's blows, cries and footfalls overlap: room and voices for its busiest moment are made up front,
    // so that a new peak mid-fight makes none.
    private const int ReadyVoices = 64;
    private readonly List<Voice> voices = new(ReadyVoices);
    private readonly Stack<Voice> spare = new(ReadyVoices);
    private readonly List<AudioListener> listeners = new();
    private readonly Dictionary<string, AudioGroup> groups = new(StringComparer.Ordinal);
    private IAudioDevice device = new NullAudioDevice();
    private float volume = 1f;
    private bool paused;
    private int suspensions;
    private int nextId;

    public AudioSystem(Log log)
    {
        this.log = log;
        Music = Group("Music");
        Effects = Group("SFX");
        for (var i = 0; i < ReadyVoices; i++) spare.Push(new Voice());
    }

    /// <summary>The desktop's sound output; a <see cref="NullAudioDevice"/> until one is set.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            device = value ?? new NullAudioDevice();
            // Whatever was playing on the old device starts again on the new one from here.
            foreach (var v in voices) SendPlay(v);
            if (Silent) SendPaused(true);
        }
    }

    /// <summary>Global volume 0..1, over every group and source.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Global pause: every voice holds its place until unpaused.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            var wasSilent = Silent;
            paused = value;
            if (Silent != wasSilent) SendPaused(Silent);
        }
    }

    /// <summary>
    /// True while something outside the game (a full-screen advertisement) holds the sound: every voice waits
    /// as in the global pause. Counted apart from <see cref="Paused"/>, so the player's sound setting is found
    /// as it was when the last suspension ends.
    /// </summary>
    public bool IsSuspended => suspensions > 0;

    /// <summary>Holds every voice until a matching <see cref="Resume"/>; suspensions nest.</summary>
    public void Suspend()
    {
        var wasSilent = Silent;
        suspensions++;
        if (!wasSilent) SendPaused(true);
    }

    /// <summary>Ends one <see cref="Suspend"/>; the voices go on when none is left and the game has not paused them itself.</summary>
    public void Resume()
    {
        if (suspensions == 0) return;
        suspensions--;
        if (!Silent) SendPaused(false);
    }

    private bool Silent => paused || suspensions > 0;

    public AudioGroup Music { get; }
    public AudioGroup Effects { get; }

    /// <summary>The group of that name, made on first use.</summary>
    public AudioGroup Group(string name)
    {
        if (!groups.TryGetValue(name, out var g)) groups[name] = g = new AudioGroup(name);
        return g;
    }

    public int PlayingVoices => voices.Count;

    /// <summary>The listener 3D sources are heard from: the first enabled one.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[0] : null;

    internal void AddListener(AudioListener l) { if (!listeners.Contains(l)) listeners.Add(l); }
    internal void RemoveListener(AudioListener l) => listeners.Remove(l);

    internal int StartVoice(AudioSource source, AudioClip clip, bool loop, float volumeScale)
    {
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Id = ++nextId;
        v.Source = source;
        v.Clip = clip;
        v.Loop = loop;
        v.VolumeScale = volumeScale;
        v.Position = 0;
        v.Sent = MixOf(v);
        voices.Add(v);
        source.VoiceCount++;
        SendPlay(v);
        return v.Id;
    }

    internal void StopVoice(int id)
    {
        if (id == 0) return;
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Id == id) { End(i); return; }
    }

    internal void StopSource(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source) End(i);
    }

    internal float PositionOf(int id)
    {
        foreach (var v in voices)
            if (v.Id == id) return (float)v.Position;
        return 0f;
    }

    /// <summary>Once a frame: advance the voices, end the finished ones, send changed mixes.</summary>
    internal void Update(float unscaledDelta)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!Silent)
            {
                v.Position += unscaledDelta * MathF.Max(0f, v.Source.Pitch);
                if (v.Loop && v.Clip.Length > 0f) v.Position %= v.Clip.Length;
                else if (v.Position >= v.Clip.Length) { End(i); continue; }
            }
            var mix = MixOf(v);
            if (Differs(mix, v.Sent))
            {
                v.Sent = mix;
                try { device.SetMix(v.Id, mix); }
                catch (Exception ex) { Fail(ex); }
            }
        }
        try { device.Update(); }
        catch (Exception ex) { Fail(ex); }
    }

    private void End(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        v.Source.VoiceCount--;
        if (v.Source.MainVoice == v.Id) v.Source.MainVoice = 0;
        try { device.Stop(v.Id); }
        catch (Exception ex) { Fail(ex); }
        v.Source = null!;
        v.Clip = null!;
        spare.Push(v);
    }

    private VoiceMix MixOf(Voice v)
    {
        var s = v.Source;
        var gain = s.Mute ? 0f : MathF.Max(0f, s.Volume) * v.VolumeScale * (s.Output?.Gain ?? 1f) * volume;
        var pan = 0f;
        var blend = Math.Clamp(s.SpatialBlend, 0f, 1f);
        if (blend > 0f && Listener is { } listener && s.IsAttached)
        {
            var offset = s.Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            gain *= 1f + (Attenuation(distance, s.MinDistance, s.MaxDistance) - 1f) * blend;
            if (distance > 1e-4f)
                pan = blend * Math.Clamp(Vector3.Dot(offset / distance, listener.Transform.Right), -1f, 1f);
        }
        return new VoiceMix(Math.Clamp(gain, 0f, 1f), pan, MathF.Max(0.01f, s.Pitch));
    }

    /// <summary>1 inside the minimum distance, minDistance / distance beyond it, 0 past the maximum.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (distance > maxDistance) return 0f;
        return MathF.Max(0f, minDistance / distance);
    }

    private static bool Differs(VoiceMix a, VoiceMix b) =>
        MathF.Abs(a.Volume - b.Volume) > 1e-4f || MathF.Abs(a.Pan - b.Pan) > 1e-4f || MathF.Abs(a.Pitch - b.Pitch) > 1e-4f;

    private void SendPlay(Voice v)
    {
        try { device.Play(v.Id, v.Clip, v.Loop, v.Sent); }
        catch (Exception ex) { Fail(ex); }
    }

    private void SendPaused(bool value)
    {
        try { device.SetPaused(value); }
        catch (Exception ex) { Fail(ex); }
    }

    private void Fail(Exception ex)
    {
        // A device that fails once is not trusted again; the game goes on silent.
        log.Write($"Audio device {device.GetType().Name} failed, sound is off from now on: {ex.Message}");
        device = new NullAudioDevice();
    }
}
