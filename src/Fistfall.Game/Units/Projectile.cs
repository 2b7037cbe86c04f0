using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Units;

/// <summary>
/// A thrown or shot object. It damages enemies it flies through and nothing else, so the player's own
/// projectiles never hurt the player or the props.
/// </summary>
public sealed class Projectile : Component
{
    public float speed = 10f;
    /// <summary>Never set means zero: the projectile stays where it is.</summary>
    public DIRECTION direction;
    public bool destroyOnHit;
    public GameObject? EffectOnSpawn;
    public DamageObject damage = new();

    public void SetDamage(DamageObject d) => damage = d;

    protected override void OnFirstFrame()
    {
        if (GetComponent<Rigidbody>() is { } rb) rb.Velocity = new Vector3(speed * (int)direction, 0f, 0f);
        if (GetComponent<Collider>() is { } collider) collider.isTrigger = true;
        if (EffectOnSpawn != null) World.Instantiate(EffectOnSpawn, Transform.Position, Quaternion.Identity);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Enemy)) return;
        var receiver = other.GameObject.GetComponent<IDamagable<DamageObject>>();
        if (receiver == null) return;
        receiver.Hit(damage);
        if (destroyOnHit) World.Destroy(GameObject);
    }
}
