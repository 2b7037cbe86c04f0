using Fistfall.Engine;

namespace Fistfall.Game.Scenery;

/// <summary>Lets a panel's close button remove the panel.</summary>
public sealed class Destruct : Component
{
    public void DestroyCurrentPanel() => World.Destroy(GameObject);
}
