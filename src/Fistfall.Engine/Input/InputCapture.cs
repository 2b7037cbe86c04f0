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

    public bool IsReleased { get; private set; }

    public bool GetKey(Key key) => current.Keys[(int)key];
    public bool GetKeyDown(Key key) => current.Keys[(int)key] && !previous.Keys[(int)key];

    /// <summary>Pointer 0 in window pixels.</summary>
    public Vector2 PointerPosition => current.Pointers[0].Position;
    public PointerSample GetPointer(int index) => current.Pointers[index];
    public bool GetPointerDown(int index) => current.Pointers[index].Held && !previous.Pointers[index].Held;
    public bool GetPointerUp(int index) => !current.Pointers[index].Held && previous.Pointers[index].Held;

    internal void Take(RawInput frame)
    {
        (previous, current) = (current, previous);
        frame.CopyTo(current);
    }

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        owner.Release(this);
    }
}
