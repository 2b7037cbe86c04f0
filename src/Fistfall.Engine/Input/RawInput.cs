using System.Numerics;

namespace Fistfall.Engine.Input;

/// <summary>One pointer: the mouse or a finger, in window pixels from the top-left.</summary>
public struct PointerSample
{
    /// <summary>The pointer is over the window: the mouse always is, a finger only while it touches.</summary>
    public bool Present;
    public bool Held;
    public Vector2 Position;
}

/// <summary>
/// What an input source reports for one frame. The engine owns one and hands it to the source every
/// frame, so reading input allocates nothing. Held state is absolute: a source writes the whole of it.
/// </summary>
public sealed class RawInput
{
    public const int MaxPointers = 4;
    public const int MaxTypedPerFrame = 32;

    public readonly bool[] Keys = new bool[KeyNames.Count];

    /// <summary>
    /// Keys that went down at some moment since the last frame, whether or not they are still held: a tap
    /// shorter than a frame is up again by the time the frame reads the keys, and still a press. The engine
    /// clears these before every read; a source that only knows held state leaves them clear.
    /// </summary>
    public readonly bool[] KeysPressed = new bool[KeyNames.Count];
    public readonly bool[] GamepadButtons = new bool[Input.GamepadButtons.Count];

    /// <summary>Left stick, each axis -1..1, +X right and +Y up (away from the player).</summary>
    public Vector2 LeftStick;

    /// <summary>D-pad as -1/0/1 per axis, +Y up.</summary>
    public Vector2 DPad;

    /// <summary>Pointer 0 is the mouse (or the first finger); the others are further fingers.</summary>
    public readonly PointerSample[] Pointers = new PointerSample[MaxPointers];

    /// <summary>Characters typed this frame, in order; only the first <see cref="TypedCount"/> count.</summary>
    public readonly char[] Typed = new char[MaxTypedPerFrame];
    public int TypedCount;

    /// <summary>The window size the engine lays the UI out for; sources that speak canvas units convert with it.</summary>
    public int ScreenWidth { get; internal set; } = 1280;
    public int ScreenHeight { get; internal set; } = 720;

    public void AddTyped(char c)
    {
        if (TypedCount < Typed.Length) Typed[TypedCount++] = c;
    }

    /// <summary>
    /// <paramref name="key"/> went down since <paramref name="before"/>: it is held now and was not then, or it
    /// was pressed in between however briefly.
    /// </summary>
    public bool KeyWentDown(int key, RawInput before) => KeysPressed[key] || Keys[key] && !before.Keys[key];

    /// <summary><paramref name="key"/> was let go since <paramref name="before"/>, a tap in between included.</summary>
    public bool KeyWentUp(int key, RawInput before) => !Keys[key] && (before.Keys[key] || KeysPressed[key]);

    /// <summary>Clears the held keys and the presses between frames.</summary>
    public void ClearKeys()
    {
        Array.Clear(Keys);
        Array.Clear(KeysPressed);
    }

    public void CopyTo(RawInput other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(KeysPressed, other.KeysPressed, KeysPressed.Length);
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
        Array.Copy(Pointers, other.Pointers, Pointers.Length);
        Array.Copy(Typed, other.Typed, TypedCount);
        other.TypedCount = TypedCount;
        other.LeftStick = LeftStick;
        other.DPad = DPad;
    }
}
