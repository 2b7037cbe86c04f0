using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

// The moves beside the combos, with the keys a player has: a run at a far enemy ending in the dash attack, a hold
// that ends in a throw at the others, and the special when crowded.
public sealed partial class FightBrain
{
    /// <summary>How far along the street, metres, an enemy must be for the bot to run at it.</summary>
    public float RunFrom = 3f;
    /// <summary>How likely the bot takes hold of an enemy in reach instead of striking it.</summary>
    public float GrabChance = 0.4f;
    /// <summary>How likely the bot uses the special when crowded and well enough to pay for it.</summary>
    public float SpecialChance = 0.5f;

    // The double tap of a run, a frame each: 1 let go, 2 pressed, 3 let go, 4 held and running.
    private int runStep;
    private float runStepAt = -1f;
    private float nextRunAllowed;
    private float grabUntil = -1f;
    private float nextGrabAllowed;
    private float holdSince = -1f;
    private float nextHoldPress;
    private int holdKnees;
    private float nextSpecialAllowed;

    /// <summary>Two or more close on its feet, with health to spare: the blow all around.</summary>
    private bool SpecialWhenCrowded(FightView v, BotPad pad, Bindings keys, float now)
    {
        if (now < nextSpecialAllowed || !v.FighterGrounded || v.FighterHealth < 0.3f
            || v.FighterState is not (UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.HIT or UNITSTATE.DEFEND)) return false;
        var close = 0;
        foreach (var e in v.Enemies)
        {
            if (!e.Standing) continue;
            var d = e.Position - v.Fighter;
            if (MathF.Abs(d.X) > 1.5f || MathF.Abs(d.Z) > 0.9f) continue;
            close++;
        }
        if (close < 2) return false;
        nextSpecialAllowed = now + 5f;
        if (!dice.Chance(SpecialChance)) return false;
        pad.Tap(keys.Special);
        Intent = "special";
        return true;
    }

    /// <summary>
    /// A far enemy in the fighter's lane: tap toward it twice and hold, and punch as it comes into the dash's reach.
    /// Returns whether the run has the keys this frame.
    /// </summary>
    private bool RunAt(FightView v, BotPad pad, Bindings keys, float now, SeenUnit e, bool inLane)
    {
        var d = e.Position - v.Fighter;
        var side = MathF.Sign(d.X);
        // The steps of the tap are frames in a row: any other decision between them starts it again.
        if (runStep != 0 && now - runStepAt > 0.05f) runStep = 0;
        if (runStep == 0)
        {
            // With a weapon in hand a punch swings it: no dash attack to run for.
            if (now < nextRunAllowed || !inLane || v.HoldsWeapon || MathF.Abs(d.X) < RunFrom
                || v.FighterState is not (UNITSTATE.IDLE or UNITSTATE.WALK)) return false;
            nextRunAllowed = now + 2f;
            runStep = 1;
        }
        runStepAt = now;
        Intent = "run";
        // A key already held from walking is let go first, so both taps are fresh presses.
        switch (runStep)
        {
            case 1 or 3:
                Steer(pad, keys, 0f, 0f);
                runStep++;
                return true;
            case 2:
                Steer(pad, keys, side, 0f);
                runStep = 3;
                return true;
        }
        if (!inLane || v.FighterState is not (UNITSTATE.IDLE or UNITSTATE.WALK))
        {
            runStep = 0;
            return false;
        }
        Steer(pad, keys, side, 0f);
        if (MathF.Abs(d.X) < v.Reach + 0.9f && v.FighterGrounded)
        {
            pad.Tap(keys.Punch);
            Intent = "dash attack";
            runStep = 0;
        }
        return true;
    }

    /// <summary>Now and then, an enemy in reach that neither attacks nor guards is walked into and held.</summary>
    private bool TakeHold(FightView v, BotPad pad, Bindings keys, float now, SeenUnit e)
    {
        var d = e.Position - v.Fighter;
        if (now < grabUntil)
        {
            Steer(pad, keys, MathF.Sign(d.X), 0f);
            Intent = "take hold";
            return true;
        }
        if (now < nextGrabAllowed || e.State is not (UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.HIT)) return false;
        nextGrabAllowed = now + 2f;
        if (!dice.Chance(GrabChance)) return false;
        grabUntil = now + 0.5f;
        Steer(pad, keys, MathF.Sign(d.X), 0f);
        Intent = "take hold";
        return true;
    }

    /// <summary>
    /// Holding: throw the held enemy at whoever stands behind the fighter or beyond the held one, the stick toward
    /// them; with nobody to throw it at, two knees and then the throw forward.
    /// </summary>
    private void Hold(FightView v, BotPad pad, Bindings keys, float now)
    {
        grabUntil = -1f;
        if (holdSince < 0f)
        {
            holdSince = now;
            holdKnees = 0;
            nextHoldPress = now + 0.15f;
        }
        Intent = "hold";
        if (now < nextHoldPress) return;
        var toward = (float)(int)v.FighterFacing;
        int beyond = 0, behind = 0;
        foreach (var e in v.Enemies)
        {
            if (!e.Standing || e.State == UNITSTATE.GRABBED) continue;
            var d = e.Position - v.Fighter;
            if (MathF.Abs(d.Z) > 1f || MathF.Abs(d.X) > 4f) continue;
            if (d.X * toward > 0.9f) beyond++;
            else if (d.X * toward < -0.3f) behind++;
        }
        nextHoldPress = now + 0.4f;
        if (behind == 0 && beyond == 0 && holdKnees < 2)
        {
            holdKnees++;
            pad.Tap(keys.Punch);
            Intent = "knee";
            return;
        }
        // The stick says which way the throw goes: toward the held one throws it on, away throws it behind.
        Steer(pad, keys, behind > beyond ? -toward : toward, 0f);
        pad.Tap(keys.Punch);
        Intent = behind > beyond ? "throw behind" : "throw";
    }

    /// <summary>Not holding any more (thrown, or broken free): the next hold starts afresh.</summary>
    private void HoldOver() => holdSince = -1f;
}
