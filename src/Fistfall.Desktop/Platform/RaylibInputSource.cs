using System.Numerics;
using Fistfall.Engine.Input;
using Raylib_cs;

namespace Fistfall.Desktop.Platform;

/// <summary>
/// Keyboard, one gamepad (pad 1 unless told otherwise), the mouse and touch through Raylib. Gamepad face buttons by
/// position: "joystick button 0" bottom, 1 right, 2 left, 3 top, whatever letters the pad prints on them; then start,
/// back, the shoulders, the triggers and the sticks pressed in (see <see cref="GamepadButtons"/>).
/// Call from the thread that owns the window, once per frame (the world does, at the frame's start).
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>Raylib's number of the pad read, from 0: pad 1 is 0.</summary>
    public int Pad { get; init; }

    private static readonly (Key Key, KeyboardKey Raylib)[] keys = BuildKeyMap();

    // Raylib's key codes back to ours, for the queue of presses; Key.None for a key the game does not know.
    private static readonly Key[] byRaylibCode = BuildReverseMap();

    // In the order of GamepadButtons' numbers.
    private static readonly GamepadButton[] faceButtons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.MiddleRight, GamepadButton.MiddleLeft, GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1,
        GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2, GamepadButton.LeftThumb, GamepadButton.RightThumb,
    ];

    public void Read(RawInput frame)
    {
        foreach (var (key, rl) in keys) frame.Keys[(int)key] = Raylib.IsKeyDown(rl);
        // The held state misses a key pressed and let go between two polls; the queue of presses keeps it.
        for (int code; (code = Raylib.GetKeyPressed()) > 0;)
            if (code < byRaylibCode.Length && byRaylibCode[code] != Key.None) frame.KeysPressed[(int)byRaylibCode[code]] = true;
        for (int c; (c = Raylib.GetCharPressed()) > 0;)
            if (c <= char.MaxValue && !char.IsControl((char)c)) frame.AddTyped((char)c);

        if (Raylib.IsGamepadAvailable(Pad))
        {
            for (var i = 0; i < faceButtons.Length; i++) frame.GamepadButtons[i] = Raylib.IsGamepadButtonDown(Pad, faceButtons[i]);
            // Raylib's stick y grows downward; the engine's grows up, away from the player.
            frame.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
            frame.DPad = new Vector2(
                (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight) ? 1 : 0) - (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft) ? 1 : 0),
                (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp) ? 1 : 0) - (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown) ? 1 : 0));
        }
        else
        {
            Array.Clear(frame.GamepadButtons);
            frame.LeftStick = default;
            frame.DPad = default;
        }

        // Pointer 0 is the mouse; on a touch screen Raylib reports the first finger as the mouse too.
        frame.Pointers[0] = new PointerSample
        {
            Present = Raylib.IsCursorOnScreen(),
            Held = Raylib.IsMouseButtonDown(MouseButton.Left),
            Position = Raylib.GetMousePosition(),
        };
        var touches = Raylib.GetTouchPointCount();
        for (var i = 1; i < RawInput.MaxPointers; i++)
        {
            var touching = i < touches;
            frame.Pointers[i] = new PointerSample
            {
                Present = touching,
                Held = touching,
                Position = touching ? Raylib.GetTouchPosition(i) : frame.Pointers[i].Position,
            };
        }
    }

    private static Key[] BuildReverseMap()
    {
        var map = new Key[keys.Max(k => (int)k.Raylib) + 1];
        foreach (var (key, rl) in keys) map[(int)rl] = key;
        return map;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // These three loops map by offset, so both enums must list each range contiguously in the
        // same order: Key.A + 2 pairs with KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        map.AddRange(
        [
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Return, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown), (Key.Insert, KeyboardKey.Insert),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Minus, KeyboardKey.Minus),
            (Key.Equals, KeyboardKey.Equal), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.BackQuote, KeyboardKey.Grave),
        ]);
        return map.ToArray();
    }
}
