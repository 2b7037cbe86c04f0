using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Units;

/// <summary>
/// A thrown or shot object. It damages the units of <see cref="targetTag"/> it flies through and nothing
/// else: the player's projectiles never hurt the player or the props, an enemy's never hurt enemies.
/// It flies straight along the stage at its own height and depth, so a fighter can guard it or step
/// out of its lane.
/// </summary>
public sealed class Projectile : Component
{
    public float speed = 10f;
    /// <summary>Never set means zero: the projectile stays where it is.</summary>
    public DIRECTION direction;
    public bool destroyOnHit;
    public GameObject? EffectOnSpawn;
    public DamageObject damage = new();
    /// <summary>Tag of the units it strikes.</summary>
    public string targetTag = Tags.Enemy;
    /// <summary>Layers that stop it, such as walls; none by default.</summary>
    public int stoppedByLayers;
    /// <summary>Seconds of flight before it is gone; 0 keeps it until something ends it.</summary>
    public float lifetime;
    /// <summary>When its flight ends it is switched off rather than destroyed, for its thrower to throw again.</summary>
    public bool keepForReuse;
    /// <summary>
    /// Resource left on the floor where the flight ends, however it ends (a strike, a wall, its time); empty for
    /// none. One is made per projectile and set down again each time.
    /// </summary>
    public string burstInto = "";

    private GameObject? burst;

    private float age;

    public void SetDamage(DamageObject d) => damage = d;

    /// <summary>Off it goes from where it is now, along <see cref="direction"/>.</summary>
    public void Launch()
    {
        age = 0f;
        if (GetComponent<Rigidbody>() is { } rb) rb.Velocity = new Vector3(speed * (int)direction, 0f, 0f);
    }

    protected override void OnFirstFrame()
    {
        Launch();
        if (GetComponent<Collider>() is { } collider) collider.isTrigger = true;
        if (EffectOnSpawn != null) World.Instantiate(EffectOnSpawn, Transform.Position, Quaternion.Identity);
    }

    protected override void OnFrame()
    {
        if (lifetime <= 0f) return;
        age += Time.DeltaTime;
        if (age >= lifetime) End();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (stoppedByLayers != 0 && (stoppedByLayers & (1 << other.GameObject.Layer)) != 0)
        {
            End();
            return;
        }
        if (!other.GameObject.CompareTag(targetTag)) return;
        var receiver = other.GameObject.GetComponent<IDamagable<DamageObject>>();
        if (receiver == null) return;
        receiver.Hit(damage);
        if (destroyOnHit) End();
    }

    private void End()
    {
        if (burstInto.Length > 0) Burst();
        if (keepForReuse) GameObject.SetActive(false);
        else World.Destroy(GameObject);
    }

    /// <summary>Makes what the flight leaves behind now, switched off, so that the first burst mid-fight makes nothing new.</summary>
    public void KeepBurst()
    {
        if (burstInto.Length == 0 || burst is { IsDestroyed: false }) return;
        burst = World.Resources.Load<GameObject>(burstInto) is { } template ? World.Instantiate(template, Transform.Position, Quaternion.Identity) : null;
        burst?.SetActive(false);
    }

    private void Burst()
    {
        var at = Transform.Position;
        // Down to the floor under the flight, or where it would be.
        if (World.Physics.Raycast(at, -Vector3.UnitY, 4f, 1 << Layers.Environment, out var floor)) at = floor.Point;
        KeepBurst();
        if (burst == null) return;
        burst.Transform.Position = at;
        burst.SetActive(true);
        burst.GetComponent<IProjectileBurst>()?.Burst(damage);
    }
}
