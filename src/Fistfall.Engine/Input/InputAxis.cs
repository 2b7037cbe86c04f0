namespace Fistfall.Engine.Input;

/// <summary>Which analog control of the gamepad an axis follows, if any.</summary>
public enum GamepadAxisSource { None, LeftStickX, LeftStickY }

/// <summary>
/// A named axis: two keys (and alternates) give -1/0/+1; a gamepad stick and the d-pad give analog values.
/// <see cref="InputState.GetAxis"/> glides keyboard values toward the target at <see cref="Sensitivity"/> per
/// second and back to rest at <see cref="Gravity"/>, the way a pushed lever settles; the stick is read as it is.
/// </summary>
public sealed class InputAxis
{
    public required string Name { get; init; }
    public Key Negative { get; init; }
    public Key Positive { get; init; }
    public Key AltNegative { get; init; }
    public Key AltPositive { get; init; }
    public GamepadAxisSource Gamepad { get; init; }
    /// <summary>Also follow the d-pad on the same axis as <see cref="Gamepad"/>.</summary>
    public bool UseDPad { get; init; }
    public float DeadZone { get; init; } = 0.19f;
    public float Sensitivity { get; init; } = 3f;
    public float Gravity { get; init; } = 3f;
    /// <summary>Pressing the opposite way jumps to zero first instead of gliding through it.</summary>
    public bool Snap { get; init; } = true;

    // Per-frame state, owned by InputState.
    internal float KeyGlide;
    internal float Smoothed;
    internal float Raw;
}

/// <summary>The axes every world starts with; names are the ones the game's settings refer to.</summary>
public static class StandardAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string JoypadLeftRight = "Joypad Left-Right";
    public const string JoypadUpDown = "Joypad Up-Down";

    public static IEnumerable<InputAxis> Create()
    {
        yield return new InputAxis { Name = Horizontal, Negative = Key.Left, Positive = Key.Right, AltNegative = Key.A, AltPositive = Key.D, Gamepad = GamepadAxisSource.LeftStickX, UseDPad = true };
        yield return new InputAxis { Name = Vertical, Negative = Key.Down, Positive = Key.Up, AltNegative = Key.S, AltPositive = Key.W, Gamepad = GamepadAxisSource.LeftStickY, UseDPad = true };
        // Joypad axes answer the pad alone, so keyboard play does not leak into a joypad reading.
        yield return new InputAxis { Name = JoypadLeftRight, Gamepad = GamepadAxisSource.LeftStickX, UseDPad = true };
        yield return new InputAxis { Name = JoypadUpDown, Gamepad = GamepadAxisSource.LeftStickY, UseDPad = true };
    }
}
