using Fistfall.Engine.Animation;
using static Fistfall.Content.Animation.AnimationEvents;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Animation;

/// <summary>Guarding, being hit, knocked down, lying, getting up and dying.</summary>
public static class ReactionClips
{
    private static readonly BodyPose S = Poses.Stance;

    /// <summary>Lying on the floor, the hips lifted by <paramref name="lift"/>: the bounce of a body landing.</summary>
    private static BodyPose OnFloor(BodyPose pose, float lift = 0f)
    {
        var grounded = PoseGrounding.Ground(pose, Grounding.Body);
        return grounded.Drop(grounded.Offset(Hips).Y + lift);
    }

    /// <summary>The held guard of a fighter: a small tremble so it never looks frozen.</summary>
    public static AnimationClip Defend() =>
        new PoseClip("Defend", 1f, loop: true) { Grounding = Grounding.Feet }
            .Key(0f, Poses.Guard).Key(0.5f, Poses.Guard.Drop(-0.09f).Add(Spine, 2)).Key(1f, Poses.Guard).Build();

    /// <summary>
    /// An enemy's block: snap into cover, rock back as the blow lands on the arms, and stay in cover to the
    /// clip's end, so the guard is seen for as long as it holds; leaving the state blends back to the stance.
    /// </summary>
    public static AnimationClip Block() =>
        new PoseClip("Block", 0.7f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.06f, Poses.Guard)
            .Key(0.12f, Poses.Guard.Add(Spine, -8).Add(Head, -6).Add(UpperArmL, -6).Add(UpperArmR, -6))
            .Key(0.3f, Poses.Guard)
            .Key(0.5f, Poses.Guard.Drop(-0.03f))
            .Key(0.7f, Poses.Guard)
            .Travel(0f, 0f).Travel(0.12f, -0.05f)
            .Build();

    /// <summary>Blow to the head: snaps back, then recovers.</summary>
    public static AnimationClip Hit1() =>
        new PoseClip("Hit1", 0.42f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.05f, 0.1f, S.With(Spine, -14).With(Chest, -6, 20).With(Head, -28, 10)
                .With(UpperArmL, -20, 0, -25).With(UpperArmR, -10, 0, 25).With(LowerArmL, -60).With(LowerArmR, -70))
            .Key(0.42f, S)
            .Travel(0f, 0f).Travel(0.12f, -0.08f)
            .Build();

    /// <summary>Blow to the body: folds forward.</summary>
    public static AnimationClip Hit2() =>
        new PoseClip("Hit2", 0.45f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Hold(0.05f, 0.12f, S.Drop(-0.1f).With(Spine, 28).With(Chest, 10).With(Head, 18)
                .With(UpperArmL, -30, 0, 20).With(UpperArmR, -30, 0, -20).With(LowerArmL, -90).With(LowerArmR, -90))
            .Key(0.45f, S)
            .Travel(0f, 0f).Travel(0.14f, -0.06f)
            .Build();

    private static readonly BodyPose Thrown = BodyPose.Rest
        .With(Hips, -35).With(Spine, -15).With(Head, 20)
        .With(UpperArmL, -120, 0, -40).With(UpperArmR, -110, 0, 40).With(LowerArmL, -30).With(LowerArmR, -30)
        .With(UpperLegL, -45).With(LowerLegL, 50).With(UpperLegR, -25).With(LowerLegR, 70);

    /// <summary>Lifted off the feet by the blow.</summary>
    public static AnimationClip KnockDownUp() =>
        new PoseClip("KnockDownUp", 0.3f).Key(0f, S.Add(Spine, -10), Grounding.Feet).Key(0.18f, Thrown).Key(0.3f, Thrown.Add(Hips, -8)).Build();

    /// <summary>Coming down on the back.</summary>
    public static AnimationClip KnockDownDown()
    {
        var down = Thrown.With(Hips, -65).With(Spine, -5).With(UpperArmL, -70, 0, -50).With(UpperArmR, -70, 0, 50);
        return new PoseClip("KnockDownDown", 0.5f, loop: true)
            .Key(0f, down).Key(0.25f, down.Add(UpperArmL, -10).Add(UpperArmR, -10).Add(LowerLegL, 10)).Key(0.5f, down).Build();
    }

    /// <summary>Hits the floor: flattens, bounces once, settles.</summary>
    public static AnimationClip KnockDownEnd() =>
        new PoseClip("KnockDownEnd", 0.45f)
            .Key(0f, OnFloor(Poses.Lying.Add(UpperLegL, -25).Add(UpperLegR, -25)))
            .Key(0.1f, OnFloor(Poses.Lying.Add(Spine, 10).Add(Head, -10).Add(UpperLegL, -15).Add(UpperLegR, -20), 0.14f))
            .Key(0.2f, OnFloor(Poses.Lying.Add(Spine, -3).Add(Head, 4)))
            .Key(0.3f, OnFloor(Poses.Lying, 0.02f))
            .Key(0.45f, OnFloor(Poses.Lying))
            // No dust of its own: the knockdown raises it at the moment the body meets the floor.
            .Build();

    public static AnimationClip Lying() =>
        new PoseClip("Lying", 2f, loop: true) { Grounding = Grounding.Body }
            .Key(0f, Poses.Lying).Key(1f, Poses.Lying.Add(Spine, -2).Add(Head, 3)).Key(2f, Poses.Lying).Build();

    /// <summary>Getting up takes its time: roll to sitting, knee, push up, guard.</summary>
    public static AnimationClip StandUp() =>
        new PoseClip("StandUp", 0.85f) { Grounding = Grounding.Feet }
            .Key(0f, Poses.Lying, Grounding.Body)
            .Key(0.25f, BodyPose.Rest.Move(Hips, 0, -0.7f, -0.1f).With(Hips, -40).With(Spine, 45).With(Head, 10)
                .With(UpperArmL, 40, 0, -20).With(UpperArmR, 40, 0, 20)
                .With(UpperLegL, -60).With(LowerLegL, 110).With(UpperLegR, -40).With(LowerLegR, 70), Grounding.Body)
            .Key(0.5f, Poses.Crouch.Drop(-0.38f).With(Spine, 35).With(UpperArmR, 10, 0, 10).With(LowerArmR, -20))
            .Key(0.7f, S.Drop(-0.12f).Add(Spine, 10))
            .Key(0.85f, S)
            .Event(0.5f, PlaySFX, AnimationSounds.FootStep)
            .Build();

    /// <summary>Struck while lying: the body jolts and curls, then lies back.</summary>
    public static AnimationClip GroundHit() =>
        new PoseClip("GroundHit", 0.4f)
            .Key(0f, OnFloor(Poses.Lying))
            .Hold(0.04f, 0.1f, OnFloor(Poses.Lying.Add(Spine, 22).Add(Head, -15).Add(UpperLegL, -30).Add(UpperLegR, -30).Add(LowerLegL, 30).Add(LowerLegR, 30), 0.06f))
            .Key(0.4f, OnFloor(Poses.Lying))
            .Build();

    /// <summary>The fighter's death: knees give, falls back, one bounce, still.</summary>
    public static AnimationClip Death() =>
        new PoseClip("Death", 1.1f) { Grounding = Grounding.Feet }
            .Key(0f, S)
            .Key(0.2f, S.With(Spine, -10).With(Head, -25).With(UpperArmL, -10, 0, -20).With(UpperArmR, -10, 0, 20))
            .Key(0.5f, Poses.Crouch.Drop(-0.45f).With(Spine, 20).With(Head, 30).With(UpperArmL, 10).With(UpperArmR, 10).With(LowerArmL, -10).With(LowerArmR, -10))
            .Key(0.78f, OnFloor(Poses.Lying))
            .Key(0.88f, OnFloor(Poses.Lying.Add(Spine, 8), 0.07f))
            .Key(1.1f, OnFloor(Poses.Lying))
            .Event(0.78f, ShowDustEffectLand)
            .Build();

    /// <summary>An enemy's death: thrown back off the feet onto the floor.</summary>
    public static AnimationClip EnemyDeath() =>
        new PoseClip("EnemyDeath", 0.9f)
            .Key(0f, S, Grounding.Feet)
            .Key(0.15f, Thrown.Drop(0.05f))
            .Key(0.55f, OnFloor(Poses.Lying))
            .Key(0.66f, OnFloor(Poses.Lying.Add(Spine, 10), 0.07f))
            .Key(0.9f, OnFloor(Poses.Lying))
            .Event(0.55f, ShowDustEffectLand)
            .Travel(0f, 0f).Travel(0.55f, -0.5f)
            .Build();

    public static AnimationClip Dead() => new PoseClip("Dead", 1f, loop: true) { Grounding = Grounding.Body }.Key(0f, Poses.Lying).Key(1f, Poses.Lying).Build();
}
