using Fistfall.Engine;

namespace Fistfall.Game.Ads;

/// <summary>Placed in a scene of play: when it starts only the bottom-centre banner stays.</summary>
// The game's component names are fixed by its design, lower case and all.
#pragma warning disable CS8981
public class adsofff : Component
{
    protected override void OnFirstFrame() => BannerLayouts.InPlay(AdsManager.Instance);
}
#pragma warning restore CS8981
