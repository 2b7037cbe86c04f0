using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Props;

/// <summary>
/// A prop that blows can break: a crate, a barrel, a bin. A hit sounds, leaves the broken version, may drop an
/// item that pops up out of it, and removes the prop when it breaks on a hit.
/// </summary>
public sealed class BreakableObject : Component, IDamagable<DamageObject>
{
    /// <summary>Sound played at the prop when hit; empty plays none.</summary>
    public string hitSFX = "";
    /// <summary>The broken version left where the prop stood.</summary>
    public GameObject? destroyedGO;
    /// <summary>Turns the broken version to face away from the attacker's side (its pieces fly away from the blow).</summary>
    public bool orientToImpactDir;
    /// <summary>An item with a rigid body that may drop out of the prop.</summary>
    public GameObject? spawnItem;
    /// <summary>Drop chance in percent: 0 never, 100 always.</summary>
    public float spawnChance = 100f;
    /// <summary>Removes the prop when a blow lands on it.</summary>
    public bool destroyOnHit;

    /// <summary>Upward speed (metres per second) a dropped item pops out with.</summary>
    public static readonly Vector3 PopVelocity = new(0f, 8f, 0f);

    private bool broken;
    private GameObject? readyRemains, readyItem;

    // Made with the level and kept asleep, so a prop breaking mid-fight copies nothing.
    protected override void OnCreated()
    {
        readyRemains = KeptCopy.Asleep(World, destroyedGO);
        readyItem = KeptCopy.Asleep(World, spawnItem);
    }

    // The attacks' hit checks look for props on this layer.
    protected override void OnFirstFrame() => GameObject.Layer = Layers.DestroyableObject;

    protected override void OnDestroyed()
    {
        // Gone unbroken (or broken without a drop): what was kept for it goes too.
        World.Destroy(readyRemains);
        World.Destroy(readyItem);
    }

    /// <summary>A blow landed: the sound, the broken version, perhaps a drop, and the prop goes if it breaks on a hit.</summary>
    public void Hit(DamageObject DO)
    {
        // Gone at the end of the frame: a second blow in the same frame breaks nothing more and drops nothing more.
        if (broken) return;
        var here = Transform.Position;
        GlobalAudioPlayer.PlaySFXAtPosition(hitSFX, here);

        if (destroyedGO != null)
        {
            var remains = KeptCopy.Wake(World, ref readyRemains, destroyedGO, here);
            if (orientToImpactDir && DO.inflictor.Exists())
            {
                var side = DO.inflictor!.Transform.Position.X - here.X >= 0f ? 1f : -1f;
                remains.Transform.Rotation = MathX.LookRotation(new Vector3(0f, 0f, side));
            }
        }

        if (spawnItem != null && World.Random.Range(0, 100) < spawnChance)
        {
            var item = KeptCopy.Wake(World, ref readyItem, spawnItem, here);
            if (item.GetComponent<Rigidbody>() is { } body) body.Velocity = PopVelocity;
            else World.Log.Write("dropped item '" + item.Name + "' from '" + Name + "' has no rigidbody to pop out with");
        }

        if (destroyOnHit)
        {
            broken = true;
            World.Destroy(GameObject);
        }
    }
}
