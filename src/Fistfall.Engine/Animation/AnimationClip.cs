namespace Fistfall.Engine.Animation;

/// <summary>The keys of one bone in a clip.</summary>
public sealed class BoneCurve(string bone, RotationCurve? rotation, PositionCurve? position)
{
    public string Bone { get; } = bone;
    public RotationCurve? Rotation { get; } = rotation;
    public PositionCurve? Position { get; } = position;
}

/// <summary>
/// A piece of motion: per-bone curves, an optional root-motion curve and events at marked times.
/// Shared by every unit that plays it; the playback position lives with each player.
/// Rotation keys are relative to a bone's rest rotation and position keys are offsets from its rest
/// position, so one clip fits every rig built from the same bone names whatever its proportions.
/// </summary>
public sealed class AnimationClip : ISharedAsset
{
    private readonly BoneCurve[] curves;
    private readonly AnimationEvent[] events;

    public AnimationClip(string name, float length, bool loop, IEnumerable<BoneCurve> curves,
        IEnumerable<AnimationEvent>? events = null, PositionCurve? rootMotion = null)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
        this.curves = curves.ToArray();
        RootMotion = rootMotion;
        // Sorted so that a pass fires its events in time order. An event at the very end is moved just
        // inside: the end of one pass is the start of the next, and each moment belongs to one pass.
        var sorted = (events ?? []).OrderBy(e => e.Time).ToArray();
        foreach (var e in sorted) e.Time = Math.Clamp(e.Time, 0f, length * (1f - 1e-5f));
        this.events = sorted;
    }

    public string Name { get; }
    /// <summary>Seconds.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<BoneCurve> Curves => curves;
    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;
    /// <summary>Travel of the model over the clip, in the model's own frame (forward = +Z); null for none.</summary>
    public PositionCurve? RootMotion { get; }

    /// <summary>Root travel from the start of the clip to <paramref name="time"/> (clamped into the clip).</summary>
    public System.Numerics.Vector3 RootAt(float time) =>
        RootMotion == null ? default : RootMotion.Sample(Math.Clamp(time, 0f, Length)) - RootMotion.Sample(0f);

    public override string ToString() => Name;
}
