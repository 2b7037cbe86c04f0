using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads;

// The one interstitial: loaded at set-up, loaded again after every close and after every show that found it not ready.
public partial class AdsManager
{
    /// <summary>The one interstitial; null until <see cref="initZorbelInterstitial"/>, or when the run has no service.</summary>
    public IInterstitialAd? interstitial;

    /// <summary>Makes the interstitial for the unit <paramref name="interstitialID"/>, loads it, and loads it again after every close.</summary>
    public void initZorbelInterstitial(string interstitialID)
    {
        interstitial = Service?.CreateInterstitial(interstitialID);
        if (interstitial == null) return;
        interstitial.Load(createAdRequest());
        interstitial.Closed += HandOver(nameof(zorbelClosed), zorbelClosed);
    }

    internal void zorbelClosed(object? sender, EventArgs args)
    {
        World.Log.Write("interstitial closed.");
        requestInterstitial();
    }

    internal void requestInterstitial() => interstitial?.Load(createAdRequest());

    /// <summary>Shows the interstitial when it is loaded; otherwise shows nothing and loads it again.</summary>
    public void ShowInterstitail()
    {
        if (interstitial == null) return;
        if (interstitial.IsLoaded()) interstitial.Show();
        else requestInterstitial();
    }

    /// <summary>The interstitial, asked for at the game's own moments (pause, level failed, level completed, level chosen).</summary>
    public void ShowZorbelQuenta() => ShowInterstitail();
    /// <summary>The same as <see cref="ShowInterstitail"/>.</summary>
    public void showQuentaZorbel() => ShowInterstitail();
    /// <summary>The same as <see cref="ShowInterstitail"/>.</summary>
    public void showZorbel() => ShowInterstitail();
    /// <summary>The same as <see cref="ShowInterstitail"/>.</summary>
    public void showQuenta() => ShowInterstitail();
    /// <summary>The same as <see cref="ShowInterstitail"/>.</summary>
    public void ShowQuentaADS() => ShowInterstitail();
}
