using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using static Fistfall.Content.Pickups.PropShapes;

namespace Fistfall.Content.Pickups;

/// <summary>
/// Food in three sizes that read at a glance: an apple, a burger, a roast chicken on a plate. The bigger the
/// meal, the more it heals, and the more it is worth a detour.
/// </summary>
public static class FoodLooks
{
    /// <summary>Whether <paramref name="kind"/> is eaten rather than held.</summary>
    public static bool IsFood(ItemKind kind) => kind is ItemKind.FoodSmall or ItemKind.FoodMedium or ItemKind.FoodLarge;

    /// <summary>Hit points each size gives back; fighters have 34 to 48.</summary>
    public static int RestoreHP(ItemKind kind) => kind switch
    {
        ItemKind.FoodSmall => 8,
        ItemKind.FoodMedium => 16,
        ItemKind.FoodLarge => 30,
        _ => 0,
    };

    /// <summary>Half the height of the meal as it stands on the ground, metres.</summary>
    public static float HalfHeight(ItemKind kind) => kind switch
    {
        ItemKind.FoodSmall => 0.09f,
        ItemKind.FoodMedium => 0.08f,
        _ => 0.1f,
    };

    /// <summary>The meal of <paramref name="kind"/>, centred on its model's origin.</summary>
    public static GameObject Build(ItemKind kind)
    {
        var model = new GameObject(kind + "Model");
        var p = Parts();
        var t = model.Transform;
        switch (kind)
        {
            case ItemKind.FoodSmall:
                p.Add(t, "Apple", Mesh.Sphere, Vector3.Zero, new Vector3(0.18f, 0.17f, 0.18f), C("#e0262f"));
                p.Add(t, "Cheek", Mesh.Sphere, new Vector3(0.03f, 0.03f, 0.04f), new Vector3(0.1f, 0.09f, 0.1f), C("#f25a3c"));
                p.Add(t, "Stem", Mesh.Cylinder, new Vector3(0, 0.095f, 0), new Vector3(0.012f, 0.025f, 0.012f), C("#5b3a1e"), new Vector3(0, 0, 12));
                p.Add(t, "Leaf", Mesh.Sphere, new Vector3(0.035f, 0.1f, 0), new Vector3(0.06f, 0.012f, 0.03f), C("#3fae3f"), new Vector3(0, 20, -20));
                break;
            case ItemKind.FoodMedium:
                p.Add(t, "BunBottom", Mesh.Cylinder, new Vector3(0, -0.055f, 0), new Vector3(0.24f, 0.022f, 0.24f), C("#d9953f"));
                p.Add(t, "Patty", Mesh.Cylinder, new Vector3(0, -0.02f, 0), new Vector3(0.25f, 0.02f, 0.25f), C("#6b3a1f"));
                p.Add(t, "Cheese", Mesh.Box, new Vector3(0, 0.005f, 0), new Vector3(0.22f, 0.01f, 0.22f), C("#ffc93c"), new Vector3(0, 45, 0));
                p.Add(t, "Lettuce", Mesh.Cylinder, new Vector3(0, 0.018f, 0), new Vector3(0.26f, 0.008f, 0.26f), C("#6cc24a"));
                p.Add(t, "BunTop", Mesh.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.245f, 0.1f, 0.245f), C("#e3a24a"));
                foreach (var (x, z) in new[] { (0.04f, 0.03f), (-0.05f, 0.01f), (0.0f, -0.05f), (-0.02f, 0.06f) })
                    p.Add(t, "Seed", Mesh.Sphere, new Vector3(x, 0.088f, z), new Vector3(0.018f, 0.008f, 0.012f), C("#fff3d6"));
                break;
            default:
                p.Add(t, "Plate", Mesh.Cylinder, new Vector3(0, -0.09f, 0), new Vector3(0.46f, 0.012f, 0.46f), C("#f4f4f0"));
                p.Add(t, "Rim", Mesh.Cylinder, new Vector3(0, -0.085f, 0), new Vector3(0.4f, 0.012f, 0.4f), C("#d7dde3"));
                p.Add(t, "Roast", Mesh.Sphere, new Vector3(0, 0f, 0), new Vector3(0.3f, 0.17f, 0.22f), C("#b8641f"));
                p.Add(t, "Crisp", Mesh.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.22f, 0.1f, 0.16f), C("#cf7a2a"));
                foreach (var side in new[] { -1f, 1f })
                {
                    p.Add(t, "Drumstick", Mesh.Capsule, new Vector3(0.15f, -0.02f, side * 0.07f), new Vector3(0.07f, 0.06f, 0.07f), C("#b8641f"), new Vector3(0, 0, 70));
                    p.Add(t, "Bone", Mesh.Sphere, new Vector3(0.21f, 0.0f, side * 0.07f), new Vector3(0.035f, 0.035f, 0.035f), C("#fbf5e6"));
                }
                p.Add(t, "Garnish", Mesh.Sphere, new Vector3(-0.16f, -0.065f, 0.1f), new Vector3(0.06f, 0.035f, 0.06f), C("#4caf50"));
                break;
        }
        return model;
    }
}
