/*
 * Builds short looping and one-shot clips from a few key poses each. Loop and Once turn a list of
 * poses into evenly spaced keys on a PoseClip, and All gathers the finished clips, which UnitClips
 * puts into its showcase set. A loop returns to its first pose at the end, while a one-shot ends
 * on its last pose. Names repeats the clip names by hand and nothing ties the two lists together,
 * so a clip added, renamed or removed in All needs the same change in Names.
 */
using Fistfall.Engine.Animation;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Animation;

/// <summary>Poses the menu fighters and showcase figures loop through, played by name on a clip player.</summary>
public static class ShowcaseClips
{
    /// <summary>
    /// Static fields are set from top to bottom, so S and R must stay above WeaponUp and
    /// ArmsCrossed, which are derived from them.
    /// </summary>
    private static readonly BodyPose S = Poses.Stance;
    private static readonly BodyPose R = Poses.Relaxed;

    private static AnimationClip Loop(string name, float length, params BodyPose[] keys) => Loop(name, length, Grounding.Feet, keys);

    /// <summary>
    /// Needs at least one pose, since keys[0] is read to close the loop and an empty list throws
    /// there.
    /// </summary>
    private static AnimationClip Loop(string name, float length, Grounding grounding, params BodyPose[] keys)
    {
        var c = new PoseClip(name, length, loop: true) { Grounding = grounding };
        // Divides by the number of poses, not one less, which leaves the last stretch free for the
        // way back to the first pose. The three poses of "talk" over 2 seconds fall at 0, 0.67 and
        // 1.33. The result of Key is dropped, so this relies on Key changing c itself.
        for (var i = 0; i < keys.Length; i++) c.Key(length * i / keys.Length, keys[i]);
        // The first pose again at full length makes end and start match, so the clip repeats
        // without a jump.
        return c.Key(length, keys[0]).Build();
    }

    /// <summary>
    /// Spreads the poses from 0 to the full length, both ends included. Repeating a pose holds it:
    /// "block" passes the guard twice, so it is reached at 0.3 and kept until 0.6.
    /// </summary>
    private static AnimationClip Once(string name, float length, params BodyPose[] keys)
    {
        var c = new PoseClip(name, length) { Grounding = Grounding.Feet };
        // With four poses over 0.6 seconds, as in "deny", the keys fall at 0, 0.2, 0.4 and 0.6. A
        // single pose would divide zero by zero and give a time that is not a number, so it is put
        // at 0 instead.
        for (var i = 0; i < keys.Length; i++) c.Key(keys.Length == 1 ? 0f : length * i / (keys.Length - 1), keys[i]);
        return c.Build();
    }

    private static readonly BodyPose WeaponUp = S.With(UpperArmR, -60, 0, -10).With(LowerArmR, -80);
    private static readonly BodyPose ArmsCrossed = R.With(UpperArmL, -25, 0, 25).With(LowerArmL, -100, -40).With(UpperArmR, -25, 0, -25).With(LowerArmR, -95, 40);

    /// <summary>
    /// Builds new clips on each call; UnitClips keeps one result for sharing. "jump" is keyed by
    /// hand because its middle pose needs a grounding of its own, which Once cannot give to a
    /// single key.
    /// </summary>
    public static IEnumerable<AnimationClip> All() =>
    [
        Loop("ready", 1f, S, S.Drop(-0.09f).Add(Spine, 3)),
        Once("deny", 0.6f, R, R.With(Head, 0, 25).With(UpperArmR, -50, 0, -20).With(LowerArmR, -60, 0, 30), R.With(Head, 0, -25).With(UpperArmR, -50, 0, -20).With(LowerArmR, -60, 0, -30), R.With(Head, 0, 15)),
        Once("block", 0.6f, S, Poses.Guard, Poses.Guard),
        Once("dodge", 1f, S, S.Drop(-0.15f).With(Spine, -25, 0, -15).With(Head, -10).Add(UpperLegL, -15).Add(LowerLegR, 30), S),
        Once("hit 1", 0.6f, S, S.With(Spine, -14).With(Head, -28, 10).With(UpperArmL, -20, 0, -25).With(UpperArmR, -10, 0, 25), S),
        Once("push", 0.6f, S, S.Drop(-0.1f).With(Spine, 10).With(UpperArmL, -90).With(LowerArmL, -20).With(UpperArmR, -90).With(LowerArmR, -20).Add(UpperLegL, -15)),
        Loop("climb", 1f, Grounding.AsWritten,
            R.With(UpperArmL, -170).With(UpperArmR, -120).With(LowerArmR, -60).With(UpperLegL, -60).With(LowerLegL, 80),
            R.With(UpperArmR, -170).With(UpperArmL, -120).With(LowerArmL, -60).With(UpperLegR, -60).With(LowerLegR, 80)),
        Loop("pull", 1f, S.With(Spine, -15).With(UpperArmL, -85).With(UpperArmR, -85).With(LowerArmL, -10).With(LowerArmR, -10),
            S.With(Spine, -28).Drop(-0.1f).With(UpperArmL, -50).With(UpperArmR, -50).With(LowerArmL, -70).With(LowerArmR, -70)),
        Once("crouch", 0.5f, R, Poses.Crouch.With(Spine, 30)),
        new PoseClip("jump", 1f) { Grounding = Grounding.Feet }
            .Key(0f, Poses.Crouch).Key(0.5f, Poses.Tuck.Drop(0.2f), Grounding.AsWritten).Key(1f, S).Build(),
        Once("getHit", 0.6f, S, S.Drop(-0.1f).With(Spine, 28).With(Head, 18).With(UpperArmL, -30, 0, 20).With(UpperArmR, -30, 0, -20), S),
        Once("meleeAttack04", 0.6f, S, S.Add(Chest, 0, 12).Add(UpperArmR, 10),
            S.With(Hips, 0, -20).With(Chest, 4, -28).With(UpperArmR, -90).With(LowerArmR, -5), S),
        Once("meleeAttack05", 0.7f, S, S.With(UpperLegR, -85).With(LowerLegR, 100), S.With(Spine, -14).With(UpperLegR, -88).With(LowerLegR, 4), S),
        Loop("strafeLeftWithWeapon", 0.7f, WeaponUp.With(UpperLegL, 0, 0, -20).With(UpperLegR, 0, 0, -5), WeaponUp.With(UpperLegL, 0, 0, -5).With(UpperLegR, 0, 0, -20).Drop(-0.08f)),
        Loop("strafeRightWithWeapon", 0.7f, WeaponUp.With(UpperLegR, 0, 0, 20).With(UpperLegL, 0, 0, 5), WeaponUp.With(UpperLegR, 0, 0, 5).With(UpperLegL, 0, 0, 20).Drop(-0.08f)),
        Loop("talk", 2f, R.With(UpperArmR, -40, 0, -10).With(LowerArmR, -60).With(Head, 0, 8),
            R.With(UpperArmR, -30, 0, -25).With(LowerArmR, -80, 30).With(UpperArmL, -20).With(LowerArmL, -50).With(Head, -5, -8),
            R.With(UpperArmL, -45, 0, 15).With(LowerArmL, -70).With(Head, 4, 3)),
        Loop("idle", 3f, R, R.Add(Chest, -2).Add(Head, -2)),
        Loop("idle B", 3f, ArmsCrossed.With(Head, 0, 10), ArmsCrossed.Add(Chest, -2).With(Head, 0, -10)),
        Once("dodgeLeft", 0.6f, S, S.Drop(-0.12f).With(Spine, 0, 0, 25).With(Head, 0, 0, 10).With(UpperLegL, 0, 0, -25).With(UpperLegR, 0, 0, -5), S),
        Once("duckBlock", 0.5f, S, Poses.Guard.Drop(-0.35f).With(UpperLegL, -70).With(LowerLegL, 100).With(UpperLegR, -40).With(LowerLegR, 110)),
    ];

    /// <summary>The clip names the decorative pose loops play.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "ready", "deny", "block", "dodge", "hit 1", "push", "climb", "pull", "crouch", "jump", "getHit",
        "meleeAttack04", "meleeAttack05", "strafeLeftWithWeapon", "strafeRightWithWeapon", "talk", "idle",
        "idle B", "dodgeLeft", "duckBlock",
    ];
}
