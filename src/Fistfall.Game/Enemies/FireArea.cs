using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

/// <summary>
/// A patch of fire where a bottle burst: for a few seconds it burns whoever stands in it, a tick at a time,
/// then it goes out and waits to be set down again. It never burns the one who threw the bottle's side.
/// </summary>
public sealed class FireArea : Component, IProjectileBurst
{
    /// <summary>Seconds the fire burns.</summary>
    public float lifetime = 2.5f;
    /// <summary>Seconds between two burns of one who stays in it.</summary>
    public float tick = 0.5f;
    /// <summary>Half the patch's width along the stage and in depth, metres.</summary>
    public float radius = 0.9f;
    /// <summary>Layers of the units it burns.</summary>
    public int burnsLayers = 1 << Layers.Player;
    /// <summary>The burn each tick: damage, sound and who threw it come from the bottle.</summary>
    public readonly DamageObject burn = new() { animTrigger = "Burn", CollSize = 1.8f, collHeight = 0.5f };

    private readonly HitQuery hits = new();
    private float age;
    private float nextTick;

    /// <summary>The fire is alight.</summary>
    public bool Burning => GameObject.ActiveSelf && age < lifetime;

    public void Burst(DamageObject carried)
    {
        // Half the bottle's blow a tick, so standing in it hurts and stepping out at once costs one burn.
        burn.damage = Math.Max(1, (carried.damage + 1) / 2);
        burn.hitSFX = carried.hitSFX;
        burn.inflictor = carried.inflictor;
        burn.DefenceOverride = true;
        burn.CollSize = radius * 2f;
        age = 0f;
        nextTick = 0f;
    }

    protected override void OnPhysicsStep()
    {
        age += Time.FixedDeltaTime;
        if (age >= lifetime)
        {
            GameObject.SetActive(false);
            return;
        }
        if (age < nextTick) return;
        nextTick = age + tick;
        hits.Strike(World, burn, GameObject, Transform.Position, 1, radius * 2f, burnsLayers);
    }
}
