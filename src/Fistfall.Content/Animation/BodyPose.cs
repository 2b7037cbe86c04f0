using System.Numerics;
using Fistfall.Content.Rigs;

namespace Fistfall.Content.Animation;

/// <summary>
/// A key pose of the whole figure: bone angles in degrees (pitch X, yaw Y, roll Z, relative to the rest
/// pose) and bone offsets. Bones not named rest. Poses are values: every change returns a new pose.
/// Signs on our rig: negative pitch swings a limb forward, positive pitch bends a knee, negative pitch
/// bends an elbow, positive pitch leans the spine forward, positive yaw turns the figure to its right.
/// </summary>
public sealed class BodyPose
{
    private readonly Dictionary<string, Vector3> angles;
    private readonly Dictionary<string, Vector3> offsets;

    private BodyPose(Dictionary<string, Vector3> angles, Dictionary<string, Vector3> offsets)
    {
        this.angles = angles;
        this.offsets = offsets;
    }

    public static readonly BodyPose Rest = new(new(StringComparer.Ordinal), new(StringComparer.Ordinal));

    public IEnumerable<string> RotatedBones => angles.Keys;
    public IEnumerable<string> MovedBones => offsets.Keys;
    public Vector3 Angle(string bone) => angles.GetValueOrDefault(bone);
    public Vector3 Offset(string bone) => offsets.GetValueOrDefault(bone);

    /// <summary>Sets a bone's angles.</summary>
    public BodyPose With(string bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        var a = new Dictionary<string, Vector3>(angles, StringComparer.Ordinal) { [bone] = new Vector3(pitch, yaw, roll) };
        return new BodyPose(a, offsets);
    }

    /// <summary>Adds to a bone's angles.</summary>
    public BodyPose Add(string bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        var v = Angle(bone) + new Vector3(pitch, yaw, roll);
        return With(bone, v.X, v.Y, v.Z);
    }

    /// <summary>Sets a bone's offset from its rest position.</summary>
    public BodyPose Move(string bone, float x, float y, float z = 0f)
    {
        var o = new Dictionary<string, Vector3>(offsets, StringComparer.Ordinal) { [bone] = new Vector3(x, y, z) };
        return new BodyPose(angles, o);
    }

    /// <summary>Lowers (negative) or raises the hips: crouches and bounces.</summary>
    public BodyPose Drop(float y) => Move(BoneNames.Hips, Offset(BoneNames.Hips).X, y, Offset(BoneNames.Hips).Z);

    /// <summary>The same pose with left and right exchanged.</summary>
    public BodyPose Mirrored()
    {
        var a = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (var (bone, v) in angles) a[BoneNames.Mirror(bone)] = new Vector3(v.X, -v.Y, -v.Z);
        var o = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (var (bone, v) in offsets) o[BoneNames.Mirror(bone)] = new Vector3(-v.X, v.Y, v.Z);
        return new BodyPose(a, o);
    }

    /// <summary>Each bone part way from this pose to <paramref name="other"/> (angles mixed per axis).</summary>
    public BodyPose Toward(BodyPose other, float t)
    {
        var a = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (var bone in angles.Keys.Union(other.angles.Keys)) a[bone] = Vector3.Lerp(Angle(bone), other.Angle(bone), t);
        var o = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        foreach (var bone in offsets.Keys.Union(other.offsets.Keys)) o[bone] = Vector3.Lerp(Offset(bone), other.Offset(bone), t);
        return new BodyPose(a, o);
    }
}
