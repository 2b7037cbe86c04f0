using Fistfall.Engine;

namespace Fistfall.Game.Menus;

/// <summary>A button's way back to the main menu by its second name; the scene binds it by name, no code calls it.</summary>
public sealed class loading : Component
{
    private void MainMenu() => World.Scenes.LoadAsync(MenuScenes.MainMenuAlias);
}
