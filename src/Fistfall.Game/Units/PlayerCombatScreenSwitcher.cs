namespace Fistfall.Game.Units;

/// <summary>
/// The level's screen layer as the player's death needs it: fade out, clear the screens, show one by name.
/// The in-level screens implement it; the fight asks for it by type and skips the screens without one.
/// </summary>
public interface IScreenSwitcher
{
    void FadeOut(float duration, float delay);
    void DisableAllScreens();
    void ShowMenu(string name);
}
