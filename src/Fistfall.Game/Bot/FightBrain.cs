using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

/// <summary>
/// How the bot fights, one decision a frame from what <see cref="FightView"/> saw: guard an attack it sees
/// coming, use the special or back off when crowded, jump-kick into a group, finish enemies on the ground, line up
/// in depth with the nearest enemy, run at a far one into the dash attack, close in and chain punch and kick
/// combos or take hold and throw the held one at the others; with nobody to fight, eat when hurt, pick up a
/// weapon, break props and walk on. Every choice that could go either way is rolled on the bot's own dice.
/// </summary>
public sealed partial class FightBrain(RandomSource dice)
{
    /// <summary>Depth difference inside which a blow lands, metres (the hit box is two metres deep).</summary>
    public const float LaneTolerance = 0.35f;
    /// <summary>How likely the bot guards an attack it sees starting in front of it.</summary>
    public float GuardChance = 0.7f;
    /// <summary>Seconds between two presses of a combo: inside every chain's window, past its one-press buffer.</summary>
    public float ComboCadence = 0.16f;
    /// <summary>Seconds the bot goes after a pickup or a prop before it leaves it as out of reach.</summary>
    public float GiveUpAfter = 8f;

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
    private float guardSince;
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
    // Since when there has been nobody to fight, and when that was last so.
    private float quietSince;
    private float streetAt = -1f;
    private GameObject? chasing;
    private float chasingSince;
    private readonly List<GameObject> givenUp = new();

    /// <summary>What the bot last set out to do, for a trace or a test to read.</summary>
    public string Intent { get; private set; } = "";

    /// <summary>Holds and taps this frame's keys on <paramref name="pad"/>.</summary>
    public void Decide(FightView v, BotPad pad)
    {
        Choose(v, pad);
        KeepOutOfHazards(v, pad);
        MindTheGap(v, pad);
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
        if (MashFree(v, pad, keys) || SideStepRush(v, pad, keys) || StepOutOfReach(v, pad, keys)) return;
        if (v.FighterState == UNITSTATE.GRAB)
        {
            Hold(v, pad, keys, now);
            return;
        }
        HoldOver();

        if (Guard(v, pad, keys, now)) return;
        if (SpecialWhenCrowded(v, pad, keys, now)) return;

        var target = Nearest(v, standing: true);
        var down = NearestDown(v);
        if (BackOff(v, pad, keys, now)) return;
        if (FoodWhenHurt(v, pad, keys, now)) return;
        if (target >= 0 && JumpKickIntoGroup(v, pad, keys, now, target)) return;
        if (down >= 0 && FinishOnGround(v, pad, keys, now, v.Enemies[down])) return;
        if (target >= 0) { Engage(v, pad, keys, now, v.Enemies[target]); return; }
        if (down >= 0) { WalkTo(v, pad, keys, v.Enemies[down].Position, 0.9f); Intent = "to a downed enemy"; return; }
        Street(v, pad, keys, now);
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
    private readonly record struct Bindings(Key Left, Key Right, Key Up, Key Down, Key Punch, Key Kick, Key Defend, Key Jump, Key Special)
    {
        private static readonly Bindings Default = new(Key.Left, Key.Right, Key.Up, Key.Down, Key.Z, Key.X, Key.C, Key.Space, Key.LeftShift);

        public static Bindings Of(InputManager? m) =>
            m == null ? Default : new(m.Left, m.Right, m.Up, m.Down, m.PunchKey, m.KickKey, m.DefendKey, m.JumpKey, m.SpecialKey);
    }
}
