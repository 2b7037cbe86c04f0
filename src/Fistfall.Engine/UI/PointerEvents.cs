using System.Numerics;

namespace Fistfall.Engine.UI;

/// <summary>
/// What a widget is told about a pointer. One instance per pointer is reused: read it during the call,
/// do not keep it.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>0 for the mouse or the first finger.</summary>
    public int PointerId { get; internal set; }
    /// <summary>In the canvas's units (the same as <see cref="UiRect.Rect"/>).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame, in canvas units.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the press began, in canvas units.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>In window pixels.</summary>
    public Vector2 ScreenPosition { get; internal set; }
    public Canvas? Canvas { get; internal set; }
    /// <summary>The top-most widget object under the pointer, or null.</summary>
    public GameObject? Hit { get; internal set; }
}

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
/// <summary>Told on release, by the object that took the press, wherever the pointer is then.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
/// <summary>Told on release over the same object that took the press.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
/// <summary>Told every frame the pointer moves while held, by the object that took the press.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }
