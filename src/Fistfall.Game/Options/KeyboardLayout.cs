using Fistfall.Engine.Input;

namespace Fistfall.Game.Options;

/// <summary>
/// One player's keys: one per action. Player 1's defaults are the arrows with Z, X, C and Space, the keys the
/// game has always had, with B behind and left Shift for the special; player 2's take the other side of one shared
/// keyboard, WASD with F, G, H and T, R behind and Y for the special, and clash with none of player 1's.
/// </summary>
public sealed class KeyboardLayout
{
    private readonly Key[] keys = new Key[ControlActions.Count];

    /// <summary>Player 1's keys as the game ships them.</summary>
    public static KeyboardLayout PlayerOneDefault() => new(Key.Left, Key.Right, Key.Up, Key.Down, Key.Z, Key.X, Key.C, Key.Space, Key.P, Key.B, Key.LeftShift);

    /// <summary>Player 2's keys as the game ships them: the left side of the keyboard.</summary>
    public static KeyboardLayout PlayerTwoDefault() => new(Key.A, Key.D, Key.W, Key.S, Key.F, Key.G, Key.H, Key.T, Key.Tab, Key.R, Key.Y);

    /// <summary>The defaults of player <paramref name="player"/> (1 or 2).</summary>
    public static KeyboardLayout DefaultFor(int player) => player == 2 ? PlayerTwoDefault() : PlayerOneDefault();

    private KeyboardLayout(params Key[] inOrder) => inOrder.CopyTo(keys, 0);

    /// <summary>The key bound to <paramref name="action"/>; <see cref="Key.None"/> for none.</summary>
    public Key this[ControlAction action]
    {
        get => keys[(int)action];
        set => keys[(int)action] = value;
    }

    /// <summary>The action <paramref name="key"/> is bound to, or null.</summary>
    public ControlAction? ActionOf(Key key)
    {
        if (key == Key.None) return null;
        for (var i = 0; i < keys.Length; i++)
            if (keys[i] == key) return (ControlAction)i;
        return null;
    }

    /// <summary>Whether both give every action the same key.</summary>
    public bool SameAs(KeyboardLayout other) => keys.AsSpan().SequenceEqual(other.keys);
}
