using System.Collections;
using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Game.Level.Camera;

/// <summary>
/// Shakes the main camera by driving its local position along three authored curves. The camera sits
/// under the follow rig at local zero, so each shake ends by putting it back there.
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

    // The shake in hand, stepped by the per-frame hook: every blow shakes, and a routine per blow would
    // be an allocation per blow. A new shake takes over from one still running.
    private bool shaking;
    private float shakeT, shakeEffective;
    private Vector3 shakeSign;
    private int shakeFrame;

    public void Shake(float intensity)
    {
        shakeSign = RandomSign();
        shakeEffective = intensity * multiplier;
        shaking = true;
        shakeFrame = Time.FrameCount;
        Transform.LocalPosition = Offset(0f, shakeEffective, shakeSign);
        shakeT = Time.DeltaTime / time;
    }

    protected override void OnFrame()
    {
        // Like a routine, a shake begun in this frame takes its next step in the next one.
        if (!shaking || Time.FrameCount == shakeFrame) return;
        if (shakeT < time)
        {
            Transform.LocalPosition = Offset(shakeT, shakeEffective, shakeSign);
            shakeT += Time.DeltaTime / time;
            return;
        }
        shaking = false;
        Transform.LocalPosition = Vector3.Zero;
    }

    public int getRandomValue() => signs[World.Random.Range(0, signs.Length)];

    /// <summary>The same shake as a routine, for callers that want to wait on it.</summary>
    public IEnumerator DoShake(float scale)
    {
        var sign = RandomSign();
        var effective = scale * multiplier;
        var t = 0f;
        while (t < time)
        {
            Transform.LocalPosition = Offset(t, effective, sign);
            t += Time.DeltaTime / time;
            yield return null;
        }
        Transform.LocalPosition = Vector3.Zero;
    }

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

    /// <summary>The main camera's shake, or null: callers skip the effect without one. Found once per camera, since every blow asks.</summary>
    public static CamShake? OnMainCamera(World world)
    {
        if (found is { IsDestroyed: false, IsAttached: true } f && f.World == world && f.GameObject.ActiveInHierarchy) return f;
        return found = world.FindWithTag(Tags.MainCamera)?.GetComponent<CamShake>();
    }
}
