/*
 * Builds the clips that FighterStateMachine blends by speed (Idle, Walk) or chains through a jump
 * (JumpUp, Airborne, Falling, Land). Looping clips end on the pose they began with, so the wrap
 * does not show. One-shot clips end where the next begins: JumpUp finishes in the tuck that opens
 * Airborne, and Land finishes in the stance. Clips on the ground set their feet down on every key,
 * while JumpUp does so only until take-off and Airborne and Falling not at all.
 */
using Fistfall.Engine.Animation;
using static Fistfall.Content.Animation.AnimationEvents;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Animation;

/// <summary>Standing, walking, jumping and landing.</summary>
public static class LocomotionClips
{
    /// <summary>
    /// Without a stance the fighters' guard is used; passing another gives that pose the same
    /// breathing, with the angles applied as small offsets to it.
    /// </summary>
    public static AnimationClip Idle(string name = "Idle", float length = 1.6f, BodyPose? stance = null)
    {
        // Breathing: a slow rise of the chest and shoulders, fists drifting with it.
        var s = stance ?? Poses.Stance;
        // The stance's own hip offset is read back and raised by 0.01, so a low stance stays low:
        // hips at -0.05 breathe between -0.04 and -0.06.
        var inhale = s.Drop(s.Offset(Hips).Y + 0.01f).Add(Chest, -3).Add(UpperArmL, -3).Add(UpperArmR, -3).Add(Head, -2);
        var exhale = s.Drop(s.Offset(Hips).Y - 0.01f).Add(Chest, 2).Add(UpperArmL, 2).Add(UpperArmR, 2).Add(Head, 1);
        return new PoseClip(name, length, loop: true) { Grounding = Grounding.Feet }
            .Key(0f, exhale).Key(length * 0.5f, inhale).Key(length, exhale).Build();
    }

    /// <summary>A walk cycle in guard; <paramref name="direction"/> -1 plays it stepping backwards.</summary>
    public static AnimationClip Walk(string name = "Walk", float length = 0.8f, float direction = 1f)
    {
        // Linear is enough because the keys are dense samples of sine curves, which already carry
        // the easing; at the default length they are 0.05 s apart.
        var clip = new PoseClip(name, length, loop: true) { Interpolation = Interpolation.Linear, Grounding = Grounding.Feet };
        const int steps = 16;
        // The inclusive bound gives 17 keys: the last falls exactly on the clip's length, one full
        // turn on, and repeats the first pose to close the loop.
        for (var i = 0; i <= steps; i++)
        {
            // The float cast keeps this from being an integer division. At i = 4 the phase is a
            // quarter turn and s is 1, putting the left thigh at -44 and the right at 32;
            // direction -1 makes s -1 there, so the same poses run in reverse order.
            var phase = direction * i / (float)steps * MathF.Tau;
            var s = MathF.Sin(phase);
            // This is -cos(phase) cut off at zero: above zero only for i = 5 to 11 and 1 at i = 8,
            // where the left knee reaches 18 + 40 = 58. liftR covers the opposite half, so one
            // knee at most is bent beyond 18.
            var lift = MathF.Max(0f, MathF.Sin(phase - MathF.PI / 2f)); // the swinging leg's knee
            var liftR = MathF.Max(0f, MathF.Sin(phase + MathF.PI / 2f));
            // The absolute value makes two rises per cycle, one per step: the hip offset is -0.03
            // at i = 0, 8 and 16 and -0.06 at i = 4 and 12.
            var bob = MathF.Abs(MathF.Cos(phase)) * 0.03f;
            var pose = Poses.Stance.Drop(-0.06f + bob)
                .With(UpperLegL, -20 - 24 * s, 0, -4).With(LowerLegL, 18 + 40 * lift).With(FootL, -4 + 10 * s)
                .With(UpperLegR, 8 + 24 * s, 0, 5).With(LowerLegR, 18 + 40 * liftR).With(FootR, -14 - 10 * s)
                .Add(UpperArmL, 8 * s).Add(UpperArmR, -8 * s).Add(Chest, 0, -5 * s).Add(Spine, 2 * MathF.Abs(s));
            // Key times leave direction out, so they still rise from 0 to length when walking
            // backwards.
            clip.Key(i / (float)steps * length, pose);
        }
        // Heel strikes: each foot lands once per cycle.
        return clip.Event(0.02f, PlaySFX, AnimationSounds.FootStep).Event(length * 0.5f + 0.02f, PlaySFX, AnimationSounds.FootStep).Build();
    }

    /// <summary>
    /// The last key has no grounding, so the feet are free to leave the floor after 0.08 s.
    /// </summary>
    public static AnimationClip JumpUp() =>
        new PoseClip("JumpUp", 0.25f)
            .Key(0f, Poses.Crouch, Grounding.Feet)
            .Key(0.08f, Poses.Stance.Drop(0.04f).With(UpperLegL, -5).With(LowerLegL, 5).With(UpperLegR, 10).With(LowerLegR, 8).With(FootL, 40).With(FootR, 40)
                .With(UpperArmL, -120, 0, 20).With(UpperArmR, -100, 0, -20), Grounding.Feet)
            .Key(0.25f, Poses.Tuck)
            .Event(0.02f, PlaySFX, AnimationSounds.Whoosh)
            .Build();

    /// <summary>
    /// Loops because the time in the air is not known beforehand; the state machine leaves it on
    /// falling or landing.
    /// </summary>
    public static AnimationClip Airborne() =>
        new PoseClip("Airborne", 0.6f, loop: true)
            .Key(0f, Poses.Tuck).Key(0.3f, Poses.Tuck.Add(UpperArmL, -8).Add(UpperArmR, -8).Add(Spine, 4)).Key(0.6f, Poses.Tuck).Build();

    public static AnimationClip Falling()
    {
        // Both end keys share this pose and the middle one moves only the upper arms, so the legs
        // stay ready for the floor however long the fall lasts.
        var reach = Poses.Stance.Drop(0.02f).With(Spine, 4)
            .With(UpperLegL, -30).With(LowerLegL, 40).With(FootL, 10)
            .With(UpperLegR, -5).With(LowerLegR, 45).With(FootR, 15)
            .With(UpperArmL, -70, 0, 45).With(UpperArmR, -65, 0, -45).With(LowerArmL, -40).With(LowerArmR, -40);
        return new PoseClip("Falling", 0.5f, loop: true)
            .Key(0f, reach).Key(0.25f, reach.Add(UpperArmL, -10, 0, 8).Add(UpperArmR, -10, 0, -8)).Key(0.5f, reach).Build();
    }

    /// <summary>Touch-down: compress hard, one small rebound, settle into guard.</summary>
    public static AnimationClip Land() =>
        new PoseClip("Land", 0.32f) { Grounding = Grounding.Feet }
            .Key(0f, Poses.Crouch.Drop(-0.26f).Add(Spine, 10).Add(UpperArmL, 15, 0, 15).Add(UpperArmR, 15, 0, -15))
            .Key(0.09f, Poses.Stance.Drop(-0.02f))
            .Key(0.17f, Poses.Stance.Drop(-0.09f).Add(Spine, 4))
            .Key(0.32f, Poses.Stance)
            .Event(0f, ShowDustEffectLand)
            .Build();
}
