using Fistfall.Engine;

namespace Fistfall.Game.Level.Audio;

/// <summary>Starts the level's music loop, by its audio player entry's name, when the level begins.</summary>
public sealed class PlayMusicOnStart : Component
{
    public string music = "Music";

    protected override void OnFirstFrame()
    {
        if (GlobalAudioPlayer.audioPlayer is { } player) player.playMusic(music);
        else World.Log.Write("no audio player to play the music " + music);
    }
}
