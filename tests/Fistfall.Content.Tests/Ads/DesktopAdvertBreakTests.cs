using Fistfall.Content.Tests.Menus;
using Fistfall.Engine.Audio;
using Fistfall.Game.Ads;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Deployment;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;

namespace Fistfall.Content.Tests.Ads;

/// <summary>
/// The game played through with the desktop's advertising settings: no full-screen advert at a level's start,
/// on a pause or after a defeat, no banner over the fight, and one interstitial between levels. (The phone way,
/// an interstitial at every moment, is what <see cref="FullScreenAdvertHoldTests"/> plays.)
/// </summary>
[Collection(MenuCollection.Name)]
public sealed class DesktopAdvertBreakTests : IDisposable
{
    private readonly MenuWorld m = new();
    private readonly SimulatedAdScreen screen;

    public DesktopAdvertBreakTests()
    {
        adInitialize.initializeOnce = true;
        m.World.Audio.Device = new NullAudioDevice();
        m.World.Resources.Add(DeploymentSettings.ResourceName, new DeploymentSettings
        {
            FullScreenAdvertBreaks = AdvertBreaks.BetweenLevels,
            FullScreenAdvertGapSeconds = 180,
            BannersInFight = false,
        });
        SimulatedAds.Bind(m.World, new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 0, VideoSeconds = 1 });
        m.World.Resources.Load<Fistfall.Engine.Ads.AdServices>(Fistfall.Engine.Ads.AdServices.ResourceName);
        screen = SimulatedAds.ScreenIn(m.World)!;
        m.Store.SetInt(ProgressKeys.Character, 1);
        m.World.Scenes.Load(MenuScenes.BootIndex);
        m.Frames(30);
    }

    public void Dispose()
    {
        m.Dispose();
        adInitialize.initializeOnce = true;
    }

    private bool AdvertUp => screen.Stage.Current != null;
    private bool AnyBanner => screen.Stage.Banners.Any(b => b.Shown);

    [Fact]
    public void Only_the_level_s_end_brings_a_full_screen_advert_and_the_fight_has_no_banners()
    {
        m.Store.SetInt(ProgressKeys.CharSelected, ProgressKeys.CharSelectedOpenLevels);
        m.Open(MenuScenes.MainMenu);
        m.Find<GuiManagers>().lvlSelection(1);
        m.Frames(GuiManagers.FailedAdsFrames + GuiManagers.SceneLoadFrames + 120);
        Assert.Equal(MenuScenes.Level, m.World.Scenes.CurrentName);
        Assert.False(AdvertUp); // none at the level's start
        Assert.False(AnyBanner);

        var conditions = m.Find<gameconditions>();
        conditions.pausedbtn();
        m.Frames(LevelAdverts.AfterPauseFrames + 30);
        Assert.False(AdvertUp); // none on a pause, nor its banners over the panel
        Assert.False(AnyBanner);
        conditions.resume();
        m.Frames(2);
        Assert.False(AnyBanner);

        foreach (var wave in m.Find<EnemyWaveSystem>().EnemyWaves)
            foreach (var enemy in wave.EnemyList.ToArray())
            {
                var hp = enemy.GetComponent<HealthSystem>()!;
                hp.invulnerable = false;
                hp.SubstractHealth(hp.MaxHp);
            }
        for (var i = 0; i < 10 * 60 && !AdvertUp; i++) m.Frames(1);
        Assert.Equal(AdOverlayKind.Interstitial, screen.Stage.Current?.Kind); // between levels: one
    }
}
