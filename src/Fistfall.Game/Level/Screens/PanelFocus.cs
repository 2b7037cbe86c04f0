using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// Lets a panel's buttons be used without a pointer: one button holds the focus, shown by its "Focus" child;
/// the arrows or the pad's stick move it, and Enter (or a punch, where the panel allows it) presses it.
/// A pointer over a button takes the focus there. Only the panel opened last listens, so a panel over
/// another one never presses the buttons hidden beneath it.
/// </summary>
public sealed class PanelFocus : Component
{
    /// <summary>The panel's buttons in focus order; gathered from the children when left empty.</summary>
    public UiButton[] buttons = [];
    /// <summary>The focused button's index.</summary>
    public int focus;
    /// <summary>A punch presses the focused button (off where a punch already means something on the panel).</summary>
    public bool pressWithPunch = true;
    public Key PressKey = Key.Return;

    private static readonly List<PanelFocus> open = new();
    private int openedFrame;
    private bool punched;
    private int stickWas;

    /// <summary>The panel that takes keys and pad now, or null.</summary>
    public static PanelFocus? Top
    {
        get
        {
            // A panel of a world that went away without switching its panels off is forgotten here.
            while (open.Count > 0 && (open[^1].IsDestroyed || !open[^1].IsAttached || !open[^1].IsActiveAndEnabled)) open.RemoveAt(open.Count - 1);
            return open.Count > 0 ? open[^1] : null;
        }
    }

    protected override void OnEnabled()
    {
        if (buttons.Length == 0) buttons = GetComponentsInChildren<UiButton>().ToArray();
        focus = 0;
        openedFrame = Time.FrameCount;
        open.Remove(this);
        open.Add(this);
        InputManager.onCombatInputEvent += OnCombat;
        ShowFocus();
    }

    protected override void OnDisabled()
    {
        open.Remove(this);
        InputManager.onCombatInputEvent -= OnCombat;
    }

    protected override void OnDestroyed() => open.Remove(this);

    private void OnCombat(INPUTACTION action)
    {
        if (pressWithPunch && action == INPUTACTION.PUNCH) punched = true;
    }

    protected override void OnFrame()
    {
        var press = punched;
        punched = false;
        if (Top != this || buttons.Length == 0) return;

        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i].IsHovered && i != focus) { focus = i; ShowFocus(); }

        var input = World.Input;
        var step = 0;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up)) step = -1;
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down)) step = 1;
        var stick = StickDirection(input);
        if (stick != 0 && stick != stickWas) step = stick;
        stickWas = stick;
        if (step != 0) Move(step);

        // The press that opened the panel must not also press its first button.
        if (Time.FrameCount == openedFrame) return;
        if (press || input.GetKeyDown(PressKey)) Press();
    }

    /// <summary>Moves the focus by <paramref name="step"/> buttons, skipping those that refuse presses, wrapping round.</summary>
    public void Move(int step)
    {
        for (var tries = 0; tries < buttons.Length; tries++)
        {
            focus = (focus + step + buttons.Length) % buttons.Length;
            if (buttons[focus].Interactable && buttons[focus].IsActiveAndEnabled) break;
        }
        ShowFocus();
    }

    /// <summary>Presses the focused button as a click would.</summary>
    public void Press()
    {
        if ((uint)focus < (uint)buttons.Length) buttons[focus].Click();
    }

    private static int StickDirection(InputState input)
    {
        var x = input.GetAxisRaw(StandardAxes.JoypadLeftRight);
        var y = input.GetAxisRaw(StandardAxes.JoypadUpDown);
        if (x > 0.5f || y < -0.5f) return 1;
        if (x < -0.5f || y > 0.5f) return -1;
        return 0;
    }

    private void ShowFocus()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var marker = buttons[i].GameObject.Transform.Find("Focus");
            marker?.GameObject.SetActive(i == focus);
        }
    }
}
