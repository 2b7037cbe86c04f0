using System.Numerics;

namespace Fistfall.Engine.Animation;

/// <summary>
/// The bones of one model by name, with their rest pose, and pose buffers to blend in. Bones are looked up
/// the first time a clip names them and cached with the clip, so a frame's sampling is index work only.
/// </summary>
internal sealed class BoneMap
{
    private readonly Transform model;
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, int[]> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform?> bones = new();
    private Quaternion[] restRotation = [];
    private Vector3[] restPosition = [];
    private readonly List<Pose> buffers = new();
    private readonly Action<string> missingBone;

    public BoneMap(Transform model, Action<string> missingBone)
    {
        this.model = model;
        this.missingBone = missingBone;
    }

    public int Count => bones.Count;

    /// <summary>A buffer that follows the map's size; take them once and keep them.</summary>
    public Pose NewPose()
    {
        var p = new Pose(Count);
        buffers.Add(p);
        return p;
    }

    /// <summary>For each curve of the clip, the bone it drives (-1 when the model lacks it).</summary>
    public int[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var b)) return b;
        b = new int[clip.Curves.Count];
        for (var i = 0; i < b.Length; i++) b[i] = IndexOf(clip.Curves[i].Bone);
        bindings[clip] = b;
        return b;
    }

    private int IndexOf(string bone)
    {
        if (index.TryGetValue(bone, out var i)) return bones[i] == null ? -1 : i;
        var t = model.GameObject.Name == bone ? model : model.FindDeep(bone);
        if (t == null) missingBone(bone);
        i = bones.Count;
        index[bone] = i;
        bones.Add(t);
        Array.Resize(ref restRotation, i + 1);
        Array.Resize(ref restPosition, i + 1);
        restRotation[i] = t?.LocalRotation ?? Quaternion.Identity;
        restPosition[i] = t?.LocalPosition ?? Vector3.Zero;
        foreach (var p in buffers) p.Grow(bones.Count);
        return t == null ? -1 : i;
    }

    public void Rest(Pose pose)
    {
        Array.Copy(restRotation, pose.Rotation, Count);
        Array.Copy(restPosition, pose.Position, Count);
    }

    /// <summary>The rest pose with the clip at <paramref name="time"/> (seconds) laid over it.</summary>
    public void Sample(AnimationClip? clip, float time, Pose pose)
    {
        // Bind before resting: a first look-up may add bones, and the rest pose must cover them.
        var binding = clip == null ? null : Bind(clip);
        Rest(pose);
        if (clip == null || binding == null) return;
        var curves = clip.Curves;
        for (var i = 0; i < binding.Length; i++)
        {
            var b = binding[i];
            if (b < 0) continue;
            var c = curves[i];
            if (c.Rotation != null) pose.Rotation[b] = restRotation[b] * c.Rotation.Sample(time);
            if (c.Position != null) pose.Position[b] = restPosition[b] + c.Position.Sample(time);
        }
    }

    /// <summary>Writes the pose into the bones.</summary>
    public void Apply(Pose pose)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            var t = bones[i];
            if (t == null) continue;
            t.LocalRotation = pose.Rotation[i];
            t.LocalPosition = pose.Position[i];
        }
    }

    /// <summary>The bones as they stand now, as the start of a cross-fade.</summary>
    public void Capture(Pose pose)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            var t = bones[i];
            pose.Rotation[i] = t?.LocalRotation ?? restRotation[i];
            pose.Position[i] = t?.LocalPosition ?? restPosition[i];
        }
    }
}

/// <summary>Local rotations and positions of every bone of a <see cref="BoneMap"/>.</summary>
internal sealed class Pose
{
    public Quaternion[] Rotation;
    public Vector3[] Position;

    public Pose(int count)
    {
        Rotation = new Quaternion[count];
        Position = new Vector3[count];
        for (var i = 0; i < count; i++) Rotation[i] = Quaternion.Identity;
    }

    public void Grow(int count)
    {
        var old = Rotation.Length;
        if (count <= old) return;
        Array.Resize(ref Rotation, count);
        Array.Resize(ref Position, count);
        for (var i = old; i < count; i++) Rotation[i] = Quaternion.Identity;
    }

    /// <summary>this = lerp(a, b, w) bone by bone.</summary>
    public void Blend(Pose a, Pose b, float w, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Rotation[i] = Quaternion.Slerp(a.Rotation[i], b.Rotation[i], w);
            Position[i] = Vector3.Lerp(a.Position[i], b.Position[i], w);
        }
    }
}
