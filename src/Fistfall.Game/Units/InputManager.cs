using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Game.Units;

/// <summary>
/// Gathers keyboard, joypad and touch into one movement event, sent every frame, and one combat event
/// per press. The events and the defend flag are process-wide: they outlive scenes, so subscribers
/// remove themselves when disabled.
/// </summary>
public sealed class InputManager : Component
{
    public const string TouchScreenControls = "TouchScreenControls";

    public delegate void InputEventHandler(Vector2 dir);
    public delegate void CombatInputEventHandler(INPUTACTION action);

    public static event InputEventHandler? onInputEvent;
    public static event CombatInputEventHandler? onCombatInputEvent;
    public static bool defendKeyDown;

    public bool UseKeyboardInput;
    public bool UseJoypadInput;
    public bool UseTouchScreenInput;

    public Key Left = Key.Left;
    public Key Right = Key.Right;
    public Key Up = Key.Up;
    public Key Down = Key.Down;
    public Key PunchKey = Key.Z;
    public Key KickKey = Key.X;
    public Key DefendKey = Key.C;
    public Key JumpKey = Key.Space;

    public string JoypadPunch = "joystick button 2";
    public string JoypadKick = "joystick button 3";
    public string JoypadDefend = "joystick button 1";
    public string JoypadJump = "joystick button 0";

    public IScreenSwitcher? _UIManager;
    public Vector2 dir;
    public bool TouchScreenActive;

    public static void InputEvent(Vector2 dir) => onInputEvent?.Invoke(dir);
    public static void CombatInputEvent(INPUTACTION action) => onCombatInputEvent?.Invoke(action);
    public static void OnDefendButtonPress(bool state) => defendKeyDown = state;
    public static bool isDefendKeyDown() => defendKeyDown;

    protected override void OnFirstFrame()
    {
        _UIManager = World.FindFirst<IScreenSwitcher>();
        var profile = World.Resources.Load<InputProfile>(InputProfile.ResourceName) ?? InputProfile.Desktop;
        // On a phone the on-screen controls are the only input. In a desktop window they would leave the
        // keyboard and pad dead, and the stick cannot share dir with keyboard reading, which rewrites it
        // every frame; so the deployment decides.
        UseTouchScreenInput = profile.ForcesTouch;
        UseKeyboardInput = !profile.ForcesTouch;
        UseJoypadInput = !profile.ForcesTouch;
    }

    protected override void OnFrame()
    {
        if (UseKeyboardInput) KeyboardControls();
        if (UseJoypadInput) JoypadControls();
        EnableDisableTouchScrn(UseTouchScreenInput);
    }

    private void KeyboardControls()
    {
        var input = World.Input;
        var x = input.GetKey(Left) ? -1f : 0f;
        if (input.GetKey(Right)) x = 1f;
        var y = input.GetKey(Up) ? 1f : 0f;
        if (input.GetKey(Down)) y = -1f;

        dir = new Vector2(x, y);
        InputEvent(dir);

        if (input.GetKeyDown(PunchKey)) CombatInputEvent(INPUTACTION.PUNCH);
        if (input.GetKeyDown(KickKey)) CombatInputEvent(INPUTACTION.KICK);
        if (input.GetKeyDown(JumpKey)) CombatInputEvent(INPUTACTION.JUMP);
        defendKeyDown = input.GetKey(DefendKey);
    }

    private void JoypadControls()
    {
        var input = World.Input;
        var pad = new Vector2(input.GetAxis(StandardAxes.JoypadLeftRight), input.GetAxis(StandardAxes.JoypadUpDown));
        // Read beside the keyboard (the desktop way), a pad at rest must not undo the arrow keys.
        if (pad != Vector2.Zero || !UseKeyboardInput) dir = pad;
        InputEvent(MathX.Normalized(dir));

        if (input.GetKeyDown(JoypadPunch)) CombatInputEvent(INPUTACTION.PUNCH);
        if (input.GetKeyDown(JoypadKick)) CombatInputEvent(INPUTACTION.KICK);
        // Held, not pressed: a held jump button keeps asking, and the jump itself refuses while airborne.
        if (input.GetKey(JoypadJump)) CombatInputEvent(INPUTACTION.JUMP);
        var padDefend = input.GetKey(JoypadDefend);
        defendKeyDown = UseKeyboardInput ? defendKeyDown || padDefend : padDefend;
    }

    public void EnableDisableTouchScrn(bool state)
    {
        InputEvent(MathX.Normalized(dir));
        if (_UIManager == null) return;
        if (state && !TouchScreenActive)
        {
            _UIManager.ShowMenu(TouchScreenControls, false);
            TouchScreenActive = true;
        }
        else if (!state && TouchScreenActive)
        {
            TouchScreenActive = false;
            _UIManager.CloseMenu(TouchScreenControls);
        }
    }
}
