using Fistfall.Engine;
using Fistfall.Game.Menus;

namespace Fistfall.Game.Level.Layouts;

/// <summary>
/// Turns the chosen level number into one of the scene's prepared layouts: levels 1 … 20 have their own, every
/// level above 20 draws one of the harder layouts 10 … 21 (above 100 one of 15 … 21) each time the scene starts.
/// A scene entered without a choice (level 0 or below) plays the first layout.
/// </summary>
// The level's data names this component as the game has always spelled it.
#pragma warning disable CS8981
public sealed class levelsenabled : Component
#pragma warning restore CS8981
{
    /// <summary>The object whose children are the layouts, all switched off in the scene data.</summary>
    public GameObject? Levels;

    /// <summary>The layout index drawn for a level above 20.</summary>
    public int randdd;

    /// <summary>The index of the layout switched on; -1 before the choice.</summary>
    public int chosen = -1;

    protected override void OnFirstFrame()
    {
        if (Levels == null) return;
        chosen = LayoutFor(GuiManagers.lvlNumber);
        var children = Levels.Transform.Children;
        if (chosen >= children.Count)
        {
            World.Log.Write($"no level layout {chosen} under {Levels.Name}; it holds {children.Count}");
            return;
        }
        children[chosen].GameObject.SetActive(true);
    }

    private int LayoutFor(int n)
    {
        if (n > 100) return randdd = World.Random.Range(15, 22);
        if (n > 20) return randdd = World.Random.Range(10, 22);
        return Math.Max(n, 1) - 1;
    }
}
