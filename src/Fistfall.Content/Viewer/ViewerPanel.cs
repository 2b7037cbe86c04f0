/*
 * Draws the clip viewer's mouse controls in immediate mode: each GUI pass measures the screen,
 * lays out four boxes, and reads what they show from the ClipViewer it is given. A button or
 * slider that reports a change calls an operation on that viewer straight away, so boxes drawn
 * later in the same pass already see the new state. No playback state is held here, only styles
 * and layout sizes, which is why keys and mouse can drive the same viewer without being kept in
 * step.
 */
using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Content.Viewer;

/// <summary>
/// The viewer's controls on screen, for the mouse: figures and clips on the left and right, playback,
/// scrubbing and speed along the bottom, the events as they fire and the keys in the corners.
/// </summary>
public sealed class ViewerPanel : Component
{
    /// <summary>
    /// Must be set before anything shows; while it is null OnGui draws nothing, and the box methods
    /// rely on that check.
    /// </summary>
    public ClipViewer? Viewer;

    private const float Side = 250f, ClipSide = 300f, Row = 24f, Gap = 4f;
    // As many rows of three as there are figures, so the key list below never covers a figure's button.
    private static readonly int FigureRows = (ViewerClipLists.Rigs.Count + 2) / 3;
    /// <summary>
    /// Adds up the same offsets Figures draws with: title, button rows, gap, "Keys" heading, 17 a
    /// key, bottom margin. Twelve keys and three rows give 32 + 84 + 6 + 24 + 204 + 8 = 358. Change
    /// both together, or the box and the event list below it stop fitting. It must stay declared
    /// after FigureRows, since static fields initialize in written order.
    /// </summary>
    private static readonly float FiguresHeight = 32f + FigureRows * (Row + Gap) + 6f + Row + ViewerKeys.Bindings.Count * 17f + 8f;
    private static readonly CultureInfo Num = CultureInfo.InvariantCulture;

    private readonly GuiStyle title = new() { FontSize = 20f, TextColor = Color.FromHex("#ffd23f") };
    private readonly GuiStyle text = new() { FontSize = 15f };
    private readonly GuiStyle dim = new() { FontSize = 14f, TextColor = new Color(0.75f, 0.78f, 0.85f) };
    private readonly GuiStyle eventText = new() { FontSize = 14f, TextColor = Color.FromHex("#9be7a8") };
    private readonly GuiStyle button = new()
    {
        FontSize = 14f, Align = TextAlign.MiddleCenter, Padding = 3f,
        Background = new(0.22f, 0.22f, 0.28f, 0.92f), HoverBackground = new(0.32f, 0.32f, 0.4f, 0.95f), ActiveBackground = new(0.14f, 0.14f, 0.18f, 1f),
    };
    private readonly GuiStyle small = new()
    {
        FontSize = 12f, Align = TextAlign.MiddleCenter, Padding = 2f,
        Background = new(0.22f, 0.22f, 0.28f, 0.92f), HoverBackground = new(0.32f, 0.32f, 0.4f, 0.95f), ActiveBackground = new(0.14f, 0.14f, 0.18f, 1f),
    };
    private readonly GuiStyle chosenSmall = new()
    {
        FontSize = 12f, Align = TextAlign.MiddleCenter, Padding = 2f, TextColor = Color.FromHex("#1b1b1b"),
        Background = Color.FromHex("#ffd23f"), HoverBackground = Color.FromHex("#ffe066"), ActiveBackground = Color.FromHex("#f0b400"),
    };
    private readonly GuiStyle chosen = new()
    {
        FontSize = 14f, Align = TextAlign.MiddleCenter, Padding = 3f, TextColor = Color.FromHex("#1b1b1b"),
        Background = Color.FromHex("#ffd23f"), HoverBackground = Color.FromHex("#ffe066"), ActiveBackground = Color.FromHex("#f0b400"),
    };
    private readonly GuiStyle tick = new() { Background = Color.FromHex("#ff6b6b") };
    private readonly GuiStyle cursor = new() { Background = Color.White };
    private readonly GuiStyle box = new() { Background = new(0f, 0f, 0f, 0.55f) };

    protected override void OnGui()
    {
        if (Viewer == null) return;
        var w = Gui.ScreenWidth;
        var h = Gui.ScreenHeight;
        // The zero height is unused, as Figures sizes its box from FiguresHeight.
        Figures(new Rect(8f, 8f, Side, 0f));
        Clips(new Rect(w - ClipSide - 8f, 8f, ClipSide, h - 16f));
        // Fills the width between the two side columns: on a screen 1280 wide it runs from 270 to
        // 960, and the clip list starts at 972.
        Playback(new Rect(Side + 20f, h - 118f, w - Side - ClipSide - 40f, 110f));
        Events(new Rect(8f, 16f + FiguresHeight, Side, h - 24f - FiguresHeight));
    }

    private void Figures(Rect r)
    {
        var v = Viewer!;
        Gui.Box(new Rect(r.X, r.Y, r.Width, FiguresHeight), box);
        Gui.Label(new Rect(r.X + 6f, r.Y + 4f, r.Width, Row), "Figure", title);
        var names = v.RigNames;
        var cell = (r.Width - 12f - 2f * Gap) / 3f;
        for (var i = 0; i < names.Count; i++)
        {
            var at = new Rect(r.X + 6f + (i % 3) * (cell + Gap), r.Y + 32f + (i / 3) * (Row + Gap), cell, Row);
            // Selecting builds the model anew, even for the figure already chosen, and carries the
            // current clip over to it.
            if (Gui.Button(at, names[i], i == v.CurrentRigIndex ? chosen : button)) v.SelectRig(i);
        }
        var y = r.Y + 32f + FigureRows * (Row + Gap) + 6f;
        Gui.Label(new Rect(r.X + 6f, y, r.Width, Row), "Keys", title);
        y += Row;
        foreach (var key in ViewerKeys.Bindings)
        {
            Gui.Label(new Rect(r.X + 10f, y, 54f, 17f), key.Label, text);
            Gui.Label(new Rect(r.X + 66f, y, r.Width - 70f, 17f), key.Does, dim);
            y += 17f;
        }
    }

    private void Clips(Rect r)
    {
        var v = Viewer!;
        var names = v.ClipNames;
        // Rounded up, and the list fills down the first column before the second: seven names make
        // four rows, so index 5 lands in column 1, row 1. With no names this is zero, but the loop
        // that divides by it does not run.
        var rows = (names.Count + 1) / 2;
        var height = MathF.Min(r.Height, 34f + rows * (20f + 2f));
        Gui.Box(new Rect(r.X, r.Y, r.Width, height), box);
        Gui.Label(new Rect(r.X + 6f, r.Y + 4f, r.Width, Row), "Clip", title);
        var cell = (r.Width - 12f - Gap) / 2f;
        for (var i = 0; i < names.Count; i++)
        {
            var at = new Rect(r.X + 6f + (i / rows) * (cell + Gap), r.Y + 32f + (i % rows) * 22f, cell, 20f);
            var current = names[i] == v.CurrentClip;
            // Names over 16 characters take the smaller font to fit the 142-wide cell.
            var style = names[i].Length > 16 ? (current ? chosenSmall : small) : current ? chosen : button;
            if (Gui.Button(at, names[i], style)) v.SelectClip(names[i]);
        }
    }

    private void Playback(Rect r)
    {
        var v = Viewer!;
        Gui.Box(r, box);
        var length = v.ClipLength;
        var time = v.ClipTime;
        var clip = v.Clip;
        var head = $"{v.CurrentRig} / {v.CurrentClip}{(clip is { Loop: true } ? " (loop)" : "")}   " +
            $"{time.ToString("0.000", Num)} / {length.ToString("0.000", Num)} s   frame {Frame(time)} / {Frame(length)}   " +
            $"speed x{v.Speed.ToString("0.##", Num)}{(v.IsPaused ? "   PAUSED" : "")}";
        Gui.Label(new Rect(r.X + 8f, r.Y + 4f, r.Width - 16f, Row), head, text);

        // The scrub bar, with a red tick at every event of the clip.
        var bar = new Rect(r.X + 8f, r.Y + 32f, r.Width - 16f, 22f);
        Gui.BeginArea(bar);
        // Cloned because the skin's slider style is shared; sizing it directly would resize other
        // sliders too.
        var slider = Gui.Skin!.Slider.Clone();
        slider.FixedWidth = bar.Width;
        slider.FixedHeight = bar.Height;
        // The upper bound stays above zero so the range is not empty when no clip is loaded.
        var scrubbed = Gui.HorizontalSlider(time, 0f, MathF.Max(length, 1e-3f), slider);
        Gui.EndArea();
        // Scrub also pauses, so it may run only when the slider hands back a different time;
        // calling it on each pass would stop playback.
        if (scrubbed != time) v.Scrub(scrubbed);
        if (clip != null)
            foreach (var e in clip.Events)
                Gui.Box(new Rect(bar.X + bar.Width * (e.Time / length) - 1f, bar.Y + bar.Height + 1f, 3f, 8f), tick);
        Gui.Box(new Rect(bar.X + bar.Width * (length > 0f ? time / length : 0f) - 1f, bar.Y + bar.Height + 1f, 2f, 8f), cursor);

        var y = r.Y + 70f;
        var x = r.X + 8f;
        // Places a button at the running x and moves x past it, so the order of calls is the order
        // on screen.
        bool Btn(string label, float width, GuiStyle? style = null)
        {
            var hit = Gui.Button(new Rect(x, y, width, 28f), label, style ?? button);
            x += width + Gap;
            return hit;
        }
        if (Btn("|<", 40f)) v.Restart();
        if (Btn("<", 40f)) v.StepBack();
        if (Btn(v.IsPaused ? "Play" : "Pause", 70f)) v.TogglePause();
        if (Btn(">", 40f)) v.StepFrame();
        if (Btn(v.Repeat ? "Repeat on" : "Repeat off", 90f, v.Repeat ? chosen : button)) v.ToggleRepeat();
        x += 12f;
        Gui.Label(new Rect(x, y + 4f, 60f, Row), "Speed", text);
        x += 56f;
        // Takes the width left over, less 60 for the "x1" button, but stays at least 60 wide.
        var speedBar = new Rect(x, y + 4f, MathF.Max(60f, r.XMax - x - 60f), 20f);
        Gui.BeginArea(speedBar);
        var speedStyle = Gui.Skin!.Slider.Clone();
        speedStyle.FixedWidth = speedBar.Width;
        speedStyle.FixedHeight = speedBar.Height;
        var speed = Gui.HorizontalSlider(v.Speed, 0f, ClipViewer.MaxSpeed, speedStyle);
        Gui.EndArea();
        // Snaps a dragged speed to steps of 0.05: 1.37 becomes 27.4, rounds to 27, and gives 1.35.
        if (speed != v.Speed) v.SetSpeed(MathF.Round(speed * 20f) / 20f);
        x = speedBar.XMax + Gap;
        if (Btn("x1", 44f)) v.SetSpeed(1f);
    }

    private void Events(Rect r)
    {
        var v = Viewer!;
        Gui.Box(r, box);
        Gui.Label(new Rect(r.X + 6f, r.Y + 4f, r.Width, Row), "Events", title);
        var clip = v.Clip;
        var y = r.Y + 30f;
        if (clip != null && clip.Events.Count > 0)
        {
            Gui.Label(new Rect(r.X + 6f, y, r.Width - 12f, 18f), "marked:", dim);
            y += 18f;
            foreach (var e in clip.Events)
            {
                // Stops the marked events at 45% of the box height, keeping space for the fired
                // ones.
                if (y > r.Y + r.Height * 0.45f) break;
                var call = ClipViewer.Describe(e);
                Gui.Label(new Rect(r.X + 12f, y, r.Width - 18f, 18f), $"{e.Time.ToString("0.000", Num)}  {call}", dim);
                y += 18f;
            }
            y += 6f;
        }
        Gui.Label(new Rect(r.X + 6f, y, r.Width - 12f, 18f), "fired:", dim);
        y += 18f;
        var fired = v.FiredEvents;
        // Whole 18-high lines that still fit. With 24 fired and room for 5, drawing starts at
        // index 19, so the newest stay visible; a negative room starts past the end and draws
        // nothing.
        var room = (int)((r.YMax - y - 4f) / 18f);
        for (var i = Math.Max(0, fired.Count - room); i < fired.Count; i++)
        {
            var e = fired[i];
            Gui.Label(new Rect(r.X + 12f, y, r.Width - 18f, 18f), $"{e.ClipTime.ToString("0.000", Num)}  {e.Call}", eventText);
            y += 18f;
        }
    }

    /// <summary>
    /// Rounds to the nearest frame, so 0.05 s reads as frame 3 even if float division lands just
    /// under it.
    /// </summary>
    private static int Frame(float seconds) => (int)MathF.Round(seconds / ClipViewer.FrameStep);
}
