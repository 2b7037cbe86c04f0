using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Enemies;

namespace Fistfall.Game.Units;

/// <summary>
/// Stand-in for the animation bridge until the units work lands: the same operations, with the
/// parameters kept in a table instead of a state machine. The fight code only talks to these operations.
/// </summary>
public sealed class UnitAnimator : Component
{
    public DIRECTION currentDirection = DIRECTION.Right;
    public GameObject? DustEffectLand;
    public GameObject? DustEffectJump;
    public GameObject? HitEffect;
    public GameObject? DefendEffect;
    public bool isplayer;

    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);

    protected override void OnCreated() => isplayer = Transform.Parent?.GameObject.CompareTag(Tags.Player) ?? false;

    public void SetAnimatorTrigger(string triggerName) { }
    public void SetAnimatorBool(string name, bool state) => parameters[name] = state ? 1f : 0f;
    public void SetAnimatorFloat(string name, float value) => parameters[name] = value;
    public bool GetAnimatorBool(string name) => parameters.TryGetValue(name, out var v) && v != 0f;
    public float GetAnimatorFloat(string name) => parameters.TryGetValue(name, out var v) ? v : 0f;
    public void SetDirection(DIRECTION dir) => currentDirection = dir;

    public void Ready()
    {
        var parent = Transform.Parent?.GameObject;
        if (parent == null) return;
        if (isplayer) parent.GetComponent<PlayerCombat>()?.Ready();
        else parent.GetComponent<EnemyAI>()?.Ready();
    }

    public void Check4Hit()
    {
        var parent = Transform.Parent?.GameObject;
        if (parent == null) return;
        if (isplayer)
        {
            if (parent.GetComponent<PlayerCombat>() is { } pc) pc.CheckForHit();
            else World.Log.Write("no player combat component found on gameObject '" + parent.Name + "'.");
        }
        else if (parent.GetComponent<EnemyAI>() is { } ai) ai.CheckForHit();
        else World.Log.Write("no enemy AI component found on gameObject '" + parent.Name + "'.");
    }

    public void ShowHitEffect() => Spawn(HitEffect, 1.6f);
    public void ShowDefendEffect() => Spawn(DefendEffect, 1.3f);
    public void ShowDustEffectLand() => Spawn(DustEffectLand, 0.13f);
    public void ShowDustEffectJump() => Spawn(DustEffectJump, 0.13f);

    private void Spawn(GameObject? template, float height)
    {
        if (template != null) World.Instantiate(template, Transform.Position + new Vector3(0f, height, 0f), Quaternion.Identity);
    }

    public void AddForce(float force) => StartRoutine(AddForceCoroutine(force));

    public IEnumerator AddForceCoroutine(float force)
    {
        var dir = (float)(int)currentDirection;
        var rb = Transform.Parent?.GameObject.GetComponent<Rigidbody>();
        var t = 0f;
        yield return WaitForPhysicsStep.Instance;
        while (rb != null)
        {
            var v = MathX.Lerp(force, rb.Velocity.Y, MathF.Sin(t * MathF.PI * 0.5f));
            rb.Velocity = new Vector3(dir * v, 0f, 0f);
            t += Time.FixedDeltaTime * 8f;
            yield return null;
            if (t >= 1f) yield break;
            yield return WaitForPhysicsStep.Instance;
        }
    }

    public IEnumerator FlickerCoroutine(float delayBeforeStart)
    {
        yield return new WaitSeconds(delayBeforeStart);
        var renderers = GetComponentsInChildren<MeshRenderer>();
        if (renderers.Count > 0)
        {
            var t = 0f;
            while (t < 1f)
            {
                var f = MathX.Lerp(15f, 35f, 1f - MathF.Cos(t * MathF.PI * 0.5f));
                var on = MathF.Sin(Time.GameTime * f) > 0f;
                foreach (var r in renderers) r.Enabled = on;
                t += Time.DeltaTime * 0.5f;
                yield return null;
            }
            foreach (var r in renderers) r.Enabled = false;
        }
        World.Destroy(Transform.Parent?.GameObject ?? GameObject);
    }
}
