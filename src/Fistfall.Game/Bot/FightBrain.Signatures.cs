using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

// Answers to the specialists' moves, as a player learns them: mash out of a grab, step out of a charge's lane,
// and back out of a reach that no guard would stop.
public sealed partial class FightBrain
{
    private bool mashKick;

    /// <summary>Held in a grab: punch and kick in turn, as fast as the keys go down.</summary>
    private bool MashFree(FightView v, BotPad pad, Bindings keys)
    {
        if (v.FighterState != UNITSTATE.HELD) return false;
        mashKick = !mashKick;
        pad.Tap(mashKick ? keys.Kick : keys.Punch);
        Intent = "mash free";
        return true;
    }

    /// <summary>A charge or a leap coming down the fighter's lane: a step in depth, to the side with room.</summary>
    private bool SideStepRush(FightView v, BotPad pad, Bindings keys)
    {
        foreach (var e in v.Enemies)
        {
            if (!e.Rushing) continue;
            var d = e.Position - v.Fighter;
            var comingAtUs = MathF.Sign(d.X) == -(int)e.Facing;
            if (!comingAtUs || MathF.Abs(d.X) > 9f || MathF.Abs(d.Z) > 1.1f) continue;
            // Away from its lane, unless that is toward the edge of the walking band.
            var away = d.Z > 0f ? -1f : 1f;
            if (MathF.Abs(v.Fighter.Z) > 1.4f) away = -MathF.Sign(v.Fighter.Z);
            Steer(pad, keys, 0f, away);
            Intent = "side-step";
            return true;
        }
        return false;
    }

    /// <summary>A grab reaching for the fighter: back off along the stage out of its arms.</summary>
    private bool StepOutOfReach(FightView v, BotPad pad, Bindings keys)
    {
        foreach (var e in v.Enemies)
        {
            if (!e.Reaching) continue;
            var d = e.Position - v.Fighter;
            if (MathF.Abs(d.X) > 2f || MathF.Abs(d.Z) > 1.2f) continue;
            Steer(pad, keys, -MathF.Sign(d.X), 0f);
            Intent = "out of reach";
            return true;
        }
        return false;
    }
}
