/*
 * Builds the attack clips of five enemy kinds, one method per clip, each returning the result of a
 * PoseClip chain. Every clip starts and ends on its kind's stance, so it joins the stance without
 * a jump, and poses are derived from that stance with BodyPose calls that return new values and
 * leave the shared field untouched. The swing sound falls where the wind-up hold ends, and in the
 * clips with a Check4Hit that event falls where the strike pose begins; shift a hold and its
 * events must shift too. The clip names also appear in EnemyStateMachine's styles, so a rename has
 * to be made in both places.
 */
using Fistfall.Engine.Animation;
using static Fistfall.Content.Animation.AnimationEvents;
using static Fistfall.Content.Animation.AnimationSounds;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Animation;

// The specialists: the charger, the grappler, the kicker, the firebug and the shield bearer. Their signature
// moves (the rush, the grab, the leap, the lob) hold their wind-up pose as long as the move waits before it
// goes, so what the eye sees is what the game does.
public static partial class EnemyAttackClips
{
    // ---- charger: shoves up close, a run with the head down from afar ----

    private static readonly BodyPose C = Poses.ChargerStance;

    /// <summary>
    /// The strike pose is built from C again, not from the wind-up, so the lowered hips do not
    /// carry over. The elbows open from -120 to -10 while the upper arms rise from -40 to -90,
    /// which makes the push. Rolls are opposite on left and right because that is how a pose
    /// mirrors. Travel is keyed to reach 0.2 at 0.34, just after the hit check at 0.32, so the body
    /// is still closing in when the blow is tested.
    /// </summary>
    public static AnimationClip ChargerShove() =>
        new PoseClip("ChargerShove", 0.7f) { Grounding = Grounding.Feet }
            .Key(0f, C)
            .Hold(0.14f, 0.26f, C.Drop(-0.04f).With(UpperArmL, -40, 0, 10).With(LowerArmL, -120).With(UpperArmR, -40, 0, -10).With(LowerArmR, -120))
            .Hold(0.32f, 0.4f, C.With(Spine, 20).With(UpperArmL, -90, 0, 5).With(LowerArmL, -10).With(UpperArmR, -90, 0, -5).With(LowerArmR, -10))
            .Key(0.7f, C)
            .Event(0.26f, PlaySFX, Whoosh).Event(0.32f, Check4Hit)
            .Travel(0f, 0f).Travel(0.34f, 0.2f)
            .Build();

    /// <summary>
    /// Head pitch counters the spine so the face stays on the target: -10 and 20 in the wind-up, 40
    /// and -30 in the blow, each adding up to 10. The camera shake is keyed at 0.38 with the hit
    /// check, so it belongs to the clip's timing and not to the result of the check.
    /// </summary>
    public static AnimationClip ChargerHeadbutt() =>
        new PoseClip("ChargerHeadbutt", 0.8f) { Grounding = Grounding.Feet }
            .Key(0f, C)
            .Hold(0.16f, 0.3f, C.With(Spine, -10).With(Head, 20, 0).Drop(0.02f))
            .Hold(0.38f, 0.46f, C.With(Spine, 40).With(Head, -30, 0))
            .Key(0.8f, C)
            .Event(0.3f, PlaySFX, WhooshHeavy).Event(0.38f, Check4Hit).Event(0.38f, CamShake, 0.15f)
            .Build();

    /// <summary>The charge: a pawing crouch for the wind-up, then the run with the helmet first, held while it runs.</summary>
    public static AnimationClip ChargerRush() =>
        new PoseClip("ChargerRush", 2f) { Grounding = Grounding.Feet }
            .Key(0f, C)
            .Hold(0.12f, 0.45f, Poses.Crouch.With(Spine, 40).With(Head, -25, 0).With(UpperArmL, -10, 0, 30).With(UpperArmR, 20, 0, -30))
            .Key(0.55f, C.With(Spine, 45).With(Head, -35, 0).With(UpperLegL, -60).With(LowerLegL, 50).With(UpperLegR, 30).With(LowerLegR, 40))
            .Key(0.75f, C.With(Spine, 45).With(Head, -35, 0).With(UpperLegR, -60).With(LowerLegR, 50).With(UpperLegL, 30).With(LowerLegL, 40))
            .Key(0.95f, C.With(Spine, 45).With(Head, -35, 0).With(UpperLegL, -60).With(LowerLegL, 50).With(UpperLegR, 30).With(LowerLegR, 40))
            .Key(1.15f, C.With(Spine, 45).With(Head, -35, 0).With(UpperLegR, -60).With(LowerLegR, 50).With(UpperLegL, 30).With(LowerLegL, 40))
            .Key(1.35f, C.With(Spine, 45).With(Head, -35, 0).With(UpperLegL, -60).With(LowerLegL, 50).With(UpperLegR, 30).With(LowerLegR, 40))
            .Key(1.55f, C.With(Spine, 45).With(Head, -35, 0).With(UpperLegR, -60).With(LowerLegR, 50).With(UpperLegL, 30).With(LowerLegL, 40))
            .Key(2f, C)
            .Event(0.45f, PlaySFX, WhooshHeavy)
            .Build();

    // ---- grappler: slaps and headbutts, and the grab ----

    private static readonly BodyPose G = Poses.GrapplerStance;

    /// <summary>
    /// The force comes from the chest, which turns 70 degrees, from 35 to -35, in the 0.06 between
    /// the holds. With sets all three angles at once, so the strike's UpperArmR with roll 0 drops
    /// the wind-up's roll of 80 and its yaw of -50 brings the arm across the body.
    /// </summary>
    public static AnimationClip GrapplerSlap() =>
        new PoseClip("GrapplerSlap", 0.7f) { Grounding = Grounding.Feet }
            .Key(0f, G)
            .Hold(0.14f, 0.24f, G.With(Chest, 0, 35).With(UpperArmR, -60, 0, 80).With(LowerArmR, -30))
            .Hold(0.3f, 0.36f, G.With(Chest, 4, -35).With(UpperArmR, -85, -50, 0).With(LowerArmR, -10))
            .Key(0.7f, G)
            .Event(0.24f, PlaySFX, Whoosh).Event(0.3f, Check4Hit)
            .Build();

    /// <summary>
    /// Shares its length, holds and event times with ChargerHeadbutt but writes them out
    /// separately, so retiming one leaves the other as it is. The hips keep the stance's height
    /// here; only spine and head move, the head bending against the spine as the body throws itself
    /// forward.
    /// </summary>
    public static AnimationClip GrapplerHeadbutt() =>
        new PoseClip("GrapplerHeadbutt", 0.8f) { Grounding = Grounding.Feet }
            .Key(0f, G)
            .Hold(0.16f, 0.3f, G.With(Spine, -12).With(Head, 25, 0))
            .Hold(0.38f, 0.46f, G.With(Spine, 35).With(Head, -30, 0))
            .Key(0.8f, G)
            .Event(0.3f, PlaySFX, WhooshHeavy).Event(0.38f, Check4Hit).Event(0.38f, CamShake, 0.15f)
            .Build();

    /// <summary>The grab: arms thrown wide, then closed on the target at the check, held in a bear hug, and a heave.</summary>
    public static AnimationClip GrapplerGrab() =>
        new PoseClip("GrapplerGrab", 2.6f) { Grounding = Grounding.Feet }
            .Key(0f, G)
            .Hold(0.12f, 0.3f, G.Drop(-0.06f).With(UpperArmL, -80, 0, 80).With(LowerArmL, -20).With(UpperArmR, -80, 0, -80).With(LowerArmR, -20))
            .Hold(0.36f, 2.1f, G.With(Spine, 12).With(UpperArmL, -85, 0, 20).With(LowerArmL, -90).With(UpperArmR, -85, 0, -20).With(LowerArmR, -90))
            .Key(2.3f, G.Drop(0.03f).With(Spine, -25).With(UpperArmL, -160, 0, 20).With(LowerArmL, -40).With(UpperArmR, -160, 0, -20).With(LowerArmR, -40))
            .Key(2.6f, G)
            .Event(0.3f, PlaySFX, Whoosh).Event(0.36f, Check4Hit)
            .Build();

    // ---- kicker: quick feet, and the leap in ----

    private static readonly BodyPose J = Poses.KickerStance;

    /// <summary>
    /// The knee does the work: the thigh is already up at -75 and gains only 10 degrees, while the
    /// lower leg opens from 100 to 5 between 0.18 and 0.24. The spine leans back 10 to balance the
    /// raised leg. At 0.5 it is the shortest clip among these five kinds, and its hit check comes
    /// earliest.
    /// </summary>
    public static AnimationClip KickerSnap() =>
        new PoseClip("KickerSnap", 0.5f) { Grounding = Grounding.Feet }
            .Key(0f, J)
            .Hold(0.12f, 0.18f, J.With(UpperLegL, -75).With(LowerLegL, 100))
            .Hold(0.24f, 0.29f, J.With(Spine, -10).With(UpperLegL, -85).With(LowerLegL, 5))
            .Key(0.5f, J)
            .Event(0.18f, PlaySFX, Whoosh).Event(0.24f, Check4Hit)
            .Build();

    /// <summary>
    /// The hips carry the spin, from yaw 120 to 200 before the hit check. The value is written past
    /// 180 on purpose of direction: where angles are mixed per axis, as BodyPose.Toward does, 120
    /// to 200 goes on turning the same way, while the equal facing of -160 would unwind through 0.
    /// The chest's extra 40 is not repeated in the strike, so it falls back to the stance.
    /// </summary>
    public static AnimationClip KickerSpin() =>
        new PoseClip("KickerSpin", 0.7f) { Grounding = Grounding.Feet }
            .Key(0f, J)
            .Hold(0.14f, 0.26f, J.With(Hips, 0, 120).With(Chest, 0, 40).With(UpperLegR, -30).With(LowerLegR, 60))
            .Hold(0.34f, 0.4f, J.With(Hips, 0, 200).With(Spine, -15).With(UpperLegR, -90).With(LowerLegR, 0))
            .Key(0.7f, J)
            .Event(0.26f, PlaySFX, Whoosh).Event(0.34f, Check4Hit)
            .Build();

    /// <summary>The leap: a deep coil for the wind-up, then the flying kick, held in the air until the landing.</summary>
    public static AnimationClip KickerLeap() =>
        new PoseClip("KickerLeap", 1.6f) { Grounding = Grounding.AsWritten }
            .Key(0f, J)
            .Hold(0.08f, 0.34f, Poses.Crouch.With(UpperArmL, -20, 0, 40).With(UpperArmR, 10, 0, -40))
            .Hold(0.42f, 1.2f, Poses.Tuck.With(Spine, -20).With(UpperLegL, -95).With(LowerLegL, 0).With(UpperLegR, 10).With(LowerLegR, 90))
            .Key(1.4f, Poses.Crouch)
            .Key(1.6f, J)
            .Event(0.34f, PlaySFX, Whoosh)
            .Build();

    // ---- firebug: bottle swings up close, a burning bottle lobbed from afar ----

    private static readonly BodyPose F = Poses.FirebugStance;

    /// <summary>
    /// An overhand blow: the upper arm falls from -150 to -60 while the chest turns from 30 to -30
    /// and the spine leans in by 18. The left arm is not named, so it keeps the stance's angles
    /// throughout.
    /// </summary>
    public static AnimationClip BottleSwing() =>
        new PoseClip("BottleSwing", 0.6f) { Grounding = Grounding.Feet }
            .Key(0f, F)
            .Hold(0.14f, 0.22f, F.With(Chest, 0, 30).With(UpperArmR, -150, 0, -20).With(LowerArmR, -60))
            .Hold(0.28f, 0.34f, F.With(Spine, 18).With(Chest, 4, -30).With(UpperArmR, -60, 0, -10).With(LowerArmR, -10))
            .Key(0.6f, F)
            .Event(0.22f, PlaySFX, Whoosh).Event(0.28f, Check4Hit)
            .Build();

    /// <summary>
    /// A straight thrust without any chest turn, which sets it apart from BottleSwing. The elbow
    /// opens from -120 to -5, and the dropped hips appear only in the wind-up, so the body rises
    /// into the blow. The strike leaves out yaw and roll, which With then sets to 0, straightening
    /// the arm's line.
    /// </summary>
    public static AnimationClip BottleJab() =>
        new PoseClip("BottleJab", 0.55f) { Grounding = Grounding.Feet }
            .Key(0f, F)
            .Hold(0.12f, 0.2f, F.Drop(-0.04f).With(UpperArmR, -50, 0, -10).With(LowerArmR, -120))
            .Hold(0.26f, 0.31f, F.With(Spine, 12).With(UpperArmR, -90).With(LowerArmR, -5))
            .Key(0.55f, F)
            .Event(0.2f, PlaySFX, Whoosh).Event(0.26f, Check4Hit)
            .Build();

    /// <summary>The lob: the bottle drawn far back over the shoulder, then let fly at the release.</summary>
    public static AnimationClip BottleLob() =>
        new PoseClip("BottleLob", 0.9f) { Grounding = Grounding.Feet }
            .Key(0f, F)
            .Hold(0.18f, 0.4f, F.With(Hips, 0, 30).With(Spine, -12).With(Chest, -8, 40).With(UpperArmR, -175, 0, -20).With(LowerArmR, -80).With(UpperArmL, -90, 0, 30))
            .Hold(0.46f, 0.52f, F.With(Hips, 0, -15).With(Spine, 16).With(Chest, 6, -25).With(UpperArmR, -110).With(LowerArmR, -5))
            .Key(0.9f, F)
            .Event(0.4f, PlaySFX, Whoosh).Event(0.46f, SpawnProjectile, ProjectileNames.FireBottle)
            .Build();

    // ---- shield bearer: bashes with the shield, clubs with the free hand ----

    private static readonly BodyPose H = Poses.ShieldStance;

    /// <summary>
    /// Only the left arm strikes. Its elbow opens from -120 to -60 and stays half bent, so the
    /// forearm remains across the front instead of reaching out as in ChargerShove. Travel is keyed
    /// to 0.25 at 0.38, a little after the hit check at 0.36, so the step is nearly complete when
    /// the blow is tested.
    /// </summary>
    public static AnimationClip ShieldBash() =>
        new PoseClip("ShieldBash", 0.8f) { Grounding = Grounding.Feet }
            .Key(0f, H)
            .Hold(0.16f, 0.3f, H.Drop(-0.05f).With(Spine, -6).With(UpperArmL, -50, 0, 20).With(LowerArmL, -120))
            .Hold(0.36f, 0.44f, H.With(Spine, 20).With(UpperArmL, -85, 0, 5).With(LowerArmL, -60))
            .Key(0.8f, H)
            .Event(0.3f, PlaySFX, WhooshHeavy).Event(0.36f, Check4Hit)
            .Travel(0f, 0f).Travel(0.38f, 0.25f)
            .Build();

    /// <summary>
    /// The right arm swings from -160 down to -70 as the chest turns from 30 to -25. Neither pose
    /// names the left arm, so it stays as ShieldStance holds it during the whole blow; naming it
    /// here would move the guard.
    /// </summary>
    public static AnimationClip ShieldClub() =>
        new PoseClip("ShieldClub", 0.75f) { Grounding = Grounding.Feet }
            .Key(0f, H)
            .Hold(0.15f, 0.28f, H.With(Chest, 0, 30).With(UpperArmR, -160, 0, -15).With(LowerArmR, -50))
            .Hold(0.34f, 0.4f, H.With(Spine, 16).With(Chest, 4, -25).With(UpperArmR, -70, 0, -10).With(LowerArmR, -10))
            .Key(0.75f, H)
            .Event(0.28f, PlaySFX, Whoosh).Event(0.34f, Check4Hit)
            .Build();

    /// <summary>
    /// The strike starts from Poses.Crouch and not from H, so bones it does not name, the right arm
    /// among them, take the crouch's angles until the clip returns to H between 0.58 and 1. Hit
    /// check, shake and dust share 0.48, the moment the crouch is reached; move them together with
    /// that hold.
    /// </summary>
    public static AnimationClip ShieldSlam() =>
        new PoseClip("ShieldSlam", 1f) { Grounding = Grounding.Feet }
            .Key(0f, H)
            .Hold(0.2f, 0.4f, H.Drop(0.02f).With(Spine, -12).With(UpperArmL, -170, 0, 10).With(LowerArmL, -30))
            .Hold(0.48f, 0.58f, Poses.Crouch.With(Spine, 40).With(UpperArmL, -80, 0, 10).With(LowerArmL, -10))
            .Key(1f, H)
            .Event(0.4f, PlaySFX, WhooshHeavy).Event(0.48f, Check4Hit).Event(0.48f, CamShake, 0.25f).Event(0.48f, ShowDustEffectLand)
            .Build();
}
