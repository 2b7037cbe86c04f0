using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Animation;

/// <summary>The key poses the clips are built from.</summary>
public static class Poses
{
    /// <summary>Side-on guard: left side leading, fists up, knees soft, weight low.</summary>
    public static readonly BodyPose Stance = BodyPose.Rest
        .Drop(-0.05f).With(Hips, 0, 15)
        .With(Spine, 6).With(Chest, 2, 10).With(Head, 3, -22)
        .With(UpperArmL, -38, 0, 10).With(LowerArmL, -108)
        .With(UpperArmR, -22, 0, -10).With(LowerArmR, -128)
        .With(UpperLegL, -20, 0, -4).With(LowerLegL, 22).With(FootL, -2)
        .With(UpperLegR, 12, 0, 5).With(LowerLegR, 24).With(FootR, -22);

    /// <summary>Both arms up in a high cover, chin tucked, knees deeper.</summary>
    public static readonly BodyPose Guard = Stance
        .Drop(-0.08f).With(Spine, 14).With(Head, 12, -15)
        .With(UpperArmL, -62, 0, 18).With(LowerArmL, -128)
        .With(UpperArmR, -58, 0, -18).With(LowerArmR, -130)
        .With(LowerLegL, 30).With(LowerLegR, 30);

    /// <summary>The thug's stance: hunched over, chin down, shoulders rolled forward, fists low and close.</summary>
    public static readonly BodyPose ThugStance = Stance
        .Drop(-0.07f).With(Spine, 16).With(Chest, 8, 12).With(Head, -6, -20)
        .With(UpperArmL, -30, 0, 24).With(LowerArmL, -112)
        .With(UpperArmR, -16, 0, -22).With(LowerArmR, -122)
        .With(LowerLegL, 30).With(LowerLegR, 32);

    /// <summary>The brute's stance: upright and square, arms hanging wide of the body, ready to swing.</summary>
    public static readonly BodyPose BruteStance = Stance
        .Drop(-0.04f).With(Hips, 0, 6).With(Spine, 4).With(Chest, -2, 4).With(Head, 0, -8)
        .With(UpperArmL, -22, 0, 32).With(LowerArmL, -70)
        .With(UpperArmR, -18, 0, -32).With(LowerArmR, -74);

    /// <summary>The knife thrower's stance: tall and side-on, leaning back, the knife hand low and forward.</summary>
    public static readonly BodyPose ThrowerStance = Stance
        .Drop(-0.03f).With(Hips, 0, 24).With(Spine, -2).With(Chest, -4, 14).With(Head, 4, -30)
        .With(UpperArmL, -50, 0, 14).With(LowerArmL, -95)
        .With(UpperArmR, -42, 0, -4).With(LowerArmR, -40);

    /// <summary>The charger's stance: bent low at the hips, head down behind the shoulders, ready to run.</summary>
    public static readonly BodyPose ChargerStance = Stance
        .Drop(-0.1f).With(Spine, 26).With(Chest, 6, 20).With(Head, -20, -20)
        .With(UpperArmL, -20, 0, 30).With(LowerArmL, -90)
        .With(UpperArmR, -10, 0, -30).With(LowerArmR, -95)
        .With(LowerLegL, 38).With(LowerLegR, 40);

    /// <summary>The grappler's stance: wide, arms open and low in front, hands ready to take hold.</summary>
    public static readonly BodyPose GrapplerStance = Stance
        .Drop(-0.08f).With(Hips, 0, 4).With(Spine, 10).With(Head, -4, -6)
        .With(UpperArmL, -50, 0, 45).With(LowerArmL, -40)
        .With(UpperArmR, -50, 0, -45).With(LowerArmR, -40);

    /// <summary>The kicker's stance: light on the back foot, the lead knee raised, hands loose.</summary>
    public static readonly BodyPose KickerStance = Stance
        .Drop(-0.02f).With(Hips, 0, 28).With(Spine, -4).With(Head, 2, -30)
        .With(UpperLegL, -40).With(LowerLegL, 60)
        .With(UpperArmL, -30, 0, 10).With(LowerArmL, -80);

    /// <summary>The firebug's stance: hunched, the bottle hand drawn back and up, the other out for balance.</summary>
    public static readonly BodyPose FirebugStance = Stance
        .Drop(-0.05f).With(Spine, 10).With(Head, -4, -18)
        .With(UpperArmR, -70, 0, -20).With(LowerArmR, -110)
        .With(UpperArmL, -50, 0, 25).With(LowerArmL, -40);

    /// <summary>The shield bearer's stance: square behind the shield arm held across the chest.</summary>
    public static readonly BodyPose ShieldStance = Stance
        .Drop(-0.05f).With(Hips, 0, 8).With(Spine, 6).With(Head, 0, -10)
        .With(UpperArmL, -70, 0, 10).With(LowerArmL, -95)
        .With(UpperArmR, -20, 0, -20).With(LowerArmR, -80);

    /// <summary>Deep squat, for take-offs, landings and ground attacks.</summary>
    public static readonly BodyPose Crouch = Stance
        .Drop(-0.22f).With(Spine, 22).With(Head, -10, -15)
        .With(UpperLegL, -62, 0, -6).With(LowerLegL, 95).With(FootL, -30)
        .With(UpperLegR, -40, 0, 6).With(LowerLegR, 100).With(FootR, -55);

    /// <summary>On the back on the floor, head away from where the blow came from.</summary>
    public static readonly BodyPose Lying = BodyPose.Rest
        .Move(Hips, 0, -0.82f, -0.15f).With(Hips, -88)
        .With(Spine, -4).With(Head, 10, 25)
        .With(UpperArmL, -20, 0, -55).With(LowerArmL, -30)
        .With(UpperArmR, -10, 0, 60).With(LowerArmR, -45)
        .With(UpperLegL, -6, 0, -8).With(LowerLegL, 18).With(FootL, -40)
        .With(UpperLegR, -20, 0, 6).With(LowerLegR, 35).With(FootR, -40);

    /// <summary>Relaxed standing, not fighting: menus and showcases.</summary>
    public static readonly BodyPose Relaxed = BodyPose.Rest
        .With(Spine, 2).With(Head, 2)
        .With(UpperArmL, 3, 0, -6).With(LowerArmL, -12)
        .With(UpperArmR, 3, 0, 6).With(LowerArmR, -12)
        .With(UpperLegL, 0, 0, -3).With(UpperLegR, 0, 0, 3);

    /// <summary>Airborne tuck of a jump.</summary>
    public static readonly BodyPose Tuck = Stance
        .Drop(0.05f).With(Spine, 12)
        .With(UpperLegL, -65).With(LowerLegL, 95).With(FootL, 20)
        .With(UpperLegR, -30).With(LowerLegR, 105).With(FootR, 25)
        .With(UpperArmL, -50, 0, 35).With(UpperArmR, -45, 0, -35);
}
