using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

// Hurting them: jump kicks into groups, blows on the ground, closing in and the combos.
public sealed partial class FightBrain
{
    private bool JumpKickIntoGroup(FightView v, BotPad pad, Bindings keys, float now, int target)
    {
        if (now < nextJumpKickAllowed || !v.FighterGrounded || v.FighterState is not (UNITSTATE.IDLE or UNITSTATE.WALK)) return false;
        var toward = MathF.Sign(v.Enemies[target].Position.X - v.Fighter.X);
        var ahead = 0;
        foreach (var e in v.Enemies)
        {
            if (!e.Standing) continue;
            var d = e.Position - v.Fighter;
            if (MathF.Sign(d.X) == toward && MathF.Abs(d.X) is > 1.2f and < 3.2f && MathF.Abs(d.Z) < 0.8f) ahead++;
        }
        if (ahead < 2) return false;
        nextJumpKickAllowed = now + 2.5f;
        if (!dice.Chance(0.5f)) return false;
        // Facing the group as the jump starts: the kick flies the way the fighter looks.
        Steer(pad, keys, toward, 0f);
        pad.Tap(keys.Jump);
        jumpKickAt = now + 0.12f;
        Intent = "jump kick";
        return true;
    }

    private bool FinishOnGround(FightView v, BotPad pad, Bindings keys, float now, SeenUnit e)
    {
        var d = e.Position - v.Fighter;
        if (MathF.Abs(d.X) > 1.4f || MathF.Abs(d.Z) > 0.8f) return false;
        if (!Faces(v, d.X)) { Steer(pad, keys, MathF.Sign(d.X), 0f); Intent = "turn to the downed"; return true; }
        if (now >= nextPress && v.FighterGrounded)
        {
            pad.Tap(dice.Chance(0.5f) ? keys.Punch : keys.Kick);
            nextPress = now + 0.3f;
        }
        Intent = "ground attack";
        return true;
    }

    private void Engage(FightView v, BotPad pad, Bindings keys, float now, SeenUnit e)
    {
        var d = e.Position - v.Fighter;
        var side = d.X > 0f ? 1f : -1f;
        // Stand a little inside the reach, on the side the fighter already is.
        var gapX = MathF.Abs(d.X) - v.Reach * 0.8f;
        var inLane = MathF.Abs(d.Z) < LaneTolerance;
        var inReach = MathF.Abs(d.X) < v.Reach + 0.15f && MathF.Abs(d.X) > 0.3f;

        if (RunAt(v, pad, keys, now, e, inLane)) return;
        if (inLane && inReach)
        {
            if (!Faces(v, d.X)) { Steer(pad, keys, side, 0f); Intent = "turn"; return; }
            if (comboStep == 0 && TakeHold(v, pad, keys, now, e)) return;
            Attack(v, pad, keys, now);
            return;
        }
        comboStep = 0;
        var x = MathF.Abs(gapX) > 0.15f ? MathF.Sign(gapX) * side : 0f;
        if (MathF.Abs(d.X) < 0.3f) x = -side; // standing inside it: step out to have room to hit
        var z = inLane ? 0f : MathF.Sign(d.Z);
        Steer(pad, keys, x, z);
        Unstick(v, pad, keys, now, x, z);
        Intent = inLane ? "close in" : "line up";
    }

    private void Attack(FightView v, BotPad pad, Bindings keys, float now)
    {
        Intent = "combo";
        if (now < nextPress || !v.FighterGrounded) return;
        if (comboStep == 0) combo = dice.Range(0, Combos.Length);
        var chain = Combos[combo];
        pad.Tap(chain[comboStep] ? keys.Punch : keys.Kick);
        comboStep++;
        nextPress = now + ComboCadence + dice.Range(0f, 0.06f);
        if (comboStep >= chain.Length)
        {
            comboStep = 0;
            // A breath after a chain, so it starts again from its first blow.
            nextPress = now + 0.45f + dice.Range(0f, 0.2f);
        }
    }
}
