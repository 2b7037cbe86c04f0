using Fistfall.Engine;

namespace Fistfall.Game.Level.Audio;

/// <summary>Plays a sound when its object comes into the scene; the sound follows the object and ends with it.</summary>
public sealed class PlaySFXOnStart : Component
{
    public string sfx = "";

    protected override void OnFirstFrame() =>
        GlobalAudioPlayer.PlaySFXAtPosition(sfx, Transform.Position, GameObject);
}
