namespace Fistfall.Game.Menus;

/// <summary>The scenes the menus load, by the names and build indexes the game's scene list gives them.</summary>
public static class MenuScenes
{
    /// <summary>The boot scene the program opens: it hands over to the splash at once.</summary>
    public const int BootIndex = 0;

    /// <summary>The splash shown while the game makes its sounds and portraits.</summary>
    public const int SplashIndex = 1;

    /// <summary>Main menu and level selection.</summary>
    public const string MainMenu = "mainmenu";

    /// <summary>The same scene as <see cref="MainMenu"/>, under the name two other loaders use.</summary>
    public const string MainMenuAlias = "MainMenu";

    /// <summary>The main menu's build index.</summary>
    public const int MainMenuIndex = 2;

    /// <summary>The character selection.</summary>
    public const string CharacterSelection = "CharacterSelection";

    /// <summary>The character selection's build index.</summary>
    public const int CharacterSelectionIndex = 3;

    /// <summary>The one level scene; the level number travels in <see cref="GuiManagers.lvlNumber"/>.</summary>
    public const string Level = "L1test";
}
