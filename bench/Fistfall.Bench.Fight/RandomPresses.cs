using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Bench.Fight;

/// <summary>
/// A restless player at the keyboard: walks this way and that, mashes punch and kick, jumps, jump-kicks
/// and holds the guard now and then, all rolled from its own seed so that every run plays the same.
/// </summary>
public sealed class RandomPresses(int seed) : IInputSource
{
    private readonly RandomSource random = new(seed);
    private readonly RawInput held = new();
    private int frame;
    private int guardUntil;

    private static readonly Key[] Walk = [Key.Left, Key.Right, Key.Up, Key.Down];

    public void Read(RawInput input)
    {
        frame++;
        // Presses last one frame; the next frame lets go so the following press counts as new.
        held.Keys[(int)Key.Z] = held.Keys[(int)Key.X] = held.Keys[(int)Key.Space] = false;
        if (frame % 30 == 0)
            foreach (var k in Walk) held.Keys[(int)k] = random.Range(0, 4) == 0;
        if (frame % 9 == 0)
        {
            var roll = random.Range(0, 20);
            var key = roll < 9 ? Key.Z : roll < 16 ? Key.X : roll < 18 ? Key.Space : Key.None;
            if (key != Key.None) held.Keys[(int)key] = true;
        }
        if (frame % 120 == 0 && random.Range(0, 4) == 0) guardUntil = frame + random.Range(20, 90);
        held.Keys[(int)Key.C] = frame < guardUntil;
        held.CopyTo(input);
    }
}
