using System.Numerics;

namespace Fistfall.Engine.UI;

/// <summary>
/// The world's canvases and the immediate-mode GUI: lays widgets out for the window size, routes
/// pointers to them at the start of a frame and fills <see cref="DrawList"/> at its end for the desktop to draw.
/// </summary>
public sealed class UiSystem
{
    internal readonly record struct Placed(UiGraphic Graphic, Rect Rect, Canvas Canvas);

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Placed> placed = new();
    private readonly List<UiDrawCommand> drawList = new();
    private readonly PointerRouter router;
    private int registrations;

    public UiSystem(World world)
    {
        this.world = world;
        router = new PointerRouter(world, this);
        Gui = new ImmediateGui(world);
    }

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>The desktop sets its font's metrics here; layout of text uses it.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = EstimatedTextMeasurer.Instance;

    /// <summary>The immediate-mode GUI; the world runs it around the GUI hooks (see <see cref="World.GuiPass"/>).</summary>
    public ImmediateGui Gui { get; }

    /// <summary>Everything to draw this frame in window pixels: canvases by sort order, then the immediate-mode GUI.</summary>
    public IReadOnlyList<UiDrawCommand> DrawList => drawList;

    /// <summary>The widget object that took the last press; a focused text field is the selected one.</summary>
    public GameObject? Selected { get; set; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    private float scale = 1f;

    /// <summary>
    /// The player's size for the canvases that follow it (<see cref="Canvas.FollowsUiScale"/>), 1 for the layouts'
    /// own: at 1.25 a widget of 100 units is drawn 25 % larger, and the canvas has that much fewer units across and
    /// down, its anchors keeping widgets on screen.
    /// </summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f;
    }

    /// <summary>The window's size in pixels; layout follows from the next frame.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        world.Input.SetScreenSize(ScreenWidth, ScreenHeight);
    }

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.Registration = ++registrations;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>
    /// Places every widget for the current window size. The frame does this on its own; call it after
    /// moving widgets when their rectangles are needed before the next frame.
    /// </summary>
    public void Layout()
    {
        placed.Clear();
        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Registration.CompareTo(b.Registration));
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var own = canvas.FollowsUiScale ? scale : 1f;
            var canvasScale = ScreenHeight / MathF.Max(1f, canvas.ReferenceHeight) * own;
            canvas.Scale = canvasScale;
            canvas.Rect = new Rect(0f, 0f, ScreenWidth / canvasScale, canvas.ReferenceHeight / own);
            Place(canvas.GameObject, canvas.Rect, canvas, isRoot: true);
        }
    }

    private void Place(GameObject go, Rect parentRect, Canvas canvas, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        var rect = parentRect;
        UiRect? ownRect = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (!isRoot && c is Canvas { Enabled: true }) return; // drawn as a canvas of its own
            if (c is UiRect r) ownRect ??= r;
        }
        if (ownRect != null)
        {
            if (!isRoot) rect = ownRect.Place(parentRect);
            ownRect.Rect = rect;
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic { Enabled: true, IsDestroyed: false } g) placed.Add(new Placed(g, rect, canvas));
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Place(children[i].GameObject, rect, canvas, isRoot: false);
    }

    /// <summary>The top-most object with a raycast-target widget at a window position, or null.</summary>
    public GameObject? HitTest(Vector2 screenPosition)
    {
        var i = HitIndex(screenPosition);
        return i < 0 ? null : placed[i].Graphic.GameObject;
    }

    /// <summary>Is a pointer over a widget that takes pointers (so the game should not also treat it as a tap)?</summary>
    public bool IsPointerOverUi(int pointer = 0) => world.Input.IsCaptured || HitIndex(world.Input.GetPointer(pointer).Position) >= 0;

    internal int HitIndex(Vector2 screenPosition, Input.InputCapture? capture = null)
    {
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var p = placed[i];
            // An overlay holding the input leaves the widgets under it deaf to pointers.
            if (capture != null && p.Canvas != capture.Canvas) continue;
            if (p.Graphic.RaycastTarget && p.Rect.Contains(screenPosition / p.Canvas.Scale)) return i;
        }
        return -1;
    }

    internal Placed PlacedAt(int index) => placed[index];

    /// <summary>Called each frame after input is read: route pointer events to widgets.</summary>
    internal void RoutePointer()
    {
        Layout();
        router.Route();
    }

    /// <summary>Called at the end of a frame: the draw list for the desktop.</summary>
    internal void BuildDrawList()
    {
        Layout();
        drawList.Clear();
        for (var i = 0; i < placed.Count; i++)
        {
            var p = placed[i];
            p.Graphic.Emit(drawList, p.Rect.Scaled(p.Canvas.Scale), p.Canvas.Scale);
        }
        var gui = Gui.Commands;
        for (var i = 0; i < gui.Count; i++) drawList.Add(gui[i]);
    }
}
