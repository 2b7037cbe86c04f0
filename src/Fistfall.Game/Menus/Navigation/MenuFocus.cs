using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Menus.Navigation;

/// <summary>
/// Keyboard and pad play of one screen's buttons: a visible focus frame that the arrows, WASD, the stick
/// and the d-pad move to the nearest button that way; Enter, the punch key (Z) or the pad's bottom or punch
/// button presses the focused button; Backspace or the pad's right button presses <see cref="BackButton"/>.
/// The mouse moves the focus too, so the frame is always where the player's attention is.
/// </summary>
public sealed class MenuFocus : Component
{
    /// <summary>The buttons to move between are the accepting, active ones below this object; this object when empty.</summary>
    public GameObject? Root;

    /// <summary>Focused when the screen opens, if it accepts presses.</summary>
    public UiButton? First;

    /// <summary>The screen's back button, pressed by Backspace and the pad's back button; none when the screen has no back.</summary>
    public UiButton? BackButton;

    /// <summary>The frame drawn around the focused button: an object with a top-left anchored <see cref="UiRect"/> under a full-canvas parent.</summary>
    public GameObject? Marker;

    /// <summary>
    /// Whether this focus takes the keys. A screen with a second way of browsing (the fighter grid) hands the
    /// keys over and back; a disengaged focus hides its frame.
    /// </summary>
    public bool Engaged = true;

    /// <summary>Canvas units the frame stands off the button on every side.</summary>
    public float MarkerPadding = 6f;

    private const float StickOn = 0.5f, StickOff = 0.3f;

    private readonly List<UiButton> buttons = new();
    private int enabledFrame = -1;
    private Vector2 stick;
    private Vector2 lastPointer;

    /// <summary>The button Enter would press now; null when the screen has none that accepts presses.</summary>
    public UiButton? Focused { get; private set; }

    protected override void OnEnabled()
    {
        enabledFrame = Time.FrameCount;
        Focused = null;
        stick = Vector2.Zero;
        lastPointer = World.Input.PointerPosition;
    }

    /// <summary>Moves the focus to <paramref name="button"/> (the mouse or a screen's own logic).</summary>
    public void FocusOn(UiButton? button) => Focused = button;

    protected override void OnFrame()
    {
        Collect();
        FollowPointer();
        if (Focused == null || !buttons.Contains(Focused))
            Focused = First != null && buttons.Contains(First) ? First : NearestTo(Focused) ?? (buttons.Count > 0 ? buttons[0] : null);
        if (!Engaged || Time.FrameCount == enabledFrame) return; // the press that opened a screen does not also press in it

        var step = DirectionPressed();
        if (step != Vector2.Zero && Focused != null && Neighbour(Focused, step) is { } next) Focused = next;

        var input = World.Input;
        if (input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.Z) || input.GetGamepadButtonDown(0) || input.GetGamepadButtonDown(2))
            Focused?.Click();
        else if (BackButton != null && (input.GetKeyDown(Key.Backspace) || input.GetGamepadButtonDown(1)))
            BackButton.Click();
    }

    protected override void OnAfterFrame()
    {
        if (Marker == null) return;
        var show = Engaged && Focused != null && Focused.IsActiveAndEnabled;
        if (Marker.ActiveSelf != show) Marker.SetActive(show);
        if (!show || Marker.GetComponent<UiRect>() is not { } frame || Focused!.GetComponent<UiRect>() is not { } target) return;
        var r = target.Rect;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = Vector2.Zero;
        frame.AnchoredPosition = new Vector2(r.X - MarkerPadding, r.Y - MarkerPadding);
        frame.SizeDelta = new Vector2(r.Width + 2f * MarkerPadding, r.Height + 2f * MarkerPadding);
    }

    private void Collect()
    {
        buttons.Clear();
        (Root ?? GameObject).GetComponentsInChildren(buttons);
        buttons.RemoveAll(static b => !b.Interactable || !b.IsActiveAndEnabled);
    }

    private void FollowPointer()
    {
        var pointer = World.Input.PointerPosition;
        if (pointer == lastPointer) return;
        lastPointer = pointer;
        foreach (var b in buttons)
            if (b.IsHovered) { Focused = b; return; }
    }

    /// <summary>One step per push: a key going down, or the stick or d-pad leaving the middle.</summary>
    private Vector2 DirectionPressed()
    {
        var input = World.Input;
        var padX = input.GetAxisRaw(StandardAxes.JoypadLeftRight);
        var padY = input.GetAxisRaw(StandardAxes.JoypadUpDown);
        var step = Vector2.Zero;
        if (MathF.Abs(padX) > StickOn && stick.X == 0f) step.X = stick.X = MathF.Sign(padX);
        else if (MathF.Abs(padX) < StickOff) stick.X = 0f;
        // The stick's up is positive; on screen, up is toward smaller y.
        if (MathF.Abs(padY) > StickOn && stick.Y == 0f) { stick.Y = MathF.Sign(padY); step.Y = -stick.Y; }
        else if (MathF.Abs(padY) < StickOff) stick.Y = 0f;

        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A)) step = new Vector2(-1f, 0f);
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D)) step = new Vector2(1f, 0f);
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W)) step = new Vector2(0f, -1f);
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.S)) step = new Vector2(0f, 1f);
        if (step.X != 0f && step.Y != 0f) step.Y = 0f; // a diagonal push moves sideways
        return step;
    }

    /// <summary>The button that lies most squarely in <paramref name="direction"/> of <paramref name="from"/>, or null at the edge.</summary>
    public UiButton? Neighbour(UiButton from, Vector2 direction)
    {
        var origin = Centre(from);
        UiButton? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == from) continue;
            var d = Centre(b) - origin;
            var along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // Sideways distance costs more than distance ahead, so a row is walked before it is left.
            var score = along + 2.5f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    private UiButton? NearestTo(UiButton? gone)
    {
        if (gone == null || buttons.Count == 0) return null;
        var at = Centre(gone);
        return buttons.MinBy(b => Vector2.DistanceSquared(Centre(b), at));
    }

    private static Vector2 Centre(UiButton b) => b.GetComponent<UiRect>() is { } r ? r.Rect.Center : Vector2.Zero;
}
