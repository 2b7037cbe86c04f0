/*
 * Hangs optional clothing and hand-held items on a finished skeleton as primitive meshes, one
 * independent flag test per piece. RigBuilder.Build calls it last, once the bone dictionary is
 * full, so pieces go over the body that Body.Dress has already sized and coloured. Sizes derive
 * from the same body measurements, so clothing follows each build.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Rigs;

/// <summary>Pieces worn over the body, each on the bone it moves with.</summary>
internal static class Outfit
{
    /// <summary>
    /// Offsets and sizes are written for a 1.8-tall figure and multiplied by k (height / 1.8). A
    /// bone name missing from the dictionary throws, so the weapon bone must be registered before
    /// this runs.
    /// </summary>
    public static void Dress(BodyParts p, Dictionary<string, Transform> bones, FighterLook look, float k)
    {
        var b = look.Body;
        var c = look.Colors;
        var o = look.Outfit;
        if (o.HasFlag(OutfitPieces.Vest))
        {
            // Each panel spans 0.12 to 0.48 of the shoulder width from the centre, leaving an open
            // strip down the front where the skin-coloured ribs show.
            foreach (var x in new[] { -1f, 1f })
                p.Add(bones[Chest], x < 0 ? "Vest.L" : "Vest.R", Mesh.Box, new Vector3(x * b.ShoulderWidth * 0.3f, 0.1f, 0.005f) * k, new Vector3(b.ShoulderWidth * 0.36f, 0.3f, b.ChestDepth + 0.025f) * k, c.Top);
        }
        // The hem stays 0.08 wider and 0.04 deeper than the waist at any belly size; the sleeves
        // are coloured in Body.Dress.
        if (o.HasFlag(OutfitPieces.Jacket))
            p.Add(bones[Spine], "Hem", Mesh.Box, new Vector3(0, 0.02f, 0) * k, new Vector3(b.HipWidth + 0.14f + b.Belly, 0.14f, 0.23f + b.Belly) * k, c.Top);
        // Belly grows the belt by 0.6 and the pelvis by 0.5, so a belly of 0.08 still leaves it
        // outside: 0.268 deep against 0.24.
        if (o.HasFlag(OutfitPieces.Belt))
            p.Add(bones[Hips], "Belt", Mesh.Box, new Vector3(0, 0.06f, 0) * k, new Vector3(b.HipWidth + 0.1f + b.Belly * 0.6f, 0.05f, 0.22f + b.Belly * 0.6f) * k, c.Accent);
        if (o.HasFlag(OutfitPieces.Scarf))
            p.Add(bones[Neck], "Scarf", Mesh.Cylinder, new Vector3(0, 0.0f, 0) * k, new Vector3(0.19f, 0.05f, 0.19f) * k, c.Accent);
        // Negative z is behind the figure, which faces +Z.
        if (o.HasFlag(OutfitPieces.Hood))
            p.Add(bones[Chest], "Hood", Mesh.Sphere, new Vector3(0, 0.27f, -b.ChestDepth * 0.45f) * k, new Vector3(b.ShoulderWidth * 0.62f, 0.17f, 0.2f) * k, c.Top);
        if (o.HasFlag(OutfitPieces.Knife))
        {
            // Steel bright enough to catch the eye at a glance, on a dark grip, out of the front of the fist.
            p.Add(bones[WeaponBone], "KnifeGrip", Mesh.Box, new Vector3(0, 0f, -0.05f) * k, new Vector3(0.035f, 0.045f, 0.1f) * k, c.Hair);
            // Spans z -0.09 to -0.33, overlapping the grip's end at -0.1 so no gap shows.
            p.Add(bones[WeaponBone], "KnifeBlade", Mesh.Box, new Vector3(0, 0.005f, -0.21f) * k, new Vector3(0.018f, 0.05f, 0.24f) * k, new Color(0.88f, 0.91f, 0.97f));
        }
        if (o.HasFlag(OutfitPieces.Shield))
        {
            // Broad enough to hide the chest from the side it faces; the boss of it catches the light.
            p.Add(bones["LowerArm.L"], "Shield", Mesh.Box, new Vector3(0, -0.12f, 0.1f) * k, new Vector3(0.07f, 0.75f, 0.5f) * k, c.Accent);
            p.Add(bones["LowerArm.L"], "ShieldBoss", Mesh.Sphere, new Vector3(0, -0.12f, 0.15f) * k, new Vector3(0.1f, 0.14f, 0.14f) * k, new Color(0.7f, 0.72f, 0.76f));
        }
        if (o.HasFlag(OutfitPieces.Bottle))
        {
            p.Add(bones[WeaponBone], "Bottle", Mesh.Cylinder, new Vector3(0, 0.08f, 0f) * k, new Vector3(0.07f, 0.16f, 0.07f) * k, new Color(0.25f, 0.45f, 0.3f));
            p.Add(bones[WeaponBone], "BottleRag", Mesh.Sphere, new Vector3(0, 0.19f, 0f) * k, new Vector3(0.05f, 0.06f, 0.05f) * k, new Color(1f, 0.55f, 0.15f));
        }
        foreach (var s in new[] { ".L", ".R" })
        {
            // The sign must match RigBuilder, which puts .L bones at negative x.
            var side = s == ".L" ? -1f : 1f;
            if (o.HasFlag(OutfitPieces.ShoulderPads))
                p.Add(bones["UpperArm" + s], "Pad" + s, Mesh.Sphere, new Vector3(side * 0.01f, 0.0f, 0) * k, new Vector3(b.ArmThickness * 1.9f, b.ArmThickness * 1.3f, b.ArmThickness * 1.9f) * k, c.Accent);
            if (o.HasFlag(OutfitPieces.Wristbands))
                p.Add(bones["LowerArm" + s], "Wristband" + s, Mesh.Cylinder, new Vector3(0, -0.2f, 0) * k, new Vector3(b.ArmThickness * 1.15f, 0.03f, b.ArmThickness * 1.15f) * k, c.Accent);
            if (o.HasFlag(OutfitPieces.KneePads))
                p.Add(bones["LowerLeg" + s], "KneePad" + s, Mesh.Sphere, new Vector3(0, -0.02f, 0.03f) * k, new Vector3(b.LegThickness * 1.1f, b.LegThickness * 1.0f, b.LegThickness * 0.9f) * k, c.Accent);
            // The shin is 0.40 long, so this sits 0.1 above the ankle.
            if (o.HasFlag(OutfitPieces.Boots))
                p.Add(bones["LowerLeg" + s], "Boot" + s, Mesh.Cylinder, new Vector3(0, -0.3f, 0) * k, new Vector3(b.LegThickness * 1.05f, 0.1f, b.LegThickness * 1.05f) * k, c.Shoes);
        }
    }
}
