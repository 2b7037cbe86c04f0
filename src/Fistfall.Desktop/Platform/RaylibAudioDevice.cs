using System.Runtime.InteropServices;
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Raylib_cs;

namespace Fistfall.Desktop.Platform;

/// <summary>
/// Plays the engine's voices through Raylib's audio device. A clip is uploaded once as a sound, and
/// each one-shot plays on an alias of it so that hits overlap; a looping voice streams from an in-memory
/// WAV so that it loops without a gap. Where no audio device opens (a server, CI) it says so in one log
/// line and stays silent; the engine keeps time either way.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private struct Voice
    {
        public bool Streamed;
        public Sound Sound;
        public Music Music;
        public AudioClip Clip;
    }

    private readonly bool ready;
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (nint Data, int Length)> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private bool paused;

    public RaylibAudioDevice(Log log)
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Write("No audio device could be opened; the game runs without sound.");
    }

    public bool IsReady => ready;

    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix)
    {
        if (!ready || clip.Frames == 0) return;
        Voice v;
        if (loop)
        {
            var (data, length) = WavOf(clip);
            Music music;
            fixed (byte* kind = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)kind, (byte*)data, length);
            music.Looping = true;
            v = new Voice { Streamed = true, Music = music, Clip = clip };
        }
        else v = new Voice { Sound = Raylib.LoadSoundAlias(SoundOf(clip)) };
        // Mix first: the mixer thread may take a whole buffer the moment the voice starts.
        Apply(v, mix);
        if (v.Streamed) Raylib.PlayMusicStream(v.Music);
        else Raylib.PlaySound(v.Sound);
        if (paused) Pause(v, true);
        voices[voice] = v;
    }

    public void SetMix(int voice, VoiceMix mix)
    {
        if (ready && voices.TryGetValue(voice, out var v)) Apply(v, mix);
    }

    public void Stop(int voice)
    {
        if (!ready || !voices.Remove(voice, out var v)) return;
        if (v.Streamed)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            ReleaseWav(v.Clip);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void SetPaused(bool value)
    {
        paused = value;
        if (!ready) return;
        foreach (var v in voices.Values) Pause(v, value);
    }

    public void Update()
    {
        if (!ready) return;
        foreach (var v in voices.Values)
            if (v.Streamed) Raylib.UpdateMusicStream(v.Music);
    }

    private static void Apply(Voice v, VoiceMix mix)
    {
        // Raylib's pan runs from 1 (left) to 0 (right) with 0.5 in the middle; the engine's from -1 to +1.
        var pan = 0.5f - 0.5f * Math.Clamp(mix.Pan, -1f, 1f);
        if (v.Streamed)
        {
            Raylib.SetMusicVolume(v.Music, mix.Volume);
            Raylib.SetMusicPan(v.Music, pan);
            Raylib.SetMusicPitch(v.Music, mix.Pitch);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, mix.Volume);
            Raylib.SetSoundPan(v.Sound, pan);
            Raylib.SetSoundPitch(v.Sound, mix.Pitch);
        }
    }

    private static void Pause(Voice v, bool value)
    {
        if (v.Streamed)
        {
            if (value) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music);
        }
        else if (value) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        // Either form is copied into the device's own format.
        if (clip.Is16Bit)
            fixed (short* samples = clip.Pcm16) sound = Raylib.LoadSoundFromWave(WaveOf(clip, samples, 16));
        else
            fixed (float* samples = clip.Samples) sound = Raylib.LoadSoundFromWave(WaveOf(clip, samples, 32));
        sounds[clip] = sound;
        return sound;
    }

    private static Wave WaveOf(AudioClip clip, void* samples, uint bits) => new()
    {
        SampleCount = (uint)clip.Frames,
        SampleRate = (uint)clip.SampleRate,
        SampleSize = bits,
        Channels = (uint)clip.Channels,
        Data = samples,
    };

    private (nint, int) WavOf(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var wav)) return wav;
        // The stream reads from this memory for as long as it plays; a minute of music is megabytes, so it goes
        // when the last stream of it stops (see ReleaseWav) rather than staying for the run.
        var length = WavEncoder.Length(clip);
        var data = (nint)NativeMemory.Alloc((nuint)length);
        WavEncoder.Encode(clip, new Span<byte>((void*)data, length));
        wavs[clip] = wav = (data, length);
        return wav;
    }

    private void ReleaseWav(AudioClip clip)
    {
        foreach (var other in voices.Values)
            if (other.Streamed && ReferenceEquals(other.Clip, clip)) return;
        if (wavs.Remove(clip, out var wav)) NativeMemory.Free((void*)wav.Data);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var id in voices.Keys.ToArray()) Stop(id);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        foreach (var (data, _) in wavs.Values) NativeMemory.Free((void*)data);
        wavs.Clear();
        Raylib.CloseAudioDevice();
    }
}
