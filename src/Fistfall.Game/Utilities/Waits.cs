using Fistfall.Engine;

namespace Fistfall.Game.Utilities;

/// <summary>
/// Waits a routine yields again and again, kept in a slot of their owner: a wait holds nothing but its
/// length, so one object serves every knockdown and every jump while the length stays the same.
/// </summary>
public static class Waits
{
    // Enemies come and go all fight long; a newcomer's first knockdown or death blink takes a wait of a
    // length already made for one before it. Bounded, as rolled lengths could otherwise pile up.
    private const int SharedLimit = 64;
    private static readonly Dictionary<float, WaitSeconds> shared = new();

    public static WaitSeconds Seconds(ref WaitSeconds? slot, float seconds)
    {
        if (slot != null && slot.Seconds == seconds) return slot;
        lock (shared)
        {
            if (!shared.TryGetValue(seconds, out var wait))
            {
                wait = new WaitSeconds(seconds);
                if (shared.Count < SharedLimit) shared[seconds] = wait;
            }
            return slot = wait;
        }
    }

    /// <summary>Makes the shared wait of <paramref name="seconds"/> now, at set-up, so the first one asked for mid-fight is ready.</summary>
    public static void Prepare(float seconds)
    {
        WaitSeconds? slot = null;
        Seconds(ref slot, seconds);
    }
}
