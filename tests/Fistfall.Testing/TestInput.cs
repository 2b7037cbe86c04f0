using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Testing;

/// <summary>Input a test sets by hand between frames; held state stays until changed.</summary>
public sealed class TestInput : IInputSource
{
    private readonly RawInput state = new();
    private string typedNext = "";
    private readonly List<Key> tapsNext = new();

    public static TestInput On(World world)
    {
        var input = new TestInput();
        world.Input.Source = input;
        return input;
    }

    public TestInput Hold(Key key, bool held = true) { state.Keys[(int)key] = held; return this; }
    public TestInput Release(Key key) => Hold(key, false);
    public TestInput HoldButton(int index, bool held = true) { state.GamepadButtons[index] = held; return this; }
    public TestInput Stick(float x, float y) { state.LeftStick = new Vector2(x, y); return this; }
    public TestInput DPad(float x, float y) { state.DPad = new Vector2(x, y); return this; }
    public TestInput Type(string text) { typedNext += text; return this; }

    /// <summary>A press of <paramref name="key"/> before the next frame, held or let go by then as the held state says.</summary>
    public TestInput Tap(Key key) { tapsNext.Add(key); return this; }

    /// <summary>Pointer 0 at window pixels, held or not.</summary>
    public TestInput Pointer(float x, float y, bool held, int id = 0)
    {
        // Present stays true when held is false, so a released pointer remains at its position.
        state.Pointers[id] = new PointerSample { Present = true, Held = held, Position = new Vector2(x, y) };
        return this;
    }

    public void Read(RawInput frame)
    {
        state.TypedCount = 0;
        foreach (var c in typedNext) state.AddTyped(c);
        typedNext = "";
        state.CopyTo(frame);
        foreach (var k in tapsNext) frame.KeysPressed[(int)k] = true;
        tapsNext.Clear();
    }
}
