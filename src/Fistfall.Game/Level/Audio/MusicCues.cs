namespace Fistfall.Game.Level.Audio;

/// <summary>
/// What the level tells its music, each one call from the place that decides it: the boss steps in, the level is
/// won or lost. Every cue is a silent no-op where no audio player is registered (a menu, a test without sound).
/// </summary>
public static class MusicCues
{
    /// <summary>The boss's loop: darker, faster and louder in the drums than any street's.</summary>
    public const string BossTrack = "MusicBoss";

    /// <summary>Seconds the street's loop takes to make way for the boss's.</summary>
    public const float BossCrossfadeSeconds = 0.8f;

    /// <summary>Seconds the loop takes to fall silent under a result tune.</summary>
    public const float ResultFadeSeconds = 0.6f;

    /// <summary>A level with a boss says so when it starts, so the boss's track is made before the boss steps in.</summary>
    public static void BossAhead() => GlobalAudioPlayer.audioPlayer?.prepareMusic(BossTrack);

    /// <summary>The boss has appeared: the level's loop hands over to the boss track.</summary>
    public static void BossAppears() => GlobalAudioPlayer.audioPlayer?.switchMusic(BossTrack, BossCrossfadeSeconds);

    /// <summary>The boss is down but the level goes on: the street's own loop comes back.</summary>
    public static void BossDefeated()
    {
        if (GlobalAudioPlayer.audioPlayer is { } player) player.switchMusic(player.levelTrack, BossCrossfadeSeconds);
    }

    /// <summary>LEVEL CLEAR!: the loop fades and the victory jingle plays on the music bus.</summary>
    public static void LevelCleared()
    {
        GlobalAudioPlayer.audioPlayer?.fadeOutMusic(ResultFadeSeconds);
        Bgsoundscript.Instance?.completedsoundplayed();
    }

    /// <summary>LEVEL FAILED: the loop fades and the defeat sting plays on the music bus.</summary>
    public static void LevelFailed()
    {
        GlobalAudioPlayer.audioPlayer?.fadeOutMusic(ResultFadeSeconds);
        Bgsoundscript.Instance?.failedsoundplayed();
    }
}
