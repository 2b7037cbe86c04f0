using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Units;
using static Fistfall.Content.Pickups.PropShapes;

namespace Fistfall.Content.Pickups;

/// <summary>
/// What each weapon looks like, built from primitives along its own +Y from the grip at the origin: the same
/// model lies in the street and sits in the fighter's hand. Colours are brighter than the stage's so a weapon
/// reads against any street.
/// </summary>
public static class WeaponLooks
{
    /// <summary>Metres along +Y from the grip to each end of the weapon: (butt below the grip, tip above it).</summary>
    public static (float Below, float Above) Extent(ItemKind kind) => kind switch
    {
        ItemKind.Bat => (0.07f, 0.78f),
        ItemKind.Pipe => (0.08f, 0.74f),
        ItemKind.Knife => (0.06f, 0.37f),
        ItemKind.Bottle => (0.05f, 0.3f),
        ItemKind.Thrower => (0.08f, 0.27f),
        _ => (0f, 0f),
    };

    /// <summary>Widest radius across the weapon, metres: how high it lies off the ground.</summary>
    public static float Radius(ItemKind kind) => kind switch
    {
        ItemKind.Bat => 0.055f,
        ItemKind.Pipe => 0.05f,
        ItemKind.Bottle => 0.055f,
        ItemKind.Thrower => 0.03f,
        _ => 0.02f,
    };

    /// <summary>The weapon of <paramref name="kind"/> as a model object, grip at its origin.</summary>
    public static GameObject Build(ItemKind kind)
    {
        var model = new GameObject(kind + "Model");
        var p = Parts();
        var t = model.Transform;
        switch (kind)
        {
            case ItemKind.Bat:
                // Knob, taped handle, then the barrel swelling to its end.
                p.Add(t, "Knob", Mesh.Cylinder, new Vector3(0, -0.06f, 0), new Vector3(0.066f, 0.014f, 0.066f), C("#1f1f24"));
                p.Add(t, "Tape", Mesh.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.05f, 0.12f, 0.05f), C("#26262e"));
                p.Add(t, "Handle", Mesh.Cylinder, new Vector3(0, 0.27f, 0), new Vector3(0.058f, 0.1f, 0.058f), C("#e2b77a"));
                p.Add(t, "Barrel", Mesh.Capsule, new Vector3(0, 0.57f, 0), new Vector3(0.11f, 0.21f, 0.11f), C("#e9c189"));
                p.Add(t, "Label", Mesh.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.105f, 0.02f, 0.105f), C("#c0392b"));
                break;
            case ItemKind.Pipe:
                p.Add(t, "Pipe", Mesh.Cylinder, new Vector3(0, 0.33f, 0), new Vector3(0.075f, 0.41f, 0.075f), C("#9aa7b3"));
                p.Add(t, "Joint", Mesh.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(0.1f, 0.045f, 0.1f), C("#c79a3a"));
                p.Add(t, "Collar", Mesh.Cylinder, new Vector3(0, -0.06f, 0), new Vector3(0.095f, 0.025f, 0.095f), C("#c79a3a"));
                p.Add(t, "Rust", Mesh.Cylinder, new Vector3(0, 0.48f, 0), new Vector3(0.078f, 0.035f, 0.078f), C("#a4532b"));
                break;
            case ItemKind.Knife:
                // Blades lie in the grip's y-z plane: broadside to the camera in a swing, flat on the ground when dropped.
                p.Add(t, "Handle", Mesh.Box, new Vector3(0, 0f, 0), new Vector3(0.028f, 0.12f, 0.034f), C("#7a4424"));
                p.Add(t, "Guard", Mesh.Box, new Vector3(0, 0.065f, 0), new Vector3(0.036f, 0.016f, 0.08f), C("#2b2b30"));
                p.Add(t, "Blade", Mesh.Box, new Vector3(0, 0.2f, 0), new Vector3(0.012f, 0.26f, 0.07f), C("#e6ebf0"));
                p.Add(t, "Point", Mesh.Box, new Vector3(0, 0.335f, 0.01f), new Vector3(0.012f, 0.05f, 0.05f), C("#e6ebf0"), new Vector3(45, 0, 0));
                break;
            case ItemKind.Bottle:
                // Held by the neck: the body swings out beyond the hand.
                p.Add(t, "Cap", Mesh.Cylinder, new Vector3(0, -0.04f, 0), new Vector3(0.032f, 0.012f, 0.032f), C("#d4a017"));
                p.Add(t, "Neck", Mesh.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.035f, 0.06f, 0.035f), C("#1f9d55"));
                p.Add(t, "Shoulder", Mesh.Sphere, new Vector3(0, 0.11f, 0), new Vector3(0.1f, 0.08f, 0.1f), C("#1f9d55"));
                p.Add(t, "Body", Mesh.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.11f, 0.09f, 0.11f), C("#1f9d55"));
                p.Add(t, "Label", Mesh.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.113f, 0.04f, 0.113f), C("#f3e6c4"));
                break;
            case ItemKind.Thrower:
                ThrowingKnife(p, t);
                break;
        }
        return model;
    }

    /// <summary>One throwing knife: a red-wrapped grip and a broad blade, short enough to spin.</summary>
    internal static void ThrowingKnife(Rigs.BodyParts p, Transform t, float along = 0f)
    {
        p.Add(t, "Grip", Mesh.Box, new Vector3(0, along, 0), new Vector3(0.028f, 0.12f, 0.034f), C("#d62839"));
        p.Add(t, "Ring", Mesh.Cylinder, new Vector3(0, along - 0.075f, 0), new Vector3(0.05f, 0.012f, 0.05f), C("#2b2b30"));
        p.Add(t, "Blade", Mesh.Box, new Vector3(0, along + 0.15f, 0), new Vector3(0.012f, 0.18f, 0.06f), C("#dfe6ee"));
        p.Add(t, "Point", Mesh.Box, new Vector3(0, along + 0.24f, 0), new Vector3(0.012f, 0.042f, 0.042f), C("#dfe6ee"), new Vector3(45, 0, 0));
    }

    /// <summary>
    /// Turn of a weapon in the hand relative to the grip bone: from the fist toward the thumb and a little along
    /// the forearm, so it hangs forward at rest and cuts down and ahead at the end of a swing.
    /// </summary>
    public static readonly Quaternion InHand = MathX.FromEulerDegrees(145f, 0f, 0f);

    /// <summary>The model as held: under the weapon bone, with the marker thrown things start from at its tip.</summary>
    public static GameObject Hand(ItemKind kind)
    {
        var hand = new GameObject("Hand." + kind);
        var model = Build(kind);
        model.Transform.SetParent(hand.Transform, keepWorld: false);
        model.Transform.LocalRotation = InHand;
        if (kind == ItemKind.Thrower)
        {
            var tip = model.Transform.GameObject.CreateChild("ProjectileSpawnPos", new Vector3(0, Extent(kind).Above, 0));
            tip.AddComponent(new ProjectileSpawnPos());
        }
        return hand;
    }
}
