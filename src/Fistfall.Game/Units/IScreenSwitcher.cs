namespace Fistfall.Game.Units;

/// <summary>The scene's screen layer, as the input manager needs it to show and hide the touch controls.</summary>
public interface IScreenSwitcher
{
    void ShowMenu(string name, bool disableAllScreens);
    void CloseMenu(string name);
}
