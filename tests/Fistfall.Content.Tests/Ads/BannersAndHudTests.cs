/*
 * Builds the HUD at four screen sizes and checks that no banner, whatever its size and position,
 * overlaps the player's or the enemy's health bar.
 */
using Fistfall.Content.Screens;
using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads.Simulated;

namespace Fistfall.Content.Tests.Ads;

public class BannersAndHudTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void No_banner_covers_a_health_bar_of_the_level(int width, int height)
    {
        using var t = new Headless();
        t.World.Ui.SetScreenSize(width, height);
        var hud = t.World.Spawn(Hud.Build());
        t.World.Ui.Layout();
        var scale = hud.GetComponent<Canvas>()!.Scale;
        // The canvas scale brings the bars into the units of the screen's width and height, from
        // which the banners are laid out.
        var bars = new[] { "PlayerHealthBar", "EnemyHealthBar" }
            .Select(name => hud.Transform.Find(name)!.GameObject.GetComponent<UiRect>()!.Rect.Scaled(scale))
            .ToArray();

        // Reading the values from the enums brings a newly added size or position under test by
        // itself.
        foreach (var size in Enum.GetValues<BannerSize>())
            foreach (var position in Enum.GetValues<BannerPosition>())
            {
                var banner = AdLayout.Banner(size, position, width, height);
                foreach (var bar in bars)
                    Assert.False(Overlap(banner, bar), $"the {size} banner at {position} covers a health bar at {width}×{height}");
            }
    }

    /// <summary>
    /// Strict comparisons let edges touch: a banner ending at 50 and a bar starting at 50 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
