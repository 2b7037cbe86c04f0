namespace Fistfall.Game.Units;

/// <summary>
/// The level's screen layer as the player's death needs it: fade out, clear the screens, show one by name.
/// The in-level screens implement it; without one the death shows nothing.
/// </summary>
public interface IDeathScreens
{
    void FadeOut(float duration, float delay);
    void DisableAllScreens();
    void ShowMenu(string name);
}
