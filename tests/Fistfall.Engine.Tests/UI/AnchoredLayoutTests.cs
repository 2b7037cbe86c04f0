/*
 * Checks where anchored rects land on the draw list when the window size, the UI scale or the
 * canvas order changes. A test makes a UiFixture, hangs widgets on its root with AddWidget, runs
 * one frame so that layout and drawing happen, then reads World.Ui.DrawList. Positions on that
 * list are in window pixels with y growing downwards, while the rects are written in canvas units,
 * one unit being height / 720 pixels before any UI scale.
 */
using System.Numerics;
using Fistfall.Engine.UI;

namespace Fistfall.Engine.Tests.UI;

public class AnchoredLayoutTests
{
    /// <summary>
    /// Colour is how a drawn widget is found again on the draw list, so widgets within one test
    /// need different colours.
    /// </summary>
    private static readonly Color Corner = new(1, 0, 0), Bar = new(0, 1, 0), Panel = new(0, 0, 1), Inside = new(1, 1, 0);

    // The canvas scales by window height: the same layout at 16:9, a larger 16:9 and a 4:3 window.
    [Theory]
    [InlineData(1280, 720, 960, 20, 300, 40, 20, 650, 1240, 60, 450, 220, 380, 280)]
    [InlineData(1920, 1080, 1440, 30, 450, 60, 30, 975, 1860, 90, 675, 330, 570, 420)]
    [InlineData(1024, 768, 682.667f, 21.333f, 320, 42.667f, 21.333f, 693.333f, 981.333f, 64, 309.333f, 234.667f, 405.333f, 298.667f)]
    public void Anchored_rects_land_where_their_anchors_say_at_any_window_size(int width, int height,
        float cx, float cy, float cw, float ch, float bx, float by, float bw, float bh, float ix, float iy, float iw, float ih)
    {
        using var ui = new UiFixture(width, height);
        // Pinned to the top-right corner, 20 units in.
        AddWidget(ui.Root, Corner, new UiRect { AnchorMin = new(1, 0), AnchorMax = new(1, 0), Pivot = new(1, 0), AnchoredPosition = new(-20, 20), SizeDelta = new(300, 40) });
        // Stretched along the bottom edge, 20 in from each side, 10 up.
        AddWidget(ui.Root, Bar, new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), AnchoredPosition = new(0, -10), SizeDelta = new(-40, 60) });
        // A centred panel with a child filling it less a 10-unit border.
        var panel = AddWidget(ui.Root, Panel, new UiRect { SizeDelta = new(400, 300) });
        // The panel leaves its anchors at their centred defaults: at 1280x720 it starts at (440,
        // 210), so this child starts at (450, 220) and measures 380 by 280.
        AddWidget(panel, Inside, UiRect.Stretch(10));

        ui.Frame();

        // In the 1024x768 window a unit is 768 / 720 = 1.0667 pixels. The corner widget is then
        // 320 wide and sits 21.333 from the right edge, which puts its left side at 1024 - 21.333
        // - 320 = 682.667.
        AssertDrawn(ui, Corner, cx, cy, cw, ch);
        AssertDrawn(ui, Bar, bx, by, bw, bh);
        AssertDrawn(ui, Inside, ix, iy, iw, ih);
    }

    // The player's UI scale draws every widget larger or smaller, and the anchors keep the edges' widgets on screen.
    [Theory]
    [InlineData(1f, 960, 20, 300, 40, 20, 650, 1240, 60)]
    [InlineData(1.25f, 880, 25, 375, 50, 25, 632.5f, 1230, 75)]
    [InlineData(0.8f, 1024, 16, 240, 32, 16, 664, 1248, 48)]
    public void The_ui_scale_sizes_every_widget_and_the_anchors_keep_them_on_screen(float scale, float cx, float cy, float cw, float ch, float bx, float by, float bw, float bh)
    {
        using var ui = new UiFixture();
        // A canvas has to opt in: without this flag the scale set next leaves its widgets as they
        // are.
        ui.Canvas.FollowsUiScale = true;
        ui.World.Ui.Scale = scale;
        AddWidget(ui.Root, Corner, new UiRect { AnchorMin = new(1, 0), AnchorMax = new(1, 0), Pivot = new(1, 0), AnchoredPosition = new(-20, 20), SizeDelta = new(300, 40) });
        AddWidget(ui.Root, Bar, new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), AnchoredPosition = new(0, -10), SizeDelta = new(-40, 60) });

        ui.Frame();

        // At scale 1.25 the corner widget is 375 wide with a 25 pixel margin, so x = 1280 - 25 -
        // 375 = 880. The bar keeps 25 pixels free on each side and is 1230 wide.
        AssertDrawn(ui, Corner, cx, cy, cw, ch);
        AssertDrawn(ui, Bar, bx, by, bw, bh);
    }

    /// <summary>
    /// FollowsUiScale stays at its default here, so the expected numbers are those of scale 1
    /// although the scale is 1.5.
    /// </summary>
    [Fact]
    public void A_canvas_that_fills_the_window_by_design_keeps_its_own_size_at_any_ui_scale()
    {
        using var ui = new UiFixture();
        ui.World.Ui.Scale = 1.5f;
        AddWidget(ui.Root, Bar, new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), AnchoredPosition = new(0, -10), SizeDelta = new(-40, 60) });

        ui.Frame();

        AssertDrawn(ui, Bar, 20, 650, 1240, 60);
    }

    [Fact]
    public void Children_draw_after_their_parent_and_canvases_in_sort_order()
    {
        using var ui = new UiFixture();
        var panel = AddWidget(ui.Root, Panel, UiRect.Stretch());
        AddWidget(panel, Inside, UiRect.Stretch(10));
        // The top canvas is spawned before the bottom one, so drawing in spawn order would fail;
        // the fixture's own canvas, with the default order, must come between them.
        var top = new GameObject("top");
        top.AddComponent(new Canvas { SortOrder = 10 });
        AddWidget(top, Corner, UiRect.Stretch());
        ui.World.Spawn(top);
        var bottom = new GameObject("bottom");
        bottom.AddComponent(new Canvas { SortOrder = -1 });
        AddWidget(bottom, Bar, UiRect.Stretch());
        ui.World.Spawn(bottom);

        ui.Frame();
        Assert.Equal([Bar, Panel, Inside, Corner], ui.World.Ui.DrawList.Select(c => c.Color));
    }

    [Fact]
    public void Text_is_drawn_at_the_canvas_scale()
    {
        using var ui = new UiFixture(1920, 1080);
        var go = ui.Root.CreateChild("label");
        go.AddComponent(UiRect.At(Vector2.Zero, Vector2.Zero, new(200, 50)));
        go.AddComponent(new UiText { Text = "Round 1", FontSize = 40, Align = TextAlign.UpperLeft });
        ui.Frame();
        var text = Assert.Single(ui.World.Ui.DrawList);
        // 1080 / 720 gives a scale of 1.5: the font goes from 40 to 60 and the width from 200 to
        // 300.
        Assert.Equal((UiDrawKind.Text, "Round 1", 60f, 300f), (text.Kind, text.Text, text.FontSize, text.Width));
    }

    private static GameObject AddWidget(GameObject parent, Color color, UiRect rect)
    {
        var go = parent.CreateChild(color.ToString());
        go.AddComponent(rect);
        go.AddComponent(new UiImage { Color = color });
        return go;
    }

    /// <summary>
    /// Single throws when the colour is missing or drawn twice, so this also proves the widget was
    /// drawn once. Two decimals are compared because the 4:3 values are rounded thirds.
    /// </summary>
    private static void AssertDrawn(UiFixture ui, Color color, float x, float y, float w, float h)
    {
        var c = ui.World.Ui.DrawList.Single(d => d.Color == color);
        Assert.Equal(x, c.X, 2);
        Assert.Equal(y, c.Y, 2);
        Assert.Equal(w, c.Width, 2);
        Assert.Equal(h, c.Height, 2);
    }
}
