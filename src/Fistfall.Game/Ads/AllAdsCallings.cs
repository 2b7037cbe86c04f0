using Fistfall.Engine;

namespace Fistfall.Game.Ads;

/// <summary>Hooks for native advertisements. The game makes none, so each hook only logs that it was called.</summary>
public class AllAdsCallings : Component
{
    /// <summary>Would remove the large native advertisement: logged.</summary>
    public void N_Destroy_Large() => World.Log.Write(" Destroy Large Bottom Right");
    /// <summary>Would remove the medium native advertisement: logged.</summary>
    public void N_Destroy_Medium() => World.Log.Write(" Destroy Large Top Right");
    /// <summary>Would remove the small native advertisement: logged.</summary>
    public void RemoveSmallNative() => World.Log.Write("Remove Small");
    /// <summary>Would show the small native advertisement: logged.</summary>
    public void ShowSmallNative() => World.Log.Write("Show Small Native");

    /// <summary>A native banner's event <paramref name="eventName"/> with its message: logged.</summary>
    public void onNativeBannerEvent(string eventName, string msg) =>
        World.Log.Write("handler onZorbelNativeBannerEvent---" + eventName + "   " + msg);
}
