using System.Collections;
using Fistfall.Engine;
using Fistfall.Game.Options;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Camera;

/// <summary>
/// Slows the whole game for a moment of real time, then restores the time scale of "GameSettings"; a pause
/// taken meanwhile is never undone by it.
/// </summary>
public sealed class CamSlowMotionDelay : Component
{
    /// <summary>The time scale while slowed: game seconds per real second.</summary>
    public float slowMotionTimeScale = 0.2f;

    /// <summary>Slows the game for <paramref name="duration"/> real seconds, cutting short a slow motion under way.</summary>
    public void StartSlowMotionDelay(float duration)
    {
        // A player who turned slow motion off keeps the fight at full speed; a slow motion under way still ends.
        if (!OptionsStore.Of(World).Current.Gameplay.SlowMotion) return;
        // An unfinished slow motion is abandoned as it is; the new one restores the scale when it ends.
        StopAllRoutines();
        kept ??= new SlowMotion(this);
        RunRoutine(kept.Begin(duration));
    }

    /// <summary>A slow motion of <paramref name="duration"/> real seconds, for a caller to run as its own routine.</summary>
    public IEnumerator SlowMotionRoutine(float duration) => new SlowMotion(this).Begin(duration);

    // Finishing blows slow the game again and again; the one before is always stopped first, so one
    // kept slow motion serves them all.
    private SlowMotion? kept;

    private sealed class SlowMotion(CamSlowMotionDelay owner) : SteppedRoutine
    {
        private float duration, start;

        public SlowMotion Begin(float seconds)
        {
            duration = seconds;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var time = owner.Time;
            switch (step)
            {
                case 0:
                    time.TimeScale = owner.slowMotionTimeScale;
                    start = time.RealTime;
                    step = 1;
                    goto case 1;
                case 1:
                    if (time.RealTime < start + duration) return Yield(null);
                    // A pause taken meanwhile owns the clock: the slow motion ends when the game resumes.
                    if (time.TimeScale == 0f) return Yield(null);
                    // Restored only if the scale is still this slow motion's; whoever changed it since decides.
                    if (time.TimeScale == owner.slowMotionTimeScale)
                    {
                        var settings = owner.World.Resources.Load<GameSettings>(GameSettings.ResourceName);
                        time.TimeScale = settings?.timeScale ?? 1f;
                    }
                    step = 2;
                    return false;
                default:
                    return false;
            }
        }
    }

    private static CamSlowMotionDelay? found;

    /// <summary>A new world starts: the last one's camera is let go.</summary>
    internal static void ResetForNewWorld() => found = null;

    /// <summary>The main camera's slow motion, or null; found once per camera, since finishing blows ask.</summary>
    public static CamSlowMotionDelay? OnMainCamera(World world)
    {
        if (found is { IsDestroyed: false, IsAttached: true } f && f.World == world && f.GameObject.ActiveInHierarchy) return f;
        return found = world.FindWithTag(Tags.MainCamera)?.GetComponent<CamSlowMotionDelay>();
    }
}
