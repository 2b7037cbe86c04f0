/*
 * Plays a level with simulated keys: a test changes the key bindings or a gameplay option in the
 * world's options store, taps or holds keys, and reads the outcome from the player's state, the
 * level's conditions and the on-screen texts. One test rebinds while the level runs and others
 * before it opens, so both the live update and the first read of the bindings are covered. xUnit
 * makes a new instance for each test case, so every case has its own LevelWorld and options.
 */
using Fistfall.Content.Tests.Level;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Options;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Settings;

/// <summary>A key the player rebinds does the action in the fight, the old key stops doing it, and the level's texts name the new one.</summary>
public sealed class ReboundControlsTests : IDisposable
{
    private readonly LevelWorld w = new();

    public void Dispose() => w.Dispose();

    private OptionsStore Options => OptionsStore.Of(w.World);

    private UNITSTATE PlayerState => w.Player!.GetComponent<UnitState>()!.currentState;

    /// <summary>
    /// Inactive objects are searched too, and a name that nothing has throws. The text is looked up
    /// afresh on each call, so it shows the state after a rebind.
    /// </summary>
    private string Text(string path) => w.Ui!.GetComponentsInChildren<UiText>(includeInactive: true)
        .First(t => t.GameObject.Name == path).Text;

    private void Open()
    {
        w.OpenLevel(1);
        w.Seconds(2f);
    }

    [Fact]
    public void A_punch_rebound_mid_level_punches_with_the_new_key_only_and_the_help_says_so()
    {
        Open();
        Assert.Equal("ARROWS move   Z punch   X kick   C guard   SPACE jump", Text("Keys"));

        Options.Change(o => o.Controls.BindKey(1, ControlAction.Punch, Key.J));
        w.Tap(Key.Z);
        Assert.NotEqual(UNITSTATE.PUNCH, PlayerState);
        // A second passes between the taps so that J's result is read apart from anything Z set
        // off.
        w.Seconds(1f);
        w.Tap(Key.J);

        Assert.Equal(UNITSTATE.PUNCH, PlayerState);
        Assert.Equal("ARROWS move   J punch   X kick   C guard   SPACE jump", Text("Keys"));
        Assert.Equal("J near a weapon or food picks it up   P or ESC pauses", Text("More"));
    }

    [Fact]
    public void A_clash_swaps_so_the_old_punch_key_now_kicks()
    {
        // X is kick's default key, so this is a clash: punch takes X and kick is handed Z, the key
        // punch gave up.
        Options.Change(o => o.Controls.BindKey(1, ControlAction.Punch, Key.X));
        Open();

        w.Tap(Key.Z);

        Assert.Equal(UNITSTATE.KICK, PlayerState);
        Assert.Equal("ARROWS move   X punch   Z kick   C guard   SPACE jump", Text("Keys"));
    }

    [Fact]
    public void A_rebound_pause_key_pauses_the_old_one_does_not_and_the_pause_panel_names_it()
    {
        Options.Change(o => o.Controls.BindKey(1, ControlAction.Pause, Key.Q));
        Open();

        w.Tap(Key.P);
        Assert.False(w.Conditions!.IsPaused);
        w.Tap(Key.Q);
        Assert.True(w.Conditions.IsPaused);
        Assert.Equal("Q or ESC to fight on", Text("Hint"));
        // Escape still resumes although pause is bound to Q; it works beside the bound key.
        w.Tap(Key.Escape);
        Assert.False(w.Conditions.IsPaused);
    }

    [Fact]
    public void The_pause_panel_opens_the_settings_over_it_where_the_pause_key_does_not_resume()
    {
        Open();
        w.Tap(Key.P);
        w.Conditions!.settingsbtn();
        w.Frames(1);
        var settings = w.Conditions.settingsScreen!;
        Assert.True(settings.IsActiveAndEnabled);
        Assert.Same(settings.focus, ScreenFocus.TopIn(w.World));

        // With the settings holding the top focus, P must not reach the pause panel beneath.
        // Backspace closes the settings alone, and only then does P resume the fight.
        w.Tap(Key.P);
        Assert.True(w.Conditions.IsPaused);
        w.Tap(Key.Backspace);

        Assert.False(settings.IsActiveAndEnabled);
        Assert.True(w.Conditions.IsPaused);
        w.Tap(Key.P);
        Assert.False(w.Conditions.IsPaused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Holding_punch_runs_the_whole_combo_only_with_hold_to_repeat(bool repeat)
    {
        Options.Change(o => o.Gameplay.HoldToRepeat = repeat);
        Open();
        var combat = w.Player!.GetComponent<PlayerCombat>()!;
        // The fighter's chain goes on only after a blow that lands; here it goes on after any, so no enemy need be in reach.
        combat.comboContinueOnHit = false;
        // A set, so the many frames of one blow count once and its size is the number of different
        // blows seen.
        var reached = new HashSet<int>();

        w.Hold(Key.Z);
        for (var f = 0; f < 150; f++)
        {
            w.Frames(1);
            if (PlayerState == UNITSTATE.PUNCH) reached.Add(combat.attackNum);
        }
        w.Release(Key.Z);

        // One press is the first blow; held with the setting on, the blows chain through the combo.
        Assert.Equal(repeat ? combat.PunchCombo.Count : 1, reached.Count);
    }
}
