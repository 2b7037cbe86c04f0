using Fistfall.Content.Sound.Effects;
using Fistfall.Content.Sound.Music;
using Fistfall.Content.Sound.Music.Themes;

namespace Fistfall.Content.Sound;

/// <summary>
/// Every recipe the bank makes at start, in the order it lists them. The level tracks are not among them: a minute
/// each is too much to make while the splash shows, so the music library makes each when a street first needs it.
/// </summary>
public static class SoundCatalogue
{
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        .. BlowSounds.Recipes,
        .. MovementSounds.Recipes,
        .. VoiceSounds.Recipes,
        .. WeaponSounds.Recipes,
        .. PickupSounds.Recipes,
        .. InterfaceSounds.Recipes,
        .. HazardSounds.Recipes,
        VictoryJingle.Recipe,
        DefeatSting.Recipe,
        MenuMusic.Recipe,
    ];
}
