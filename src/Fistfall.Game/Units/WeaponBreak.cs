using Fistfall.Engine;
using Fistfall.Game.Level.Pickups;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Units;

/// <summary>
/// A held weapon's end: once the swing that used it up is over, the break sound, the remains and empty hands.
/// Written as steps, not as an iterator, because a weapon breaks on many a swing of a long fight: an iterator
/// and its wait made for each break cost 72 bytes a time in the level soak. The fighter keeps one and
/// restarts it.
/// </summary>
internal sealed class WeaponBreak(PlayerCombat combat) : SteppedRoutine
{
    private Weapon? weapon;
    private WaitSeconds? wait;

    /// <summary>Breaks <paramref name="held"/> <paramref name="delay"/> seconds from now, if it is still in the hand then.</summary>
    public WeaponBreak Begin(Weapon? held, float delay)
    {
        Rewind();
        weapon = held;
        Waits.Seconds(ref wait, delay);
        return this;
    }

    public override bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                return Yield(wait);
            case 1:
                step = 2;
                combat.BreakHeldWeapon(weapon);
                weapon = null;
                return false;
            default:
                return false;
        }
    }
}
