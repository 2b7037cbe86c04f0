/*
 * Drives the immediate-mode GUI, where controls are called again on each pass and return their new
 * state. The Panel component issues a fixed set of controls and stores the results, while the
 * tests run frames, move the pointer or type, then read either those results or the draw list. The
 * later tests cover calls outside a pass and an area that is not closed.
 */
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;

namespace Fistfall.Engine.Tests.UI;

public class ImmediateGuiTests
{
    /// <summary>Draws a fixed panel every GUI pass and keeps what the controls returned.</summary>
    private sealed class Panel : Component
    {
        /// <summary>
        /// Gains one entry per GUI pass, so a list index is also a frame number.
        /// </summary>
        public readonly List<bool> GoClicks = new();
        public float Volume = 0.5f;
        public string Name2 = "";
        public int MaxName = 5;

        /// <summary>
        /// The order and number of controls here fix the coordinates used in the tests; adding one
        /// above another moves everything below it. The slider and text field keep no value of
        /// their own for the panel, so what they return must be stored and passed in again.
        /// </summary>
        protected internal override void OnGui()
        {
            Gui.BeginArea(new Rect(40, 100, 300, 400));
            Gui.Label("One");
            Gui.Label("Two");
            Gui.BeginHorizontal();
            Gui.Label("A");
            Gui.Button("B");
            Gui.EndHorizontal();
            GoClicks.Add(Gui.Button("Go"));
            Volume = Gui.HorizontalSlider(Volume, 0f, 1f);
            Name2 = Gui.TextField(Name2, MaxName);
            Gui.EndArea();
        }
    }

    // Estimated text: 0.55 of the font size per character, the font size high; labels pad 2, buttons 6, spacing 4.
    [Theory]
    [InlineData("One", 42f, 102f)]
    [InlineData("Two", 42f, 128f)]          // below One: 22 high + 4
    [InlineData("A", 42f, 154f)]            // a horizontal row starts under Two
    [InlineData("B", 63.9f, 158f)]          // right of A (13.9 wide) + 4, inside the button's padding
    [InlineData("Go", 46f, 192f)]           // under the row, which is as high as its button (30)
    public void Controls_follow_one_another_down_an_area_and_across_a_row(string text, float x, float y)
    {
        // The positions are those of the text, inside the padding. One sits at 40 + 2, 100 + 2,
        // and B at 40 + 13.9 + 4 + 6 = 63.9.
        using var ui = new UiFixture();
        ui.Test.Spawn("panel", new Panel());
        ui.Frame();
        var drawn = ui.World.Ui.DrawList.Single(c => c.Kind == UiDrawKind.Text && c.Text == text);
        Assert.Equal(x, drawn.X, 2);
        Assert.Equal(y, drawn.Y, 2);
    }

    [Fact]
    public void A_button_in_a_vertical_area_takes_the_area_width()
    {
        using var ui = new UiFixture();
        ui.Test.Spawn("panel", new Panel());
        ui.Frame();
        var go = ui.World.Ui.DrawList.Single(c => c.Kind == UiDrawKind.Text && c.Text == "Go");
        // The button fills the 300-wide area, and its text box loses 6 units of padding on each
        // side.
        Assert.Equal(300f - 12f, go.Width, 2);
    }

    /// <summary>
    /// Go spans y 186 to 216, so (100, 200) is on it. The seven frames give seven entries, and the
    /// fourth, the release over the button, is the single true one.
    /// </summary>
    [Fact]
    public void A_button_reports_a_click_once_on_the_frame_it_is_released_over()
    {
        using var ui = new UiFixture();
        var panel = new Panel();
        ui.Test.Spawn("panel", panel);
        ui.Frame();
        ui.PointerFrame(100, 200, false);
        ui.PointerFrame(100, 200, true);
        ui.PointerFrame(100, 200, false);
        ui.PointerFrame(100, 200, false);
        ui.PointerFrame(100, 200, true);  // pressed on Go, released off it: no click
        ui.PointerFrame(600, 600, false);
        Assert.Equal([false, false, false, true, false, false, false], panel.GoClicks);
    }

    [Fact]
    public void A_slider_and_a_text_field_edit_their_values()
    {
        using var ui = new UiFixture();
        var panel = new Panel();
        ui.Test.Spawn("panel", panel);
        ui.Frame();
        // The slider sits under Go (186 + 30 + 4 = 220), 160 wide from x 40.
        ui.PointerFrame(40 + 120, 228, true);
        ui.PointerFrame(40 + 120, 228, false);
        // The press is 120 units along a track of 160, and 120 / 160 = 0.75.
        Assert.Equal(0.75f, panel.Volume, 3);

        // The field is under the slider (220 + 20 + 4 = 244).
        ui.Click(100, 250);
        // The field's limit of 5 keeps "Ivory", and one backspace leaves "Ivor". The click before
        // this is needed to focus the field.
        ui.Input.Type("Ivory Fist");
        ui.Frame();
        ui.Input.Hold(Key.Backspace);
        ui.Frame();
        Assert.Equal("Ivor", panel.Name2);
    }

    /// <summary>
    /// The pass has ended once Frame returns, so both calls come too late. The button answers false
    /// rather than throwing, and two stray calls still leave one log line.
    /// </summary>
    [Fact]
    public void Controls_outside_the_gui_pass_are_ignored_and_logged_once()
    {
        using var ui = new UiFixture();
        ui.Frame();
        var pass = ui.World.Ui.Gui;
        Assert.False(pass.Button("stray"));
        pass.Label("stray");
        Assert.Single(ui.Test.Log.Lines, l => l.Contains("outside the GUI pass"));
    }

    [Fact]
    public void An_area_left_open_is_logged_and_the_next_frame_starts_clean()
    {
        using var ui = new UiFixture();
        ui.Test.Spawn("sloppy", new Sloppy());
        ui.Frames(2);
        Assert.Single(ui.Test.Log.Lines, l => l.Contains("left open"));
        var labels = ui.World.Ui.DrawList.Where(c => c.Text == "hi").ToList();
        // The label is at the area's 10 plus 2 of padding on the second frame, so the open area
        // did not carry over and shift it. A single label also shows that the draw list is rebuilt
        // each frame.
        Assert.Equal(10f + 2f, Assert.Single(labels).X);
    }

    /// <summary>
    /// Leaves out EndArea on purpose, to provoke the warning on each pass.
    /// </summary>
    private sealed class Sloppy : Component
    {
        protected internal override void OnGui()
        {
            Gui.BeginArea(new Rect(10, 10, 100, 100));
            Gui.Label("hi");
        }
    }
}
