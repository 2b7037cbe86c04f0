/*
 * Plays a headless level through pausing, defeat, restart and leaving, and checks where each way
 * out ends. xUnit builds the class anew for each test case, so each gets its own LevelWorld and
 * starts with an advert count of zero. A typical test calls Open, acts through the level's
 * gameconditions component or through input, runs the world for a set time, then reads the store,
 * the time scale, the shown screens or the fader. Whatever the level has to find at its start goes
 * into the world before Open.
 */
using System.Numerics;
using Fistfall.Content.Screens;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Level;

/// <summary>Pause, defeat, restart and leaving: every way through the panels ends on a picture with a way on.</summary>
public sealed class ConditionsTests : IDisposable
{
    private readonly LevelWorld w = new();
    private int advertSets;

    /// <summary>
    /// The event is static and outlives the test, so Dispose must take this same handler off again;
    /// left on, it would keep the finished test reachable and go on counting.
    /// </summary>
    public ConditionsTests() => LevelAdverts.ResultSetShown += CountSet;

    public void Dispose()
    {
        LevelAdverts.ResultSetShown -= CountSet;
        w.Dispose();
    }

    private void CountSet(AdvertBreak moment) => advertSets++;

    private void Open()
    {
        w.OpenLevel(1);
        w.Seconds(2f);
    }

    /// <summary>
    /// Looks the screen layer up afresh on each read, so after a reload it tells of the layer found
    /// then. It needs a layer to exist.
    /// </summary>
    private bool Dark => w.Ui!.UI_fader!.IsDark;

    [Fact]
    public void The_defeat_report_is_acted_on_once()
    {
        Open();
        w.Store.SetInt(ProgressKeys.GameCondition, ProgressKeys.ConditionDefeated);
        w.Frames(1);
        // The level overwrites the report with ConditionTaken once it acts on it. The five frames
        // past the advert wait leave room for a second advert set to show up, should the same
        // report be acted on again.
        Assert.Equal(ProgressKeys.ConditionTaken, w.Store.GetInt(ProgressKeys.GameCondition));
        w.Frames(LevelAdverts.AfterResultFrames + 5);
        Assert.Equal(1, advertSets);
    }

    [Fact]
    public void A_defeat_left_in_the_store_at_launch_starts_the_fail_routine_on_the_first_frame()
    {
        // Written before the level opens, so the report is already there on the first frame. The
        // wait further down has no spare frames: a routine that started later than that frame
        // could miss the count.
        w.Store.SetInt(ProgressKeys.GameCondition, ProgressKeys.ConditionDefeated);
        w.OpenLevel(1);
        w.Frames(1);
        Assert.Equal(ProgressKeys.ConditionTaken, w.Store.GetInt(ProgressKeys.GameCondition));
        w.Frames(LevelAdverts.AfterResultFrames);
        Assert.Equal(1, advertSets);
    }

    [Fact]
    public void A_resume_takes_the_pause_s_advert_moment_with_it()
    {
        Open();
        var conditions = w.Conditions!;
        conditions.pausedbtn();
        w.Frames(5);
        // A second press of the pause button must not toggle: the world stays frozen and the panel
        // stays up. Only resume lets go.
        conditions.pausedbtn();
        Assert.Equal(0f, w.World.Time.TimeScale);
        Assert.True(w.Shown(LevelUi.PauseName));
        Assert.False(w.Shown(LevelUi.HudName) && w.Shown("TouchScreenControls"));

        conditions.resume();
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.False(w.Shown(LevelUi.PauseName));
        Assert.False(w.Shown("TouchScreenControls")); // a keyboard game never gets the on-screen controls
        // Runs past the moment the pause would have brought its advert, so a count of zero means
        // resume cancelled it rather than that it was still to come.
        w.Frames(LevelAdverts.AfterPauseFrames + 2);
        Assert.Equal(0, advertSets); // nothing lands on the fight

        conditions.pausedbtn();
        // The wait is in frames, so it runs out although the time scale is zero.
        w.Frames(LevelAdverts.AfterPauseFrames + 2);
        Assert.Equal(1, advertSets); // a pause that stays brings its moment
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("menu")]
    public void Leaving_from_the_pause_panel_takes_its_advert_moment_too(string button)
    {
        // An empty menu scene is enough here, but it has to be registered: leaving for a scene the
        // world lacks is refused and the panel stays.
        w.World.Scenes.Register(gameconditions.MainMenuScene, 2, _ => { });
        Open();
        w.Conditions!.pausedbtn();
        w.Frames(3);
        // SendMessage finds the method by its name, so the strings in the test data must match the
        // method names on the component.
        w.Conditions.GameObject.SendMessage(button);
        w.Frames(LevelAdverts.AfterPauseFrames + 2);
        Assert.Equal(0, advertSets);
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void P_and_Escape_pause_and_resume(Key key)
    {
        Open();
        // Tap runs two frames, one with the key down and one with it up, so the second Tap counts
        // as a new press and not as a key still held.
        w.Tap(key);
        Assert.True(w.Conditions!.IsPaused);
        Assert.Equal(0f, w.World.Time.TimeScale);
        w.Tap(key);
        Assert.False(w.Conditions.IsPaused);
        Assert.Equal(1f, w.World.Time.TimeScale);
    }

    [Fact]
    public void On_a_touch_screen_the_controls_hide_while_paused_and_come_back_on_resume()
    {
        // Added before Open so that the level comes up with the touch profile. Without it the
        // on-screen controls stay hidden even after a resume.
        w.World.Resources.Add(InputProfile.ResourceName, InputProfile.Touch);
        Open();
        Assert.True(w.Shown("TouchScreenControls"));
        w.Conditions!.pausedbtn();
        Assert.False(w.Shown("TouchScreenControls"));
        w.Conditions.resume();
        Assert.True(w.Shown("TouchScreenControls"));
    }

    [Fact]
    public void The_pad_s_start_button_pauses_and_resumes()
    {
        Open();
        w.TapPad(GamepadButtons.Start);
        Assert.True(w.Conditions!.IsPaused);
        w.TapPad(GamepadButtons.Start);
        Assert.False(w.Conditions.IsPaused);
    }

    [Fact]
    public void Slow_motion_ending_over_the_pause_panel_leaves_the_game_frozen()
    {
        Open();
        // The half second run below is longer than the 0.2 asked for, so an ending that set the
        // time scale back to normal over the pause would show up as a value other than zero.
        CamSlowMotion().StartSlowMotionDelay(0.2f);
        w.Conditions!.pausedbtn();
        w.Seconds(0.5f);
        Assert.Equal(0f, w.World.Time.TimeScale);
    }

    private Fistfall.Game.Level.Camera.CamSlowMotionDelay CamSlowMotion() =>
        Fistfall.Game.Level.Camera.CamSlowMotionDelay.OnMainCamera(w.World)!;

    [Fact]
    public void The_prompt_restarts_the_level_instead_of_leaving_a_black_screen()
    {
        Open();
        w.KillFighter();
        w.Seconds(6f); // the panel up, in full view and settled
        Assert.True(w.Shown(LevelUi.GameOverName));
        // Kept to compare by reference: a restart loads the same level again, so its name could
        // not tell the new scene from the old.
        var before = w.World.Scenes.Current;

        // Two attacks arrive with no frame between them, and the level must still end up
        // restarted, lit and with a fighter in it.
        InputManager.CombatInputEvent(INPUTACTION.PUNCH);
        InputManager.CombatInputEvent(INPUTACTION.KICK);
        w.Seconds(1.6f);
        Assert.NotSame(before, w.World.Scenes.Current);
        Assert.False(w.Shown(LevelUi.GameOverName));
        w.Seconds(1.5f);
        Assert.False(Dark);
        Assert.True(w.Shown(LevelUi.HudName));
        Assert.NotNull(w.Player);
    }

    [Fact]
    public void A_restart_comes_up_from_black()
    {
        Open();
        w.Conditions!.restart();
        w.Seconds(LevelWorldTimes.Leave);
        Assert.True(Dark);
        w.Frames(3);
        Assert.True(w.Ui!.UI_fader!.IsShowing); // the new level starts under the veil, and it lifts
        w.Seconds(1.5f);
        Assert.False(w.Ui.UI_fader.IsShowing);
    }

    [Fact]
    public void Pause_during_a_fade_keeps_the_pause_panel_over_the_veil_and_resume_finishes_the_fade()
    {
        Open();
        // Half of the one-second fade runs before the pause and 0.7 seconds are left for it after
        // the resume, so it can finish even if it made no headway while frozen.
        w.Ui!.FadeOut(1f, 0f);
        w.Seconds(0.5f);
        w.Conditions!.pausedbtn();
        w.Seconds(1f);
        var pause = w.Ui.Screen(LevelUi.PauseName)!.GetComponent<Canvas>()!;
        var fader = w.Ui.UI_fader!.GameObject.GetComponent<Canvas>()!;
        Assert.True(pause.SortOrder > fader.SortOrder);
        Assert.True(w.Shown(LevelUi.PauseName));
        w.Conditions.resume();
        w.Seconds(0.7f);
        Assert.True(Dark);
    }

    [Fact]
    public void Leaving_for_a_scene_the_game_lacks_says_so_and_keeps_the_panel()
    {
        // The main menu is deliberately not registered in this test. Both buttons must then leave
        // everything as it was: panel up, no black screen, and CharSelected still at 0, which next
        // would otherwise have set.
        Open();
        w.Ui!.ShowMenu(LevelUi.LevelCompleteName);
        w.Conditions!.menu();
        w.Conditions.next();
        w.Seconds(1f);
        Assert.Contains(w.World.Log.Lines, l => l.Contains("Scene 'mainmenu' couldn't be loaded"));
        Assert.True(w.Shown(LevelUi.LevelCompleteName));
        Assert.False(Dark);
        Assert.Equal(0, w.Store.GetInt(ProgressKeys.CharSelected));
    }

    [Fact]
    public void Leaving_for_the_main_menu_fades_out_then_loads_it()
    {
        var loaded = false;
        w.World.Scenes.Register(gameconditions.MainMenuScene, 2, _ => loaded = true);
        Open();
        w.Conditions!.next();
        // The choice is stored at once, while the scene itself loads only after the fade, as the
        // two checks of the loaded flag show.
        Assert.Equal(ProgressKeys.CharSelectedOpenLevels, w.Store.GetInt(ProgressKeys.CharSelected));
        w.Frames(2);
        Assert.False(loaded);
        w.Seconds(0.6f);
        Assert.True(loaded);
        Assert.False(w.Ui!.UI_fader!.IsShowing); // the level's veil does not stand over the menu
        Assert.False(w.Shown(LevelUi.HudName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_in_a_kill_box_restarts_the_level_with_or_without_a_screen_layer(bool withLayer)
    {
        Open();
        // Without a screen layer there is nothing to fade, so the restart must come within the
        // three frames below. With one, the old scene is still current after them and goes only
        // once the fade is over.
        if (!withLayer) w.World.Destroy(w.Ui!.GameObject);
        w.Frames(1);
        var box = w.World.Spawn(new GameObject("KillBox"));
        box.Transform.Position = new Vector3(30f, -3f, 0f);
        box.AddComponent(new Fistfall.Engine.Physics.BoxCollider { Size = new Vector3(2f, 2f, 2f), isTrigger = true });
        box.AddComponent(new KillBox { RestartOnPlayerKill = true });
        var before = w.World.Scenes.Current;
        // Held on to because a lookup after the reload would find the new level's fighter, not the
        // one that fell.
        var player = w.Player!;
        player.GetComponent<Fistfall.Engine.Physics.Rigidbody>()!.Position = new Vector3(30f, -3f, 0f);
        w.Frames(3);
        Assert.True(player.IsDestroyed);
        if (withLayer)
        {
            Assert.Same(before, w.World.Scenes.Current);
            w.Seconds(0.75f);
        }
        Assert.NotSame(before, w.World.Scenes.Current);
    }

    [Fact]
    public void A_start_screen_no_screen_carries_is_logged_and_the_picture_still_fades_in()
    {
        Open();
        var ui = w.Ui!;
        ui.ShowMenu("NoSuchScreen");
        Assert.Contains("no menu found with name: NoSuchScreen", w.World.Log.Lines);
        // An unknown name must not stop the fade: the veil is still lifting at 0.4 seconds and
        // gone 1.5 seconds later.
        w.Seconds(0.4f);
        Assert.True(ui.UI_fader!.IsShowing);
        w.Seconds(1.5f);
        Assert.False(ui.UI_fader.IsShowing);
    }
}

internal static class LevelWorldTimes
{
    /// <summary>
    /// The fade plus 0.05 seconds, which is three frames at 60 a second, so that the check falls
    /// just after the fade has ended.
    /// </summary>
    public const float Leave = gameconditions.LeaveFade + 0.05f;
}
