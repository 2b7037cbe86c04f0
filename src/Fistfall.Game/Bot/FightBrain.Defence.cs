using System.Numerics;
using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

// Keeping the fighter whole: the guard, stepping out of a crowd, wriggling free, food when badly hurt.
public sealed partial class FightBrain
{
    /// <summary>
    /// A jump that has not come down in a second and a half has landed on someone's shoulders: steer off the side
    /// with fewer enemies, as a player would wriggle free.
    /// </summary>
    private bool OffTheGroundTooLong(FightView v, BotPad pad, Bindings keys, float now)
    {
        if (v.FighterGrounded) { airborneSince = -1f; return false; }
        if (airborneSince < 0f) airborneSince = now;
        if (now - airborneSince < 1.5f) return false;
        var plus = 0;
        foreach (var e in v.Enemies)
            if (MathF.Abs(e.Position.X - v.Fighter.X) < 2f) plus += e.Position.X > v.Fighter.X ? 1 : -1;
        Steer(pad, keys, plus > 0 ? -1f : 1f, v.Fighter.Z > 0f ? -1f : 1f);
        Intent = "wriggle free";
        return true;
    }

    private bool Guard(FightView v, BotPad pad, Bindings keys, float now)
    {
        var sides = 0;
        foreach (var e in v.Enemies)
        {
            if (e.State != UNITSTATE.ATTACK || now - e.AttackStartedAt > 0.3f) continue;
            var d = e.Position - v.Fighter;
            var facingUs = MathF.Sign(d.X) == -(int)e.Facing || MathF.Abs(d.X) < 0.2f;
            if (!facingUs || MathF.Abs(d.X) > 2.4f || MathF.Abs(d.Z) > 1.1f) continue;
            sides |= d.X > 0f ? 1 : 2;
            // One roll per attack seen, so holding the guard is a decision and not a flicker.
            if (!ReferenceEquals(lastAttackSeenBy, e.Object) || lastAttackSeenAt != e.AttackStartedAt)
            {
                lastAttackSeenBy = e.Object;
                lastAttackSeenAt = e.AttackStartedAt;
                if (dice.Chance(GuardChance))
                {
                    guardUntil = now + 0.45f;
                    guardToward = MathF.Sign(d.X);
                }
            }
        }
        // Blows coming from both sides: a guard covers one of them, so stepping out is the better answer.
        if (sides == 3) guardUntil = now;
        if (now >= guardUntil || v.FighterState is not (UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.DEFEND)) return false;
        // A guard holds the way the fighter faces: turn to the blow first (out of the guard, if need be).
        if (!Faces(v, guardToward))
        {
            if (v.FighterState != UNITSTATE.DEFEND) Steer(pad, keys, guardToward, 0f);
            Intent = "turn to guard";
            return true;
        }
        // Blow after blow on the guard: the crowd has the fighter pinned; guarding on only waits for the one from behind.
        if (v.FighterState != UNITSTATE.DEFEND) guardSince = now;
        else if (now - guardSince > 2.5f)
        {
            guardUntil = now;
            return false;
        }
        pad.Hold(keys.Defend);
        Intent = "guard";
        return true;
    }

    private bool BackOff(FightView v, BotPad pad, Bindings keys, float now)
    {
        if (now < backOffUntil)
        {
            Steer(pad, keys, backOffX, backOffZ);
            Intent = "back off";
            return true;
        }
        int close = 0, plusSide = 0, minusSide = 0;
        var depth = 0f;
        foreach (var e in v.Enemies)
        {
            if (!e.Standing) continue;
            var d = e.Position - v.Fighter;
            if (MathF.Abs(d.X) >= 2.2f || MathF.Abs(d.Z) >= 1.5f) continue;
            close++;
            depth += d.Z;
            if (d.X > 0f) plusSide++; else minusSide++;
        }
        // Caught between two, or three on a hurt fighter: out to the side with fewer of them, and out of their
        // lane in depth, to fight them from one side in a line.
        var between = plusSide > 0 && minusSide > 0;
        var crowded = close >= 3 && (between || v.FighterHealth < 0.5f);
        if (!(between && dice.Chance(0.15f)) && !(crowded && dice.Chance(0.05f))) return false;
        backOffX = plusSide > minusSide ? -1f : 1f;
        backOffZ = MathF.Abs(v.Fighter.Z) > 1.5f ? -MathF.Sign(v.Fighter.Z) : depth > 0f ? -1f : 1f;
        backOffUntil = now + 0.6f;
        Steer(pad, keys, backOffX, backOffZ);
        Intent = "back off";
        return true;
    }

    /// <summary>
    /// Badly hurt with food in sight and nobody at arm's length: the food first, the fight after; food it cannot
    /// get to is given up as on the street, or the fighter would stand before it for as long as the level lasts.
    /// </summary>
    private bool FoodWhenHurt(FightView v, BotPad pad, Bindings keys, float now)
    {
        if (v.FighterHealth >= 0.35f) return false;
        foreach (var e in v.Enemies)
            if (e.Standing && MathF.Abs(e.Position.X - v.Fighter.X) < 1.2f && MathF.Abs(e.Position.Z - v.Fighter.Z) < 1f) return false;
        var best = -1;
        var bestDistance = 8f;
        for (var i = 0; i < v.Things.Count; i++)
        {
            if (v.Things[i].Kind != ThingKind.Food || givenUp.Contains(v.Things[i].Object)) continue;
            var d = Vector3.Distance(v.Things[i].Position, v.Fighter);
            if (d < bestDistance) { best = i; bestDistance = d; }
        }
        if (best < 0 || GiveUp(v.Things[best].Object, now)) return false;
        WalkTo(v, pad, keys, v.Things[best].Position, 0f);
        Intent = "to food";
        return true;
    }
}
