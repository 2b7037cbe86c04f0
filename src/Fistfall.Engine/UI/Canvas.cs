namespace Fistfall.Engine.UI;

/// <summary>
/// The root of a screen's widgets. Layout is done in canvas units and scaled by the window's height:
/// a 720-high reference canvas fills any window from top to bottom, and a window wider than 16:9 shows
/// more canvas to the sides, so corner-anchored things stay in their corners and nothing stretches.
/// A canvas always covers the whole window; canvases with a higher <see cref="SortOrder"/> draw on top.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth = 1280f;
    public float ReferenceHeight = 720f;
    public int SortOrder;

    /// <summary>
    /// Drawn at the player's UI scale (<see cref="UiSystem.Scale"/>): the HUD, laid out to its corners. Screens that
    /// fill the window by design (the menus, the panels) are not, so none of their buttons is ever pushed off it.
    /// </summary>
    public bool FollowsUiScale;

    /// <summary>Window pixels per canvas unit, from the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The canvas in its own units: (0, 0) top-left, height <see cref="ReferenceHeight"/>.</summary>
    public Rect Rect { get; internal set; }

    internal int Registration;

    protected internal override void OnEnabled() => World.Ui.Register(this);
    protected internal override void OnDisabled() => World.Ui.Unregister(this);
}
