using System.Numerics;

namespace Fistfall.Engine.Animation;

/// <summary>
/// Writes a clip down key by key, the way an animator would on a timeline. Keys may come in any order;
/// a later key at the same time of the same bone replaces the earlier one.
/// </summary>
public sealed class ClipBuilder(string name, float length, bool loop = false)
{
    private readonly Dictionary<string, SortedDictionary<float, Quaternion>> rotations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SortedDictionary<float, Vector3>> positions = new(StringComparer.Ordinal);
    private readonly SortedDictionary<float, Vector3> root = new();
    private readonly List<AnimationEvent> events = new();
    private readonly List<string> boneOrder = new();

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public Interpolation Interpolation { get; set; } = Interpolation.Smooth;

    /// <summary>A rotation key in degrees, roll (Z) then pitch (X) then yaw (Y), relative to the rest pose.</summary>
    public ClipBuilder Rotate(string bone, float time, Vector3 eulerDegrees) => Rotate(bone, time, MathX.FromEulerDegrees(eulerDegrees));

    public ClipBuilder Rotate(string bone, float time, Quaternion rotation)
    {
        Keys(rotations, bone)[Clamp(time)] = rotation;
        return this;
    }

    /// <summary>A position key: offset from the bone's rest position.</summary>
    public ClipBuilder Move(string bone, float time, Vector3 offset)
    {
        Keys(positions, bone)[Clamp(time)] = offset;
        return this;
    }

    /// <summary>A root-motion key: how far the model has travelled since the start, in its own frame.</summary>
    public ClipBuilder Root(float time, Vector3 travel)
    {
        root[Clamp(time)] = travel;
        return this;
    }

    public ClipBuilder Event(float time, string operation)
    {
        events.Add(new AnimationEvent(time, operation));
        return this;
    }

    public ClipBuilder Event(float time, string operation, string argument)
    {
        events.Add(new AnimationEvent(time, operation, argument));
        return this;
    }

    public ClipBuilder Event(float time, string operation, float argument)
    {
        events.Add(new AnimationEvent(time, operation, argument));
        return this;
    }

    public AnimationClip Build()
    {
        var curves = new List<BoneCurve>(boneOrder.Count);
        foreach (var bone in boneOrder)
        {
            RotationCurve? r = null;
            PositionCurve? p = null;
            if (rotations.TryGetValue(bone, out var rk)) r = new RotationCurve(rk.Keys.ToArray(), rk.Values.ToArray(), Interpolation);
            if (positions.TryGetValue(bone, out var pk)) p = new PositionCurve(pk.Keys.ToArray(), pk.Values.ToArray(), Interpolation);
            curves.Add(new BoneCurve(bone, r, p));
        }
        var rootCurve = root.Count > 0 ? new PositionCurve(root.Keys.ToArray(), root.Values.ToArray(), Interpolation) : null;
        return new AnimationClip(Name, Length, Loop, curves, events, rootCurve);
    }

    private float Clamp(float time) => Math.Clamp(time, 0f, Length);

    private SortedDictionary<float, T> Keys<T>(Dictionary<string, SortedDictionary<float, T>> table, string bone)
    {
        if (!table.TryGetValue(bone, out var keys))
        {
            keys = new SortedDictionary<float, T>();
            table[bone] = keys;
            if (!boneOrder.Contains(bone)) boneOrder.Add(bone);
        }
        return keys;
    }
}
