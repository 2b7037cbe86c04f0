namespace Fistfall.Engine.Input;

/// <summary>
/// Keyboard keys the game can ask about. Digits are <c>Digit0</c>..<c>Digit9</c> because an enum name
/// cannot start with a digit; replay files write them as plain <c>0</c>..<c>9</c> (see <see cref="KeyNames"/>).
/// </summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Space, Return, Escape, Backspace, Tab, Delete, Home, End, PageUp, PageDown, Insert,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Comma, Period, Minus, Equals, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, BackQuote,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
