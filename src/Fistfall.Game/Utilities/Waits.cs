using Fistfall.Engine;

namespace Fistfall.Game.Utilities;

/// <summary>
/// Waits a routine yields again and again, kept in a slot of their owner: a wait holds nothing but its
/// length, so one object serves every knockdown and every jump while the length stays the same.
/// </summary>
public static class Waits
{
    public static WaitSeconds Seconds(ref WaitSeconds? slot, float seconds)
    {
        if (slot == null || slot.Seconds != seconds) slot = new WaitSeconds(seconds);
        return slot;
    }
}
