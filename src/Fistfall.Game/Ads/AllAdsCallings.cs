using Fistfall.Engine;

namespace Fistfall.Game.Ads;

/// <summary>Hooks for native advertisements. The game makes none, so each hook only logs that it was called.</summary>
public class AllAdsCallings : Component
{
    public void N_Destroy_Large() => World.Log.Write(" Destroy Large Bottom Right");
    public void N_Destroy_Medium() => World.Log.Write(" Destroy Large Top Right");
    public void RemoveSmallNative() => World.Log.Write("Remove Small");
    public void ShowSmallNative() => World.Log.Write("Show Small Native");

    public void onNativeBannerEvent(string eventName, string msg) =>
        World.Log.Write("handler onZorbelNativeBannerEvent---" + eventName + "   " + msg);
}
