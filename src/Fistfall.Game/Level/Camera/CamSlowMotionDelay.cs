using System.Collections;
using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Camera;

/// <summary>Slows the whole game for a moment of real time, then restores the time scale of "GameSettings".</summary>
public sealed class CamSlowMotionDelay : Component
{
    public float slowMotionTimeScale = 0.2f;

    public void StartSlowMotionDelay(float duration)
    {
        // An unfinished slow motion is abandoned as it is; the new one restores the scale when it ends.
        StopAllRoutines();
        StartRoutine(SlowMotionRoutine(duration));
    }

    public IEnumerator SlowMotionRoutine(float duration)
    {
        Time.TimeScale = slowMotionTimeScale;
        var start = Time.RealTime;
        while (Time.RealTime < start + duration) yield return null;
        var settings = World.Resources.Load<GameSettings>(GameSettings.ResourceName);
        Time.TimeScale = settings?.timeScale ?? 1f;
    }

    private static CamSlowMotionDelay? found;

    /// <summary>The main camera's slow motion, or null; found once per camera, since finishing blows ask.</summary>
    public static CamSlowMotionDelay? OnMainCamera(World world)
    {
        if (found is { IsDestroyed: false, IsAttached: true } f && f.World == world && f.GameObject.ActiveInHierarchy) return f;
        return found = world.FindWithTag(Tags.MainCamera)?.GetComponent<CamSlowMotionDelay>();
    }
}
