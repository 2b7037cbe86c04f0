/*
 * Sets two endings or two ways out against each other and checks that just one takes effect. The
 * constructor registers a bare main menu and records the name of each scene that loads; OpenStreet
 * then starts a one-wave street and empties that record. From there a test triggers the first
 * event, lets a second arrive before the first has played out, and compares the whole record with
 * the loads it expects. Level number, fighter and cash have to be set before OpenStreet.
 */
using System.Numerics;
using Fistfall.Content.Screens;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Level;

/// <summary>A level ends one way and leaves once, whatever arrives in the moments after its end.</summary>
public sealed class LeavingOnceTests : IDisposable
{
    private readonly LevelWorld w = new();
    private readonly List<string> loads = new();
    private int menusBuilt;

    public LeavingOnceTests()
    {
        w.World.Scenes.Register(gameconditions.MainMenuScene, 2, _ => menusBuilt++);
        w.World.Scenes.Loaded += scene => loads.Add(scene.Name);
    }

    public void Dispose() => w.Dispose();

    private void OpenStreet()
    {
        // Cuts the street down to its first wave, so killing the enemies in it wins the level with
        // no second wave to wait for.
        TwoWaveStreet.Register(w.World.Scenes, s => s.EnemyWaves = [s.EnemyWaves[0]]);
        w.World.Scenes.LoadNow(TwoWaveStreet.Name);
        // Drops the street's own opening load. What the record holds afterwards are loads caused
        // by leaving, and a restart shows as the street's name appearing once.
        loads.Clear();
        w.Seconds(2f); // past the ready beat
    }

    /// <summary>Dies and waits until the fail panel has come up and settled.</summary>
    private void FailPanelUp()
    {
        w.KillFighter();
        w.Seconds(6f);
        Assert.True(w.Shown(LevelUi.GameOverName));
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("menu")]
    public void A_punch_on_the_fail_panel_then_a_button_before_the_load_leaves_once(string button)
    {
        OpenStreet();
        FailPanelUp();

        InputManager.CombatInputEvent(INPUTACTION.PUNCH);
        // The restart is under way but its scene has not loaded yet, which is the gap in which a
        // second request could slip in.
        w.Seconds(0.3f);
        w.Conditions!.GameObject.SendMessage(button);
        w.Seconds(3f);

        // Compares the full list, so a second restart of the same street would fail it just as a
        // load of the menu would.
        Assert.Equal([TwoWaveStreet.Name], loads); // the punch's restart, and nothing after it
        Assert.Equal(0, menusBuilt);
        Assert.False(w.Ui!.UI_fader!.IsShowing); // the new level is up, not fading to black again
        Assert.NotNull(w.Player);
    }

    [Fact]
    public void Skip_pressed_after_the_punch_s_restart_asks_for_no_video()
    {
        OpenStreet();
        FailPanelUp();

        InputManager.CombatInputEvent(INPUTACTION.PUNCH);
        // Comes in the same frame as the punch, when the restart is already decided. FreeCash
        // staying at 0 is the sign that the press was ignored.
        w.Conditions!.skipbtn();
        Assert.Equal(0, w.Store.GetInt(ProgressKeys.FreeCash));
        w.Seconds(2f);
        Assert.Equal([TwoWaveStreet.Name], loads);
    }

    [Fact]
    public void A_button_pressed_first_makes_a_later_punch_on_the_fail_panel_do_nothing()
    {
        OpenStreet();
        FailPanelUp();

        // The reverse order of the tests above: the button claims the exit, and the kick must not
        // add a restart to it.
        w.Conditions!.menu();
        InputManager.CombatInputEvent(INPUTACTION.KICK);
        w.Seconds(2f);

        Assert.Equal([gameconditions.MainMenuScene], loads);
        Assert.Equal(1, menusBuilt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_of_the_fighter_s_death_and_the_last_enemy_s_fall_decides_the_level(bool fighterFirst)
    {
        w.Store.SetInt(ProgressKeys.Character, 1);
        w.Store.SetInt(ProgressKeys.TotalCash, 500);
        GuiManagers.lvlNumber = 1;
        OpenStreet();
        // Sampled on each of 480 frames because the level overwrites a report once it has taken
        // it; the value left at the end could not show that the wrong one had been made in
        // between.
        var reports = new List<int>();

        if (fighterFirst) w.KillFighter(); else w.KillEveryEnemy();
        // The second event comes 0.6 seconds after the first, well before the panel has settled.
        w.Seconds(0.6f);
        if (fighterFirst) w.KillEveryEnemy(); else w.KillFighter();
        for (var i = 0; i < 8 * 60; i++)
        {
            reports.Add(w.Store.GetInt(ProgressKeys.GameCondition));
            w.Frames(1);
        }

        Assert.Equal(fighterFirst, w.Shown(LevelUi.GameOverName));
        Assert.Equal(!fighterFirst, w.Shown(LevelUi.LevelCompleteName));
        Assert.Equal(fighterFirst ? LevelResult.Lost : LevelResult.Won, LevelOutcome.In(w.World).Result);
        Assert.DoesNotContain(fighterFirst ? ProgressKeys.ConditionCompleted : ProgressKeys.ConditionDefeated, reports);
        // A win adds 100 to the 500 set above; a loss leaves the cash alone even though the
        // enemies fall afterwards.
        Assert.Equal(fighterFirst ? 500 : 600, w.Store.GetInt(ProgressKeys.TotalCash));
        Assert.Equal(fighterFirst ? 0 : 1, FighterProgress.Cleared(w.Store, 1));
    }

    /// <summary>
    /// Moves the fighter into the middle of a trigger box and runs three frames for the hit to
    /// register. With a screen layer present the restart is then still fading, so callers can act
    /// before it loads. The fighter must still exist when this is called.
    /// </summary>
    private void FallIntoAGap()
    {
        var box = w.World.Spawn(new GameObject("KillBox"));
        box.Transform.Position = new Vector3(30f, -3f, 0f);
        box.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), isTrigger = true });
        box.AddComponent(new KillBox { RestartOnPlayerKill = true });
        w.Player!.GetComponent<Rigidbody>()!.Position = new Vector3(30f, -3f, 0f);
        w.Frames(3);
    }

    [Fact]
    public void Menu_on_the_pause_panel_during_a_fall_s_fade_leaves_for_the_menu_alone()
    {
        OpenStreet();
        FallIntoAGap();
        // Stops halfway through the fade, so the fall's restart is pending when the pause comes.
        // Choosing the menu must then drop it, leaving the menu as the single load.
        w.Seconds(KillBox.RestartFade / 2f);
        w.Conditions!.pausedbtn();
        w.Seconds(1f); // frozen: the fall's fade waits
        Assert.Empty(loads);

        w.Conditions.menu();
        w.Seconds(2f);
        Assert.Equal([gameconditions.MainMenuScene], loads);
    }

    [Fact]
    public void A_fall_after_the_level_was_won_takes_the_body_and_the_win_stands()
    {
        w.Store.SetInt(ProgressKeys.Character, 1);
        GuiManagers.lvlNumber = 1;
        OpenStreet();
        w.KillEveryEnemy();
        // No time passes between the last kill and the fall beyond the frames run here, yet the
        // win must already be settled: no restart follows and the cleared level stays counted.
        FallIntoAGap();
        w.Seconds(4f);
        Assert.Empty(loads);
        Assert.True(w.Shown(LevelUi.LevelCompleteName));
        Assert.Equal(1, FighterProgress.Cleared(w.Store, 1));
    }

    [Fact]
    public void Resume_over_a_fall_s_fade_lets_the_fall_restart_the_level_once()
    {
        OpenStreet();
        FallIntoAGap();
        // Pausing and resuming with no frame between them must neither lose the pending restart
        // nor start another.
        w.Conditions!.pausedbtn();
        w.Conditions.resume();
        w.Seconds(2f);
        Assert.Equal([TwoWaveStreet.Name], loads);
    }
}
