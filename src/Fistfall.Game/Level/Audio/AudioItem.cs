using Fistfall.Engine.Audio;

namespace Fistfall.Game.Level.Audio;

/// <summary>One named sound of the audio player: its variants, volume, throttle and whether it loops.</summary>
public sealed class AudioItem
{
    public string name = "";
    public float volume = 1f;
    /// <summary>Least game time between two positional plays; flat plays are never throttled.</summary>
    public float MinTimeBetweenCall;
    public bool loop;
    /// <summary>Variants: a play picks one at random, music always takes the first.</summary>
    public AudioClip[] clip = [];
    public float lastTimePlayed;

    // An entry that has never played must not be held back by a throttle measured from time zero.
    internal bool playedAtPosition;

    public AudioItem() { }

    public AudioItem(string name, float volume, params AudioClip[] clip)
    {
        this.name = name;
        this.volume = volume;
        this.clip = clip;
    }
}
