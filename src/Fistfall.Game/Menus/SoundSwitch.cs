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
}
