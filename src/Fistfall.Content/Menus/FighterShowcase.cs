using Fistfall.Engine;
using Fistfall.Game.Menus;

namespace Fistfall.Content.Menus;

/// <summary>Stands the selected portrait's fighter large on the selection's stage; the others wait switched off.</summary>
public sealed class FighterShowcase : Component
{
    public CharSelection? selection;

    /// <summary>Element n − 1 is fighter n's figure.</summary>
    public GameObject?[] figures = [];

    private int shown = -1;

    protected override void OnFrame()
    {
        var fighter = 0;
        if (selection != null)
            foreach (var p in selection.portraits)
                if (p.Selected) { fighter = p.fighterNumber; break; }
        if (fighter == shown) return;
        shown = fighter;
        for (var i = 0; i < figures.Length; i++) figures[i]?.SetActive(i + 1 == fighter);
    }
}
