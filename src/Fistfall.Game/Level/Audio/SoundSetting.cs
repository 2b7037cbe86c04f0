using Fistfall.Engine;
using Fistfall.Game.Options;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Level.Audio;

/// <summary>
/// The sound buttons' setting under "soundd": on is the global volume at the player's master volume, muted is 0.
/// The main menu's own sound switch pauses all sound instead and is independent of this one.
/// </summary>
public static class SoundSetting
{
    /// <summary>Sets the global volume for <paramref name="setting"/>: the master volume for on, 0 for muted; false for any other value, which changes nothing.</summary>
    public static bool Apply(World world, int setting)
    {
        switch (setting)
        {
            case ProgressKeys.SoundOn: world.Audio.Volume = OptionsStore.Of(world).Current.Audio.Master / 100f; return true;
            case ProgressKeys.SoundMuted: world.Audio.Volume = 0f; return true;
            default: return false;
        }
    }

    /// <summary>Sets the volume and remembers the setting for later runs.</summary>
    public static void Set(World world, int setting)
    {
        Apply(world, setting);
        world.Store.SetInt(ProgressKeys.SoundSetting, setting);
    }
}
