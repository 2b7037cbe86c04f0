using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Audio;

/// <summary>
/// Every sound effect and the music of a level, asked for by name. Flat effects play on the player's own
/// source; positional ones on a short-lived object of their own that follows its parent.
/// </summary>
public sealed class AudioPlayer : Component
{
    public AudioItem[] AudioList = [];
    public AudioSource? source;
    public float musicVolume = 1f;
    public float sfxVolume = 1f;

    /// <summary>Tracks too long for the sound bank, asked for by name when no entry carries the name; none plays entries only.</summary>
    public IMusicLibrary? library;
    /// <summary>The entry volume of the library's tracks, before the music volume.</summary>
    public float libraryVolume = 0.6f;
    /// <summary>The level's music, made by the first <see cref="playMusic"/>; null before.</summary>
    public MusicDeck? music;
    /// <summary>The loop <see cref="playMusic"/> was last asked for: the street's own, to come back to after the boss.</summary>
    public string levelTrack = "";

    // The sounds' own rolls (variant, pitch): a fight's rolls stay the same whether or not it is heard.
    private const int SoundRolls = 0x50D;

    private readonly List<AudioSource> voices = new();

    // A brawl's blows, voices and footfalls overlap: this many voices are made, asleep, before the fight, so
    // that its busiest moments make none.
    private const int ReservedVoices = 24;
    private RandomSource rolls = new(0);

    protected override void OnCreated()
    {
        GlobalAudioPlayer.audioPlayer = this;
        rolls = World.Random.Derive(SoundRolls);
        source = GetComponent<AudioSource>() ?? GameObject.AddComponent(new AudioSource());
        source.Output ??= World.Audio.Effects;
        if (World.Resources.Load<GameSettings>(GameSettings.ResourceName) is { } settings)
        {
            musicVolume = settings.MusicVolume;
            sfxVolume = settings.SFXVolume;
        }
        while (voices.Count < ReservedVoices)
        {
            var voice = NewVoice();
            voice.GameObject.SetActive(false);
            voice.GameObject.Transform.SetParent(Transform.Root, keepWorld: false);
        }
    }

    public void playSFX(string name)
    {
        var found = false;
        foreach (var item in AudioList)
        {
            if (item.name != name) continue;
            found = true;
            var clip = Pick(item);
            // Each one-shot carries its own entry's volume; the source's volume would change every sound on it.
            source?.PlayOneShot(clip, item.volume * sfxVolume);
            if (source != null) source.Loop = item.loop;
        }
        if (!found) World.Log.Write("no sfx found with name: " + name);
    }

    public void playSFXAtPosition(string name, Vector3 worldPosition) =>
        playSFXAtPosition(name, worldPosition, Transform.Root.GameObject);

    public void playSFXAtPosition(string name, Vector3 worldPosition, GameObject parent)
    {
        var found = false;
        var now = Time.GameTime;
        foreach (var item in AudioList)
        {
            if (item.name != name) continue;
            found = true;
            if (item.playedAtPosition && now - item.lastTimePlayed < item.MinTimeBetweenCall) return;
            item.playedAtPosition = true;
            item.lastTimePlayed = now;
            var clip = Pick(item);

            var voice = SpareVoice();
            var go = voice.GameObject;
            go.Name = name;
            voice.Clip = clip;
            voice.Volume = item.volume * sfxVolume;
            voice.Output = source?.Output;
            voice.Loop = item.loop;
            // Blows repeat all fight long; a slight change of pitch keeps them from sounding canned.
            voice.Pitch = rolls.Range(0.94f, 1.06f);
            if (parent is { IsDestroyed: false, World: not null }) go.Transform.SetParent(parent.Transform, keepWorld: false);
            else if (go.World == null) World.Spawn(go);
            else go.Transform.SetParent(null, keepWorld: false);
            go.Transform.Position = worldPosition;
            go.SetActive(true);
            voice.Play();
        }
        if (!found) World.Log.Write("no sfx found with name: " + name);
    }

    /// <summary>
    /// Starts looping music on a new "Music" object: the first clip of every entry of that name, or, with no such
    /// entry, the library's track of that name as soon as it is made. No match plays nothing and logs nothing.
    /// </summary>
    public void playMusic(string name)
    {
        var go = World.Spawn(new GameObject("Music"));
        music = go.AddComponent(new MusicDeck { library = library });
        levelTrack = name;
        StartMusic(name, 0f);
    }

    /// <summary>Hands the music over to <paramref name="name"/> with a crossfade of <paramref name="fadeSeconds"/>; starts it when none plays yet.</summary>
    public void switchMusic(string name, float fadeSeconds)
    {
        if (music is not { IsDestroyed: false }) playMusic(name);
        else StartMusic(name, fadeSeconds);
    }

    /// <summary>Sets the library making <paramref name="name"/>, so it is ready by the time it is asked for; nothing for an entry's music.</summary>
    public void prepareMusic(string name) => library?.Prepare(name);

    /// <summary>Fades the music out over <paramref name="seconds"/>.</summary>
    public void fadeOutMusic(float seconds)
    {
        if (music is { IsDestroyed: false }) music.FadeOut(seconds);
    }

    private void StartMusic(string name, float fadeSeconds)
    {
        var found = false;
        foreach (var item in AudioList)
        {
            if (item.name != name || item.clip.Length == 0) continue;
            found = true;
            music!.Play(name, item.clip[0], item.volume * musicVolume, fadeSeconds);
        }
        if (!found) music!.Play(name, libraryVolume * musicVolume, fadeSeconds);
    }

    /// <summary>
    /// A positional voice that is not playing, or a new one. Voices are kept and switched off when their
    /// sound is over rather than made for every blow and footstep; one goes with its parent when that goes.
    /// </summary>
    private AudioSource SpareVoice()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (Gone(v)) { voices.RemoveAt(i); continue; }
            if (!v.GameObject.ActiveSelf) return v;
        }
        return NewVoice();
    }

    private AudioSource NewVoice()
    {
        var voice = new GameObject("voice").AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 4f });
        voices.Add(voice);
        return voice;
    }

    protected override void OnFrame()
    {
        // A one-shot's object goes when its clip has played at the pitch it was given, which at a lower pitch
        // is longer than the clip; a looping one goes with its parent.
        foreach (var v in voices)
        {
            if (Gone(v) || !v.GameObject.ActiveSelf || v.IsPlaying) continue;
            v.Stop();
            v.GameObject.SetActive(false);
        }
    }

    private static bool Gone(AudioSource v) => v.IsDestroyed || !v.IsAttached || v.GameObject.IsDestroyed;

    private AudioClip? Pick(AudioItem item) =>
        item.clip.Length == 0 ? null : item.clip[rolls.Range(0, item.clip.Length)];
}
