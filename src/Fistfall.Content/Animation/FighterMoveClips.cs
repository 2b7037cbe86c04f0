using Fistfall.Engine.Animation;
using static Fistfall.Content.Animation.AnimationEvents;
using static Fistfall.Content.Animation.AnimationSounds;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Animation;

/// <summary>
/// The fighters' moves beside the combos: the run and the blow out of it, the blow behind, the hold with its knee,
/// throws and vault, and the blow all around.
/// </summary>
public static class FighterMoveClips
{
    private static readonly BodyPose S = Poses.Stance;

    /// <summary>Ground speed, units a second, the run cycle is authored for.</summary>
    public const float RunSpeed = 5.5f;

    /// <summary>A leaning sprint: long strides, knees high, the arms pumping.</summary>
    public static AnimationClip Run()
    {
        const float length = 0.56f;
        var clip = new PoseClip("Run", length, loop: true) { Interpolation = Interpolation.Linear, Grounding = Grounding.Feet };
        const int steps = 16;
        for (var i = 0; i <= steps; i++)
        {
            var phase = i / (float)steps * MathF.Tau;
            var s = MathF.Sin(phase);
            var liftL = MathF.Max(0f, MathF.Sin(phase - MathF.PI / 2f));
            var liftR = MathF.Max(0f, MathF.Sin(phase + MathF.PI / 2f));
            var bob = MathF.Abs(MathF.Cos(phase)) * 0.06f;
            var pose = Poses.Stance.Drop(-0.08f + bob).With(Hips, 0, 0).With(Spine, 18).With(Chest, 4, -8 * s).With(Head, -10, 0)
                .With(UpperLegL, -30 - 45 * s, 0, -3).With(LowerLegL, 25 + 80 * liftL).With(FootL, -10 + 20 * s)
                .With(UpperLegR, -30 + 45 * s, 0, 3).With(LowerLegR, 25 + 80 * liftR).With(FootR, -10 - 20 * s)
                .With(UpperArmL, -20 + 55 * s, 0, 12).With(LowerArmL, -95)
                .With(UpperArmR, -20 - 55 * s, 0, -12).With(LowerArmR, -95);
            clip.Key(i / (float)steps * length, pose);
        }
        return clip.Event(0.02f, PlaySFX, FootStep).Event(length * 0.5f + 0.02f, PlaySFX, FootStep).Build();
    }

    /// <summary>Out of the run the shoulder drives in low and the fist follows through; the body carries on a metre.</summary>
    public static AnimationClip DashAttack() =>
        new PoseClip("DashAttack", 0.5f) { Grounding = Grounding.Feet }
            .Key(0f, S.With(Spine, 20).Drop(-0.08f))
            .Key(0.08f, S.Drop(-0.16f).With(Spine, 30).With(Chest, 0, 25).With(UpperArmR, 30, 0, -20).With(LowerArmR, -100)
                .With(UpperLegL, -55).With(LowerLegL, 60).With(UpperLegR, 30).With(LowerLegR, 30))
            .Hold(0.14f, 0.22f, S.Drop(-0.12f).With(Hips, 0, -25).With(Spine, 22).With(Chest, 4, -30).With(Head, 4, 10)
                .With(UpperArmR, -95, 0, -4).With(LowerArmR, -4).With(UpperArmL, -20, 0, 30).With(LowerArmL, -120)
                .With(UpperLegL, -50).With(LowerLegL, 40).With(UpperLegR, 35).With(LowerLegR, 20).With(FootR, -40))
            .Key(0.36f, S.Drop(-0.06f).Add(Spine, 8).Add(UpperArmR, -20))
            .Key(0.5f, S)
            .Event(0.04f, PlaySFX, WhooshHeavy)
            .Event(0.14f, Check4Hit)
            .Event(0.14f, CamShake, 0.15f)
            .Travel(0f, 0f).Travel(0.14f, 0.55f).Travel(0.3f, 0.85f).Travel(0.5f, 0.9f)
            .Build();

    /// <summary>A spinning back fist: the head turns first, the rear elbow and fist sweep out behind the fighter.</summary>
    public static AnimationClip BackAttack() =>
        new PoseClip("BackAttack", 0.48f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.07f, S.With(Head, 0, 60).With(Chest, 0, 30).With(UpperArmR, -40, 0, -40).With(LowerArmR, -120))
            .Hold(0.13f, 0.2f, S.With(Hips, 0, 50).With(Chest, 0, 70).With(Head, 0, 110)
                .With(UpperArmR, -10, -60, -85).With(LowerArmR, -10).With(UpperArmL, -40, 0, 30).With(LowerArmL, -110)
                .With(UpperLegR, 20, 0, 10).With(FootR, -30))
            .Key(0.32f, S.With(Chest, 0, 30).With(Head, 0, 40))
            .Key(0.48f, S)
            .Event(0.04f, PlaySFX, WhooshHeavy)
            .Event(0.13f, Check4Hit)
            .Build();

    /// <summary>Both hands on the held enemy's collar, leaning in; held for as long as the hold lasts.</summary>
    public static AnimationClip GrabHold() =>
        new PoseClip("GrabHold", 1f, loop: true) { Grounding = Grounding.Feet }
            .Key(0f, Hold(0f)).Key(0.5f, Hold(1f)).Key(1f, Hold(0f))
            .Build();

    private static BodyPose Hold(float breath) =>
        S.Drop(-0.08f - 0.01f * breath).With(Hips, 0, 0).With(Spine, 14 + 2 * breath).With(Chest, 4, 0).With(Head, 4, 0)
            .With(UpperArmL, -80, 0, 18).With(LowerArmL, -45).With(UpperArmR, -80, 0, -18).With(LowerArmR, -45)
            .With(UpperLegL, -24).With(LowerLegL, 28).With(UpperLegR, 14).With(LowerLegR, 28);

    /// <summary>Pulling the held enemy down onto a rising knee.</summary>
    public static AnimationClip Knee() =>
        new PoseClip("Knee", 0.36f) { Grounding = Grounding.Feet }
            .Key(0f, Hold(0f))
            .Key(0.07f, Hold(0f).With(UpperLegR, -40).With(LowerLegR, 90).With(UpperArmL, -60, 0, 18).With(UpperArmR, -60, 0, -18))
            .Hold(0.12f, 0.17f, Hold(0f).With(Spine, 24).With(UpperLegR, -100).With(LowerLegR, 120).With(FootR, 20)
                .With(UpperArmL, -45, 0, 18).With(LowerArmL, -70).With(UpperArmR, -45, 0, -18).With(LowerArmR, -70))
            .Key(0.36f, Hold(0f))
            .Event(0.03f, PlaySFX, Whoosh)
            .Event(0.12f, Check4Hit)
            .Build();

    /// <summary>Hip toss forward: turn in, load the hip, heave the held enemy over and out in front.</summary>
    public static AnimationClip ThrowForward() =>
        new PoseClip("ThrowForward", 0.6f) { Grounding = Grounding.Feet }
            .Key(0f, Hold(0f))
            .Key(0.14f, Hold(0f).Drop(-0.18f).With(Hips, 0, 40).With(Spine, 30).With(UpperLegL, -50).With(LowerLegL, 70).With(LowerLegR, 60))
            .Hold(0.24f, 0.3f, S.Drop(-0.04f).With(Hips, 0, -30).With(Spine, 28).With(Chest, 4, -30)
                .With(UpperArmL, -130, 0, 20).With(LowerArmL, -20).With(UpperArmR, -120, 0, -20).With(LowerArmR, -20))
            .Key(0.44f, S.With(Spine, 20).With(UpperArmL, -60, 0, 20).With(UpperArmR, -60, 0, -20))
            .Key(0.6f, S)
            .Event(0.12f, PlaySFX, WhooshHeavy)
            .Event(0.24f, Check4Hit)
            .Build();

    /// <summary>Suplex backward: sink under the held enemy, arch back, and flip it over the shoulder behind.</summary>
    public static AnimationClip ThrowBackward() =>
        new PoseClip("ThrowBackward", 0.66f) { Grounding = Grounding.Feet }
            .Key(0f, Hold(0f))
            .Key(0.14f, Hold(0f).Drop(-0.22f).With(Spine, 34).With(LowerLegL, 80).With(LowerLegR, 80).With(UpperLegL, -55).With(UpperLegR, -10))
            .Hold(0.26f, 0.32f, S.Drop(0.02f).With(Spine, -38).With(Chest, -22, 0).With(Head, -30, 0)
                .With(UpperArmL, -170, 0, 20).With(LowerArmL, -30).With(UpperArmR, -170, 0, -20).With(LowerArmR, -30)
                .With(UpperLegL, -10).With(LowerLegL, 10).With(UpperLegR, 10).With(LowerLegR, 10))
            .Key(0.48f, S.Drop(-0.1f).With(Spine, -10))
            .Key(0.66f, S)
            .Event(0.12f, PlaySFX, WhooshHeavy)
            .Event(0.26f, Check4Hit)
            .Event(0.26f, CamShake, 0.2f)
            .Build();

    /// <summary>Hands on the held enemy's shoulders, the legs swing up and over; a crouched landing on the far side.</summary>
    public static AnimationClip Vault() =>
        new PoseClip("Vault", 0.5f)
            .Key(0f, Hold(0f), Grounding.Feet)
            .Key(0.08f, Hold(0f).Drop(-0.16f).With(LowerLegL, 70).With(LowerLegR, 70), Grounding.Feet)
            .Key(0.22f, Poses.Tuck.With(Spine, 50).With(UpperArmL, -150, 0, 10).With(UpperArmR, -150, 0, -10).With(LowerArmL, -10).With(LowerArmR, -10))
            .Key(0.36f, Poses.Tuck.With(Spine, -10).With(UpperArmL, -60, 0, 40).With(UpperArmR, -60, 0, -40))
            .Key(0.5f, Poses.Crouch, Grounding.Feet)
            .Event(0.06f, PlaySFX, Whoosh)
            .Event(0.5f, ShowDustEffectLand)
            .Build();

    /// <summary>The blow all around: a crouch that gathers, then a spinning burst with arms and leg flung wide.</summary>
    public static AnimationClip Special() =>
        new PoseClip("Special", 0.7f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.12f, Poses.Crouch.Drop(-0.1f).With(Spine, 30).With(UpperArmL, 10, 0, 20).With(UpperArmR, 10, 0, -20)
                .With(LowerArmL, -120).With(LowerArmR, -120))
            .Key(0.2f, S.Drop(0.02f).With(Hips, 0, 90).With(Spine, -6).With(Chest, 0, 60)
                .With(UpperArmL, -10, 0, 88).With(LowerArmL, -5).With(UpperArmR, -10, 0, -88).With(LowerArmR, -5).With(UpperLegR, -10, 0, 50))
            .Hold(0.3f, 0.38f, S.Drop(0.02f).With(Hips, 0, -150).With(Spine, -6).With(Chest, 0, -90).With(Head, 0, 0)
                .With(UpperArmL, -10, 0, 90).With(LowerArmL, 0).With(UpperArmR, -10, 0, -90).With(LowerArmR, 0).With(UpperLegR, -10, 0, 60).With(LowerLegR, 5))
            .Key(0.52f, Poses.Crouch.Drop(-0.04f))
            .Key(0.7f, S)
            .Event(0.1f, PlaySFX, WhooshHeavy)
            .Event(0.26f, Check4Hit)
            .Event(0.26f, CamShake, 0.3f)
            .Build();

    /// <summary>The held enemy's side of the hold: bent over, arms pawing at the hands on its collar.</summary>
    public static AnimationClip Held()
    {
        BodyPose Bent(float squirm) => S.Drop(-0.1f).With(Spine, 28 + 4 * squirm).With(Head, 10, 0, 10 * squirm)
            .With(UpperArmL, -70 + 10 * squirm, 0, 10).With(LowerArmL, -80).With(UpperArmR, -70 - 10 * squirm, 0, -10).With(LowerArmR, -80)
            .With(LowerLegL, 34).With(LowerLegR, 34);
        return new PoseClip("Held", 0.8f, loop: true) { Grounding = Grounding.Feet }
            .Key(0f, Bent(-1f)).Key(0.4f, Bent(1f)).Key(0.8f, Bent(-1f)).Build();
    }
}
