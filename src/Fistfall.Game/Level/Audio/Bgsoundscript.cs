using Fistfall.Engine;
using Fistfall.Engine.Audio;

namespace Fistfall.Game.Level.Audio;

/// <summary>
/// The interface sound player: button clicks and result jingles, one instance for the whole run. The first
/// one made wins and survives scene loads; a copy in a later scene removes itself. Each sound plays once,
/// over whatever is sounding, at the global volume (see <see cref="soundcon"/> and <see cref="soundsbtn"/>). The
/// level's result tunes are music, so they go out on the music bus and follow the music volume; the rest are effects.
/// </summary>
public class Bgsoundscript : Component
{
    /// <summary>The button click.</summary>
    public AudioClip? impact;
    /// <summary>Level completed.</summary>
    public AudioClip? completedsound;
    /// <summary>Level failed.</summary>
    public AudioClip? failedsound;
    /// <summary>A knife striking.</summary>
    public AudioClip? collisionsoundknife;
    /// <summary>Fruit striking.</summary>
    public AudioClip? collisionsoundfruits;
    /// <summary>An explosion.</summary>
    public AudioClip? explusionsound;

    /// <summary>Its own sound source, taken (or added) when it is created.</summary>
    public AudioSource? audioSource;

    /// <summary>The source of the result tunes, on the music bus; added when it is created.</summary>
    public AudioSource? tuneSource;

    private static Bgsoundscript? instance;

    /// <summary>A new world starts: the last one's player is no longer the one.</summary>
    internal static void ResetForNewWorld() => instance = null;

    /// <summary>The live player, or null before one was created.</summary>
    public static Bgsoundscript? Instance => instance is { IsDestroyed: false } ? instance : null;

    protected override void OnCreated()
    {
        if (Instance is { } first && first != this)
        {
            World.Destroy(GameObject);
            return;
        }
        instance = this;
        World.KeepAcrossLoads(GameObject);
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent(new AudioSource());
        audioSource.Output ??= World.Audio.Effects;
        tuneSource = GameObject.AddComponent(new AudioSource { Output = World.Audio.Music });
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays the button click.</summary>
    public void clicksoundplay() => Play(impact);
    /// <summary>Plays the level-completed jingle.</summary>
    public void completedsoundplayed() => tuneSource?.PlayOneShot(completedsound, 1f);
    /// <summary>Plays the level-failed sting.</summary>
    public void failedsoundplayed() => tuneSource?.PlayOneShot(failedsound, 1f);
    /// <summary>Plays a knife striking.</summary>
    public void collisionsoundknifeplay() => Play(collisionsoundknife);
    /// <summary>Plays fruit striking.</summary>
    public void collisionsoundfruitsplay() => Play(collisionsoundfruits);
    /// <summary>Plays the explosion.</summary>
    public void explusionsoundplay() => Play(explusionsound);

    private void Play(AudioClip? clip) => audioSource?.PlayOneShot(clip, 1f);
}
