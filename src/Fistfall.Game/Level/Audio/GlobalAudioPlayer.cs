using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Game.Level.Audio;

/// <summary>Lets any component play a sound by name without holding the level's audio player.</summary>
public static class GlobalAudioPlayer
{
    private static AudioPlayer? current;

    /// <summary>The audio player created last; absent once it is destroyed, until the next one registers.</summary>
    public static AudioPlayer? audioPlayer
    {
        get => current is { IsDestroyed: false, IsAttached: true } ? current : null;
        set => current = value;
    }

    public static void PlaySFX(string sfxName)
    {
        if (string.IsNullOrEmpty(sfxName)) return;
        audioPlayer?.playSFX(sfxName);
    }

    public static void PlaySFXAtPosition(string sfxName, Vector3 position)
    {
        if (string.IsNullOrEmpty(sfxName)) return;
        audioPlayer?.playSFXAtPosition(sfxName, position);
    }

    public static void PlaySFXAtPosition(string sfxName, Vector3 position, GameObject parent)
    {
        if (string.IsNullOrEmpty(sfxName)) return;
        audioPlayer?.playSFXAtPosition(sfxName, position, parent);
    }
}
