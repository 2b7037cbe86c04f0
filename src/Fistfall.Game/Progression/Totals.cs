using Fistfall.Engine;

namespace Fistfall.Game.Progression;

/// <summary>
/// The one rule for the running totals, cash and score: an amount is added with the result held at the ends of
/// what a stored integer can hold, so that a reward on a balance near the top never wraps it round to a debt.
/// </summary>
public static class Totals
{
    /// <summary>Adds <paramref name="amount"/> (cash or score units; negative takes away) to the total under <paramref name="key"/>, stopping at the ends of the 32-bit range.</summary>
    public static void Add(KeyValueStore store, string key, int amount) =>
        store.SetInt(key, (int)Math.Clamp((long)store.GetInt(key) + amount, int.MinValue, int.MaxValue));
}
