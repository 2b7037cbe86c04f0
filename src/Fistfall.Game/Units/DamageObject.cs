using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>
/// One attack, as the unit and weapon data describe it. The code never makes these; it only writes
/// <see cref="inflictor"/> when a unit starts the attack, so a record shared by several units names the
/// one that used it last.
/// </summary>
public sealed class DamageObject
{
    /// <summary>Trigger that plays the attack; empty marks an unusable entry.</summary>
    public string animTrigger = "";
    public int damage;
    /// <summary>Seconds the attack occupies the attacker.</summary>
    public float duration;
    /// <summary>Extra seconds after <see cref="duration"/> in which the next press continues the combo.</summary>
    public float comboResetTime;
    public string hitSFX = "";
    public bool knockDown;
    public bool slowMotionEffect;
    public bool DefenceOverride;
    public bool isGroundAttack;
    /// <summary>Edge of the hit box's square face (x and y extent).</summary>
    public float CollSize;
    /// <summary>Distance of the hit box's centre ahead of the attacker.</summary>
    public float collDistance;
    /// <summary>Height of the hit box's centre above the attacker's origin.</summary>
    public float collHeight;
    public GameObject? inflictor;

    public DamageObject() { }

    public DamageObject(string animTrigger, int damage, float duration, float comboResetTime = 0f, string hitSFX = "")
    {
        this.animTrigger = animTrigger;
        this.damage = damage;
        this.duration = duration;
        this.comboResetTime = comboResetTime;
        this.hitSFX = hitSFX;
    }

    public bool IsUsable => !string.IsNullOrEmpty(animTrigger);

    /// <summary>
    /// The attack's axis-aligned hit box: centred ahead of <paramref name="position"/> along the facing
    /// sign, <see cref="CollSize"/> square in x and y, <paramref name="depth"/> deep in z.
    /// Returns the centre and half extents.
    /// </summary>
    public (System.Numerics.Vector3 Center, System.Numerics.Vector3 HalfExtents) HitBox(System.Numerics.Vector3 position, int facingSign, float depth) =>
        (position + new System.Numerics.Vector3(collDistance * facingSign, collHeight, 0f),
         new System.Numerics.Vector3(CollSize * 0.5f, CollSize * 0.5f, depth * 0.5f));
}

/// <summary>Something that can receive an attack.</summary>
public interface IDamagable<in T>
{
    void Hit(T damage);
}
