using Fistfall.Engine;

namespace Fistfall.Game.Ads;

/// <summary>Placed in a scene that wants the medium rectangle gone and the bottom-left banner shown when it starts.</summary>
// The game's component names are fixed by its design, lower case and all.
#pragma warning disable CS8981
public class hidebannerz : Component
{
    protected override void OnFirstFrame() => BannerLayouts.BottomLeftForMedium(AdsManager.Instance);
}
#pragma warning restore CS8981
