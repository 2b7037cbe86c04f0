using Fistfall.Content.Arena;
using Fistfall.Engine;

namespace Fistfall.Desktop.Running;

/// <summary>What the title screen's demonstrations show: each one another fighter on the street.</summary>
public static class Demonstration
{
    /// <summary>Opens demonstration <paramref name="number"/> (from 0).</summary>
    public static void Open(World world, int number)
    {
        world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(1 + number % 6));
        world.Scenes.Load(ArenaScene.Name);
    }
}
