using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Level.Audio;

// The game's component names are fixed by its design, lower case and all.
#pragma warning disable CS8981
/// <summary>Applies the stored sound setting when its scene starts; a missing or unknown setting leaves the volume alone.</summary>
public class soundcon : Component
{
    protected override void OnFirstFrame() => SoundSetting.Apply(World, World.Store.GetInt(ProgressKeys.SoundSetting));
}
#pragma warning restore CS8981
