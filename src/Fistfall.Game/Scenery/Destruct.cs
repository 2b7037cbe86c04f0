using Fistfall.Engine;

namespace Fistfall.Game.Scenery;

/// <summary>Lets a panel's close button remove the panel.</summary>
public sealed class Destruct : Component
{
    /// <summary>Removes this panel at the end of the frame.</summary>
    public void DestroyCurrentPanel() => World.Destroy(GameObject);
}
