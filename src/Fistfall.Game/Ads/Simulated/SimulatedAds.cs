using Fistfall.Engine;
using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>Puts the simulated advertising services behind the facade of a run.</summary>
public static class SimulatedAds
{
    /// <summary>The object the services live on, kept across scene loads.</summary>
    public const string ObjectName = "SimulatedAds";

    /// <summary>
    /// Binds <see cref="AdServices.ResourceName"/> to simulated services made on first use, so a run that
    /// never shows an advertisement starts no service threads.
    /// </summary>
    public static void Bind(World world, SimulatedAdOptions options) =>
        world.Resources.AddBuilder(AdServices.ResourceName, () =>
        {
            var go = new GameObject(ObjectName);
            var screen = go.AddComponent(new SimulatedAdScreen { Options = options });
            world.Spawn(go);
            world.KeepAcrossLoads(go);
            return screen.Services;
        });

    /// <summary>The services' screen in <paramref name="world"/>, or null when none was made.</summary>
    public static SimulatedAdScreen? ScreenIn(World world) => world.FindFirst<SimulatedAdScreen>();
}
