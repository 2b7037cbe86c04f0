using Fistfall.Content.Sound;
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Game.Level.Audio;

namespace Fistfall.Content.Templates;

/// <summary>
/// The interface sound player as the named template "MenuSounds", for the first scene of the run to place:
/// the button click, the level's end jingles, and the knife, fruit and explosion sounds of the menus' scenery,
/// all from the synthesized bank the level's audio player also plays.
/// </summary>
public static class MenuSoundsTemplate
{
    public const string ResourceName = "MenuSounds";

    public static void Register(ResourceRegistry resources) => resources.AddBuilder(ResourceName, Build);

    public static GameObject Build()
    {
        var go = new GameObject("Bgsoundscript");
        go.AddComponent(new AudioSource());
        go.AddComponent(new Bgsoundscript
        {
            impact = First(SoundNames.ButtonClick),
            completedsound = First(SoundNames.LevelComplete),
            failedsound = First(SoundNames.LevelFailed),
            collisionsoundknife = First(SoundNames.KnifeClink),
            collisionsoundfruits = First(SoundNames.FruitThud),
            explusionsound = First(SoundNames.Explosion),
        });
        return go;
    }

    private static AudioClip? First(string name) => BankClips.Shared.Variants(name) is [var clip, ..] ? clip : null;
}
