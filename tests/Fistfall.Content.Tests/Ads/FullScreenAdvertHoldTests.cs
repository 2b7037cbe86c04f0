using System.Numerics;
using Fistfall.Content.Menus;
using Fistfall.Content.Tests.Menus;
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Game.Ads;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Ads;

/// <summary>
/// A full-screen advertisement takes the game out of play as a phone does: the fight, its timers and its
/// sound hold while it is up, the advertising's own frame counts go on, and closing it gives back the game
/// exactly as it was, a pause included.
/// </summary>
[Collection(MenuCollection.Name)]
public sealed class FullScreenAdvertHoldTests : IDisposable
{
    private readonly MenuWorld m = new();
    private readonly NullAudioDevice speakers = new();
    private readonly SimulatedAdScreen screen;

    public FullScreenAdvertHoldTests()
    {
        m.World.Audio.Device = speakers;
        screen = m.BootWithSimulatedAds(new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 0, VideoSeconds = 1 });
        Frames(1); // what the services reported during the launch is handed over
    }

    public void Dispose() => m.Dispose();

    /// <summary>
    /// Frames as the game runs them, each one waiting for the services' reports before the next: the services
    /// answer from threads of their own, and a frame loop that outruns them would see an advertisement loaded
    /// a moment late, or not yet, depending on how busy the machine is.
    /// </summary>
    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Assert.True(screen.WaitForReports(Patience));
            m.Frames(1);
        }
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Looked up anew at each use, because the level that holds it is loaded in the middle of a
    /// test.
    /// </summary>
    private ReadyBeat Beat => m.Find<ReadyBeat>();

    private void ChooseLevelOne()
    {
        m.Store.SetInt(ProgressKeys.CharSelected, ProgressKeys.CharSelectedOpenLevels);
        m.Open(MenuScenes.MainMenu);
        m.Find<GuiManagers>().lvlSelection(1);
    }

    /// <summary>Closes the advertisement that is up as soon as its close button shows.</summary>
    private void Close()
    {
        for (var guard = 0; guard < 600 && screen.Stage.Current is { CanClose: false }; guard++) Frames(1);
        Assert.True(screen.PressClose());
        Frames(2);
    }

    [Fact]
    public void The_interstitial_of_a_chosen_level_holds_the_level_start_and_its_sound_until_it_closes()
    {
        ChooseLevelOne();
        Frames(GuiManagers.FailedAdsFrames + 1);
        Assert.Equal(AdOverlayKind.Interstitial, screen.Stage.Current?.Kind);

        // The loading panel's frame count goes on under the advertisement and the level loads behind it.
        Frames(GuiManagers.SceneLoadFrames);
        Assert.Equal(MenuScenes.Level, m.World.Scenes.CurrentName);
        var gameTime = m.World.Time.GameTime;
        Frames(5 * 60);
        Assert.Equal(gameTime, m.World.Time.GameTime);
        Assert.False(Beat.IsOver);
        Assert.True(speakers.Paused);

        Close();
        Assert.False(speakers.Paused);
        Assert.Equal(1f, m.World.Time.TimeScale);
        Frames((int)(Beat.duration * 60) + 5);
        Assert.True(Beat.IsOver);
        Assert.True(m.World.Time.GameTime > gameTime + Beat.duration);
    }

    [Fact]
    public void A_fight_under_an_interstitial_stands_still_and_goes_on_when_it_closes()
    {
        ChooseLevelOne();
        Frames(GuiManagers.FailedAdsFrames + 1);
        Close();
        Frames(GuiManagers.SceneLoadFrames + (int)(Beat.duration * 60) + 10);
        Assert.True(Beat.IsOver);
        var player = m.World.FindWithTag(Tags.Player)!;
        var enemy = EnemyManager.activeEnemies.First(e => e.ActiveInHierarchy);
        player.GetComponent<Fistfall.Engine.Physics.Rigidbody>()!.Position = enemy.Transform.Position + new Vector3(0.8f, 0.05f, 0f);
        Frames(2);

        AdsManager.Instance!.ShowZorbelQuenta();
        Frames(1);
        var hp = player.GetComponent<HealthSystem>()!.CurrentHp;
        var enemies = EnemyManager.activeEnemies.Select(e => e.Transform.Position).ToList();
        Frames(8 * 60);
        Assert.Equal(hp, player.GetComponent<HealthSystem>()!.CurrentHp);
        Assert.Equal(enemies, EnemyManager.activeEnemies.Select(e => e.Transform.Position));

        Close();
        Frames(8 * 60);
        Assert.NotEqual(enemies, EnemyManager.activeEnemies.Select(e => e.Transform.Position));
    }

    [Fact]
    public void A_pause_taken_before_the_interstitial_is_still_on_after_it_closes()
    {
        ChooseLevelOne();
        Frames(GuiManagers.FailedAdsFrames + 1);
        Close();
        Frames(GuiManagers.SceneLoadFrames + 60);
        var conditions = m.Find<gameconditions>();

        conditions.pausedbtn();
        Frames(LevelAdverts.AfterPauseFrames + 1); // the pause's own frame count runs on a frozen game
        Assert.Equal(AdOverlayKind.Interstitial, screen.Stage.Current?.Kind);
        Close();

        Assert.True(conditions.IsPaused);
        Assert.Equal(0f, m.World.Time.TimeScale);
        Assert.False(m.World.Time.IsSuspended);
        var gameTime = m.World.Time.GameTime;
        Frames(30);
        Assert.Equal(gameTime, m.World.Time.GameTime);

        conditions.resume();
        Frames(30);
        Assert.True(m.World.Time.GameTime > gameTime);
    }
}
