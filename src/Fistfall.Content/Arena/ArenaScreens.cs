using Fistfall.Content.Screens;
using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Content.Arena;

/// <summary>
/// The arena's screen layer: its child screens are switched on and off by name, and the player's death
/// fades the picture out before the "GameOver" screen. Stands in for the level's screens until they exist.
/// </summary>
public sealed class ArenaScreens : Component, IScreenSwitcher, IDeathScreens
{
    public ScreenFade? fader;

    public void ShowMenu(string name, bool disableAllScreens)
    {
        var screen = Screen(name);
        if (screen == null) return;
        if (disableAllScreens) DisableAllScreens();
        screen.SetActive(true);
    }

    public void ShowMenu(string name) => ShowMenu(name, false);

    public void CloseMenu(string name) => Screen(name)?.SetActive(false);

    public void DisableAllScreens()
    {
        foreach (var child in Transform.Children) child.GameObject.SetActive(false);
    }

    public void FadeOut(float duration, float delay)
    {
        if (fader == null) return;
        fader.GameObject.SetActive(true);
        fader.Fade(1f, duration, delay);
    }

    private GameObject? Screen(string name)
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.Name == name) return child.GameObject;
        World.Log.Write("no menu found with name: " + name);
        return null;
    }
}
