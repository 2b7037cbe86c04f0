using System.Collections;
using Fistfall.Engine;
using Fistfall.Engine.Animation;

namespace Fistfall.Game.Scenery;

/// <summary>
/// A menu figure that loops through poses on its clip player: the first pose before the first frame, then each
/// step after the delay of the one before it, the last leading back to the second. Each kind of figure names its
/// own sequence.
/// </summary>
public abstract class PoseLoop : Component
{
    /// <summary>The clip player on this object, taken before the first pose.</summary>
    public ClipPlayer? anim;

    /// <summary>The poses, each with the seconds until the next one.</summary>
    protected abstract (string Clip, float Delay)[] Steps { get; }

    protected override void OnFirstFrame()
    {
        anim ??= GetComponent<ClipPlayer>() ?? GetComponentInChildren<ClipPlayer>();
        if (anim == null)
        {
            World.Log.Write($"No clip player on '{Name}' to pose with");
            return;
        }
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        var steps = Steps;
        if (steps.Length == 0) yield break;
        Play(steps[0].Clip);
        // The loop goes round the poses after the first: a figure of one pose holds it, rather than spin without a wait.
        if (steps.Length == 1) yield break;
        yield return new WaitSeconds(steps[0].Delay);
        var waits = new WaitSeconds[steps.Length];
        for (var i = 0; i < steps.Length; i++) waits[i] = new WaitSeconds(steps[i].Delay);
        while (true)
        {
            for (var i = 1; i < steps.Length; i++)
            {
                Play(steps[i].Clip);
                yield return waits[i];
            }
        }
    }

    private void Play(string clip)
    {
        if (anim != null && !anim.Play(clip)) World.Log.Write($"'{Name}' has no pose named {clip}");
    }

    /// <summary>A sequence of poses that all wait the same time.</summary>
    protected static (string, float)[] Every(float delay, params string[] clips) => Array.ConvertAll(clips, c => (c, delay));
}
