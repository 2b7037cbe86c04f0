using Fistfall.Engine;

namespace Fistfall.Content.Menus;

/// <summary>The menus' scenes in build order: boot 0, splash 1, "mainmenu" 2 (also "MainMenu"), "CharacterSelection" 3.</summary>
public static class MenuSceneList
{
    public static void Register(SceneManager scenes)
    {
        SplashScene.Register(scenes);
        MainMenuScene.Register(scenes);
        CharacterSelectionScene.Register(scenes);
    }
}
