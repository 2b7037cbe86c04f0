using System.Numerics;

namespace Fistfall.Engine.Animation;

/// <summary>Receives the events a stretch of playback passes; false stops the rest of the stretch.</summary>
internal interface IEventSink
{
    bool Fire(AnimationEvent e);
}

/// <summary>
/// Playback arithmetic on a normalised clock that counts passes: 2.25 is a quarter into the third pass of
/// a looping clip. Events are fired for the half-open stretch [from, to), so every moment of the timeline
/// belongs to exactly one frame and each event fires once per pass whatever the frame rate.
/// </summary>
internal static class ClipTimeline
{
    /// <summary>Seconds into the clip at normalised time <paramref name="n"/>.</summary>
    public static float LocalTime(AnimationClip clip, double n, bool loop)
    {
        if (loop)
        {
            var f = n - Math.Floor(n);
            return (float)(f * clip.Length);
        }
        return (float)(Math.Clamp(n, 0.0, 1.0) * clip.Length);
    }

    /// <summary>Fires, in time order, the events of every pass between the two times. False when the sink stopped it.</summary>
    public static bool FireEvents(AnimationClip clip, double from, double to, bool loop, IEventSink sink)
    {
        var events = clip.Events;
        if (events.Count == 0 || !(to > from)) return true;
        var length = clip.Length;
        if (!loop)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time / length;
                if (at >= from && at < to && !sink.Fire(events[i])) return false;
            }
            return true;
        }
        var first = (long)Math.Floor(from);
        var last = (long)Math.Floor(to);
        for (var pass = first; pass <= last; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = pass + events[i].Time / length;
                if (at >= from && at < to && !sink.Fire(events[i])) return false;
            }
        }
        return true;
    }

    /// <summary>Root travel between the two times, whole passes of a loop included.</summary>
    public static Vector3 RootDelta(AnimationClip clip, double from, double to, bool loop)
    {
        if (clip.RootMotion == null || !(to > from)) return Vector3.Zero;
        if (!loop) return clip.RootAt(LocalTime(clip, to, false)) - clip.RootAt(LocalTime(clip, from, false));
        var passes = (float)(Math.Floor(to) - Math.Floor(from));
        var perPass = clip.RootAt(clip.Length);
        return clip.RootAt(LocalTime(clip, to, true)) - clip.RootAt(LocalTime(clip, from, true)) + perPass * passes;
    }
}
