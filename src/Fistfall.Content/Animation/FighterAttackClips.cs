/*
 * Builds each attack as a list of timed key poses, sound and gameplay events, and, for the three
 * punches and the turning kick, a forward travel curve. Whatever strikes or releases does so on
 * the first frame of the held pose: Punch1 holds 0.1 to 0.15 s and checks for a hit at 0.1 s. The
 * swing sound comes earlier, and any camera shake shares the hit's time, so these numbers must
 * move together. JumpKick has no hold or hit event, starts from the tuck and ends with the leg
 * still out, because FighterStateMachine leaves it only on landing.
 */
using Fistfall.Engine.Animation;
using static Fistfall.Content.Animation.AnimationEvents;
using static Fistfall.Content.Animation.AnimationSounds;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Animation;

/// <summary>
/// The fighters' attacks. Each starts moving on its first frame, winds up briefly, holds the impact pose
/// for a few frames around the hit check, and follows through before settling back into guard.
/// </summary>
public static class FighterAttackClips
{
    /// <summary>
    /// Base pose for the grounded clips: they start and end on it, so they join standing and each
    /// other without a jump. A change to the stance therefore shifts the ends of those clips and
    /// the keys derived from it. The one instance is shared by them all, and the code relies on
    /// With, Add and Drop giving back a new pose. Punch1, for example, derives its 0.05 s key from
    /// S and then uses S again at 0.34 s as the plain guard; an edit in place would leak into later
    /// keys and other clips.
    /// </summary>
    private static readonly BodyPose S = Poses.Stance;

    /// <summary>Lead-hand jab: quick, little wind-up.</summary>
    public static AnimationClip Punch1() =>
        new PoseClip("Punch1", 0.34f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.05f, S.Add(Chest, 0, -6).Add(UpperArmL, 6))
            .Hold(0.1f, 0.15f, S.With(Hips, 0, 22).With(Chest, 4, 24).With(Head, 3, -35)
                .With(UpperArmL, -88, 0, 4).With(LowerArmL, -6).With(UpperLegL, -26, 0, -4))
            .Key(0.22f, S.Add(Chest, 0, 8).Add(UpperArmL, -20).Add(LowerArmL, 30))
            .Key(0.34f, S)
            .Event(0.03f, PlaySFX, Whoosh)
            .Event(0.1f, Check4Hit)
            .Travel(0f, 0f).Travel(0.12f, 0.05f)
            .Build();

    /// <summary>Rear-hand cross: the hips and shoulders turn through.</summary>
    public static AnimationClip Punch2() =>
        new PoseClip("Punch2", 0.4f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.07f, S.Add(Chest, 0, 12).Add(UpperArmR, 10).Add(Hips, 0, 5).Drop(-0.07f))
            .Hold(0.14f, 0.19f, S.With(Hips, 0, -20).With(Spine, 10).With(Chest, 4, -28).With(Head, 4, 10)
                .With(UpperArmR, -90, 0, -6).With(LowerArmR, -5).With(UpperArmL, -30, 0, 20).With(LowerArmL, -125)
                .With(FootR, -40).With(UpperLegR, 18, 0, 5))
            .Key(0.28f, S.Add(Chest, 0, -6).Add(UpperArmR, -15).Add(LowerArmR, 40))
            .Key(0.4f, S)
            .Event(0.05f, PlaySFX, Whoosh)
            .Event(0.14f, Check4Hit)
            .Travel(0f, 0f).Travel(0.16f, 0.08f)
            .Build();

    /// <summary>Rising uppercut finisher: a visible dip, then the whole body drives up.</summary>
    public static AnimationClip Punch3() =>
        new PoseClip("Punch3", 0.62f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.13f, S.Drop(-0.15f).With(Spine, 24).With(Chest, 6, 22).With(UpperArmR, 20, 0, -10).With(LowerArmR, -95)
                .With(LowerLegL, 50).With(LowerLegR, 55).With(UpperLegL, -38).With(UpperLegR, -8))
            .Hold(0.22f, 0.28f, S.Drop(0.03f).With(Spine, -12).With(Chest, -8, -25).With(Head, -20, 5)
                .With(UpperArmR, -125, 0, -10).With(LowerArmR, -55).With(UpperArmL, -20, 0, 25).With(LowerArmL, -110)
                .With(UpperLegL, -10).With(LowerLegL, 8).With(FootR, -45))
            .Key(0.42f, S.Drop(-0.08f).Add(Spine, 8).Add(UpperArmR, -40).Add(LowerArmR, 20))
            .Key(0.62f, S)
            .Event(0.1f, PlaySFX, WhooshHeavy)
            .Event(0.22f, Check4Hit)
            .Event(0.22f, CamShake, 0.15f)
            .Travel(0f, 0f).Travel(0.13f, 0.02f).Travel(0.24f, 0.16f)
            .Build();

    /// <summary>Front kick: chamber the knee, snap the shin out, lean back to balance.</summary>
    public static AnimationClip Kick1() =>
        new PoseClip("Kick1", 0.46f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.09f, S.With(Spine, -4).With(UpperLegR, -85, 0, 4).With(LowerLegR, 100).With(FootR, 20))
            .Hold(0.16f, 0.22f, S.With(Spine, -14).With(Head, 8, -15).With(UpperLegR, -88, 0, 2).With(LowerLegR, 4).With(FootR, -15)
                .With(UpperLegL, 4).With(LowerLegL, 14).With(UpperArmL, -60, 0, 30).With(UpperArmR, -10, 0, -30))
            .Key(0.32f, S.With(UpperLegR, -60).With(LowerLegR, 90))
            .Key(0.46f, S)
            .Event(0.05f, PlaySFX, Whoosh)
            .Event(0.16f, Check4Hit)
            .Build();

    /// <summary>Turning side kick finisher: the hips turn the kicking side to the target, then the heel drives out at chest height.</summary>
    public static AnimationClip Kick2() =>
        new PoseClip("Kick2", 0.66f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.14f, S.With(Hips, 0, -70).With(Chest, 0, -40).With(Head, 0, 80).Drop(-0.08f)
                .With(UpperLegR, -70, 0, 30).With(LowerLegR, 110))
            .Hold(0.25f, 0.32f, S.With(Hips, 0, -90).With(Spine, 0, 0, 28).With(Chest, 0, 10).With(Head, 0, 80, -20)
                .With(UpperLegR, -10, 0, 85).With(LowerLegR, 5).With(FootR, -20)
                .With(UpperLegL, 0, 0, 8).With(LowerLegL, 15).With(UpperArmL, -20, 0, -60).With(UpperArmR, -30, 0, 40))
            .Key(0.45f, S.With(Hips, 0, -40).With(UpperLegR, -50, 0, 30).With(LowerLegR, 90))
            .Key(0.66f, S)
            .Event(0.12f, PlaySFX, WhooshHeavy)
            .Event(0.25f, Check4Hit)
            .Event(0.25f, CamShake, 0.2f)
            .Travel(0f, 0f).Travel(0.27f, 0.18f)
            .Build();

    /// <summary>Flying kick: out of the tuck the lead leg shoots forward and stays out until touch-down.</summary>
    public static AnimationClip JumpKick() =>
        new PoseClip("JumpKick", 0.3f)
            .Key(0f, Poses.Tuck)
            .Key(0.12f, Poses.Tuck.With(Spine, -18).With(Head, 10, -10)
                .With(UpperLegR, -80).With(LowerLegR, 2).With(FootR, -20)
                .With(UpperLegL, -20).With(LowerLegL, 110)
                .With(UpperArmL, -10, 0, 60).With(UpperArmR, 10, 0, -50).With(LowerArmL, -30).With(LowerArmR, -30))
            .Key(0.3f, Poses.Tuck.With(Spine, -20).With(Head, 10, -10)
                .With(UpperLegR, -84).With(LowerLegR, 0).With(FootR, -20)
                .With(UpperLegL, -18).With(LowerLegL, 112)
                .With(UpperArmL, -14, 0, 62).With(UpperArmR, 12, 0, -52).With(LowerArmL, -30).With(LowerArmR, -30))
            .Event(0.04f, PlaySFX, Whoosh)
            .Build();

    /// <summary>Hammer punch down onto a fighter on the floor.</summary>
    public static AnimationClip GroundPunch() =>
        new PoseClip("GroundPunch", 0.55f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.13f, Poses.Crouch.Drop(-0.12f).With(UpperArmR, -170, 0, -10).With(LowerArmR, -60).With(Spine, 10))
            .Hold(0.23f, 0.29f, Poses.Crouch.Drop(-0.3f).With(Spine, 55).With(Head, 10, -10)
                .With(UpperArmR, -45, 0, -5).With(LowerArmR, -5).With(UpperArmL, -20, 0, 30).With(LowerArmL, -90))
            .Key(0.42f, Poses.Crouch.Drop(-0.1f))
            .Key(0.55f, S)
            .Event(0.1f, PlaySFX, WhooshHeavy)
            .Event(0.23f, Check4Hit)
            .Event(0.23f, CamShake, 0.1f)
            .Build();

    /// <summary>Stomp on a fighter on the floor: knee high, heel down hard.</summary>
    public static AnimationClip GroundKick() =>
        new PoseClip("GroundKick", 0.5f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.13f, S.With(Spine, 4).With(UpperLegR, -95, 0, 4).With(LowerLegR, 95).With(FootR, -10)
                .With(UpperArmL, -60, 0, 35).With(UpperArmR, -30, 0, -35))
            .Hold(0.22f, 0.28f, S.Drop(-0.06f).With(Spine, 18).With(Head, 20, -10).With(UpperLegR, -42).With(LowerLegR, 40).With(FootR, 0))
            .Key(0.5f, S)
            .Event(0.1f, PlaySFX, Whoosh)
            .Event(0.22f, Check4Hit)
            .Event(0.22f, CamShake, 0.15f)
            .Build();

    /// <summary>Overhead swing of a held weapon in the right hand.</summary>
    public static AnimationClip WeaponSwing() =>
        new PoseClip("WeaponSwing", 0.58f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.16f, S.With(Chest, -6, 30).With(Spine, -6).With(UpperArmR, -175, 0, -15).With(LowerArmR, -70).With(Head, -5, -30))
            .Hold(0.26f, 0.32f, S.With(Hips, 0, -10).With(Spine, 18).With(Chest, 8, -20).With(Head, 8, 5)
                .With(UpperArmR, -70, 0, -5).With(LowerArmR, -5).With(UpperArmL, -20, 0, 30).With(LowerArmL, -100).With(FootR, -40))
            .Key(0.42f, S.With(Spine, 14).With(UpperArmR, -30).With(LowerArmR, -20))
            .Key(0.58f, S)
            .Event(0.17f, PlaySFX, WhooshHeavy)
            .Event(0.26f, Check4Hit)
            .Build();

    /// <summary>Overarm throw: the projectile leaves the hand at the release.</summary>
    public static AnimationClip WeaponThrow() =>
        new PoseClip("WeaponThrow", 0.52f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.16f, S.With(Hips, 0, 30).With(Chest, -8, 35).With(UpperArmR, -150, 0, -30).With(LowerArmR, -100).With(UpperArmL, -80, 0, 20).With(LowerArmL, -20))
            .Hold(0.25f, 0.3f, S.With(Hips, 0, -15).With(Spine, 16).With(Chest, 6, -25).With(UpperArmR, -95, 0, -5).With(LowerArmR, -5)
                .With(UpperArmL, -10, 0, 30).With(LowerArmL, -60).With(FootR, -45))
            .Key(0.52f, S)
            .Event(0.18f, PlaySFX, Whoosh)
            .Event(0.25f, SpawnProjectile, ProjectileNames.ThrowingKnife)
            .Build();

    /// <summary>Squat, reach to the floor with the weapon hand, and back up.</summary>
    public static AnimationClip Pickup() =>
        new PoseClip("Pickup", 0.4f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.14f, 0.2f, Poses.Crouch.With(Spine, 45).With(UpperArmR, -55, 0, -5).With(LowerArmR, -10).With(Head, 20))
            .Key(0.4f, S)
            .Build();
}
