using Fistfall.Game.Units;

namespace Fistfall.Content.Fighters;

/// <summary>
/// How each of the six fighters fights. Boxes sit where the fist or foot is at the moment of impact:
/// punches at chest height a little over half a metre ahead, kicks lower and further, ground attacks
/// low. The fighters differ in reach, speed and power, so a player can feel who is in hand.
/// </summary>
public static partial class FighterCombat
{
    private sealed record Style(float Speed, float Power, float Reach, int Hp, float Guard);

    // Speed scales durations (lower is quicker), Power scales damage, Reach scales distances.
    private static readonly Style[] styles =
    [
        new(1.00f, 1.0f, 1.00f, 40, 0f),    // all-rounder
        new(0.80f, 0.8f, 0.95f, 34, 0f),    // quick hands, light blows
        new(1.25f, 1.5f, 1.05f, 48, 0f),    // heavy hitter
        new(0.95f, 1.0f, 1.25f, 38, 0f),    // long legs, long reach
        new(0.90f, 1.1f, 0.90f, 42, 1f),    // close-in brawler whose guard covers the back
        new(1.10f, 1.2f, 1.10f, 44, 0f),    // wrestler: slow, strong, floors with the last kick
        .. NewcomerStyles(),
    ];

    public static int Count => styles.Length;

    public static int MaxHp(int fighter) => styles[Index(fighter)].Hp;

    /// <summary>Fills a fighter's combat settings; fighters count from 1.</summary>
    public static void Apply(PlayerCombat combat, int fighter)
    {
        var s = styles[Index(fighter)];
        combat.PunchCombo =
        [
            Blow("Punch1", 2, 0.28f, 0.22f, 0.9f, 0.60f, 1.30f, "PunchHit", s),
            Blow("Punch2", 2, 0.28f, 0.22f, 0.9f, 0.65f, 1.30f, "PunchHit", s),
            Blow("Punch3", 4, 0.42f, 0.30f, 1.0f, 0.70f, 1.25f, "HeavyHit", s, slowMotion: true),
        ];
        combat.KickCombo =
        [
            Blow("Kick1", 3, 0.38f, 0.25f, 1.0f, 0.85f, 0.80f, "KickHit", s),
            Blow("Kick2", 5, 0.50f, 0.30f, 1.1f, 0.95f, 1.00f, "HeavyHit", s, knockDown: true),
        ];
        combat.JumpKickData = Blow("JumpKick", 4, 0.6f, 0f, 1.1f, 0.80f, 0.70f, "HeavyHit", s, knockDown: true);
        combat.GroundPunchData = Blow("GroundPunch", 3, 0.5f, 0f, 1.0f, 0.70f, 0.30f, "EnemyGroundPunchHit", s, ground: true);
        combat.GroundKickData = Blow("GroundKick", 4, 0.55f, 0f, 1.1f, 0.80f, 0.25f, "EnemyGroundPunchHit", s, ground: true);
        ApplyMoves(combat, s);
        combat.blockAttacksFromBehind = s.Guard > 0f;
        if (fighter == 6) combat.knockdownHitCount = 4; // the wrestler stays on its feet longer
        combat.hitVoiceSFX = "PlayerHurt";
        combat.knockdownVoiceSFX = "PlayerKnockdown";
        combat.DeathVoiceSFX = "PlayerDeath";
        combat.defenceHitSFX = "DefendHit";
    }

    /// <summary>
    /// Ground speed of fighter <paramref name="fighter"/>'s run, metres per second: the quick run faster, the heavy
    /// slower, around the run cycle's own speed.
    /// </summary>
    public static float RunSpeed(int fighter) => Animation.FighterMoveClips.RunSpeed * MathF.Sqrt(2f - styles[Index(fighter)].Speed);

    private static int Index(int fighter) => Math.Clamp(fighter, 1, styles.Length) - 1;

    private static DamageObject Blow(string trigger, int damage, float duration, float comboReset, float size,
        float reach, float height, string sfx, Style s, bool knockDown = false, bool ground = false, bool slowMotion = false) =>
        new(trigger, Math.Max(1, (int)MathF.Round(damage * s.Power)), duration * s.Speed, comboReset, sfx)
        {
            CollSize = size,
            collDistance = reach * s.Reach,
            collHeight = height,
            knockDown = knockDown,
            isGroundAttack = ground,
            slowMotionEffect = slowMotion,
        };
}
