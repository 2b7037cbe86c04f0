using Fistfall.Engine;
using Fistfall.Game.Options;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Level.Audio;

/// <summary>
/// The player's volumes on the mix: master on the global volume, music and effects on their groups. The sound
/// buttons' mute ("soundd" at <see cref="ProgressKeys.SoundMuted"/>) still silences everything over the master.
/// </summary>
public static class AudioMix
{
    /// <summary>Sets the mix from <paramref name="world"/>'s options and its sound buttons' mute.</summary>
    public static void Apply(World world)
    {
        var audio = OptionsStore.Of(world).Current.Audio;
        var muted = world.Store.GetInt(ProgressKeys.SoundSetting) == ProgressKeys.SoundMuted;
        world.Audio.Volume = muted ? 0f : audio.Master / 100f;
        world.Audio.Music.Volume = audio.Music / 100f;
        world.Audio.Effects.Volume = audio.Effects / 100f;
    }
}
