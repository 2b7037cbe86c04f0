using Fistfall.Content.Animation;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;
using A = Fistfall.Game.Units.AttackTriggers;

namespace Fistfall.Content.Enemies;

/// <summary>
/// The three kinds of enemy and how each fights. The thug is quick and light and rarely guards; the brute
/// is slow, soaks blows, guards often and hits hard enough to floor; the thrower keeps its distance and
/// throws knives from a few steps away and slashes up close. Each attack lasts as long as its clip plays at the kind's pace, so
/// the blow lands at the clip's impact and the enemy is free again when the follow-through ends.
/// </summary>
public static class EnemyKinds
{
    public const string Thug = "Thug";
    public const string Brute = "Brute";
    public const string Thrower = "Thrower";

    public static readonly string[] All = [Thug, Brute, Thrower];

    public static int MaxHp(string kind) => kind switch { Brute => 45, Thrower => 18, _ => 24 };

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
                ai.rangedAttack = Attack(A.EnemyAttack3, 3, 0.75f, 0.3f, 0f, 1.3f, "KnifeHit");
                ai.rangedAttackMinDistance = 2.6f;
                ai.rangedAttackMaxDistance = 6.5f;
                ai.rangedAttackInterval = 2.2f;
                ai.rangedProjectile = ProjectileNames.EnemyKnife;
                ai.PickRandomAttack = true;
                ai.defendChance = 10f;
                ai.walkSpeed = 2.2f;
                ai.walkBackwardSpeed = 1.8f;
                ai.attackInterval = 1.4f;
                ai.attackRangeDistance = 1.6f;
                ai.midRangeDistance = 3.5f;
                ai.farRangeDistance = 5.5f;
                ai.KnockdownTimeout = 1.0f;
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

    private static DamageObject Attack(string trigger, int damage, float duration, float size, float reach, float height,
        string sfx, bool knockDown = false) => new(trigger, damage, duration, 0f, sfx)
    {
        CollSize = size, collDistance = reach, collHeight = height, knockDown = knockDown,
    };
}
