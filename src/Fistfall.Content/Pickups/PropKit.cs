using System.Numerics;
using Fistfall.Content.Sound;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Level.Pickups;
using Fistfall.Game.Level.Props;

namespace Fistfall.Content.Pickups;

/// <summary>
/// Builds the pickups and breakable props a level places on its street. An item lies on the ground with a body
/// that only the ground touches, glints so it is never missed, and casts a blob shadow that follows it when it
/// pops out of a broken prop. A breakable stands in the way, breaks on the first blow and may drop an item.
/// </summary>
public static class PropKit
{
    /// <summary>Metres from a weapon's middle within which the player can take it with a punch.</summary>
    public const float WeaponReach = 1.1f;
    /// <summary>Metres from a meal's middle within which walking over it eats it.</summary>
    public const float FoodReach = 0.8f;
    /// <summary>Metres above the ground up to which blows reach a breakable prop, however low it stands.</summary>
    public const float HitHeight = 1.5f;

    // Opaque, so a darkening of the floor rather than black: deep enough to ground an item on any street.
    private static readonly Color ShadowColor = new(0.16f, 0.16f, 0.19f);

    /// <summary>An item lying at <paramref name="position"/> (world, metres: the ground under it), ready to be picked up.</summary>
    public static GameObject Item(ItemKind kind, Vector3 position, ResourceRegistry resources)
    {
        // A thrown knife is a named resource the throw's clip asks for; a scene that places the weapon has it.
        if (kind == ItemKind.Thrower) PickupTemplates.Register(resources);

        var root = new GameObject(kind.ToString()) { Layer = PickupLayer.Index };
        root.Transform.Position = position;
        var weapon = WeaponKit.IsWeapon(kind);
        var (model, size) = weapon ? LyingWeapon(kind) : StandingFood(kind);
        model.Transform.SetParent(root.Transform, keepWorld: false);

        root.AddComponent(new Rigidbody { FreezeRotation = true, Mass = 1f, Friction = 0.9f });
        root.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y * 0.5f, 0f) });
        if (weapon)
        {
            var record = WeaponKit.Create(kind);
            record.playerHandPrefab = WeaponLooks.Hand(kind);
            root.AddComponent(new WeaponPickup { weapon = record, SFX = SoundNames.Pickup, pickupEffect = PickupEffects.WeaponTaken(), pickUpRange = WeaponReach });
        }
        else
        {
            root.AddComponent(new HealthPickup
            {
                RestoreHP = FoodLooks.RestoreHP(kind), pickupSFX = SoundNames.HealthPickup, pickupEffect = PickupEffects.FoodEaten(), pickUpRange = FoodReach,
            });
        }
        root.AddComponent(new PickupGlint { Renderers = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray() });
        AddShadow(root, model.Transform, new Vector3(size.X * 0.95f, 1f, size.Z * 1.1f));
        return root;
    }

    /// <summary>
    /// A breakable prop standing at <paramref name="position"/>; it drops <paramref name="drop"/> with a chance of
    /// <paramref name="dropChance"/> percent (0 … 100) when it breaks, or nothing when <paramref name="drop"/> is null.
    /// </summary>
    public static GameObject Breakable(BreakableKind kind, Vector3 position, ResourceRegistry resources, ItemKind? drop = null, int dropChance = 50)
    {
        var size = BreakableLooks.Size(kind);
        var root = new GameObject(kind.ToString()) { Layer = Layers.DestroyableObject };
        root.Transform.Position = position + new Vector3(0f, size.Y * 0.5f, 0f);
        root.AddComponent(new BoxCollider { Size = size });
        // Punches land at chest height, over a crate's lid: a volume up to a fighter's shoulders takes the blows
        // that a low prop's own box would let pass over it. A trigger, so it stops no one.
        var reach = MathF.Max(size.Y, HitHeight);
        root.AddComponent(new BoxCollider { isTrigger = true, Size = new Vector3(size.X, reach, size.Z), Center = new Vector3(0f, (reach - size.Y) * 0.5f, 0f) });
        root.AddComponent(new BreakableObject
        {
            hitSFX = BreakableLooks.BreakSound(kind),
            destroyedGO = BreakableLooks.Remains(kind),
            orientToImpactDir = true,
            spawnItem = drop is { } item ? Item(item, Vector3.Zero, resources) : null,
            spawnChance = Math.Clamp(dropChance, 0, 100),
            destroyOnHit = true,
        });
        BreakableLooks.Dress(kind, root.CreateChild("Model").Transform);
        return root;
    }

    /// <summary>A weapon laid flat along the street, a little askew, its middle over the item's origin. Returns it and its box.</summary>
    private static (GameObject Model, Vector3 Size) LyingWeapon(ItemKind kind)
    {
        var (below, above) = WeaponLooks.Extent(kind);
        var radius = WeaponLooks.Radius(kind);
        var model = new GameObject("Model");
        model.Transform.LocalPosition = new Vector3(0f, radius, 0f);
        var copies = kind == ItemKind.Thrower ? 3 : 1; // a bundle of throwing knives
        for (var i = 0; i < copies; i++)
        {
            var piece = WeaponLooks.Build(kind);
            piece.Transform.SetParent(model.Transform, keepWorld: false);
            var spread = i - (copies - 1) * 0.5f;
            // Along +x with the middle of the weapon at the origin, turned a little on the ground.
            piece.Transform.LocalRotation = MathX.FromEulerDegrees(0f, 14f + spread * 22f, -90f);
            piece.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, -(above - below) * 0.5f, 0f), piece.Transform.LocalRotation)
                + new Vector3(0f, 0f, spread * 0.07f);
        }
        if (kind == ItemKind.Thrower)
        {
            // The knives lie on their leather roll, which makes the bundle as easy to spot as a bat.
            PropShapes.Parts().Add(model.Transform, "Roll", Mesh.Box, new Vector3(0f, -radius * 0.5f, 0f), new Vector3(0.44f, radius, 0.3f), PropShapes.C("#7a4a26"));
        }
        var length = below + above;
        return (model, new Vector3(length * 0.9f, radius * 2f, 0.18f));
    }

    private static (GameObject Model, Vector3 Size) StandingFood(ItemKind kind)
    {
        var half = FoodLooks.HalfHeight(kind);
        var model = FoodLooks.Build(kind);
        model.Name = "Model";
        model.Transform.LocalPosition = new Vector3(0f, half, 0f);
        var across = kind == ItemKind.FoodLarge ? 0.46f : kind == ItemKind.FoodMedium ? 0.26f : 0.18f;
        return (model, new Vector3(across, half * 2f, across));
    }

    /// <summary>A dark patch of <paramref name="footprint"/> (metres across x and z) under <paramref name="follow"/>.</summary>
    private static void AddShadow(GameObject root, Transform follow, Vector3 footprint)
    {
        var shadow = root.CreateChild("Shadow");
        shadow.AddComponent(new SimpleBlobShadow
        {
            FollowBone = follow,
            BlobShadowSize = 1f,
            DistanceScale = 2f,
            Yoffset = 0.012f,
            GroundLayerMask = 1 << Layers.Environment,
            rayDist = 10f,
        });
        var blob = shadow.CreateChild("Blob");
        blob.Transform.LocalScale = new Vector3(footprint.X, 0.003f, footprint.Z);
        blob.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, SharedMaterial = new Material(ShadowColor, "BlobShadow") { Unlit = true }, CastShadows = false });
    }
}
