using Fistfall.Engine;
using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads;

/// <summary>
/// The one way the game shows advertisements: seven banners, an interstitial and two rewarded videos over the
/// two advertising services bound as <see cref="AdServices.ResourceName"/>. One instance lives for the whole
/// run and survives scene loads. The services report on threads of their own; every report is handed to the
/// main thread before its handler runs, one at a time, in the order they arrived.
/// </summary>
public partial class AdsManager : Component
{
    private static AdsManager? _instance;

    /// <summary>A new world starts: the last one's facade is not this one's, and the one-time set-up is to do again.</summary>
    internal static void ResetForNewWorld()
    {
        _instance = null;
        adInitialize.initializeOnce = true;
    }

    private IAdService? service;
    private IVideoAdService? videoService;
    private bool servicesLooked;

    /// <summary>
    /// The live facade: the registered one, else the first in the loaded scenes (which is then kept across
    /// loads); null when there is none, so callers write <c>AdsManager.Instance?.…</c>.
    /// </summary>
    public static AdsManager? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            _instance = null;
            if (World.Current?.FindFirst<AdsManager>() is { } found)
            {
                _instance = found;
                found.World.KeepAcrossLoads(found.GameObject);
            }
            return _instance;
        }
    }

    protected override void OnCreated()
    {
        if (_instance is null or { IsDestroyed: true })
        {
            _instance = this;
            World.KeepAcrossLoads(GameObject);
        }
        else if (_instance != this) World.Destroy(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (_instance != this) return;
        _instance = null;
        // The one-time set-up made its banners on this facade; with it gone, the next facade needs its own.
        adInitialize.initializeOnce = true;
    }

    /// <summary>The first service, or null (logged once) when the run has none.</summary>
    private IAdService? Service
    {
        get { LookUpServices(); return service; }
    }

    /// <summary>The second service, or null (logged once) when the run has none.</summary>
    private IVideoAdService? VideoService
    {
        get { LookUpServices(); return videoService; }
    }

    private void LookUpServices()
    {
        if (servicesLooked) return;
        servicesLooked = true;
        if (World.Resources.Load<AdServices>(AdServices.ResourceName) is { } services)
        {
            service = services.First;
            videoService = services.Second;
        }
        else World.Log.Write($"No advertising services are bound as '{AdServices.ResourceName}'; advertisements are left out");
    }

    /// <summary>
    /// Subscribes to a service's event so that <paramref name="handler"/> runs on the main thread, after
    /// whatever arrived before it.
    /// </summary>
    private EventHandler HandOver(string what, EventHandler handler)
    {
        var post = OnMainThread(what);
        return (sender, args) => post(() => handler(sender, args));
    }

    private EventHandler<T> HandOver<T>(string what, EventHandler<T> handler)
    {
        var post = OnMainThread(what);
        return (sender, args) => post(() => handler(sender, args));
    }

    /// <summary>
    /// Hands work from a service's thread to the main thread, where it runs after whatever arrived before it,
    /// unless this facade has gone by then. The queue is taken now, on the main thread.
    /// </summary>
    private Action<Action> OnMainThread(string what)
    {
        var queue = World.MainThread;
        return work => queue.Post(what, () => { if (!IsDestroyed) work(); });
    }
}
