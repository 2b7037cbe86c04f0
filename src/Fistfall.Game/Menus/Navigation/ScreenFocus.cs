using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Options;
using Fistfall.Game.Units;

namespace Fistfall.Game.Menus.Navigation;

/// <summary>
/// Keyboard and pad play of one screen's buttons, for the menus and the level's panels alike. One button holds
/// the focus, shown by a frame that follows it (<see cref="Marker"/>) and by the button's own "Focus" child where
/// it has one. The arrows, WASD, the stick and the d-pad move it: to the nearest button that way, or along the
/// buttons in order for a panel whose buttons form one line (<see cref="InLine"/>). Enter, the pad's bottom button
/// or a punch presses the focused button (a punch only once the screen's <see cref="ICombatKeyHold"/> lets it); Backspace or the pad's right button presses <see cref="BackButton"/>.
/// A pointer that moves over a button takes the focus there. When screens stack, only the one opened last takes
/// the keys, so a panel over another never presses the buttons hidden beneath it.
/// </summary>
public sealed class ScreenFocus : Component
{
    /// <summary>The name of the child a button shows while it holds the focus.</summary>
    public const string MarkName = "Focus";

    /// <summary>The buttons to move between are the accepting, active ones below this object; this object when empty.</summary>
    public GameObject? Root;

    /// <summary>Focused when the screen opens, if it accepts presses; the first button otherwise.</summary>
    public UiButton? First;

    /// <summary>The screen's back button, pressed by Backspace and the pad's back button; none when the screen has no back.</summary>
    public UiButton? BackButton;

    /// <summary>The frame drawn around the focused button: an object with a top-left anchored <see cref="UiRect"/> under a full-canvas parent; none for screens whose buttons carry their own mark.</summary>
    public GameObject? Marker;

    /// <summary>Canvas units the frame stands off the button on every side.</summary>
    public float MarkerPadding = 6f;

    /// <summary>The buttons form one line: every direction steps along them in order, wrapping round at the ends.</summary>
    public bool InLine;

    /// <summary>A punch presses the focused button; off where a punch already means something on the screen.</summary>
    public bool PressWithPunch = true;

    /// <summary>
    /// Whether this focus takes the keys. A screen with a second way of browsing (the fighter grid) hands the
    /// keys over and back; a disengaged focus hides its frame.
    /// </summary>
    public bool Engaged = true;

    private const float StickOn = 0.5f, StickOff = 0.3f;

    // Opened screens, last opened last: the top one takes the keys.
    private static readonly List<ScreenFocus> open = new();

    /// <summary>A new world starts: no panel of the last one holds the focus.</summary>
    internal static void ResetForNewWorld() => open.Clear();

    private readonly List<UiButton> buttons = new();
    private int enabledFrame = -1;
    private bool punched;
    private Vector2 stick;
    private Vector2 lastPointer;
    private UiButton? marked;
    private ICombatKeyHold? hold;

    /// <summary>The button Enter would press now; null when the screen has none that accepts presses.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>The buttons that accept presses now, in the screen's order.</summary>
    public IReadOnlyList<UiButton> Buttons => buttons;

    /// <summary>The focused button's place in <see cref="Buttons"/>; -1 when none has the focus.</summary>
    public int FocusIndex => Focused == null ? -1 : buttons.IndexOf(Focused);

    /// <summary>A button's place in <see cref="Buttons"/>; -1 when it is not there.</summary>
    public int IndexOf(UiButton button) => buttons.IndexOf(button);

    /// <summary>The screen of <paramref name="world"/> that takes keys and pad now, or null.</summary>
    public static ScreenFocus? TopIn(World world)
    {
        for (var i = open.Count - 1; i >= 0; i--)
        {
            var focus = open[i];
            // A screen of a world that went away without switching its screens off is forgotten here.
            if (focus.IsDestroyed || !focus.IsAttached) { open.RemoveAt(i); continue; }
            if (focus.GameObject.World == world && focus.IsActiveAndEnabled) return focus;
        }
        return null;
    }

    /// <summary>Whether this screen is the one taking the keys.</summary>
    public bool IsTop => TopIn(World) == this;

    protected override void OnEnabled()
    {
        enabledFrame = Time.FrameCount;
        stick = Vector2.Zero;
        punched = false;
        lastPointer = World.Input.PointerPosition;
        open.Remove(this);
        open.Add(this);
        InputManager.onCombatInputEvent += OnCombat;
        hold ??= GetComponent<ICombatKeyHold>();
        Focused = null;
        Collect();
        Refocus();
        ShowFocus();
    }

    protected override void OnDisabled()
    {
        open.Remove(this);
        InputManager.onCombatInputEvent -= OnCombat;
        Mark(null);
    }

    protected override void OnDestroyed() => open.Remove(this);

    private void OnCombat(INPUTACTION action)
    {
        if (action == INPUTACTION.PUNCH) punched = true;
    }

    /// <summary>Moves the focus to <paramref name="button"/> (the pointer or a screen's own logic).</summary>
    public void FocusOn(UiButton? button) => Focused = button;

    protected override void OnFrame()
    {
        var punch = punched;
        punched = false;
        Collect();
        FollowPointer();
        Refocus();
        if (!Engaged || !IsTop || Time.FrameCount == enabledFrame) return; // the press that opened a screen does not also press in it

        var step = DirectionPressed();
        if (step != Vector2.Zero && Focused != null) Move(step);

        var input = World.Input;
        if (input.GetKeyDown(Key.Return) || input.GetGamepadButtonDown(0) || PressWithPunch && (punch || UnboundPunch(input)) && hold is not { HoldsCombatKeys: true })
            Focused?.Click();
        else if (BackButton != null && (input.GetKeyDown(Key.Backspace) || input.GetGamepadButtonDown(1)))
            BackButton.Click();
    }

    protected override void OnAfterFrame() => ShowFocus();

    private void Move(Vector2 step)
    {
        if (!InLine)
        {
            if (Neighbour(Focused!, step) is { } next) Focused = next;
            return;
        }
        // Left and up go back along the line, right and down on.
        var by = step.X + step.Y < 0f ? -1 : 1;
        Focused = buttons[(FocusIndex + by + buttons.Count) % buttons.Count];
    }

    // A punch key read here only when no input manager runs: where one does, its punch event is the press,
    // and reading the key as well would press twice.
    // Where no input manager turns presses into punches (the main menu), the focus reads player 1's punch bindings itself.
    private bool UnboundPunch(InputState input)
    {
        var controls = OptionsStore.Of(World).Current.Controls;
        return (input.GetKeyDown(controls.Keyboard(1)[ControlAction.Punch]) || input.GetGamepadButtonDown(controls.Pad[ControlAction.Punch]))
            && World.FindFirst<InputManager>() == null;
    }

    private void Collect()
    {
        buttons.Clear();
        (Root ?? GameObject).GetComponentsInChildren(buttons);
        buttons.RemoveAll(static b => !b.Interactable || !b.IsActiveAndEnabled);
    }

    private void Refocus()
    {
        if (Focused != null && buttons.Contains(Focused)) return;
        Focused = First != null && buttons.Contains(First) ? First : NearestTo(Focused) ?? (buttons.Count > 0 ? buttons[0] : null);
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

    // The focus shows only where the keys go: on the top screen, while engaged.
    private void ShowFocus()
    {
        var show = Engaged && Focused is { IsActiveAndEnabled: true } && IsTop;
        Mark(show ? Focused : null);
        if (Marker == null) return;
        if (Marker.ActiveSelf != show) Marker.SetActive(show);
        if (!show || Marker.GetComponent<UiRect>() is not { } frame || Focused!.GetComponent<UiRect>() is not { } target) return;
        var r = target.Rect;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = Vector2.Zero;
        frame.AnchoredPosition = new Vector2(r.X - MarkerPadding, r.Y - MarkerPadding);
        frame.SizeDelta = new Vector2(r.Width + 2f * MarkerPadding, r.Height + 2f * MarkerPadding);
    }

    private void Mark(UiButton? button)
    {
        if (button == marked) return;
        SetMark(marked, false);
        SetMark(button, true);
        marked = button;
    }

    private static void SetMark(UiButton? button, bool on)
    {
        if (button is { IsAttached: true } && button.Transform.Find(MarkName) is { } mark) mark.GameObject.SetActive(on);
    }
}
