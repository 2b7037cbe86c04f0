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

    public void Shake(float intensity) => StartRoutine(DoShake(intensity));

    public int getRandomValue() => signs[World.Random.Range(0, signs.Length)];

    public IEnumerator DoShake(float scale)
    {
        var sign = new Vector3(getRandomValue(), getRandomValue(), getRandomValue());
        var effective = scale * multiplier;
        var t = 0f;
        while (t < time)
        {
            var offset = new Vector3(
                (camShakeX?.Evaluate(t) ?? 0f) * effective,
                (camShakeY?.Evaluate(t) ?? 0f) * effective,
                (camShakeZ?.Evaluate(t) ?? 0f) * effective);
            Transform.LocalPosition = randomize ? offset * sign : offset;
            t += Time.DeltaTime / time;
            yield return null;
        }
        Transform.LocalPosition = Vector3.Zero;
    }

    private static CamShake? found;

    /// <summary>The main camera's shake, or null: callers skip the effect without one. Found once per camera, since every blow asks.</summary>
    public static CamShake? OnMainCamera(World world)
    {
        if (found is { IsDestroyed: false, IsAttached: true } f && f.World == world && f.GameObject.ActiveInHierarchy) return f;
        return found = world.FindWithTag(Tags.MainCamera)?.GetComponent<CamShake>();
    }
}
