using System.Numerics;
using Fistfall.Content.Animation;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Units;

namespace Fistfall.Content.Pickups;

/// <summary>The named resources the weapons need at run time: the knife a throw lets fly ("ThrowingKnife").</summary>
public static class PickupTemplates
{
    /// <summary>Metres per second a thrown knife flies at.</summary>
    public const float KnifeSpeed = 16f;

    /// <summary>Binds the weapons' named resources into <paramref name="resources"/>, leaving any already bound.</summary>
    public static void Register(ResourceRegistry resources)
    {
        if (!resources.Contains(ProjectileNames.ThrowingKnife)) resources.AddBuilder(ProjectileNames.ThrowingKnife, ThrowingKnife);
    }

    /// <summary>
    /// A knife in flight: straight along the thrower's facing, spinning, through the first enemy it meets and no
    /// further; one that meets nobody is gone after a screen's width.
    /// </summary>
    public static GameObject ThrowingKnife()
    {
        var go = new GameObject(ProjectileNames.ThrowingKnife);
        go.AddComponent(new Rigidbody { UseGravity = false, FreezeRotation = true, Mass = 0.3f });
        // Deep across the street, as a swing's box is: a throw meets an enemy a step nearer or further, not only one in its exact lane.
        go.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.6f, 1.1f) });
        // Its own flight time rather than a timed removal: the fighter throws the same knife again once it is back.
        go.AddComponent(new Projectile { speed = KnifeSpeed, destroyOnHit = true, lifetime = 1.3f });
        var model = go.CreateChild("Model");
        // On the model, not the body: the physics world owns the body's turn.
        model.AddComponent(new Tumble());
        // Centred on the spin: the grip's end and the point turn about the middle of the knife.
        WeaponLooks.ThrowingKnife(PropShapes.Parts(), model.Transform, along: -0.1f);
        // Point along the flight, blade broadside to the camera; the spin about the depth axis keeps it so.
        model.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitX);
        return go;
    }
}
