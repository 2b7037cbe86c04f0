using Fistfall.Engine.Input;

namespace Fistfall.Bench.Render;

/// <summary>Input with one key held while <see cref="Held"/> is set, nothing else: a player leaning on a key.</summary>
public sealed class HeldKey(Key key) : IInputSource
{
    /// <summary>Whether the key is down this frame.</summary>
    public bool Held;

    private bool wasHeld;

    public void Read(RawInput frame)
    {
        NullInputSource.Instance.Read(frame);
        frame.Keys[(int)key] = Held;
        if (Held && !wasHeld) frame.KeysPressed[(int)key] = true;
        wasHeld = Held;
    }
}
