using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>Stand-in for the input collector until the units work lands: its static events and defend flag.</summary>
public sealed class InputManager : Component
{
    public delegate void InputEventHandler(Vector2 dir);
    public delegate void CombatInputEventHandler(INPUTACTION action);

    public static event InputEventHandler? onInputEvent;
    public static event CombatInputEventHandler? onCombatInputEvent;
    public static bool defendKeyDown;

    public static void InputEvent(Vector2 dir) => onInputEvent?.Invoke(dir);
    public static void CombatInputEvent(INPUTACTION action) => onCombatInputEvent?.Invoke(action);
    public static void OnDefendButtonPress(bool state) => defendKeyDown = state;
    public static bool isDefendKeyDown() => defendKeyDown;
}
