using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

/// <summary>
/// How the bot fights, one decision a frame from what <see cref="FightView"/> saw: guard an attack it sees
/// coming, back off when crowded, jump-kick into a group, finish enemies on the ground, line up in depth with
/// the nearest enemy, close in and chain punch and kick combos; with nobody to fight, eat when hurt, pick up a
/// weapon, break props and walk on. Every choice that could go either way is rolled on the bot's own dice.
/// </summary>
public sealed class FightBrain(RandomSource dice)
{
    /// <summary>Depth difference inside which a blow lands, metres (the hit box is two metres deep).</summary>
    public const float LaneTolerance = 0.35f;
    /// <summary>How likely the bot guards an attack it sees starting in front of it.</summary>
    public float GuardChance = 0.7f;
    /// <summary>Seconds between two presses of a combo: inside every chain's window, past its one-press buffer.</summary>
    public float ComboCadence = 0.16f;

    // The chains the bot strings together: true is a punch, false a kick.
    private static readonly bool[][] Combos =
    [
        [true, true, true],
        [false, false, false],
        [true, true, false],
        [true, false],
    ];

    private float guardUntil;
    private float guardToward;
    private GameObject? lastAttackSeenBy;
    private float lastAttackSeenAt = -1f;
    private float backOffUntil;
    private float backOffX;
    private float backOffZ;
    private float nextPress;
    private int combo;
    private int comboStep;
    private float jumpKickAt = -1f;
    private float nextJumpKickAllowed;
    private Vector3 lastPlace;
    private float placeSince;
    private float unstickUntil;
    private float unstickDepth;
    private float airborneSince = -1f;

    /// <summary>What the bot last set out to do, for a trace or a test to read.</summary>
    public string Intent { get; private set; } = "";

    /// <summary>Holds and taps this frame's keys on <paramref name="pad"/>.</summary>
    public void Decide(FightView v, BotPad pad)
    {
        Choose(v, pad);
        MindTheGap(v, pad);
    }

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

    private void Choose(FightView v, BotPad pad)
    {
        pad.ReleaseAll();
        var now = v.Now;
        if (!v.HasFighter || v.FighterDead) { Intent = "waiting"; return; }
        var keys = Bindings.Of(v.Controls);

        if (jumpKickAt >= 0f)
        {
            // The kick goes in once the fighter is off the ground: a jump kick needs a jump.
            if (!v.FighterGrounded && now >= jumpKickAt) { pad.Tap(keys.Kick); jumpKickAt = -1f; }
            else if (now > jumpKickAt + 0.6f) jumpKickAt = -1f;
            Intent = "jump kick";
            return;
        }
        if (OffTheGroundTooLong(v, pad, keys, now)) return;

        if (Guard(v, pad, keys, now)) return;

        var target = Nearest(v, standing: true);
        var down = NearestDown(v);
        if (BackOff(v, pad, keys, now)) return;
        if (FoodWhenHurt(v, pad, keys)) return;
        if (target >= 0 && JumpKickIntoGroup(v, pad, keys, now, target)) return;
        if (down >= 0 && FinishOnGround(v, pad, keys, now, v.Enemies[down])) return;
        if (target >= 0) { Engage(v, pad, keys, now, v.Enemies[target]); return; }
        if (down >= 0) { WalkTo(v, pad, keys, v.Enemies[down].Position, 0.9f); Intent = "to a downed enemy"; return; }
        Street(v, pad, keys, now);
    }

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

    /// <summary>Badly hurt with food in sight and nobody at arm's length: the food first, the fight after.</summary>
    private bool FoodWhenHurt(FightView v, BotPad pad, Bindings keys)
    {
        if (v.FighterHealth >= 0.35f) return false;
        foreach (var e in v.Enemies)
            if (e.Standing && MathF.Abs(e.Position.X - v.Fighter.X) < 1.2f && MathF.Abs(e.Position.Z - v.Fighter.Z) < 1f) return false;
        var best = -1;
        var bestDistance = 8f;
        for (var i = 0; i < v.Things.Count; i++)
        {
            if (v.Things[i].Kind != ThingKind.Food) continue;
            var d = Vector3.Distance(v.Things[i].Position, v.Fighter);
            if (d < bestDistance) { best = i; bestDistance = d; }
        }
        if (best < 0) return false;
        WalkTo(v, pad, keys, v.Things[best].Position, 0f);
        Intent = "to food";
        return true;
    }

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

        if (inLane && inReach)
        {
            if (!Faces(v, d.X)) { Steer(pad, keys, side, 0f); Intent = "turn"; return; }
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

    private void Street(FightView v, BotPad pad, Bindings keys, float now)
    {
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
            if (!wanted) continue;
            var d = Vector3.Distance(t.Position, v.Fighter);
            if (d < bestDistance && d < 14f) { best = i; bestDistance = d; }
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

    /// <summary>Holds the arrows for a move in world terms: <paramref name="x"/> along world x, <paramref name="z"/> along world z.</summary>
    private static void Steer(BotPad pad, Bindings keys, float x, float z)
    {
        // Screen-right is world −x and the up arrow walks toward −z.
        pad.Set(keys.Right, x < 0f);
        pad.Set(keys.Left, x > 0f);
        pad.Set(keys.Up, z < 0f);
        pad.Set(keys.Down, z > 0f);
    }

    private static bool Faces(FightView v, float dx) => MathF.Abs(dx) < 0.05f || MathF.Sign(dx) == (int)v.FighterFacing;

    private static int Nearest(FightView v, bool standing)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < v.Enemies.Count; i++)
        {
            var e = v.Enemies[i];
            if (e.Standing != standing) continue;
            var d = e.Position - v.Fighter;
            // Depth costs more than distance along the street: a step in depth is slower than one along it.
            var score = MathF.Abs(d.X) + 2f * MathF.Abs(d.Z);
            if (score < bestScore) { best = i; bestScore = score; }
        }
        return best;
    }

    private static int NearestDown(FightView v)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < v.Enemies.Count; i++)
        {
            var e = v.Enemies[i];
            if (!e.Down) continue;
            var score = Vector3.Distance(e.Position, v.Fighter);
            if (score < bestScore && score < 3f) { best = i; bestScore = score; }
        }
        return best;
    }

    /// <summary>The keys the fighter's input collector listens to; its defaults when there is none yet.</summary>
    private readonly record struct Bindings(Key Left, Key Right, Key Up, Key Down, Key Punch, Key Kick, Key Defend, Key Jump)
    {
        private static readonly Bindings Default = new(Key.Left, Key.Right, Key.Up, Key.Down, Key.Z, Key.X, Key.C, Key.Space);

        public static Bindings Of(InputManager? m) =>
            m == null ? Default : new(m.Left, m.Right, m.Up, m.Down, m.PunchKey, m.KickKey, m.DefendKey, m.JumpKey);
    }
}
