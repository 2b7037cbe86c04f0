using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Options;

namespace Fistfall.Game.Level.Camera;

/// <summary>
/// Shakes the main camera by driving its local position along three authored curves. The camera sits
/// under the follow rig at local zero, so each shake ends by putting it back there. The player's screen-shake
/// setting scales every shake.
/// </summary>
public sealed class CamShake : Component
{
    public Curve? camShakeX;
    public Curve? camShakeY;
    public Curve? camShakeZ;
    public float multiplier = 1f;
    public bool randomize;
    public float time = 0.5f;

    private static readonly int[] signs = [-1, 1];

    // Shakes in progress, stepped by the per-frame hook in the order they began, as their routines would be:
    // each writes the position every frame and puts it back to zero when it ends; overlapping shakes are
    // not merged. Kept as plain records so that a blow costs no allocation.
    private struct RunningShake
    {
        public float T;
        public float Effective;
        public Vector3 Sign;
        public int StartFrame;
    }

    private readonly List<RunningShake> running = new(8);

    public int RunningShakes => running.Count;

    public void Shake(float intensity)
    {
        // The sign is rolled whatever the player's shake, so a fight with the shake turned down rolls as any other.
        var shake = new RunningShake { Sign = RandomSign(), Effective = intensity * multiplier * PlayerShake, StartFrame = Time.FrameCount };
        // The first step happens at once, like a routine running to its first wait.
        if (!(shake.T < time))
        {
            Transform.LocalPosition = Vector3.Zero;
            return;
        }
        Transform.LocalPosition = Offset(shake.T, shake.Effective, shake.Sign);
        shake.T += Time.DeltaTime / time;
        running.Add(shake);
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var shake = running[i];
            // A shake begun in this frame takes its next step in the next one.
            if (shake.StartFrame == Time.FrameCount) continue;
            if (shake.T < time)
            {
                Transform.LocalPosition = Offset(shake.T, shake.Effective, shake.Sign);
                shake.T += Time.DeltaTime / time;
                running[i] = shake;
                continue;
            }
            Transform.LocalPosition = Vector3.Zero;
            running.RemoveAt(i--);
        }
    }

    protected override void OnDisabled() => running.Clear();

    public int getRandomValue() => signs[World.Random.Range(0, signs.Length)];

    /// <summary>The same shake as a routine, for callers that want to wait on it.</summary>
    public IEnumerator DoShake(float scale)
    {
        var sign = RandomSign();
        var effective = scale * multiplier * PlayerShake;
        var t = 0f;
        while (t < time)
        {
            Transform.LocalPosition = Offset(t, effective, sign);
            t += Time.DeltaTime / time;
            yield return null;
        }
        Transform.LocalPosition = Vector3.Zero;
    }

    private OptionsStore? options;

    // The player's share of the authored shake, 0 to 1 (the accessibility setting).
    private float PlayerShake => (options ??= OptionsStore.Of(World)).Current.Gameplay.ScreenShake / 100f;

    private Vector3 RandomSign() => new(getRandomValue(), getRandomValue(), getRandomValue());

    private Vector3 Offset(float t, float effective, Vector3 sign)
    {
        var offset = new Vector3(
            (camShakeX?.Evaluate(t) ?? 0f) * effective,
            (camShakeY?.Evaluate(t) ?? 0f) * effective,
            (camShakeZ?.Evaluate(t) ?? 0f) * effective);
        return randomize ? offset * sign : offset;
    }

    private static CamShake? found;

    /// <summary>A new world starts: the last one's camera is let go.</summary>
    internal static void ResetForNewWorld() => found = null;

    /// <summary>The main camera's shake, or null: callers skip the effect without one. Found once per camera, since every blow asks.</summary>
    public static CamShake? OnMainCamera(World world)
    {
        if (found is { IsDestroyed: false, IsAttached: true } f && f.World == world && f.GameObject.ActiveInHierarchy) return f;
        return found = world.FindWithTag(Tags.MainCamera)?.GetComponent<CamShake>();
    }
}
