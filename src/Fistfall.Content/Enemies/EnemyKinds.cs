using Fistfall.Content.Animation;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;
using A = Fistfall.Game.Units.AttackTriggers;

namespace Fistfall.Content.Enemies;

/// <summary>
/// The kinds of enemy and how each fights. The thug is quick and light and rarely guards; the brute
/// is slow, soaks blows, guards often and hits hard enough to floor; the thrower keeps its distance and
/// throws knives from a few steps away and slashes up close. The charger runs at the fighter along its lane
/// and is dazed by a wall it runs into; the grappler takes hold, and throws whoever does not break free; the
/// kicker is fast and leaps in feet first; the firebug lobs burning bottles that leave fire on the floor; the
/// shield bearer stops every blow from the front and must be struck from behind or thrown. Each attack lasts as long as its clip plays at the kind's pace, so
/// the blow lands at the clip's impact and the enemy is free again when the follow-through ends.
/// </summary>
public static class EnemyKinds
{
    public const string Thug = "Thug";
    public const string Brute = "Brute";
    public const string Thrower = "Thrower";

    public const string Charger = "Charger";
    public const string Grappler = "Grappler";
    public const string Kicker = "Kicker";
    public const string Firebug = "Firebug";
    public const string ShieldBearer = "ShieldBearer";

    public static readonly string[] All = [Thug, Brute, Thrower, Charger, Grappler, Kicker, Firebug, ShieldBearer];

    /// <summary>The kind a layout's wave letter stands for: T thug, B brute, K knife thrower, C charger, G grappler, J kicker, F firebug, S shield bearer.</summary>
    public static string OfLetter(char letter) => letter switch
    {
        'B' => Brute,
        'K' => Thrower,
        'C' => Charger,
        'G' => Grappler,
        'J' => Kicker,
        'F' => Firebug,
        'S' => ShieldBearer,
        _ => Thug,
    };

    /// <summary>
    /// A thug's hit points: two full punch strings of a fighter of plain power (2 + 2 + 4 a string) floor one for
    /// good, so the first street teaches the string and never drags.
    /// </summary>
    public const int ThugHp = 16;

    public static int MaxHp(string kind) => kind switch
    {
        Brute => 45,
        Thrower => 18,
        Charger => 30,
        Grappler => 36,
        Kicker => 20,
        Firebug => 18,
        ShieldBearer => 28,
        _ => ThugHp,
    };

    /// <summary>Fills an enemy's fighting settings for its kind.</summary>
    public static void Apply(EnemyAI ai, string kind)
    {
        switch (kind)
        {
            case Brute:
                ai.AttackList =
                [
                    Attack(A.EnemyAttack1, 4, 1.1f, 1.2f, 1.0f, 1.4f, "HeavyHit"),
                    Attack(A.EnemyAttack2, 6, 1.25f, 1.3f, 1.0f, 0.9f, "HeavyHit", knockDown: true),
                    Attack(A.EnemyAttack3, 5, 1.15f, 1.2f, 0.9f, 1.2f, "HeavyHit", knockDown: true),
                ];
                ai.defendChance = 35f;
                ai.walkSpeed = 1.4f;
                ai.walkBackwardSpeed = 0.9f;
                ai.attackInterval = 1.8f;
                ai.attackRangeDistance = 1.5f;
                ai.hitRecoveryTime = 0.3f;
                ai.KnockdownTimeout = 0.6f;
                ai.KnockdownUpForce = KnockdownArc.UpSpeed * 0.85f;
                ai.KnockbackForce = KnockdownArc.BackSpeed * 0.7f;
                ai.standUpTime = 1.3f;
                break;
            case Thrower:
                ai.AttackList =
                [
                    Attack(A.EnemyAttack1, 2, 0.5f, 1.0f, 1.0f, 1.3f, "KnifeHit"),
                    Attack(A.EnemyAttack2, 3, 0.7f, 1.0f, 1.0f, 1.1f, "KnifeHit"),
                ];
                // The toss is thrown from a few steps away: the knife flies at chest height along her lane,
                // to be guarded or stepped out of.
                KeepsDistance(ai, Attack(A.EnemyAttack3, 3, 0.75f, 0.3f, 0f, 1.3f, "KnifeHit"), 2.2f, ProjectileNames.EnemyKnife);
                ai.defendChance = 10f;
                ai.walkSpeed = 2.2f;
                ai.walkBackwardSpeed = 1.8f;
                ai.attackInterval = 1.4f;
                ai.attackRangeDistance = 1.6f;
                ai.KnockdownTimeout = 1.0f;
                break;
            case Charger:
                ai.AttackList =
                [
                    Attack(A.EnemyAttack1, 3, 0.7f, 1.0f, 0.85f, 1.2f, "PunchHit"),
                    Attack(A.EnemyAttack2, 4, 0.8f, 0.9f, 0.8f, 1.5f, "HeavyHit"),
                ];
                // Head down along its lane from a few steps off: a step in depth during the wind-up lets it by,
                // and whatever solid it meets instead leaves it dazed for a moment.
                ai.rush = new EnemyRush
                {
                    attack = Attack(A.EnemyAttack3, 6, 2f, 1.1f, 0.5f, 1.1f, "HeavyHit", knockDown: true),
                    windUp = 0.5f, speed = 7.5f, minDistance = 2.6f, maxDistance = 7f, lane = 0.5f, depth = 0.8f,
                    maxTime = 1.1f, wallStun = 1.6f, recovery = 0.5f, interval = 3.5f,
                };
                ai.defendChance = 8f;
                ai.walkSpeed = 1.9f;
                ai.attackInterval = 1.4f;
                ai.KnockdownTimeout = 0.8f;
                break;
            case Grappler:
                ai.AttackList =
                [
                    Attack(A.EnemyAttack1, 3, 0.7f, 1.0f, 0.8f, 1.3f, "PunchHit"),
                    Attack(A.EnemyAttack2, 4, 0.85f, 0.9f, 0.8f, 1.5f, "HeavyHit"),
                ];
                // The miss's recovery is the reach's duration; a hold lasts as long as the fighter fails to break it.
                ai.grabAttack = Attack(A.EnemyAttack3, 7, 0.9f, 1.0f, 0.7f, 1.1f, "HeavyHit", knockDown: true);
                ai.grabAttack.DefenceOverride = true;
                ai.grabHoldTime = 1.6f;
                ai.grabBreakPresses = 6;
                ai.grabInterval = 4f;
                ai.defendChance = 15f;
                ai.walkSpeed = 1.6f;
                ai.walkBackwardSpeed = 1f;
                ai.attackInterval = 1.5f;
                ai.attackRangeDistance = 1.3f;
                ai.KnockdownTimeout = 0.7f;
                ai.standUpTime = 1.2f;
                break;
            case Kicker:
                ai.AttackList =
                [
                    Attack(A.EnemyAttack1, 2, 0.45f, 0.9f, 0.95f, 1.0f, "KickHit"),
                    Attack(A.EnemyAttack2, 3, 0.62f, 1.0f, 1.0f, 1.2f, "KickHit"),
                ];
                ai.rush = new EnemyRush
                {
                    attack = Attack(A.EnemyAttack3, 4, 1.6f, 1.0f, 0.5f, 0.9f, "KickHit", knockDown: true),
                    windUp = 0.3f, speed = 5.5f, lift = 4.2f, minDistance = 2.2f, maxDistance = 4.8f, lane = 0.6f, depth = 1f,
                    maxTime = 0.9f, recovery = 0.35f, interval = 2.6f,
                };
                ai.defendChance = 15f;
                ai.walkSpeed = 2.6f;
                ai.walkBackwardSpeed = 2f;
                ai.attackInterval = 1f;
                ai.attackRangeDistance = 1.5f;
                ai.KnockdownTimeout = 0.7f;
                break;
            case Firebug:
                ai.AttackList =
                [
                    Attack(A.EnemyAttack1, 2, 0.6f, 1.0f, 0.9f, 1.4f, "PunchHit"),
                    Attack(A.EnemyAttack2, 2, 0.55f, 0.9f, 0.9f, 1.3f, "PunchHit"),
                ];
                // Lobbed at the fighter's lane; where it breaks the floor burns for a moment.
                KeepsDistance(ai, Attack(A.EnemyAttack3, 3, 0.9f, 0.3f, 0f, 1.3f, "GlassBreak"), 3f, ProjectileNames.FireBottle);
                ai.defendChance = 8f;
                ai.walkSpeed = 2f;
                ai.walkBackwardSpeed = 1.8f;
                ai.attackInterval = 1.4f;
                ai.KnockdownTimeout = 1.0f;
                break;
            case ShieldBearer:
                ai.AttackList =
                [
                    Attack(A.EnemyAttack1, 3, 0.8f, 1.1f, 0.85f, 1.2f, "DefendHit"),
                    Attack(A.EnemyAttack2, 3, 0.75f, 0.9f, 0.9f, 1.4f, "PunchHit"),
                    Attack(A.EnemyAttack3, 5, 1.0f, 1.2f, 0.9f, 0.9f, "HeavyHit", knockDown: true),
                ];
                ai.shieldFront = true;
                // Turns slowly behind its shield: a fighter who gets round it has a moment at its back.
                ai.rotationSpeed = 2.2f;
                ai.walkSpeed = 1.5f;
                ai.walkBackwardSpeed = 1f;
                ai.attackInterval = 1.6f;
                ai.KnockdownTimeout = 0.8f;
                break;
            default:
                ai.AttackList =
                [
                    Attack(A.EnemyAttack1, 2, 0.45f, 0.9f, 0.8f, 1.3f, "PunchHit"),
                    Attack(A.EnemyAttack2, 2, 0.55f, 0.9f, 0.75f, 1.35f, "PunchHit"),
                    Attack(A.EnemyAttack3, 3, 0.55f, 1.0f, 0.95f, 0.9f, "KickHit"),
                ];
                ai.defendChance = 12f;
                ai.walkSpeed = 2.1f;
                ai.attackInterval = 1.1f;
                ai.KnockdownTimeout = 0.8f;
                break;
        }
        if (kind != Brute)
        {
            ai.KnockdownUpForce = KnockdownArc.UpSpeed;
            ai.KnockbackForce = KnockdownArc.BackSpeed;
        }
        ai.CollisionLayer = 1 << Fistfall.Engine.Layers.Environment;
        ai.lookaheadDistance = 0.25f;
        ai.pickARandomName = true;
    }

    // The kinds that fight from afar share one stand-off: they throw from a few steps out, mix their blows up
    // close, and hold the same range bands, so the fighter learns one way to close on all of them.
    private static void KeepsDistance(EnemyAI ai, DamageObject throwAttack, float interval, string projectile)
    {
        ai.rangedAttack = throwAttack;
        ai.rangedAttackMinDistance = 2.6f;
        ai.rangedAttackMaxDistance = 6.5f;
        ai.rangedAttackInterval = interval;
        ai.rangedProjectile = projectile;
        ai.PickRandomAttack = true;
        ai.midRangeDistance = 3.5f;
        ai.farRangeDistance = 5.5f;
    }

    private static DamageObject Attack(string trigger, int damage, float duration, float size, float reach, float height,
        string sfx, bool knockDown = false) => new(trigger, damage, duration, 0f, sfx)
        {
            CollSize = size, collDistance = reach, collHeight = height, knockDown = knockDown,
        };
}
