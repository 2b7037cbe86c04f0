using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Game.Level.Audio;

namespace Fistfall.Content.Templates;

/// <summary>
/// The level's audio player as the named template "AudioPlayer": one entry per sound name the fight,
/// the fighters, the enemies and the animations ask for. Clips come from the synthesized sound bank,
/// several variants per blow so repeats do not tire; volumes keep the blows over the music without clipping.
/// The music (each street's track, the boss's) comes from the music library, made when a street first asks.
/// </summary>
public static class AudioPlayerTemplate
{
    public const string ResourceName = "AudioPlayer";

    /// <summary>(name, volume, least seconds between positional plays, loops).</summary>
    public static readonly (string Name, float Volume, float MinTime, bool Loop)[] Entries =
    [
        ("PunchHit", 0.8f, 0.03f, false),
        ("KickHit", 0.85f, 0.03f, false),
        ("HeavyHit", 0.9f, 0.05f, false),
        ("HeavyThump", 0.75f, 0.05f, false),
        ("KnifeHit", 0.8f, 0.05f, false),
        ("Whoosh", 0.45f, 0.05f, false),
        ("WhooshHeavy", 0.5f, 0.05f, false),
        ("DefendHit", 0.7f, 0f, false),
        ("Drop", 0.8f, 0.1f, false),
        ("EnemyGroundPunchHit", 0.85f, 0.05f, false),
        ("EnemyDeath", 0.8f, 0f, false),
        ("EnemyHurt", 0.55f, 0.15f, false),
        ("EnemyAttack", 0.5f, 0.2f, false),
        ("FootStep", 0.35f, 0.08f, false),
        ("PlayerAttack", 0.5f, 0.15f, false),
        ("PlayerJump", 0.5f, 0.1f, false),
        ("PlayerHurt", 0.6f, 0.15f, false),
        ("PlayerKnockdown", 0.7f, 0.2f, false),
        ("PlayerDeath", 0.8f, 0f, false),
        ("ButtonStart", 0.7f, 0f, false),
        // Weapons, props and pickups.
        ("WeaponSwing", 0.5f, 0.05f, false),
        ("HitWood", 0.85f, 0.04f, false),
        ("HitMetal", 0.8f, 0.04f, false),
        ("GlassBreak", 0.85f, 0.05f, false),
        ("CrateBreak", 0.85f, 0.05f, false),
        ("MetalClatter", 0.8f, 0.05f, false),
        ("Explosion", 0.85f, 0.1f, false),
        // The street's set pieces: the warning over everything else, and never twice at once.
        ("HazardWarning", 0.9f, 0.5f, false),
        ("Pickup", 0.7f, 0f, false),
        ("HealthPickup", 0.7f, 0f, false),
    ];

    /// <summary>The entry volume of the level tracks, which come from the music library rather than an entry.</summary>
    public const float MusicVolume = 0.6f;

    /// <summary>The template; <paramref name="variants"/> gives the clips of a name (empty when the bank has none).</summary>
    public static GameObject Build(Func<string, AudioClip[]> variants, IMusicLibrary? music = null)
    {
        var items = new List<AudioItem>();
        foreach (var (name, volume, minTime, loop) in Entries)
        {
            var clips = variants(name);
            if (clips.Length == 0) continue; // an entry must hold a clip; a missing one is logged when asked for
            items.Add(new AudioItem(name, volume, clips) { MinTimeBetweenCall = minTime, loop = loop });
        }
        var go = new GameObject(ResourceName);
        go.AddComponent(new AudioSource());
        go.AddComponent(new AudioPlayer { AudioList = items.ToArray(), library = music, libraryVolume = MusicVolume });
        return go;
    }

    public static void Register(ResourceRegistry resources, Func<string, AudioClip[]> variants, IMusicLibrary? music = null) =>
        resources.AddBuilder(ResourceName, () => Build(variants, music));
}
