using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>Keeps the chosen fighter's number, which picks its level progress and shop keys.</summary>
public sealed class characterselectionpref : Component
{
    /// <summary>Bound to each fighter button with that fighter's number.</summary>
    public void selectcharecters(int checkchar) => World.Store.SetInt(ProgressKeys.Character, checkchar);
}
