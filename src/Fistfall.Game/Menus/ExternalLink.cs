using Fistfall.Engine;

namespace Fistfall.Game.Menus;

/// <summary>Opens a link setting through the platform, or says plainly that the deployment left it empty.</summary>
public static class ExternalLink
{
    public static void Open(World world, string? address, string what)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            world.Log.Write($"No address is set for the {what} link; nothing opened.");
            return;
        }
        world.Links.Open(address);
    }
}
