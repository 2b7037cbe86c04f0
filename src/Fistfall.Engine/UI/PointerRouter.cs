/*
 * Runs once per frame, after layout, and compares each pointer's sample with what its track kept
 * from the frame before. A hit test picks the widget, hover changes are sent first, then a press,
 * a drag or a release. The targets for drag, up and click are chosen at the press and kept in the
 * track until the release, so later calls depend on that frame. Handlers are looked up through the
 * hit object's parents and called one component at a time.
 */
using System.Numerics;
using Fistfall.Engine.Input;

namespace Fistfall.Engine.UI;

/// <summary>
/// Turns each pointer's held state and position into enter, exit, down, up, click and drag calls on widgets.
/// The top-most raycast target under the pointer is hit; each kind of event goes to the nearest object
/// from the hit upward (to its canvas) that handles it. Up and drag go to whoever took the press.
/// </summary>
internal sealed class PointerRouter
{
    private sealed class Track
    {
        public readonly PointerEvent Event = new();
        /// <summary>
        /// Press, Click and Drag are searched for separately, so one press can leave three
        /// different objects here.
        /// </summary>
        public GameObject? Hover, Press, Click, Drag;
        public Canvas? PressCanvas;
        /// <summary>
        /// LastScreen is in window pixels, PressPosition in canvas units.
        /// </summary>
        public Vector2 LastScreen, PressPosition;
        public bool WasHeld;
    }

    private readonly World world;
    private readonly UiSystem ui;
    private readonly Track[] tracks = new Track[RawInput.MaxPointers];

    public PointerRouter(World world, UiSystem ui)
    {
        this.world = world;
        this.ui = ui;
        for (var i = 0; i < tracks.Length; i++) tracks[i] = new Track();
    }

    public void Route()
    {
        for (var i = 0; i < tracks.Length; i++) Route(i, tracks[i]);
    }

    private void Route(int id, Track t)
    {
        var sample = world.Input.RoutedPointer(id);
        // A held pointer is hit-tested even when its sample is not marked present; otherwise the
        // index is -1 and any hover ends.
        var present = sample.Present || sample.Held;
        var hitIndex = present ? ui.HitIndex(sample.Position, world.Input.ActiveCapture) : -1;
        GameObject? hit = null;
        Canvas? hitCanvas = null;
        if (hitIndex >= 0)
        {
            var p = ui.PlacedAt(hitIndex);
            hit = p.Graphic.GameObject;
            hitCanvas = p.Canvas;
        }
        var stop = hitCanvas?.GameObject;

        var e = t.Event;
        e.PointerId = id;
        e.ScreenPosition = sample.Position;
        e.Hit = hit;
        // Off every widget, the press's canvas still supplies the scale; with neither, the scale
        // is 1.
        Fill(e, hitCanvas ?? t.PressCanvas, sample.Position, t);

        var hover = hit == null ? null : FindUp(hit, stop, static go => Has<IPointerEnterHandler>(go) || Has<IPointerExitHandler>(go));
        if (hover != t.Hover)
        {
            if (t.Hover is { } old) Send<IPointerExitHandler>(old, e, static (h, ev) => h.OnPointerExit(ev), nameof(IPointerExitHandler.OnPointerExit));
            // Stored between the two calls, so exit comes before enter and each is sent once per
            // change.
            t.Hover = hover;
            if (hover != null) Send<IPointerEnterHandler>(hover, e, static (h, ev) => h.OnPointerEnter(ev), nameof(IPointerEnterHandler.OnPointerEnter));
        }

        var down = sample.Held && !t.WasHeld;
        var up = !sample.Held && t.WasHeld;
        if (down)
        {
            var downTarget = hit == null ? null : FindUp(hit, stop, static go => Has<IPointerDownHandler>(go));
            t.Click = hit == null ? null : FindUp(hit, stop, static go => Has<IPointerClickHandler>(go));
            t.Drag = hit == null ? null : FindUp(hit, stop, static go => Has<IDragHandler>(go));
            // A widget that handles only clicks still counts as pressed, and so becomes selected
            // and gets the up call.
            t.Press = downTarget ?? t.Click;
            t.PressCanvas = hitCanvas;
            t.PressPosition = e.Position;
            // Fill copied the previous press's position into the event, so the new one is written
            // over it before the down call.
            e.PressPosition = e.Position;
            // Set before the down call, so a handler can change it; a press on nothing clears it,
            // which takes focus from a text field.
            ui.Selected = t.Press;
            if (downTarget != null) Send<IPointerDownHandler>(downTarget, e, static (h, ev) => h.OnPointerDown(ev), nameof(IPointerDownHandler.OnPointerDown));
        }
        else if (sample.Held && t.Drag != null && sample.Position != t.LastScreen)
        {
            Fill(e, t.PressCanvas, sample.Position, t);
            Send<IDragHandler>(t.Drag, e, static (h, ev) => h.OnDrag(ev), nameof(IDragHandler.OnDrag));
        }
        if (up)
        {
            Fill(e, t.PressCanvas ?? hitCanvas, sample.Position, t);
            if (t.Press != null) Send<IPointerUpHandler>(t.Press, e, static (h, ev) => h.OnPointerUp(ev), nameof(IPointerUpHandler.OnPointerUp));
            // Searched afresh from the release point: sliding from a button's image to its label
            // still clicks, sliding off does not.
            var clickHere = hit == null ? null : FindUp(hit, stop, static go => Has<IPointerClickHandler>(go));
            if (t.Click != null && clickHere == t.Click)
                Send<IPointerClickHandler>(t.Click, e, static (h, ev) => h.OnPointerClick(ev), nameof(IPointerClickHandler.OnPointerClick));
            t.Press = t.Click = t.Drag = null;
            t.PressCanvas = null;
        }
        t.WasHeld = sample.Held;
        t.LastScreen = sample.Position;
    }

    private static void Fill(PointerEvent e, Canvas? canvas, Vector2 screen, Track t)
    {
        // At scale 2, pixel (300, 100) becomes (150, 50), and a 10-pixel move becomes 5 units.
        var scale = canvas?.Scale ?? 1f;
        e.Canvas = canvas;
        e.Position = screen / scale;
        e.Delta = (screen - t.LastScreen) / scale;
        e.PressPosition = t.PressPosition;
    }

    private static GameObject? FindUp(GameObject start, GameObject? stop, Func<GameObject, bool> handles)
    {
        for (var go = start; go != null; go = go.Transform.Parent?.GameObject)
        {
            if (handles(go)) return go;
            // Tested after the handler check, so the canvas object itself can still handle the
            // event.
            if (go == stop) break;
        }
        return null;
    }

    private static bool Has<T>(GameObject go) where T : class
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T && list[i].IsActiveAndEnabled) return true;
        return false;
    }

    private void Send<T>(GameObject go, PointerEvent e, Action<T, PointerEvent> call, string what) where T : class
    {
        // Checked at each send, because the target may have been switched off since the press or
        // by an earlier handler.
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            // A throwing handler is logged and the loop goes on, so the track is still updated for
            // the next frame.
            try { call(handler, e); }
            catch (Exception ex) { world.Log.Exception(ex, go.Name, $"{c.GetType().Name}.{what}"); }
        }
    }
}
