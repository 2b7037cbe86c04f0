/*
 * Assembles a player fighter in code from two levels of objects. Build puts physics, state and
 * movement on the root, then hangs a turned model child below it with the animation components and
 * the visible shapes, each made by Part. The shapes carry no colliders, so the root's capsule
 * alone gives the body its solid form. The finished root is returned without being added to a
 * scene, which is left to the caller.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Units;

namespace Fistfall.Content.Arena;

/// <summary>
/// A fighter for trying movement: the root carries body, capsule, state and movement; the model child
/// carries the state machine and the bridge, turned so that it faces screen-right while the root faces +z.
/// </summary>
public static class ArenaFighter
{
    private static readonly Color Jacket = Color.FromHex("#ff3b30");
    private static readonly Color Skin = Color.FromHex("#f2b38a");
    private static readonly Color Trousers = Color.FromHex("#1d4ed8");
    private static readonly Color Shoes = Color.FromHex("#111827");
    private static readonly Color Band = Color.FromHex("#ffd60a");

    public static GameObject Build(Vector3 feet)
    {
        var root = new GameObject("Fighter") { Tag = Tags.Player, Layer = Layers.Player };
        root.Transform.Position = feet;
        root.AddComponent(new Rigidbody { FreezeRotation = true, Mass = 70f });
        // The centre is half the height, so the capsule runs from 0 to 1.8 above the root and the
        // root's position is where the feet stand. Change both values together.
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.32f, Height = 1.8f });
        root.AddComponent(new UnitState());
        // The mask holds the Environment layer alone, the one ArenaScene gives its floor, walls
        // and crates.
        root.AddComponent(new PlayerMovement
        {
            CollisionLayer = Layers.MaskOf(Layers.Environment),
            walkSpeed = 3.2f,
            JumpForce = 8f,
        });

        var model = root.CreateChild("Model");
        // The parts below are laid out with the model's front toward +z, as the fists, feet and
        // headband show, and this turn carries them all round together.
        model.Transform.LocalRotation = MathX.FromEulerDegrees(0f, -90f, 0f);
        model.AddComponent(new Animator());
        // Two calls to Dust give jump and landing a separate object each.
        model.AddComponent(new UnitAnimator { DustEffectJump = Dust(), DustEffectLand = Dust() });

        // Toy proportions: broad shoulders, big fists and feet, a readable head; the band marks the front.
        Part(model, "Hips", Mesh.Box, Trousers, new(0f, 0.95f, 0f), new(0.42f, 0.25f, 0.28f));
        Part(model, "LegL", Mesh.Capsule, Trousers, new(-0.12f, 0.5f, 0f), new(0.17f, 0.42f, 0.17f));
        Part(model, "LegR", Mesh.Capsule, Trousers, new(0.12f, 0.5f, 0f), new(0.17f, 0.42f, 0.17f));
        // The centre height of 0.07 is half the box's 0.14, which sets the sole at height 0, level
        // with the bottom of the capsule.
        Part(model, "FootL", Mesh.Box, Shoes, new(-0.12f, 0.07f, 0.07f), new(0.18f, 0.14f, 0.34f));
        Part(model, "FootR", Mesh.Box, Shoes, new(0.12f, 0.07f, 0.07f), new(0.18f, 0.14f, 0.34f));
        Part(model, "Chest", Mesh.Box, Jacket, new(0f, 1.32f, 0f), new(0.62f, 0.52f, 0.32f));
        Part(model, "ArmL", Mesh.Capsule, Jacket, new(-0.4f, 1.25f, 0.05f), new(0.15f, 0.36f, 0.15f));
        Part(model, "ArmR", Mesh.Capsule, Jacket, new(0.4f, 1.25f, 0.05f), new(0.15f, 0.36f, 0.15f));
        Part(model, "FistL", Mesh.Sphere, Skin, new(-0.4f, 0.98f, 0.14f), new(0.2f, 0.2f, 0.2f));
        Part(model, "FistR", Mesh.Sphere, Skin, new(0.4f, 0.98f, 0.14f), new(0.2f, 0.2f, 0.2f));
        Part(model, "Head", Mesh.Sphere, Skin, new(0f, 1.78f, 0f), new(0.34f, 0.36f, 0.34f));
        // Slightly wider than the head, 0.36 against 0.34, and set 0.1 forward, so it shows at the
        // front and sides.
        Part(model, "Headband", Mesh.Box, Band, new(0f, 1.86f, 0.1f), new(0.36f, 0.07f, 0.18f));
        return root;
    }

    private static GameObject Dust()
    {
        var dust = new GameObject("Dust");
        dust.AddComponent(ParticleBurst.DustPuff());
        return dust;
    }

    /// <summary>
    /// The position is relative to the model. The size goes in as scale on the part itself, which
    /// has no children that it could stretch. Each part gets its own material, so recolouring one
    /// leaves the others as they are.
    /// </summary>
    private static void Part(GameObject model, string name, Mesh mesh, Color color, Vector3 at, Vector3 size)
    {
        var part = model.CreateChild(name, at);
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(color, name) });
    }
}
