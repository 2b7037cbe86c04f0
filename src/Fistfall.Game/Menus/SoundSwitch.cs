using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>
/// The menu's sound switch as the store keeps it under "Sound": 2 pauses all sound, 3 or more lets it run,
/// 0 and 1 (never switched) leave it as it is.
/// </summary>
public static class SoundSwitch
{
    /// <summary>Whether the stored switch wants sound running (true) or paused (false); null when it leaves the sound alone.</summary>
    public static bool? Running(KeyValueStore store) => store.GetInt(ProgressKeys.Sound) switch
    {
        > ProgressKeys.SoundPaused => true,
        ProgressKeys.SoundPaused => false,
        _ => null,
    };

    /// <summary>Switches sound on or off as the menu's switch does: stored, and heard at once in any scene.</summary>
    public static void Set(World world, bool running)
    {
        world.Store.SetInt(ProgressKeys.Sound, running ? ProgressKeys.SoundRunning : ProgressKeys.SoundPaused);
        world.Audio.Paused = !running;
    }

    /// <summary>Whether sound is on as the player sees the switch: running unless the switch says paused.</summary>
    public static bool IsOn(KeyValueStore store) => Running(store) != false;
}
