/*
 * Drives the interface components by calling them, stepping frames, and reading what they showed,
 * hid or destroyed. The menu and fader tests share the tree that Layer builds, with its duplicate
 * name and its entry without an object, while the pointer, counter and help tests spawn objects of
 * their own. Waits are counted in frames of 1/60 s, so a different frame time would move the
 * thresholds.
 */
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Level;

/// <summary>The screen layer's rules: which screen a name opens, the fader's fades, the pointer, the counter, the help.</summary>
public sealed class ScreenLayerTests : IDisposable
{
    private readonly GameWorld t = new();

    public void Dispose() => t.Dispose();

    private (UIManager Ui, GameObject A, GameObject B, GameObject Other) Layer()
    {
        var root = new GameObject("UI");
        GameObject Screen(string name)
        {
            var go = root.CreateChild(name);
            return go;
        }
        var a = Screen("Twin");
        var b = Screen("Twin");
        var other = Screen("Other");
        var veil = root.CreateChild("Fader");
        var img = veil.AddComponent(new UiImage { Color = Color.Black, Enabled = false });
        var fader = veil.AddComponent(new UIFader { img = img });
        var ui = root.AddComponent(new UIManager
        {
            UI_fader = fader,
            UIMenus = [new UI_Screen { UI_Name = "Twin", UI_Gameobject = a }, new UI_Screen { UI_Name = "Twin", UI_Gameobject = b }, new UI_Screen { UI_Name = "Other", UI_Gameobject = other }, new UI_Screen { UI_Name = "Broken" }],
        });
        // Spawned only once the tree is complete, because the manager switches the screens off
        // during the spawn: the first test reads the result without running a frame.
        t.World.Spawn(root);
        return (ui, a, b, other);
    }

    [Fact]
    public void The_layer_starts_with_every_screen_off_and_a_broken_entry_is_named()
    {
        var (_, a, b, other) = Layer();
        Assert.False(a.ActiveSelf || b.ActiveSelf || other.ActiveSelf);
        Assert.Contains("Null ref found in UI with name: Broken", t.Log.Lines);
    }

    [Fact]
    public void Of_two_screens_named_alike_the_later_opens_and_closing_the_name_shuts_both()
    {
        var (ui, a, b, other) = Layer();
        ui.ShowMenu("Other");
        // Passing false leaves the other screens open, which is why Other is still active below.
        ui.ShowMenu("Twin", false);
        Assert.False(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
        Assert.True(other.ActiveSelf);
        // ShowMenu opened only the later twin. The first is switched on by hand, or closing just
        // one of them would pass as well.
        a.SetActive(true);
        ui.CloseMenu("Twin");
        Assert.False(a.ActiveSelf || b.ActiveSelf);
    }

    [Fact]
    public void A_fade_out_then_a_fade_in_fight_over_the_veil_and_the_last_to_end_decides()
    {
        var (ui, _, _, _) = Layer();
        var fader = ui.UI_fader!;
        // The fade-out runs from 0 to 0.5 s and the fade-in from 0.2 to 1.2 s. The first check
        // falls at 42 frames, 0.7 s, and the second at 82 frames, about 1.37 s.
        fader.Fade(UIFader.FADE.FadeOut, 0.5f, 0f);
        t.Frames(12); // 0.2 s
        fader.Fade(UIFader.FADE.FadeIn, 1f, 0f);
        t.Frames(30);
        Assert.True(fader.img!.Enabled); // the fade-out ended last so far: dark
        t.Frames(40);
        Assert.False(fader.img.Enabled); // then the longer fade-in ended: clear
        Assert.Equal(0f, fader.img.Color.A);
    }

    [Fact]
    public void A_fade_started_while_the_game_is_frozen_stands_still()
    {
        var (ui, _, _, _) = Layer();
        t.World.Time.TimeScale = 0f;
        ui.UI_fader!.Fade(UIFader.FADE.FadeOut, 0.2f, 0f);
        t.Frames(60);
        Assert.False(ui.UI_fader.IsDark);
        t.World.Time.TimeScale = 1f;
        // 20 frames are about 0.33 s, enough for the whole 0.2 s fade, since none of it passed
        // while time stood still.
        t.Frames(20);
        Assert.True(ui.UI_fader.IsDark);
    }

    [Fact]
    public void A_pointer_switched_off_within_its_delay_never_shows()
    {
        var img = new UiImage();
        var pointer = new HandPointer { sprite = img };
        t.Spawn("Pointer", img, pointer);
        pointer.ActivateHandPointer();
        t.Frames(30);
        pointer.DeActivateHandPointer();
        // The wait reaches 90 frames after the activation. An uncancelled pointer would show by
        // then, as the 70 frames below are enough for one left on.
        t.Frames(60);
        Assert.False(img.Enabled);

        pointer.ActivateHandPointer();
        t.Frames(70);
        Assert.True(img.Enabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_frame_counter_shows_only_when_the_settings_ask(bool show, bool gone)
    {
        // Added before the counter is spawned, so the setting is there when it starts. Without
        // permission the object is destroyed, not merely hidden.
        t.World.Resources.Add(GameSettings.ResourceName, new GameSettings { showFPSCounter = show });
        var go = t.Spawn("FPS", new UiText(), new FPSCounter());
        t.Frames(40);
        Assert.Equal(gone, go.IsDestroyed);
        if (!gone) Assert.StartsWith("FPS:", go.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_help_text_leaves_a_touch_screen_game_on_its_first_frame()
    {
        t.World.Resources.Add(InputProfile.ResourceName, InputProfile.Touch);
        t.Spawn("Input", new InputManager());
        var help = t.Spawn("Help", new UiRect(), new UIHelpText());
        t.Frames(2);
        Assert.True(help.IsDestroyed);
    }
}
