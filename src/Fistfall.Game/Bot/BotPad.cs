using System.Numerics;
using Fistfall.Engine.Input;

namespace Fistfall.Game.Bot;

/// <summary>
/// The bot's hands: keys it holds, keys it taps and the pointer it clicks, turned into one frame of raw input,
/// exactly what a person's keyboard and mouse (or a replay file) would give. A tap is a key down for one frame
/// and up for at least one, so the game sees every tap as a fresh press.
/// </summary>
public sealed class BotPad
{
    private readonly bool[] held = new bool[KeyNames.Count];
    private readonly bool[] tapWanted = new bool[KeyNames.Count];
    private readonly bool[] downLastFrame = new bool[KeyNames.Count];
    private Vector2 pointer = new(-1f, -1f);
    private bool pointerPresent;
    // A click goes over three frames: the pointer arrives, goes down, comes up; 0 is no click under way.
    private int clickPhase;

    /// <summary>A click is under way; a new one waits until it is done.</summary>
    public bool Clicking => clickPhase != 0;

    /// <summary>Lets go of every held key; taps already asked for still happen.</summary>
    public void ReleaseAll() => Array.Clear(held);

    /// <summary>Holds <paramref name="key"/> down from this frame until <see cref="Release"/> or <see cref="ReleaseAll"/>.</summary>
    public void Hold(Key key) => held[(int)key] = true;

    /// <summary>Lets <paramref name="key"/> go.</summary>
    public void Release(Key key) => held[(int)key] = false;

    /// <summary>The bot means to hold <paramref name="key"/> this frame.</summary>
    public bool IsHeld(Key key) => held[(int)key];

    /// <summary>Holds or lets go of <paramref name="key"/>.</summary>
    public void Set(Key key, bool down) => held[(int)key] = down;

    /// <summary>Presses and releases <paramref name="key"/>; waits a frame when the key is down now.</summary>
    public void Tap(Key key) => tapWanted[(int)key] = true;

    /// <summary>A tap asked for has not yet gone down.</summary>
    public bool TapPending(Key key) => tapWanted[(int)key];

    /// <summary>Clicks at <paramref name="position"/> (window pixels); false while another click is under way.</summary>
    public bool Click(Vector2 position)
    {
        if (clickPhase != 0) return false;
        pointer = position;
        pointerPresent = true;
        clickPhase = 1;
        return true;
    }

    /// <summary>Writes this frame's input: the whole held state, as every input source does.</summary>
    public void Write(RawInput frame)
    {
        var keys = frame.Keys;
        for (var k = 1; k < keys.Length; k++)
        {
            var down = held[k];
            if (tapWanted[k] && !downLastFrame[k])
            {
                down = true;
                tapWanted[k] = false;
            }
            else if (tapWanted[k]) down = false; // up for a frame, so the tap reads as a new press
            keys[k] = down;
            downLastFrame[k] = down;
        }
        // The bot's taps last a frame each: no press between frames to report.
        Array.Clear(frame.KeysPressed);
        Array.Clear(frame.GamepadButtons);
        frame.LeftStick = default;
        frame.DPad = default;
        for (var i = 1; i < frame.Pointers.Length; i++) frame.Pointers[i] = default;

        ref var p = ref frame.Pointers[0];
        p.Present = pointerPresent;
        p.Position = pointer;
        p.Held = clickPhase == 2;
        if (clickPhase != 0) clickPhase = clickPhase == 3 ? 0 : clickPhase + 1;
    }
}
