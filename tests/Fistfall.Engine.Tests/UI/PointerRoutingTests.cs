/*
 * Covers how pointer input finds a widget and what the widget does with it. Most tests add widgets
 * to a fixture, simulate pointer frames and compare a shared journal of "name.event" strings, so
 * both the receiver and the order are checked. The rest watch buttons and a slider through
 * callbacks, tints and the draw list.
 */
using System.Numerics;
using Fistfall.Engine.UI;

namespace Fistfall.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The point (160, 160) lies in both widgets, and the one added later wins. The second click is
    /// on the back widget alone, and the old widget hears its exit before the new one hears its
    /// enter.
    /// </summary>
    [Fact]
    public void The_top_most_widget_takes_the_press_and_the_one_below_hears_nothing()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        ui.Add("back", new(100, 100), new(200, 200), null, new UiImage(), new PointerJournal { Journal = journal });
        ui.Add("front", new(150, 150), new(50, 50), null, new UiImage(), new PointerJournal { Journal = journal });

        ui.Click(160, 160);
        Assert.Equal(["front.enter", "front.down", "front.up", "front.click"], journal);

        journal.Clear();
        ui.Click(120, 120);
        Assert.Equal(["front.exit", "back.enter", "back.down", "back.up", "back.click"], journal);
    }

    [Fact]
    public void A_later_canvas_with_a_higher_sort_order_covers_an_earlier_one()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        ui.Add("low", new(0, 0), new(400, 400), null, new UiImage(), new PointerJournal { Journal = journal });
        var overlay = new GameObject("overlay");
        overlay.AddComponent(new Canvas { SortOrder = 5 });
        var high = overlay.CreateChild("high");
        high.AddComponent(UiRect.At(Vector2.Zero, Vector2.Zero, new(100, 100)));
        high.AddComponent<UiImage>();
        high.AddComponent(new PointerJournal { Journal = journal });
        ui.World.Spawn(overlay);
        // Changed after both canvases exist, so the order is read when the pointer is routed, not
        // fixed at spawn. The overlay's 5 still beats 1.
        ui.Canvas.SortOrder = 1;

        ui.Click(50, 50);
        Assert.Equal(["high.enter", "high.down", "high.up", "high.click"], journal);
        Assert.Equal("high", ui.World.Ui.HitTest(new Vector2(50, 50))?.Name);
    }

    /// <summary>
    /// The icon has no handler, so its events climb to the button. The label covers the same point
    /// and was added last, but text is not a pointer target and does not block the icon.
    /// </summary>
    [Fact]
    public void Events_go_to_the_nearest_handler_above_the_hit_and_text_lets_the_pointer_through()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var button = ui.Add("button", new(100, 100), new(200, 80), null, new UiImage(), new PointerJournal { Journal = journal });
        ui.Add("icon", new(10, 10), new(40, 40), button, new UiImage());
        ui.Add("label", new(0, 0), new(200, 80), button, new UiText { Text = "Go" });

        ui.Click(120, 120); // on the icon, under the label
        Assert.Equal(["button.enter", "button.down", "button.up", "button.click"], journal);
    }

    /// <summary>
    /// The journal's drag entries carry the distance moved: 60 - 50 = 10, then 250 - 60 = 190. The
    /// pressed widget keeps receiving drags and the up even over b, which sees an enter and nothing
    /// more. A click needs press and release on the same widget.
    /// </summary>
    [Fact]
    public void Drag_and_up_go_to_the_pressed_widget_and_a_release_elsewhere_is_no_click()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        ui.Add("a", new(0, 0), new(100, 100), null, new UiImage(), new PointerJournal { Journal = journal });
        ui.Add("b", new(200, 0), new(100, 100), null, new UiImage(), new PointerJournal { Journal = journal });

        ui.PointerFrame(50, 50, true);
        ui.PointerFrame(60, 50, true);
        ui.PointerFrame(250, 50, true);
        ui.PointerFrame(250, 50, true); // no movement, no drag
        ui.PointerFrame(250, 50, false);
        Assert.Equal(["a.enter", "a.down", "a.drag10", "a.exit", "b.enter", "a.drag190", "a.up"], journal);
    }

    /// <summary>
    /// The disabled button still stops the pointer, so the counter behind it stays at 0 both before
    /// and after it is enabled.
    /// </summary>
    [Fact]
    public void A_button_with_presses_switched_off_ignores_them_but_still_covers_what_is_behind()
    {
        using var ui = new UiFixture();
        var behind = 0;
        var clicks = 0;
        ui.Add("behind", new(0, 0), new(300, 300), null, new UiImage(), new UiButton { OnClick = () => behind++ });
        var go = ui.Add("button", new(50, 50), new(100, 100), null, new UiImage(), new UiButton { OnClick = () => clicks++, Interactable = false });
        var button = go.GetComponent<UiButton>()!;

        ui.Click(60, 60);
        Assert.Equal((0, 0), (clicks, behind));
        // The tint shows the disabled state on the image, which lets the player see why a press
        // does nothing.
        Assert.Equal(button.DisabledTint, go.GetComponent<UiImage>()!.Tint);

        button.Interactable = true;
        ui.Click(60, 60);
        Assert.Equal((1, 0), (clicks, behind));
    }

    /// <summary>
    /// A tint is recorded after each pointer frame. Releasing over the button returns it to hover,
    /// not to normal, because the pointer has not left.
    /// </summary>
    [Fact]
    public void A_button_shows_hover_and_press_on_its_image()
    {
        using var ui = new UiFixture();
        var go = ui.Add("button", new(0, 0), new(100, 100), null, new UiImage(), new UiButton());
        var (button, image) = (go.GetComponent<UiButton>()!, go.GetComponent<UiImage>()!);
        var tints = new List<Color>();
        ui.PointerFrame(500, 500, false); tints.Add(image.Tint);
        ui.PointerFrame(50, 50, false); tints.Add(image.Tint);
        ui.PointerFrame(50, 50, true); tints.Add(image.Tint);
        ui.PointerFrame(50, 50, false); tints.Add(image.Tint);
        Assert.Equal([button.NormalTint, button.HoverTint, button.PressedTint, button.HoverTint], tints);
    }

    /// <summary>
    /// All three settings stop clicks, but they differ in drawing: an image that is no raycast
    /// target is still painted, while an inactive object or disabled image is not.
    /// </summary>
    [Theory]
    [InlineData("object inactive")]
    [InlineData("image disabled")]
    [InlineData("not a raycast target")]
    public void Hidden_widgets_neither_draw_nor_take_pointers(string how)
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var go = ui.Add("button", new(0, 0), new(100, 100), null, new UiImage { Color = Color.Red }, new UiButton { OnClick = () => clicks++ });
        var image = go.GetComponent<UiImage>()!;
        switch (how)
        {
            case "object inactive": go.SetActive(false); break;
            case "image disabled": image.Enabled = false; break;
            default: image.RaycastTarget = false; break;
        }
        ui.Click(50, 50);
        Assert.Equal(0, clicks);
        // The expected value is itself a condition: true for the raycast case, false for the other
        // two.
        Assert.Equal(how == "not a raycast target", ui.World.Ui.DrawList.Any(c => c.Color == Color.Red));
    }

    /// <summary>
    /// The track runs from x 100 to 300, so a press at 150 gives 50 / 200 = 0.25 and 250 gives
    /// 0.75. At 900 the value stops at 1, and the release there reports no further change.
    /// </summary>
    [Fact]
    public void A_slider_follows_the_press_and_the_drag_and_stretches_its_fill()
    {
        using var ui = new UiFixture();
        var go = ui.Add("slider", new(100, 100), new(200, 20), null, new UiImage());
        var fill = ui.Add("fill", new(0, 0), new(0, 0), go, new UiImage { Color = Color.Green }).GetComponent<UiRect>()!;
        // Anchors over the whole parent with no extra size make the fill's width depend on its
        // anchors alone, which is what lets the slider stretch it.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.Pivot = Vector2.Zero;
        var slider = go.AddComponent(new UiSlider { Fill = fill });
        var changes = new List<float>();
        slider.OnValueChanged = changes.Add;

        ui.PointerFrame(150, 110, true);
        ui.PointerFrame(250, 110, true);
        ui.PointerFrame(900, 110, true); // past the end: clamped
        ui.PointerFrame(900, 110, false);

        Assert.Equal([0.25f, 0.75f, 1f], changes);
        slider.Value = 0.5f;
        // The draw list still holds the previous frame, so a new one is needed before the fill can
        // be measured. Half of 200 gives a width of 100, starting at the track's left edge.
        ui.Frame();
        var drawnFill = ui.World.Ui.DrawList.Single(c => c.Color == Color.Green);
        Assert.Equal((100f, 100f), (drawnFill.X, drawnFill.Width));
    }
}
