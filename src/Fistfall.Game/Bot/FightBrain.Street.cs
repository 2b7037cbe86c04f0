using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

// Between the fights: food, weapons and props, walking on, holes in the street and getting unstuck.
public sealed partial class FightBrain
{
    /// <summary>Walking at a hole in the street, the fighter jumps it rather than falling in.</summary>
    private void MindTheGap(FightView v, BotPad pad)
    {
        if (!v.HasFighter || !v.FighterGrounded || v.FighterState is not (UNITSTATE.WALK or UNITSTATE.IDLE)) return;
        var keys = Bindings.Of(v.Controls);
        var x = pad.IsHeld(keys.Right) ? -1f : pad.IsHeld(keys.Left) ? 1f : 0f;
        if (x != 0f && v.GapToward(x) && !v.GapToward(-x))
        {
            pad.Tap(keys.Jump);
            Intent = "jump the gap";
        }
    }

    // How far outside a warned area the fighter keeps, metres: a body's width and a step.
    private const float HazardMargin = 0.7f;

    /// <summary>
    /// A warned set piece is waited out as a player would: standing in its area, the fighter steps out the short
    /// way; about to walk in, it stops short until the strike has passed.
    /// </summary>
    private void KeepOutOfHazards(FightView v, BotPad pad)
    {
        if (!v.HasFighter || v.FighterDead || v.Hazards.Count == 0) return;
        var keys = Bindings.Of(v.Controls);
        if (v.DangerAt(v.Fighter, HazardMargin) is { } h)
        {
            var d = v.Fighter - h.Transform.Position;
            var outX = h.Width / 2f + HazardMargin - MathF.Abs(d.X);
            var outZ = h.Depth / 2f + HazardMargin - MathF.Abs(d.Z);
            if (outX <= outZ) Steer(pad, keys, d.X >= 0f ? 1f : -1f, 0f);
            else Steer(pad, keys, 0f, d.Z >= 0f ? 1f : -1f);
            Intent = "out of a hazard";
            return;
        }
        var x = pad.IsHeld(keys.Right) ? -1f : pad.IsHeld(keys.Left) ? 1f : 0f;
        var z = pad.IsHeld(keys.Up) ? -1f : pad.IsHeld(keys.Down) ? 1f : 0f;
        if ((x != 0f || z != 0f) && v.DangerAt(v.Fighter + new Vector3(x, 0f, z) * HazardMargin, HazardMargin) != null)
        {
            Steer(pad, keys, 0f, 0f);
            Intent = "wait out a hazard";
        }
    }

    private void Street(FightView v, BotPad pad, Bindings keys, float now)
    {
        if (now - streetAt > 0.1f) quietSince = now;
        streetAt = now;
        comboStep = 0;
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < v.Things.Count; i++)
        {
            var t = v.Things[i];
            var wanted = t.Kind switch
            {
                ThingKind.Food => v.FighterHealth < 0.75f,
                ThingKind.Weapon => !v.HoldsWeapon,
                _ => true,
            };
            if (!wanted || givenUp.Contains(t.Object)) continue;
            var d = Vector3.Distance(t.Position, v.Fighter);
            if (d < bestDistance && d < 14f) { best = i; bestDistance = d; }
        }
        if (best < 0 && v.HasWalkOnPointer && !v.WalkOnShown && now - quietSince < 3f)
        {
            // The street says when to walk on; until it does, or a while without a sign, the fighter waits.
            Intent = "wait for the pointer";
            return;
        }
        if (best < 0)
        {
            // Nobody left here: on along the street, screen-right.
            // Along the middle of the band, where nothing stands in the way.
            var z = MathF.Abs(v.Fighter.Z) > 0.8f ? -MathF.Sign(v.Fighter.Z) : 0f;
            Steer(pad, keys, -1f, z);
            Unstick(v, pad, keys, now, -1f, z);
            Intent = "walk on";
            return;
        }
        var thing = v.Things[best];
        if (GiveUp(thing.Object, now)) return;
        if (thing.Kind != ThingKind.Breakable && v.ItemInReach)
        {
            if (now >= nextPress) { pad.Tap(keys.Punch); nextPress = now + 0.4f; }
            Intent = "pick up";
            return;
        }
        if (thing.Kind == ThingKind.Breakable)
        {
            var d = thing.Position - v.Fighter;
            if (MathF.Abs(d.X) < v.Reach + 0.2f && MathF.Abs(d.Z) < LaneTolerance + 0.2f)
            {
                if (!Faces(v, d.X)) Steer(pad, keys, MathF.Sign(d.X), 0f);
                else if (now >= nextPress) { pad.Tap(keys.Punch); nextPress = now + 0.35f; }
                Intent = "break";
                return;
            }
            WalkTo(v, pad, keys, thing.Position, v.Reach * 0.8f);
            Intent = "to a prop";
            return;
        }
        WalkTo(v, pad, keys, thing.Position, 0f);
        Intent = thing.Kind == ThingKind.Food ? "to food" : "to a weapon";
    }

    /// <summary>
    /// Something the fighter has gone after for <see cref="GiveUpAfter"/> seconds without getting it is out of
    /// reach (behind a prop, on a ledge): leave it, as a player would.
    /// </summary>
    private bool GiveUp(GameObject thing, float now)
    {
        if (!ReferenceEquals(thing, chasing))
        {
            chasing = thing;
            chasingSince = now;
            return false;
        }
        if (now - chasingSince < GiveUpAfter) return false;
        // A new street brings new things; the old ones are gone with their scene.
        givenUp.RemoveAll(static g => g.IsDestroyed);
        givenUp.Add(thing);
        chasing = null;
        return true;
    }

    private void WalkTo(FightView v, BotPad pad, Bindings keys, Vector3 at, float stopShort)
    {
        var d = at - v.Fighter;
        var gap = MathF.Abs(d.X) - stopShort;
        var x = gap > 0.15f ? MathF.Sign(d.X) : stopShort > 0f && gap < -0.3f ? -MathF.Sign(d.X) : 0f;
        var z = MathF.Abs(d.Z) > LaneTolerance * 0.7f ? MathF.Sign(d.Z) : 0f;
        Steer(pad, keys, x, z);
        Unstick(v, pad, keys, v.Now, x, z);
    }

    /// <summary>
    /// Walking and not getting anywhere for a second (a crate, a wall, a step): try another depth for a moment,
    /// and jump if that does not help either.
    /// </summary>
    private void Unstick(FightView v, BotPad pad, Bindings keys, float now, float x, float z)
    {
        if (x == 0f && z == 0f) { placeSince = now; lastPlace = v.Fighter; return; }
        if (now < unstickUntil) { Steer(pad, keys, x, unstickDepth); return; }
        if (Vector3.DistanceSquared(v.Fighter, lastPlace) > 0.04f) { lastPlace = v.Fighter; placeSince = now; return; }
        if (now - placeSince < 1f) return;
        placeSince = now;
        unstickDepth = v.Fighter.Z > 0f ? -1f : 1f;
        unstickUntil = now + 0.6f;
        if (dice.Chance(0.5f) && v.FighterGrounded) pad.Tap(keys.Jump);
    }
}
