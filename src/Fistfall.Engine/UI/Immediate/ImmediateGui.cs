using System.Numerics;

namespace Fistfall.Engine.UI;

/// <summary>
/// The immediate-mode GUI: components draw it from their GUI hook every frame through <see cref="Gui"/>.
/// Controls are laid out one after another inside the open group: downward in a vertical group (an area is
/// one), rightward in a horizontal one; in a vertical group of known width controls take the whole width.
/// Controls are told apart by the order they are called in, which is stable from frame to frame.
/// Everything is in window pixels and lands after the canvases in <see cref="UiSystem.DrawList"/>.
/// </summary>
public sealed class ImmediateGui : IGuiPass
{
    private struct Group
    {
        public Vector2 Origin;
        public float AvailableWidth; // 0: as wide as the content
        public bool Horizontal;
        public float Cursor;
        public Vector2 Size;
        public bool IsArea;
    }

    private readonly World world;
    private readonly List<UiDrawCommand> commands = new();
    private readonly List<Group> groups = new();
    private readonly Dictionary<(string, float), Vector2> measured = new();
    private int nextId, activeId, focusId;
    private bool inPass, reportedOutside, reportedUnbalanced;

    internal ImmediateGui(World world) => this.world = world;

    public GuiSkin Skin { get; } = new();

    /// <summary>Gap between consecutive controls in a group.</summary>
    public float Spacing = 4f;

    internal IReadOnlyList<UiDrawCommand> Commands => commands;

    public int ScreenWidth => world.Ui.ScreenWidth;
    public int ScreenHeight => world.Ui.ScreenHeight;

    public void Begin(World w)
    {
        commands.Clear();
        groups.Clear();
        nextId = 0;
        inPass = true;
        if (world.Input.PointerDown) activeId = 0; // a press on no control leaves nothing active
        groups.Add(new Group { Origin = Vector2.Zero, AvailableWidth = 0f, IsArea = true });
    }

    public void End(World w)
    {
        inPass = false;
        if (groups.Count != 1 && !reportedUnbalanced)
        {
            reportedUnbalanced = true;
            world.Log.Write($"The GUI pass ended with {groups.Count - 1} area or group(s) left open; every Begin needs its End.");
        }
        groups.Clear();
        // A press on nothing or a release anywhere ends the active control, whoever drew it.
        if (world.Input.PointerUp) activeId = 0;
    }

    // ---- groups ----

    public void BeginArea(Rect area) => Push(new Group { Origin = area.Min, AvailableWidth = area.Width, IsArea = true });

    public void EndArea() => Pop(area: true);

    public void BeginVertical() => PushNested(horizontal: false);
    public void EndVertical() => Pop(area: false);
    public void BeginHorizontal() => PushNested(horizontal: true);
    public void EndHorizontal() => Pop(area: false);

    /// <summary>Empty space along the group's direction.</summary>
    public void Space(float pixels)
    {
        if (!Check()) return;
        var g = groups[^1];
        g.Cursor += pixels;
        if (g.Horizontal) g.Size.X = MathF.Max(g.Size.X, g.Cursor);
        else g.Size.Y = MathF.Max(g.Size.Y, g.Cursor);
        groups[^1] = g;
    }

    private void PushNested(bool horizontal)
    {
        if (!Check()) return;
        var parent = groups[^1];
        var at = parent.Origin + (parent.Horizontal ? new Vector2(parent.Cursor, 0f) : new Vector2(0f, parent.Cursor));
        var width = parent.Horizontal ? 0f : parent.AvailableWidth;
        Push(new Group { Origin = at, AvailableWidth = width, Horizontal = horizontal });
    }

    private void Push(Group g)
    {
        if (!Check()) return;
        groups.Add(g);
    }

    private void Pop(bool area)
    {
        if (!Check()) return;
        if (groups.Count <= 1 || groups[^1].IsArea != area)
        {
            if (!reportedUnbalanced)
            {
                reportedUnbalanced = true;
                world.Log.Write(area ? "Gui.EndArea without a matching BeginArea." : "Gui.EndVertical/EndHorizontal without a matching Begin.");
            }
            return;
        }
        var done = groups[^1];
        groups.RemoveAt(groups.Count - 1);
        if (!area) Advance(done.Size);
    }

    // ---- controls ----

    public void Label(string text, GuiStyle? style = null)
    {
        if (!Check()) return;
        style ??= Skin.Label;
        DrawText(Next(Natural(text, style), style, stretch: false), text, style);
    }

    public void Label(Rect rect, string text, GuiStyle? style = null)
    {
        if (!Check()) return;
        DrawText(rect, text, style ?? Skin.Label);
    }

    /// <summary>A filled rectangle at a fixed place, drawn in call order.</summary>
    public void Box(Rect rect, GuiStyle? style = null)
    {
        if (!Check()) return;
        Fill(rect, (style ?? Skin.Box).Background);
    }

    /// <summary>True on the frame a press that began on the button is released over it.</summary>
    public bool Button(string text, GuiStyle? style = null)
    {
        if (!Check()) return false;
        style ??= Skin.Button;
        return ButtonAt(Next(Natural(text, style), style, stretch: true), text, style);
    }

    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        if (!Check()) return false;
        return ButtonAt(rect, text, style ?? Skin.Button);
    }

    public float HorizontalSlider(float value, float min, float max, GuiStyle? style = null)
    {
        if (!Check()) return value;
        style ??= Skin.Slider;
        var r = Next(new Vector2(style.FixedWidth, style.FixedHeight), style, stretch: false);
        var id = ++nextId;
        var input = world.Input;
        var over = r.Contains(input.PointerPosition);
        if (input.PointerDown && over) activeId = id;
        if (activeId == id && input.PointerHeld && r.Width > 0f && max != min)
            value = min + (max - min) * Math.Clamp((input.PointerPosition.X - r.X) / r.Width, 0f, 1f);
        var t = max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        Fill(new Rect(r.X, r.Y + r.Height * 0.35f, r.Width, r.Height * 0.3f), style.Background);
        var thumb = r.Height * 0.6f;
        Fill(new Rect(r.X + t * (r.Width - thumb), r.Y, thumb, r.Height), activeId == id ? style.ActiveBackground : style.HoverBackground);
        return value;
    }

    /// <summary>A one-line field; returns the text as edited this frame (the same string when untouched).</summary>
    public string TextField(string text, int maxLength = 0, GuiStyle? style = null)
    {
        if (!Check()) return text;
        style ??= Skin.TextField;
        var sample = text.Length == 0 ? "M" : text;
        var natural = Natural(sample, style);
        var r = Next(natural, style, stretch: true);
        var id = ++nextId;
        var input = world.Input;
        var over = r.Contains(input.PointerPosition);
        if (input.PointerDown) focusId = over ? id : focusId == id ? 0 : focusId;
        var focused = focusId == id;
        if (focused)
        {
            foreach (var c in input.TypedCharacters)
                if (!char.IsControl(c) && (maxLength <= 0 || text.Length < maxLength)) text += c;
            if (input.GetKeyDown(Input.Key.Backspace) && text.Length > 0) text = text[..^1];
            if (input.GetKeyDown(Input.Key.Return)) focusId = 0;
        }
        if (maxLength > 0 && text.Length > maxLength) text = text[..maxLength];
        Fill(r, focused ? style.ActiveBackground : over ? style.HoverBackground : style.Background);
        var inner = Inset(r, style.Padding);
        DrawText(inner, text, style, inset: false);
        if (focused && ((int)(world.Time.RealTime * 2f) & 1) == 0)
        {
            var w = text.Length == 0 ? 0f : Measure(text, style.FontSize).X;
            Fill(new Rect(inner.X + w + 1f, inner.Y, 2f, inner.Height), style.TextColor);
        }
        return text;
    }

    // ---- internals ----

    private bool ButtonAt(Rect r, string text, GuiStyle style)
    {
        var id = ++nextId;
        var input = world.Input;
        var over = r.Contains(input.PointerPosition);
        if (input.PointerDown && over) activeId = id;
        var clicked = input.PointerUp && activeId == id && over;
        var bg = activeId == id && input.PointerHeld ? style.ActiveBackground : over ? style.HoverBackground : style.Background;
        Fill(r, bg);
        DrawText(r, text, style);
        return clicked;
    }

    private bool Check()
    {
        if (inPass) return true;
        if (!reportedOutside)
        {
            reportedOutside = true;
            world.Log.Write("Gui controls were called outside the GUI pass (call them from OnGui); they were ignored.");
        }
        return false;
    }

    private Vector2 Natural(string text, GuiStyle style)
    {
        var size = Measure(text, style.FontSize) + new Vector2(style.Padding * 2f);
        if (style.FixedWidth > 0f) size.X = style.FixedWidth;
        if (style.FixedHeight > 0f) size.Y = style.FixedHeight;
        return size;
    }

    /// <summary>The next control's rectangle in the open group.</summary>
    private Rect Next(Vector2 natural, GuiStyle style, bool stretch)
    {
        var g = groups[^1];
        Rect r;
        if (g.Horizontal)
            r = new Rect(g.Origin.X + g.Cursor, g.Origin.Y, natural.X, natural.Y);
        else
        {
            var width = stretch && style.FixedWidth <= 0f && g.AvailableWidth > 0f ? g.AvailableWidth : natural.X;
            r = new Rect(g.Origin.X, g.Origin.Y + g.Cursor, width, natural.Y);
        }
        Advance(r.Size);
        return r;
    }

    private void Advance(Vector2 size)
    {
        var g = groups[^1];
        if (g.Horizontal)
        {
            g.Size = new Vector2(g.Cursor + size.X, MathF.Max(g.Size.Y, size.Y));
            g.Cursor += size.X + Spacing;
        }
        else
        {
            g.Size = new Vector2(MathF.Max(g.Size.X, size.X), g.Cursor + size.Y);
            g.Cursor += size.Y + Spacing;
        }
        groups[^1] = g;
    }

    private void DrawText(Rect r, string text, GuiStyle style, bool inset = true)
    {
        if (string.IsNullOrEmpty(text) || style.TextColor.A <= 0f) return;
        var inner = inset ? Inset(r, style.Padding) : r;
        commands.Add(new UiDrawCommand(UiDrawKind.Text, inner.X, inner.Y, inner.Width, inner.Height, style.TextColor,
            Text: text, FontSize: style.FontSize, Align: style.Align));
    }

    private void Fill(Rect r, Color c)
    {
        if (c.A <= 0f) return;
        commands.Add(new UiDrawCommand(UiDrawKind.Rect, r.X, r.Y, r.Width, r.Height, c));
    }

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));

    /// <summary>Size of text with line breaks; cached, since the same strings come back every frame.</summary>
    private Vector2 Measure(string text, float fontSize)
    {
        if (measured.TryGetValue((text, fontSize), out var size)) return size;
        var measurer = world.Ui.TextMeasurer;
        if (text.Contains('\n'))
        {
            foreach (var line in text.Split('\n'))
            {
                var m = measurer.Measure(line.Length == 0 ? " " : line, fontSize);
                size = new Vector2(MathF.Max(size.X, m.X), size.Y + m.Y);
            }
        }
        else size = measurer.Measure(text, fontSize);
        if (measured.Count > 512) measured.Clear(); // typed text makes new strings; keep the cache small
        measured[(text, fontSize)] = size;
        return size;
    }

    /// <summary>Forgets cached text sizes; the desktop calls this after changing the measurer.</summary>
    public void ForgetMeasurements() => measured.Clear();
}
