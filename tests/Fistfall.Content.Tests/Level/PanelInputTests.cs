/*
 * Plays a level through LevelWorld with scripted key presses and checks whether the fight, the
 * pause panel or a result panel takes each one. Every test calls Open, which loads level 1,
 * forgets the loads so far and lets two seconds pass; Win and Lose then bring up a result panel
 * where one is needed. A handler set in the constructor writes each loaded scene's name into
 * loads, so a way out taken from a panel shows there. What leaks into the fight is read from the
 * fighter's state, last attack and facing.
 */
using Fistfall.Content.Screens;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Level;

/// <summary>A panel that is up has the keys: the fight under it, and the panels beneath it, hear none of them.</summary>
public sealed class PanelInputTests : IDisposable
{
    private readonly LevelWorld w = new();
    /// <summary>
    /// Scene names loaded since Open last cleared the list; while it is empty, no panel has left or
    /// restarted the level.
    /// </summary>
    private readonly List<string> loads = new();

    public PanelInputTests()
    {
        // The menu gets an empty builder, so an exit to it can finish and be recorded without
        // building a real menu.
        w.World.Scenes.Register(gameconditions.MainMenuScene, 2, _ => { });
        w.World.Scenes.Loaded += scene => loads.Add(scene.Name);
    }

    public void Dispose() => w.Dispose();

    private void Open()
    {
        w.OpenLevel(1);
        // Cleared after the level has opened, so its own load is not mistaken for an exit.
        loads.Clear();
        w.Seconds(2f);
    }

    private UNITSTATE FighterState => w.Player!.GetComponent<UnitState>()!.currentState;
    private PlayerCombat Combat => w.Player!.GetComponent<PlayerCombat>()!;

    [Theory]
    [InlineData(Key.X)]     // a kick on the pause panel
    [InlineData(Key.Space)] // a jump
    [InlineData(Key.Left)]  // the focus stepping along the buttons
    public void Presses_on_the_pause_panel_never_reach_the_fighter(Key key)
    {
        Open();
        // Read before the pause, because a Left that leaked through would turn the fighter.
        var facing = Combat.currentDirection;
        w.Tap(Key.P);
        Assert.True(w.Conditions!.IsPaused);
        w.Tap(key);
        w.Tap(Key.P);
        // Ten frames after the resume give a press kept back by the pause time to show in the
        // fight.
        w.Frames(10);
        Assert.False(w.Conditions.IsPaused);
        Assert.Equal(UNITSTATE.IDLE, FighterState);
        Assert.Null(Combat.lastAttack);
        Assert.Equal(facing, Combat.currentDirection);
    }

    [Fact]
    public void A_punch_on_resume_resumes_without_punching()
    {
        Open();
        w.Tap(Key.P);
        w.Tap(Key.Z); // RESUME holds the focus when the panel opens
        Assert.False(w.Conditions!.IsPaused);
        w.Frames(10);
        Assert.Null(Combat.lastAttack);
        w.Tap(Key.Z); // back in the fight, the same key punches
        Assert.NotNull(Combat.lastAttack);
    }

    private void Lose()
    {
        w.KillFighter();
        // Six seconds outlast the wait before the panel, and the assert makes a panel that never
        // came fail here, not later in the test.
        w.Seconds(6f);
        Assert.True(w.Shown(LevelUi.GameOverName));
    }

    private void Win()
    {
        w.KillEveryEnemy();
        w.Seconds(6f);
        Assert.True(w.Shown(LevelUi.LevelCompleteName));
    }

    [Theory]
    [InlineData(false, Key.P)]
    [InlineData(false, Key.Escape)]
    [InlineData(true, Key.P)]
    [InlineData(true, Key.Escape)]
    public void Pause_keys_over_a_result_panel_open_nothing_on_top_of_it(bool won, Key key)
    {
        Open();
        if (won) Win(); else Lose();
        w.Tap(key);
        w.Conditions!.pausedbtn(); // the button as well
        w.Frames(2);
        Assert.False(w.Conditions.IsPaused);
        Assert.False(w.Shown(LevelUi.PauseName));
        Assert.False(w.Shown(LevelUi.PauseButtonName));
        // A scale of 1 shows that time was not stopped, even though no pause panel is visible.
        Assert.Equal(1f, w.World.Time.TimeScale);
        Assert.Same(w.Ui!.Screen(won ? LevelUi.LevelCompleteName : LevelUi.GameOverName)!.GetComponent<ScreenFocus>(), ScreenFocus.TopIn(w.World));
    }

    [Fact]
    public void A_won_level_takes_no_pause_on_the_way_to_its_completion_so_no_way_out_forfeits_the_reward()
    {
        w.Store.SetInt(ProgressKeys.Character, 1);
        w.Store.SetInt(ProgressKeys.TotalCash, 0);
        Fistfall.Game.Menus.GuiManagers.lvlNumber = 1;
        Open();
        w.KillEveryEnemy();
        // Half a second falls between the last death and the completion panel, the gap in which a
        // pause could still open.
        w.Seconds(0.5f);
        w.Tap(Key.P);
        Assert.False(w.Conditions!.IsPaused);
        Assert.False(w.Shown(LevelUi.PauseButtonName));
        w.Seconds(6f);
        Assert.True(w.Shown(LevelUi.LevelCompleteName));
        Assert.Equal(100, w.Store.GetInt(ProgressKeys.TotalCash));
    }

    [Fact]
    public void With_hold_to_repeat_a_punch_held_from_the_fight_presses_nothing_on_the_completion_panel()
    {
        Open();
        w.World.FindFirst<InputManager>()!.HoldToRepeat = true;
        // Z goes down before the last death and stays down, so any repeat it makes would land on
        // the completion panel's button.
        w.Hold(Key.Z);
        w.KillEveryEnemy();
        w.Seconds(9f);
        Assert.True(w.Shown(LevelUi.LevelCompleteName));
        Assert.Empty(loads);

        // A release and a fresh tap show that the panel does take the key, so the empty list above
        // is not down to a dead button.
        w.Release(Key.Z);
        w.Frames(2);
        w.Tap(Key.Z);
        w.Seconds(1f);
        Assert.Equal([gameconditions.MainMenuScene], loads);
    }

    [Fact]
    public void A_guard_switch_pressed_on_the_pause_panel_leaves_the_guard_as_it_was()
    {
        Open();
        // With the toggle on, a single C that got through would leave the guard up after the
        // resume, where the asserts would see it.
        w.World.FindFirst<InputManager>()!.ToggleGuard = true;
        w.Tap(Key.P);
        w.Tap(Key.C);
        w.Tap(Key.P);
        w.Frames(5);
        Assert.False(InputManager.isDefendKeyDown());
        Assert.NotEqual(UNITSTATE.DEFEND, FighterState);
    }

    [Fact]
    public void The_fail_prompt_hears_no_kick_while_a_screen_stands_over_it()
    {
        Open();
        Lose();
        // Switched on directly, without pausing the level, so that only the screen standing on top
        // can keep the prompt from hearing the kick.
        w.Ui!.Screen(LevelUi.PauseName)!.SetActive(true);
        w.Frames(2);
        // Sent as a combat event, past the keyboard, so the prompt's own listener is what gets
        // tested.
        InputManager.CombatInputEvent(INPUTACTION.KICK);
        w.Seconds(2f);
        Assert.Empty(loads);
        Assert.False(w.Ui.Screen(LevelUi.GameOverName)!.GetComponent<GameOverScrn>()!.restartInProgress);
    }

    [Theory]
    [InlineData(false, Key.X)] // a kick on LEVEL FAILED restarts
    [InlineData(true, Key.Z)]  // a punch on LEVEL CLEAR! presses NEXT
    public void A_result_panel_takes_combat_keys_only_once_fully_shown_and_half_a_second_more(bool won, Key key)
    {
        Open();
        var panel = won ? LevelUi.LevelCompleteName : LevelUi.GameOverName;
        if (won) w.KillEveryEnemy();
        else w.KillFighter();
        while (!w.Shown(panel)) w.Frames(1);

        // Mashing from the moment the panel opens under the fade's veil.
        var opened = w.World.Time.GameTime;
        // Minus one means the veil is still up; the loop sets it once, at the first check that
        // finds the fader gone.
        var settled = -1f;
        // Ends at the first load, or after five seconds if no press is ever taken.
        while (loads.Count == 0 && w.World.Time.GameTime - opened < 5f)
        {
            if (settled < 0f && !w.Ui!.UI_fader!.IsShowing) settled = w.World.Time.GameTime;
            w.Tap(key);
        }

        Assert.Single(loads);
        Assert.Equal(won ? gameconditions.MainMenuScene : w.World.Scenes.Current!.Name, loads[0]);
        Assert.True(settled > opened + 1f, "the panel opens under the veil");
        var taken = w.World.Time.GameTime;
        // The press is taken after the panel settles, then the exit's own fade runs before the load.
        var fade = won ? gameconditions.LeaveFade : 2f * GameOverScrn.RestartFade;
        // The load time less the exit's fade gives the moment of the press, and less settled gives
        // the wait after the veil. The 0.1 allows for the frames between two taps.
        Assert.InRange(taken - fade - settled, new ResultPanel().SettleSeconds, new ResultPanel().SettleSeconds + 0.1f);
    }
}
