using Fistfall.Content.Pickups;
using Fistfall.Content.Sound;
using Fistfall.Content.Sound.Music;
using Fistfall.Content.Templates;
using Fistfall.Content.Text;
using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Content;

/// <summary>The named resources the game loads at run time, bound once when the world is made.</summary>
public static class GameResources
{
    public static void Register(ResourceRegistry resources)
    {
        resources.Add(GameSettings.ResourceName, new GameSettings());
        resources.AddBuilder(GameCameraTemplate.Name, GameCameraTemplate.Build);
        resources.AddBuilder(InputManagerTemplate.Name, InputManagerTemplate.Build);
        // The bank is synthesized on the first load of the template, not when the world is made; each level track
        // when a street first asks for it.
        AudioPlayerTemplate.Register(resources, name => BankClips.Shared.Variants(name), MusicLibrary.Shared);
        EnemyNames.Register(resources);
        EffectTemplates.Register(resources);
        Screens.LevelUi.Register(resources);
        KnifeTemplate.Register(resources);
        FireTemplates.Register(resources);
        PickupTemplates.Register(resources);
        MenuSoundsTemplate.Register(resources);
    }
}
