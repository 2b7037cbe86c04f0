namespace Fistfall.Engine.Input;

/// <summary>Where a frame's raw input comes from: the desktop's devices, a replay file, or nothing.</summary>
public interface IInputSource
{
    /// <summary>
    /// Called once at the start of every frame. Write the whole held state into <paramref name="frame"/>, and
    /// mark in <see cref="RawInput.KeysPressed"/> the keys that went down since the last read;
    /// <see cref="RawInput.TypedCount"/> has been reset to 0 and the presses cleared.
    /// </summary>
    void Read(RawInput frame);
}

/// <summary>No keys, no pointer: headless runs and tests that do not care about input.</summary>
public sealed class NullInputSource : IInputSource
{
    public static readonly NullInputSource Instance = new();

    public void Read(RawInput frame)
    {
        frame.ClearKeys();
        Array.Clear(frame.GamepadButtons);
        Array.Clear(frame.Pointers);
        frame.LeftStick = default;
        frame.DPad = default;
    }
}
