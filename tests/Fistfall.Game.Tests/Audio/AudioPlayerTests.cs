/*
 * Plays sounds by name through the static GlobalAudioPlayer and checks what reaches a recording
 * NullAudioDevice. Player puts an AudioPlayer with the given items into a test world; a test then
 * plays flat or at a position, steps frames and compares the device's history. The registries
 * behind the static calls outlive a test, so they are reset both before and after each one.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Tests.Enemies;

namespace Fistfall.Game.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly NullAudioDevice device = new();

    public AudioPlayerTests()
    {
        FightRig.ResetRegistries();
        t.World.Audio.Device = device;
    }

    public void Dispose()
    {
        t.Dispose();
        FightRig.ResetRegistries();
    }

    /// <summary>
    /// The length is set by the sample count: 0.5 s gives 22050 silent samples, and the tests on
    /// when a voice ends count 44100 samples as one second.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 0.5f) => new(name, new float[(int)(44100 * seconds)]);

    private AudioPlayer Player(params AudioItem[] items)
    {
        var p = new AudioPlayer { AudioList = items };
        t.Spawn("audio", p);
        t.Frames(40); // past the first throttle window
        return p;
    }

    /// <summary>
    /// Rebuilt from the device's history at each read, so it lists voices in the order they started
    /// and keeps those that have already ended.
    /// </summary>
    private List<string> Played => device.History.Select(h => h.Clip).ToList();

    [Fact]
    public void Two_entries_of_one_name_both_play_flat_but_a_throttled_first_entry_silences_a_positional_play()
    {
        Player(new AudioItem("hit", 1f, Clip("a")) { MinTimeBetweenCall = 0.5f }, new AudioItem("hit", 1f, Clip("b")));
        GlobalAudioPlayer.PlaySFX("hit");
        Assert.Equal(["a", "b"], Played);
        GlobalAudioPlayer.PlaySFXAtPosition("hit", Vector3.Zero);
        Assert.Equal(["a", "b", "a", "b"], Played);
        // Ten frames are about 0.17 s, well inside the first entry's 0.5 s. The second entry has
        // no limit of its own, yet it stays silent too and the count remains at 4.
        t.Frames(10);
        GlobalAudioPlayer.PlaySFXAtPosition("hit", Vector3.Zero);
        Assert.Equal(4, Played.Count);
    }

    [Fact]
    public void The_throttle_holds_back_positional_plays_only()
    {
        Player(new AudioItem("step", 1f, Clip("s")) { MinTimeBetweenCall = 0.5f });
        GlobalAudioPlayer.PlaySFXAtPosition("step", Vector3.Zero);
        t.Host.RunSeconds(0.3f);
        GlobalAudioPlayer.PlaySFXAtPosition("step", Vector3.Zero);
        Assert.Single(Played);
        // Two flat plays in the same frame, still inside the 0.5 s window, both sound: one
        // positional play plus two makes 3.
        GlobalAudioPlayer.PlaySFX("step");
        GlobalAudioPlayer.PlaySFX("step");
        Assert.Equal(3, Played.Count);
    }

    [Fact]
    public void The_first_positional_play_of_a_level_is_not_throttled()
    {
        var p = new AudioPlayer { AudioList = [new AudioItem("step", 1f, Clip("s")) { MinTimeBetweenCall = 0.5f }] };
        t.Spawn("audio", p);
        // Only one frame has run, so the world is much younger than the 0.5 s window. A last-play
        // time that simply began at zero would refuse this first play.
        t.Frame();
        GlobalAudioPlayer.PlaySFXAtPosition("step", Vector3.Zero);
        Assert.Single(Played);
    }

    [Fact]
    public void Without_an_audio_player_every_call_is_a_silent_no_op()
    {
        var p = Player(new AudioItem("hit", 1f, Clip("a")));
        // A player did exist and is then removed, so this also covers a static reference left over
        // from it. The frame lets the removal take effect.
        t.World.Destroy(p.GameObject);
        t.Frame();
        GlobalAudioPlayer.PlaySFX("hit");
        GlobalAudioPlayer.PlaySFXAtPosition("hit", Vector3.One);
        Assert.Empty(Played);
        // A missing player differs from an unknown name, which is logged.
        Assert.False(t.Log.Contains("no sfx found"));
    }

    [Fact]
    public void An_unknown_name_is_logged_for_effects()
    {
        Player(new AudioItem("hit", 1f, Clip("a")));
        GlobalAudioPlayer.PlaySFX("nope");
        GlobalAudioPlayer.PlaySFX("");
        Assert.True(t.Log.Contains("no sfx found with name: nope"));
        Assert.Empty(Played);
    }

    [Fact]
    public void A_positional_sound_ends_with_its_parent_and_by_itself_when_the_clip_is_over()
    {
        Player(new AudioItem("yell", 1f, Clip("y", seconds: 2f)));
        var unit = t.Spawn("unit");
        GlobalAudioPlayer.PlaySFXAtPosition("yell", new Vector3(3f, 1f, 0f), unit);
        // Single checks that exactly one voice plays and also yields its id, needed later to see
        // that this very voice was stopped.
        var voice = Assert.Single(device.Playing).Key;
        Assert.Equal(new Vector3(3f, 1f, 0f), unit.Transform.GetChild(0).Position);
        t.World.Destroy(unit);
        t.Frame();
        Assert.Contains(voice, device.Stopped);

        // With no parent the sound's object is looked up by its item name; after 2.1 s the 2 s
        // clip is over and the object must be gone.
        GlobalAudioPlayer.PlaySFXAtPosition("yell", Vector3.Zero);
        t.Host.RunSeconds(2.1f);
        Assert.Null(t.World.Find("yell"));
    }

    [Fact]
    public void A_positional_sound_at_a_lower_pitch_plays_to_its_end()
    {
        Player(new AudioItem("thud", 1f, Clip("t", seconds: 1f)));
        // Pitch varies from play to play, so 24 plays are made to get at least one that is slow
        // enough; the assertion below confirms it.
        for (var i = 0; i < 24; i++) GlobalAudioPlayer.PlaySFXAtPosition("thud", Vector3.Zero);
        var pitches = device.History.ToDictionary(h => h.Voice, h => h.Mix.Pitch);
        // Slow enough to outlast the clip's own length by more than a frame.
        var slow = 1f / (1f + 2f / 60f);
        Assert.Contains(pitches.Values, p => p < slow);

        // A clip of 1 s at pitch p lasts 1/p s. Below the limit of about 0.968 that is more than
        // 1.033 s, so at 1.017 s those voices must still be playing.
        t.Host.RunSeconds(1f + 1f / 60f);
        foreach (var (voice, pitch) in pitches)
            if (pitch < slow) Assert.True(device.Playing.ContainsKey(voice), $"the voice at pitch {pitch} was cut short");
        // Brings the total to about 1.114 s, past the 1.064 s that a pitch of 0.94 needs.
        t.Host.RunSeconds(1f / 0.94f - 1f + 2f / 60f);
        Assert.Empty(device.Playing);
        Assert.Null(t.World.Find("thud"));
    }

    [Fact]
    public void Sounds_draw_nothing_from_the_fights_rolls()
    {
        // Made first: a world starting lets go of the audio player of any before it.
        using var silent = new GameWorld();
        Player(new AudioItem("hit", 1f, Clip("a"), Clip("b"), Clip("c")));
        for (var i = 0; i < 5; i++)
        {
            GlobalAudioPlayer.PlaySFX("hit");
            GlobalAudioPlayer.PlaySFXAtPosition("hit", Vector3.Zero);
        }
        Assert.Equal(10, Played.Count);
        // The silent world made no sound, so an equal next number shows that choosing clips and
        // pitches took nothing from the world's generator.
        Assert.Equal(silent.World.Random.NextUInt(), t.World.Random.NextUInt());
    }

    [Fact]
    public void Music_loops_on_its_first_clip_at_the_music_volume()
    {
        t.World.Resources.Add("GameSettings", new Fistfall.Game.Units.GameSettings { MusicVolume = 0.5f });
        var p = Player(new AudioItem("Music", 0.8f, Clip("m1"), Clip("m2")));
        p.playMusic("Music");
        var played = Assert.Single(device.History);
        Assert.Equal(("m1", true), (played.Clip, played.Loop));
        // The item's 0.8 times the setting's 0.5 gives 0.4.
        Assert.Equal(0.4f, played.Mix.Volume, 3);
    }
}
