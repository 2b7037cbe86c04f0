/*
 * Checks which music is heard as the static MusicCues are raised, from street loop to boss track
 * to result tune. A FakeMusicLibrary hands the AudioPlayer its tracks at once, late or never.
 * Tests start the street, raise a cue, let frames pass with Seconds and read the live volumes with
 * Heard. Static registries are reset around each test, since the cues find the player without
 * being given it.
 */
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Progression;
using Fistfall.Game.Tests.Enemies;

namespace Fistfall.Game.Tests.Audio;

/// <summary>The level's music: its street's loop, the switch when the boss appears, and the result tunes.</summary>
public sealed class MusicDeckTests : IDisposable
{
    /// <summary>
    /// The log assertion in the first test spells this name out, so the two must change together.
    /// </summary>
    private const string Street = "MusicDocks";
    private readonly GameWorld t = new();
    private readonly NullAudioDevice device = new();
    private readonly FakeMusicLibrary library = new();

    public MusicDeckTests()
    {
        FightRig.ResetRegistries();
        t.World.Audio.Device = device;
    }

    public void Dispose()
    {
        t.Dispose();
        FightRig.ResetRegistries();
    }

    private AudioPlayer Player()
    {
        // The 0.6 is a factor in each loop volume expected below; result tunes do not carry it.
        var p = new AudioPlayer { library = library, libraryVolume = 0.6f };
        t.Spawn("audio", p);
        t.Frame();
        return p;
    }

    // What the device hears of each clip now: its final volume, every bus and fade multiplied in.
    private Dictionary<string, float> Heard() => device.History
        .Where(h => device.Playing.ContainsKey(h.Voice))
        .ToDictionary(h => h.Clip, h => device.Playing[h.Voice].Volume);

    /// <summary>
    /// Rounds up to whole frames at 60 per second, so a wait is not cut short: 0.51 s becomes 31
    /// frames.
    /// </summary>
    private void Seconds(float seconds) => t.Frames((int)MathF.Ceiling(seconds * 60f));

    [Fact]
    public void A_street_track_from_the_library_loops_on_the_music_bus_at_the_music_volume()
    {
        library.With(Street);
        t.World.Audio.Music.Volume = 0.5f;
        var player = Player();
        player.musicVolume = 0.8f;

        player.playMusic(Street);

        var played = Assert.Single(device.History);
        Assert.Equal((Street, true), (played.Clip, played.Loop));
        // Library, player and bus volumes multiply: 0.6 × 0.8 × 0.5 = 0.24.
        Assert.Equal(0.6f * 0.8f * 0.5f, played.Mix.Volume, 3);
        Assert.Equal(Street, player.music!.CurrentTrack);
        Assert.Contains(t.Log.Lines, l => l.Contains("music: MusicDocks plays"));
    }

    [Fact]
    public void The_boss_appearing_crossfades_the_street_into_the_boss_track()
    {
        library.With(Street).With(MusicCues.BossTrack);
        var player = Player();
        player.playMusic(Street);
        Seconds(1f);

        MusicCues.BossAppears();
        Seconds(MusicCues.BossCrossfadeSeconds / 2f);
        var halfway = Heard();
        // Both tracks must be audible yet below the full 0.6. The range leaves the curve open:
        // halfway, a straight fade gives 0.3 and an equal-power one about 0.42.
        Assert.InRange(halfway[Street], 0.1f, 0.5f);
        Assert.InRange(halfway[MusicCues.BossTrack], 0.1f, 0.5f);

        // One and a half crossfade lengths have now passed. Heard lists only voices still playing,
        // so the street must have been stopped and not just turned down to zero.
        Seconds(MusicCues.BossCrossfadeSeconds);
        Assert.Equal([MusicCues.BossTrack], Heard().Keys);
        Assert.Equal(0.6f, Heard()[MusicCues.BossTrack], 3);
        Assert.Equal(MusicCues.BossTrack, player.music!.CurrentTrack);
    }

    [Fact]
    public void A_boss_track_still_being_made_leaves_the_street_playing_until_it_is_ready()
    {
        library.With(Street).Slow(MusicCues.BossTrack);
        var player = Player();
        player.playMusic(Street);
        // The early cue only asks the library to prepare the track; the street goes on.
        MusicCues.BossAhead();
        Assert.Equal([MusicCues.BossTrack], library.Prepared);

        MusicCues.BossAppears();
        // A slow track is known to the library but has no clip yet. The deck therefore keeps the
        // street and holds the wanted name in WaitingFor.
        Seconds(3f);
        Assert.Equal([Street], Heard().Keys);
        Assert.Equal(MusicCues.BossTrack, player.music!.WaitingFor);
        Assert.Contains(t.Log.Lines, l => l.Contains("music: MusicBoss is still being made"));

        // The fake announces nothing when a track is finished, so the deck has to notice by asking
        // again. The two seconds cover both that and the crossfade.
        library.Finish(MusicCues.BossTrack);
        Seconds(2f);
        Assert.Equal([MusicCues.BossTrack], Heard().Keys);
        Assert.Contains(t.Log.Lines, l => l.Contains("music: MusicBoss was made after"));
    }

    [Fact]
    public void A_track_that_could_not_be_made_is_logged_and_the_level_plays_on_without_it()
    {
        library.With(Street).Slow(MusicCues.BossTrack);
        var player = Player();
        player.playMusic(Street);
        MusicCues.BossAppears();
        // The failure comes after the cue, when the deck is already waiting. It has to give up the
        // wait, which empties WaitingFor, and leave the street untouched.
        library.Fail(MusicCues.BossTrack, "out of memory");
        Seconds(0.5f);

        Assert.Equal([Street], Heard().Keys);
        Assert.Equal("", player.music!.WaitingFor);
        Assert.Contains(t.Log.Lines, l => l.Contains("music: MusicBoss could not be made") && l.Contains("out of memory"));
    }

    [Fact]
    public void The_street_comes_back_after_the_boss_and_pausing_the_fight_does_not_stop_a_crossfade()
    {
        library.With(Street).With(MusicCues.BossTrack);
        var player = Player();
        player.playMusic(Street);
        MusicCues.BossAppears();
        // Time is frozen before any frame of the crossfade has run, so both this fade and the one
        // back to the street finish only if they ignore the time scale.
        t.World.Time.TimeScale = 0f;
        Seconds(MusicCues.BossCrossfadeSeconds + 0.1f);
        Assert.Equal([MusicCues.BossTrack], Heard().Keys);

        MusicCues.BossDefeated();
        Seconds(MusicCues.BossCrossfadeSeconds + 0.1f);
        Assert.Equal([Street], Heard().Keys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_result_fades_the_loop_and_plays_its_tune_on_the_music_bus(bool cleared)
    {
        library.With(Street);
        var player = Player();
        var tunes = t.Spawn("Sounds", new Bgsoundscript
        {
            completedsound = new AudioClip("jingle", new float[44100 * 3]),
            failedsound = new AudioClip("sting", new float[44100 * 3]),
        }).GetComponent<Bgsoundscript>()!;
        t.World.Audio.Music.Volume = 0.5f;
        player.playMusic(Street);
        t.Frame();

        if (cleared) MusicCues.LevelCleared();
        else MusicCues.LevelFailed();
        Seconds(MusicCues.ResultFadeSeconds + 0.1f);

        var tune = cleared ? "jingle" : "sting";
        Assert.Equal([tune], Heard().Keys);
        // The tune is scaled by the music bus alone, hence 0.5 and not 0.6 × 0.5 = 0.3.
        Assert.Equal(0.5f, Heard()[tune], 3);
        Assert.Same(t.World.Audio.Music, tunes.tuneSource!.Output);
        Assert.Same(t.World.Audio.Effects, tunes.audioSource!.Output);
    }

    [Fact]
    public void The_level_failing_plays_the_sting_once_when_its_panel_comes_up()
    {
        library.With(Street);
        Player().playMusic(Street);
        t.Spawn("Sounds", new Bgsoundscript { failedsound = new AudioClip("sting", new float[44100 * 3]) });
        t.Spawn("GameConditions", new gameconditions());
        t.Frame();

        // The stored condition is what sets off the failure, with no cue called here. It stays at
        // defeated for all three frames, so a single sting shows that the sound is not repeated
        // each frame.
        t.World.Store.SetInt(ProgressKeys.GameCondition, ProgressKeys.ConditionDefeated);
        t.Frames(3);

        Assert.Single(device.History, h => h.Clip == "sting");
    }

    [Fact]
    public void Without_an_audio_player_every_cue_is_silent()
    {
        // No player is spawned here, so the cues have nothing to act on; the frames afterwards
        // would reveal a sound that starts late.
        MusicCues.BossAhead();
        MusicCues.BossAppears();
        MusicCues.BossDefeated();
        MusicCues.LevelCleared();
        MusicCues.LevelFailed();
        t.Frames(3);
        Assert.Empty(device.History);
    }
}
