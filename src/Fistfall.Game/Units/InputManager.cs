using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Options;

namespace Fistfall.Game.Units;

/// <summary>
/// Gathers keyboard, joypad and touch into one movement event, sent every frame, and one combat event
/// per press. The events and the defend flag are process-wide: they outlive scenes, so subscribers
/// remove themselves when disabled. The keys and pad buttons are player 1's bindings in the options, taken again
/// whenever the player changes them; the accessibility options make a held punch or kick repeat the combo and turn
/// the guard into a switch.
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
    /// <summary>Key of the attack behind the fighter.</summary>
    public Key BackAttackKey = Key.B;
    /// <summary>Key of the special move.</summary>
    public Key SpecialKey = Key.LeftShift;

    public string JoypadPunch = "joystick button 2";
    public string JoypadKick = "joystick button 3";
    public string JoypadDefend = "joystick button 1";
    public string JoypadJump = "joystick button 0";
    /// <summary>Pad button of the attack behind the fighter.</summary>
    public string JoypadBackAttack = "joystick button 6";
    /// <summary>Pad button of the special move.</summary>
    public string JoypadSpecial = "joystick button 7";

    /// <summary>Holding punch or kick sends it every frame, so the combo carries on while the button is down.</summary>
    public bool HoldToRepeat;
    /// <summary>The guard key raises the guard at one press and lowers it at the next.</summary>
    public bool ToggleGuard;

    public IScreenSwitcher? _UIManager;
    public Vector2 dir;
    public bool TouchScreenActive;

    private OptionsStore? options;
    // The guard as the switch holds it, when the guard is a switch.
    private bool guardRaised;
    // Whether the fight had the keys at the start of this frame's reading.
    private bool fightHasKeys = true;

    public static void InputEvent(Vector2 dir) => onInputEvent?.Invoke(dir);
    public static void CombatInputEvent(INPUTACTION action) => onCombatInputEvent?.Invoke(action);
    public static void OnDefendButtonPress(bool state) => defendKeyDown = state;
    public static bool isDefendKeyDown() => defendKeyDown;

    /// <summary>
    /// Whether the fight hears the player now. While a screen of buttons has the keys (the pause panel, a result
    /// panel) every press is that screen's alone: a punch that presses RESUME does not also punch, and a kick on
    /// the pause panel leaves no fighter frozen mid-kick.
    /// </summary>
    public static bool FightHasKeys(World world) => ScreenFocus.TopIn(world) == null;

    protected override void OnEnabled()
    {
        options = OptionsStore.Of(World).Follow(TakeOptions);
    }

    protected override void OnDisabled() => options?.Unfollow(TakeOptions);

    /// <summary>Takes player 1's keys and buttons and the input's accessibility switches from <paramref name="current"/>.</summary>
    public void TakeOptions(GameOptions current)
    {
        var keys = current.Controls.Keyboard(1);
        Left = keys[ControlAction.Left];
        Right = keys[ControlAction.Right];
        Up = keys[ControlAction.Up];
        Down = keys[ControlAction.Down];
        PunchKey = keys[ControlAction.Punch];
        KickKey = keys[ControlAction.Kick];
        DefendKey = keys[ControlAction.Guard];
        JumpKey = keys[ControlAction.Jump];
        BackAttackKey = keys[ControlAction.BackAttack];
        SpecialKey = keys[ControlAction.Special];
        var pad = current.Controls.Pad;
        JoypadPunch = PadName(pad[ControlAction.Punch]);
        JoypadKick = PadName(pad[ControlAction.Kick]);
        JoypadDefend = PadName(pad[ControlAction.Guard]);
        JoypadJump = PadName(pad[ControlAction.Jump]);
        JoypadBackAttack = PadName(pad[ControlAction.BackAttack]);
        JoypadSpecial = PadName(pad[ControlAction.Special]);
        HoldToRepeat = current.Gameplay.HoldToRepeat;
        if (ToggleGuard != current.Gameplay.ToggleGuard) guardRaised = false;
        ToggleGuard = current.Gameplay.ToggleGuard;
    }

    private static string PadName(int button) => button == PadLayout.NoButton ? "" : GamepadButtons.NameOf(button);

    /// <summary>A new world starts: no subscriber of the last one is called, and no guard is held.</summary>
    internal static void ResetForNewWorld()
    {
        onInputEvent = null;
        onCombatInputEvent = null;
        defendKeyDown = false;
    }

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
        fightHasKeys = FightHasKeys(World);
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

        if (Pressed(input.GetKeyDown(PunchKey), input.GetKey(PunchKey))) CombatInputEvent(INPUTACTION.PUNCH);
        if (Pressed(input.GetKeyDown(KickKey), input.GetKey(KickKey))) CombatInputEvent(INPUTACTION.KICK);
        if (input.GetKeyDown(JumpKey)) CombatInputEvent(INPUTACTION.JUMP);
        if (input.GetKeyDown(BackAttackKey)) CombatInputEvent(INPUTACTION.BACKATTACK);
        if (input.GetKeyDown(SpecialKey)) CombatInputEvent(INPUTACTION.SPECIAL);
        defendKeyDown = Guard(input.GetKeyDown(DefendKey), input.GetKey(DefendKey));
    }

    // With hold-to-repeat a held attack asks again every frame; the combat carries the combo on at each ask it can take.
    // A screen of buttons takes fresh presses only: a key still held from the fight presses nothing on it.
    private bool Pressed(bool wentDown, bool held) => wentDown || HoldToRepeat && held && fightHasKeys;

    private bool Guard(bool wentDown, bool held)
    {
        if (!ToggleGuard) return held;
        // The guard switch is the fight's: a press of it on the pause panel leaves the guard as it was.
        if (wentDown && fightHasKeys) guardRaised = !guardRaised;
        return guardRaised;
    }

    private void JoypadControls()
    {
        var input = World.Input;
        var pad = new Vector2(input.GetAxis(StandardAxes.JoypadLeftRight), input.GetAxis(StandardAxes.JoypadUpDown));
        // Read beside the keyboard (the desktop way), a pad at rest must not undo the arrow keys.
        if (pad != Vector2.Zero || !UseKeyboardInput) dir = pad;
        InputEvent(MathX.Normalized(dir));

        if (Pressed(input.GetKeyDown(JoypadPunch), input.GetKey(JoypadPunch))) CombatInputEvent(INPUTACTION.PUNCH);
        if (Pressed(input.GetKeyDown(JoypadKick), input.GetKey(JoypadKick))) CombatInputEvent(INPUTACTION.KICK);
        // Held, not pressed: a held jump button keeps asking, and the jump itself refuses while airborne.
        if (input.GetKey(JoypadJump)) CombatInputEvent(INPUTACTION.JUMP);
        if (input.GetKeyDown(JoypadBackAttack)) CombatInputEvent(INPUTACTION.BACKATTACK);
        if (input.GetKeyDown(JoypadSpecial)) CombatInputEvent(INPUTACTION.SPECIAL);
        // With the guard a switch, the keyboard's reading has already flipped it for a key press; a pad press flips it too.
        var padDefend = ToggleGuard ? Guard(input.GetKeyDown(JoypadDefend), false) : input.GetKey(JoypadDefend);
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
