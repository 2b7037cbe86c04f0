using System.Numerics;

namespace Fistfall.Engine.Input;

/// <summary>
/// All input taken by one overlay, such as a full-screen advertisement: while it is held the game reads no
/// keys, axes, pointers or typed text, and only widgets under <see cref="Canvas"/> (none, when it is null)
/// get pointer events. The holder reads the input here. Disposing hands the input back; keys still held
/// then do not count as new presses.
/// </summary>
public sealed class InputCapture : IDisposable
{
    private readonly InputState owner;
    private RawInput current = new();
    private RawInput previous = new();

    internal InputCapture(InputState owner, UI.Canvas? canvas, RawInput now)
    {
        this.owner = owner;
        Canvas = canvas;
        // Whatever is held when the overlay opens was pressed for the game, not for the overlay.
        now.CopyTo(current);
        now.CopyTo(previous);
    }

    /// <summary>The only canvas whose widgets take pointers while this capture holds; null for none.</summary>
    public UI.Canvas? Canvas { get; }

    /// <summary>The capture has been disposed and the input handed back.</summary>
    public bool IsReleased { get; private set; }

    /// <summary><paramref name="key"/> is held this frame.</summary>
    public bool GetKey(Key key) => current.Keys[(int)key];
    /// <summary><paramref name="key"/> went down this frame.</summary>
    public bool GetKeyDown(Key key) => current.KeyWentDown((int)key, previous);

    /// <summary>Pointer 0 in window pixels.</summary>
    public Vector2 PointerPosition => current.Pointers[0].Position;
    /// <summary>Pointer <paramref name="index"/> this frame: where it is, in window pixels, and whether it is held.</summary>
    public PointerSample GetPointer(int index) => current.Pointers[index];
    /// <summary>Pointer <paramref name="index"/> was pressed this frame.</summary>
    public bool GetPointerDown(int index) => current.Pointers[index].Held && !previous.Pointers[index].Held;
    /// <summary>Pointer <paramref name="index"/> was let go this frame.</summary>
    public bool GetPointerUp(int index) => !current.Pointers[index].Held && previous.Pointers[index].Held;

    internal void Take(RawInput frame)
    {
        (previous, current) = (current, previous);
        frame.CopyTo(current);
    }

    /// <summary>Hands the input back to the game from the next frame; disposing again changes nothing.</summary>
    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        owner.Release(this);
    }
}
