using System.Numerics;
using Fistfall.Engine.Animation;

namespace Fistfall.Content.Animation;

/// <summary>
/// A clip written as key poses on a timeline. Every bone any key names gets a key at every key time, so
/// a bone a key leaves out returns to rest there rather than drifting.
/// </summary>
public sealed class PoseClip(string name, float length, bool loop = false)
{
    private readonly SortedDictionary<float, BodyPose> keys = new();
    private readonly List<Action<ClipBuilder>> extras = new();

    public Interpolation Interpolation { get; init; } = Interpolation.Smooth;

    /// <summary>How the keys of this clip meet the floor, unless a key says otherwise.</summary>
    public Grounding Grounding { get; init; } = Grounding.AsWritten;

    public PoseClip Key(float time, BodyPose pose) => Key(time, pose, Grounding);

    public PoseClip Key(float time, BodyPose pose, Grounding grounding)
    {
        keys[time] = PoseGrounding.Ground(pose, grounding);
        return this;
    }

    /// <summary>The pose at <paramref name="time"/> held until <paramref name="until"/>: the readable impact frame.</summary>
    public PoseClip Hold(float time, float until, BodyPose pose) => Key(time, pose).Key(until, pose);

    public PoseClip Hold(float time, float until, BodyPose pose, Grounding grounding) => Key(time, pose, grounding).Key(until, pose, grounding);

    public PoseClip Event(float time, string operation)
    {
        extras.Add(b => b.Event(time, operation));
        return this;
    }

    public PoseClip Event(float time, string operation, string argument)
    {
        extras.Add(b => b.Event(time, operation, argument));
        return this;
    }

    public PoseClip Event(float time, string operation, float argument)
    {
        extras.Add(b => b.Event(time, operation, argument));
        return this;
    }

    /// <summary>Travel forward (+Z of the figure) since the start of the clip.</summary>
    public PoseClip Travel(float time, float forward)
    {
        extras.Add(b => b.Root(time, new Vector3(0, 0, forward)));
        return this;
    }

    public AnimationClip Build()
    {
        var b = new ClipBuilder(name, length, loop) { Interpolation = Interpolation };
        var rotated = keys.Values.SelectMany(p => p.RotatedBones).Distinct().ToArray();
        var moved = keys.Values.SelectMany(p => p.MovedBones).Distinct().ToArray();
        foreach (var (time, pose) in keys)
        {
            foreach (var bone in rotated) b.Rotate(bone, time, pose.Angle(bone));
            foreach (var bone in moved) b.Move(bone, time, pose.Offset(bone));
        }
        foreach (var extra in extras) extra(b);
        return b.Build();
    }
}
