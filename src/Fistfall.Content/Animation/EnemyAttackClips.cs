/*
 * Builds the attack clips of the thug, the brute and the knife thrower, each as a PoseClip chain
 * that begins and ends on one base pose. A wind-up hold is followed by a strike hold whose start
 * carries the Check4Hit event, or the projectile in KnifeToss. Because the gap between the two is
 * the blow itself, the length of the wind-up hold decides how much warning the player gets.
 * EnemyStateMachine names these clips in its styles, so the strings must match there.
 */
using Fistfall.Engine.Animation;
using static Fistfall.Content.Animation.AnimationEvents;
using static Fistfall.Content.Animation.AnimationSounds;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Animation;

/// <summary>
/// Enemy attacks. Every one telegraphs: a wind-up pose held long enough for the player to guard or step
/// away before the blow comes.
/// </summary>
public static partial class EnemyAttackClips
{
    /// <summary>
    /// Must stay above Knife, which is derived from it: static fields in a file are initialized in
    /// the order they are written, so the other order would read a null pose. Thug and brute share
    /// it, and a change here shows in both.
    /// </summary>
    private static readonly BodyPose S = Poses.Stance;

    // ---- thug: quick and light ----

    public static AnimationClip ThugJab() =>
        new PoseClip("ThugJab", 0.45f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.1f, 0.16f, S.Add(Chest, 0, -15).Add(UpperArmL, 15).Drop(-0.07f))
            .Hold(0.22f, 0.27f, S.With(Hips, 0, 22).With(Chest, 4, 26).With(UpperArmL, -90, 0, 4).With(LowerArmL, -5))
            .Key(0.45f, S)
            .Event(0.17f, PlaySFX, Whoosh).Event(0.22f, Check4Hit)
            .Build();

    /// <summary>
    /// The elbow stays bent, -80 then -70, so the blow comes from the chest turning from 35 to -40
    /// and the upper arm's yaw of -40. The sound at 0.25 comes just after the wind-up ends at 0.24.
    /// </summary>
    public static AnimationClip ThugHook() =>
        new PoseClip("ThugHook", 0.6f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.15f, 0.24f, S.With(Chest, 0, 35).With(UpperArmR, -40, 0, 60).With(LowerArmR, -80).Drop(-0.06f))
            .Hold(0.32f, 0.37f, S.With(Hips, 0, -25).With(Chest, 6, -40).With(UpperArmR, -85, -40, 10).With(LowerArmR, -70))
            .Key(0.6f, S)
            .Event(0.25f, PlaySFX, Whoosh).Event(0.32f, Check4Hit)
            .Build();

    /// <summary>
    /// The thigh stays at -70 in both poses; only the knee opens, from 100 to 5, which snaps the
    /// foot out.
    /// </summary>
    public static AnimationClip ThugKick() =>
        new PoseClip("ThugKick", 0.6f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.14f, 0.24f, S.With(Spine, -6).With(UpperLegR, -70).With(LowerLegR, 100))
            .Hold(0.3f, 0.35f, S.With(Spine, -12).With(UpperLegR, -70).With(LowerLegR, 5).With(UpperArmL, -60, 0, 30))
            .Key(0.6f, S)
            .Event(0.24f, PlaySFX, Whoosh).Event(0.3f, Check4Hit)
            .Build();

    // ---- brute: slow, heavy, long wind-ups ----

    public static AnimationClip BruteHaymaker() =>
        new PoseClip("BruteHaymaker", 0.95f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.3f, 0.42f, S.Drop(-0.08f).With(Spine, -8).With(Chest, -6, 50).With(UpperArmR, -30, 0, 80).With(LowerArmR, -50).With(Head, 0, -40))
            .Hold(0.52f, 0.6f, S.With(Hips, 0, -25).With(Spine, 20).With(Chest, 8, -45).With(UpperArmR, -90, -30, 10).With(LowerArmR, -20))
            .Key(0.95f, S)
            .Event(0.42f, PlaySFX, WhooshHeavy).Event(0.52f, Check4Hit).Event(0.52f, CamShake, 0.2f)
            .Travel(0f, 0f).Travel(0.55f, 0.15f)
            .Build();

    /// <summary>
    /// Drop sets the hips' height and does not add to it, so the strike's -0.1 replaces whatever
    /// height the crouch has. The arms fall from -175 to -70 as the spine goes from -15 to 50, and
    /// hit check, shake and dust share 0.6, where that pose is reached.
    /// </summary>
    public static AnimationClip BruteSlam() =>
        new PoseClip("BruteSlam", 1.1f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.35f, 0.5f, S.Drop(0.02f).With(Spine, -15).With(Head, -15)
                .With(UpperArmL, -175, 0, -10).With(LowerArmL, -40).With(UpperArmR, -175, 0, 10).With(LowerArmR, -40))
            .Hold(0.6f, 0.72f, Poses.Crouch.Drop(-0.1f).With(Spine, 50).With(Head, 15)
                .With(UpperArmL, -70, 0, 10).With(LowerArmL, -10).With(UpperArmR, -70, 0, -10).With(LowerArmR, -10))
            .Key(1.1f, S)
            .Event(0.5f, PlaySFX, WhooshHeavy).Event(0.6f, Check4Hit).Event(0.6f, CamShake, 0.35f).Event(0.6f, ShowDustEffectLand)
            .Build();

    /// <summary>
    /// The second travel key of 0 at 0.38 keeps the body in place during the wind-up; without it
    /// the slide would begin at the start of the clip. The 0.8 is then covered by 0.62, just after
    /// the hit check at 0.6. The chest's yaw of 70 puts the left shoulder first, and the head's -50
    /// turns the face back to the target.
    /// </summary>
    public static AnimationClip BruteCharge() =>
        new PoseClip("BruteCharge", 1f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.25f, 0.38f, S.Drop(-0.1f).With(Spine, 30).With(Chest, 0, 40).With(UpperArmL, -10, 0, -20).With(LowerArmL, -100))
            .Key(0.5f, S.Drop(-0.06f).With(Spine, 35).With(Chest, 0, 60).With(UpperArmL, -40, 0, -40).With(LowerArmL, -110).With(UpperLegL, -50).With(LowerLegL, 40))
            .Hold(0.6f, 0.68f, S.Drop(-0.04f).With(Spine, 25).With(Chest, 0, 70).With(Head, 0, -50))
            .Key(1f, S)
            .Event(0.38f, PlaySFX, WhooshHeavy).Event(0.6f, Check4Hit).Event(0.6f, CamShake, 0.25f)
            .Travel(0f, 0f).Travel(0.38f, 0f).Travel(0.62f, 0.8f)
            .Build();

    // ---- knife thrower: reach and speed ----

    private static readonly BodyPose Knife = S.With(UpperArmR, -40, 0, -15).With(LowerArmR, -70);

    /// <summary>
    /// Starts and ends on Knife rather than S, so the blade arm stays raised between attacks. The
    /// chest sweeps from 30 to -40 and the arm's yaw of -60 draws the cut across.
    /// </summary>
    public static AnimationClip KnifeSlash() =>
        new PoseClip("KnifeSlash", 0.5f) { Grounding = Grounding.Feet }
            .Key(0f, Knife)
            .Hold(0.12f, 0.2f, Knife.With(Chest, 0, 30).With(UpperArmR, -80, 0, 70).With(LowerArmR, -100))
            .Hold(0.26f, 0.3f, Knife.With(Hips, 0, -20).With(Chest, 4, -40).With(UpperArmR, -90, -60, 0).With(LowerArmR, -10))
            .Key(0.5f, Knife)
            .Event(0.2f, PlaySFX, Whoosh).Event(0.26f, Check4Hit)
            .Build();

    /// <summary>
    /// A lunge: the arm goes from 30 behind the body to -90 in front, the elbow straightens, and
    /// the legs spread while the hips sit at -0.12. Travel stays at 0 until the wind-up ends at
    /// 0.3, then reaches 0.35 at 0.4, so most of the step is made when the check comes at 0.38.
    /// </summary>
    public static AnimationClip KnifeStab() =>
        new PoseClip("KnifeStab", 0.7f) { Grounding = Grounding.Feet }
            .Key(0f, Knife)
            .Hold(0.18f, 0.3f, Knife.Drop(-0.1f).With(Spine, -6).With(UpperArmR, 30, 0, -10).With(LowerArmR, -90).With(UpperLegL, -30).With(LowerLegL, 40))
            .Hold(0.38f, 0.44f, Knife.Drop(-0.12f).With(Spine, 24).With(Chest, 0, -20).With(UpperArmR, -90).With(LowerArmR, 0)
                .With(UpperLegL, -60).With(LowerLegL, 60).With(UpperLegR, 25).With(LowerLegR, 10))
            .Key(0.7f, Knife)
            .Event(0.3f, PlaySFX, Whoosh).Event(0.38f, Check4Hit)
            .Travel(0f, 0f).Travel(0.3f, 0f).Travel(0.4f, 0.35f)
            .Build();

    /// <summary>A knife flung from range; the hit check reaches as far as the attack record says.</summary>
    public static AnimationClip KnifeToss() =>
        new PoseClip("KnifeToss", 0.75f) { Grounding = Grounding.Feet }
            .Key(0f, Knife)
            .Hold(0.22f, 0.36f, Knife.With(Hips, 0, 30).With(Chest, -8, 35).With(UpperArmR, -160, 0, -30).With(LowerArmR, -90).With(UpperArmL, -80, 0, 20))
            .Hold(0.44f, 0.5f, Knife.With(Hips, 0, -15).With(Spine, 14).With(Chest, 6, -25).With(UpperArmR, -95).With(LowerArmR, -5))
            .Key(0.75f, Knife)
            .Event(0.38f, PlaySFX, Whoosh).Event(0.44f, SpawnProjectile, ProjectileNames.EnemyKnife)
            .Build();
}
