using Fistfall.Content.Sound.Effects;
using Fistfall.Content.Sound.Music;

namespace Fistfall.Content.Sound;

/// <summary>Every recipe the game ships, in the order the bank lists them.</summary>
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
        FightMusic.Recipe,
        MenuMusic.Recipe,
    ];
}
