namespace Fistfall.Engine.Animation;

/// <summary>
/// Plays clips by name on the object it sits on and the bones below it, without a state machine: the
/// decorative loops of menu fighters, a showcase, the clip viewer. Events are sent by name to this object
/// like an animator's. A cross-fade starts from the pose of the moment it was asked for.
/// </summary>
public sealed class ClipPlayer : Component, IEventSink
{
    /// <summary>The clips this player knows, found by name.</summary>
    public List<AnimationClip> Clips = new();

    /// <summary>Played before the first frame when set.</summary>
    public string? PlayOnStart;

    public float Speed = 1f;

    /// <summary>Stops the clock; <see cref="Step"/> and <see cref="Seek"/> still work.</summary>
    public bool Paused;

    private AnimationClip? current;
    private double normalized;
    private bool fading;
    private float fadeElapsed, fadeDuration;
    private BoneMap? bones;
    private Pose? sample, snapshot, output;
    private int serial, firingSerial;
    private HashSet<string>? reported;

    /// <summary>Every event as it fires, after the object has been told.</summary>
    public event Action<ClipPlayer, AnimationEvent>? EventFired;

    public AnimationClip? CurrentClip => current;

    /// <summary>Seconds into the current pass of the current clip.</summary>
    public float ClipTime => current == null ? 0f : ClipTimeline.LocalTime(current, normalized, current.Loop);

    /// <summary>Passes of the current clip so far.</summary>
    public float NormalizedTime => (float)normalized;

    protected internal override void OnFirstFrame()
    {
        if (!string.IsNullOrEmpty(PlayOnStart) && current == null) Play(PlayOnStart);
    }

    internal override void OnAnimationStep()
    {
        if (!Paused) Step(Time.DeltaTime * Speed);
    }

    public AnimationClip? FindClip(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Plays the clip from its start at once. False (logged once per name) when there is no such clip.</summary>
    public bool Play(string name) => CrossFade(name, 0f);

    /// <summary>Plays the clip from its start, blending into it over <paramref name="duration"/> seconds.</summary>
    public bool CrossFade(string name, float duration)
    {
        var clip = FindClip(name);
        if (clip == null)
        {
            reported ??= new HashSet<string>(StringComparer.Ordinal);
            if (reported.Add(name)) (GameObject.World?.Log ?? Log.Fallback).Write($"ClipPlayer on '{GameObject.Name}': no clip named '{name}'");
            return false;
        }
        var b = Bones();
        if (duration > 0f && current != null)
        {
            b.Capture(snapshot!);
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = duration;
        }
        else fading = false;
        current = clip;
        normalized = 0;
        serial++;
        Pose(0f);
        return true;
    }

    /// <summary>Whether the named clip is the current one and has not run out (a loop never does).</summary>
    public bool IsPlaying(string name) => current != null && current.Name == name && (current.Loop || normalized < 1.0);

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying() => current != null && (current.Loop || normalized < 1.0);

    /// <summary>Stops playback where it is; the pose stays.</summary>
    public void Stop()
    {
        current = null;
        fading = false;
        serial++;
    }

    /// <summary>Advances the clock by <paramref name="seconds"/>, firing the events it passes.</summary>
    public void Step(float seconds)
    {
        if (current == null || !IsAttached) return;
        var clip = current;
        var from = normalized;
        normalized += MathF.Max(0f, seconds) / clip.Length;
        Pose(MathF.Max(0f, seconds));
        firingSerial = serial;
        ClipTimeline.FireEvents(clip, from, normalized, clip.Loop, this);
    }

    /// <summary>Shows the current clip at <paramref name="seconds"/> into it without firing events: scrubbing.</summary>
    public void Seek(float seconds)
    {
        if (current == null) return;
        normalized = Math.Clamp(seconds, 0f, current.Length) / current.Length;
        fading = false;
        Pose(0f);
    }

    bool IEventSink.Fire(AnimationEvent e)
    {
        if (serial != firingSerial || IsDestroyed) return false;
        if (e.HasArgument) GameObject.SendMessage(e.Operation, e.Argument);
        else GameObject.SendMessage(e.Operation);
        EventFired?.Invoke(this, e);
        return serial == firingSerial && !IsDestroyed;
    }

    private void Pose(float fadeStep)
    {
        if (current == null) return;
        var b = Bones();
        b.Sample(current, ClipTimeline.LocalTime(current, normalized, current.Loop), sample!);
        var pose = sample!;
        if (fading)
        {
            fadeElapsed += fadeStep;
            var f = MathX.Clamp01(fadeElapsed / fadeDuration);
            output!.Blend(snapshot!, sample!, f * f * (3f - 2f * f), b.Count);
            pose = output!;
            if (f >= 1f) fading = false;
        }
        b.Apply(pose);
    }

    private BoneMap Bones() => bones ?? CreateBones();

    // Apart from Bones(): a lambda's captures would otherwise be allocated on every call of it.
    private BoneMap CreateBones()
    {
        var name = GameObject.Name;
        bones = new BoneMap(Transform, bone =>
        {
            reported ??= new HashSet<string>(StringComparer.Ordinal);
            if (reported.Add("bone:" + bone)) (GameObject.World?.Log ?? Log.Fallback).Write($"ClipPlayer on '{name}': no bone '{bone}'; its curves are skipped");
        });
        sample = bones.NewPose();
        snapshot = bones.NewPose();
        output = bones.NewPose();
        foreach (var c in Clips) bones.Bind(c);
        return bones;
    }
}
