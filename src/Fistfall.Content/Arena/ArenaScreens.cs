using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Content.Arena;

/// <summary>
/// The arena's screen layer: its child screens are switched on and off by name. Stands in for the level's
/// screen switcher so the touch controls can be tried before the level screens exist.
/// </summary>
public sealed class ArenaScreens : Component, IScreenSwitcher
{
    public void ShowMenu(string name, bool disableAllScreens)
    {
        var screen = Screen(name);
        if (screen == null) return;
        if (disableAllScreens)
            foreach (var child in Transform.Children) child.GameObject.SetActive(false);
        screen.SetActive(true);
    }

    public void CloseMenu(string name) => Screen(name)?.SetActive(false);

    private GameObject? Screen(string name)
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.Name == name) return child.GameObject;
        World.Log.Write("no menu found with name: " + name);
        return null;
    }
}
