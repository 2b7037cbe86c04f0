/*
 * Plays the settings screen from the main menu: the constructor opens the menu, clicks Settings
 * and lets two frames pass, so each test starts with the screen already up. The tests then click
 * named buttons or press keys, and check the stored options, the captions and status line, or the
 * effect in the world such as the music volume. The helper properties look the screen and bindings
 * up again on each read, so they also work after the screen has been closed and reopened.
 */
using Fistfall.Content.Menus;
using Fistfall.Content.Tests.Menus;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Menus.Settings;
using Fistfall.Game.Options;

namespace Fistfall.Content.Tests.Settings;

/// <summary>The settings screen over the main menu, played by keyboard and pointer as a player would.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    private readonly MenuWorld w = new();

    public SettingsScreenTests()
    {
        w.Open(MenuScenes.MainMenu);
        w.Button("Settings").Click();
        w.Frames(2);
    }

    public void Dispose() => w.Dispose();

    private SettingsScreen Screen => w.Find<SettingsScreen>();
    private ControlBindings Controls => OptionsStore.Of(w.World).Current.Controls;
    private string Status => Screen.status!.Text;
    /// <summary>
    /// Takes the last text under the button, so a row that holds a label and then a value gives the
    /// value, as in "80 %" for MUSIC VOLUME. A button without any text throws.
    /// </summary>
    private string Caption(string button) => w.Named(button).GetComponentsInChildren<UiText>()[^1].Text;

    [Fact]
    public void It_covers_the_main_panel_takes_the_keys_and_backspace_gives_the_panel_back()
    {
        Assert.False(w.Find<GuiManagers>().IsShown(GuiManagers.MainPanel));
        Assert.True(w.Find<ScreenFocus>().IsTop);
        Assert.Same(Screen.focus, ScreenFocus.TopIn(w.World));

        w.Press(Key.Backspace);

        Assert.True(w.Find<GuiManagers>().IsShown(GuiManagers.MainPanel));
        Assert.Null(w.World.FindFirst<SettingsScreen>());
    }

    [Fact]
    public void A_cell_waits_for_a_key_and_a_clash_swaps_the_two_and_says_so()
    {
        // A cell is named by its action and column: column 0 is player 1's keys, 1 is player 2's
        // and 2 is the pad. The column is thus one less than the number Keyboard takes.
        w.Button("Punch 0").Click();
        w.Frames(1);
        Assert.Equal("PRESS A KEY", Caption("Punch 0"));
        Assert.Contains("Press a key for player 1's PUNCH", Status);
        // The screen's focus is disengaged while a cell waits, so the awaited key is not also
        // taken as a move or press in the menu. It is expected back a frame after the capture.
        Assert.False(Screen.focus!.Engaged);

        w.Press(Key.X);

        Assert.Equal((Key.X, Key.Z), (Controls.Keyboard(1)[ControlAction.Punch], Controls.Keyboard(1)[ControlAction.Kick]));
        Assert.Equal("X was player 1's KICK: swapped, player 1's KICK is now Z", Status);
        Assert.Equal(("X", "Z"), (Caption("Punch 0"), Caption("Kick 0")));
        w.Frames(1);
        Assert.True(Screen.focus!.Engaged);
    }

    [Fact]
    public void Escape_gives_up_waiting_and_changes_nothing_and_keys_like_enter_can_be_bound()
    {
        w.Button("Jump 1").Click();
        w.Frames(1);
        // During a capture Escape only ends the wait; the screen stays open and the jump key is
        // still T.
        w.Press(Key.Escape);
        Assert.Null(Screen.Capturing);
        Assert.Equal(Key.T, Controls.Keyboard(2)[ControlAction.Jump]);
        Assert.Equal("Nothing changed", Status);

        w.Button("Jump 1").Click();
        w.Frames(1);
        w.Press(Key.Return);
        Assert.Equal(Key.Return, Controls.Keyboard(2)[ControlAction.Jump]);
        Assert.Null(Screen.Capturing); // the Enter that was bound pressed no button on its way
    }

    [Fact]
    public void A_pad_cell_takes_the_next_pad_button()
    {
        w.Button("Guard 2").Click();
        w.Frames(1);
        Assert.Equal("PRESS A BUTTON", Caption("Guard 2"));

        // One frame held and one released make a whole press. The binding keeps the button's
        // index, 7, while the caption shows its name.
        w.Input.HoldButton(7);
        w.Frames(1);
        w.Input.HoldButton(7, false);
        w.Frames(1);

        Assert.Equal(7, Controls.Pad[ControlAction.Guard]);
        Assert.Equal("R SHOULDER", Caption("Guard 2"));
    }

    [Fact]
    public void Every_change_applies_at_once_and_reset_to_defaults_undoes_the_page()
    {
        Screen.ShowPage(SettingsPage.Audio);
        w.Frames(1);
        // Each click takes off 10, so two bring 100 down to 80. The options hold whole percents
        // and the audio a fraction, 80 / 100 = 0.8.
        w.Button("MUSIC VOLUME back").Click();
        w.Button("MUSIC VOLUME back").Click();
        Assert.Equal(80, OptionsStore.Of(w.World).Current.Audio.Music);
        Assert.Equal(0.8f, w.World.Audio.Music.Volume, 3);
        Assert.Equal("80 %", Caption("MUSIC VOLUME"));

        w.Button("Reset").Click();

        Assert.Equal(100, OptionsStore.Of(w.World).Current.Audio.Music);
        Assert.Equal(1f, w.World.Audio.Music.Volume, 3);
        Assert.Equal("100 %", Caption("MUSIC VOLUME"));
    }

    [Fact]
    public void The_master_volume_at_nothing_is_the_sound_switch_off_and_the_switch_on_brings_it_back()
    {
        Screen.ShowPage(SettingsPage.Audio);
        w.Frames(1);
        // Ten steps of 10 take the master from 100 to 0, which must also turn the switch off and
        // pause the audio, so volume and switch agree.
        for (var i = 0; i < 10; i++) w.Button("MASTER VOLUME back").Click();
        Assert.Equal(0, OptionsStore.Of(w.World).Current.Audio.Master);
        Assert.False(SoundSwitch.IsOn(w.Store));
        Assert.True(w.World.Audio.Paused);
        w.Frames(2);

        // Switching on has to raise the master as well, here to 100, because a volume left at 0
        // would still be silent.
        w.Button("SOUND").Click();

        Assert.True(SoundSwitch.IsOn(w.Store));
        Assert.Equal(100, OptionsStore.Of(w.World).Current.Audio.Master);
        Assert.False(w.World.Audio.Paused);
    }

    [Fact]
    public void The_keyboard_alone_reaches_a_setting_and_changes_it()
    {
        // Closes the screen the constructor opened with a click, so that the keys alone have to
        // bring it back.
        w.Press(Key.Backspace);
        var menu = w.Find<GuiManagers>();
        w.Press(Key.Down);
        w.Press(Key.Return);
        Assert.False(menu.IsShown(GuiManagers.MainPanel));

        w.Press(Key.Right); // the AUDIO tab
        w.Press(Key.Return);
        Assert.Equal(SettingsPage.Audio, Screen.Page);
        w.Press(Key.Down); // MASTER VOLUME's nearest button under the tab
        Assert.StartsWith("MASTER VOLUME", Screen.focus!.Focused!.Name);
        w.Press(Key.Return);

        // The focused button was matched by the start of its name only, so any change from 100 is
        // accepted, not a set amount.
        Assert.NotEqual(100, OptionsStore.Of(w.World).Current.Audio.Master);
    }
}
