using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using static Fistfall.Content.Rigs.BoneNames;

namespace Fistfall.Content.Rigs;

/// <summary>
/// Builds the humanoid bone hierarchy under a model object and dresses it with primitive parts. The feet
/// stand on the model's origin and the figure faces the model's +Z. Every bone rests unrotated, so a
/// clip's rotation keys read the same on every figure.
/// </summary>
public static class RigBuilder
{
    // Segment lengths of a 1.8-tall figure; hips at 0.95, the top of the head near 1.8.
    private const float HipHeight = 0.95f;
    private const float SpineRise = 0.12f, ChestRise = 0.2f, NeckRise = 0.18f;
    private const float UpperArm = 0.28f, LowerArm = 0.25f;
    private const float UpperLeg = 0.41f, LowerLeg = 0.40f;
    private const float AnkleHeight = 0.1f;

    /// <summary>A model object named <paramref name="name"/> carrying a dressed rig.</summary>
    public static GameObject CreateModel(FighterLook look, string name = "Model")
    {
        var model = new GameObject(name);
        Build(model, look);
        return model;
    }

    /// <summary>Adds the bones and parts of <paramref name="look"/> under <paramref name="model"/>.</summary>
    public static void Build(GameObject model, FighterLook look)
    {
        var b = look.Body;
        var k = b.Height / 1.8f;
        var shoulder = b.ShoulderWidth / 2f - b.ArmThickness * 0.35f;
        var hip = b.HipWidth / 2f - b.LegThickness * 0.15f;

        var hips = Bone(model.Transform, Hips, new Vector3(0, HipHeight * k, 0));
        var spine = Bone(hips, Spine, new Vector3(0, SpineRise * k, 0));
        var chest = Bone(spine, Chest, new Vector3(0, ChestRise * k, 0));
        var neck = Bone(chest, Neck, new Vector3(0, NeckRise * k, 0));
        var head = Bone(neck, Head, new Vector3(0, b.NeckLength * k, 0));

        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal)
        {
            [Hips] = hips, [Spine] = spine, [Chest] = chest, [Neck] = neck, [Head] = head,
        };
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? ".L" : ".R";
            var upperArm = Bone(chest, "UpperArm" + s, new Vector3(side * shoulder * k, 0.17f * k, 0));
            var lowerArm = Bone(upperArm, "LowerArm" + s, new Vector3(0, -UpperArm * k, 0));
            var hand = Bone(lowerArm, "Hand" + s, new Vector3(0, -LowerArm * k, 0));
            var upperLeg = Bone(hips, "UpperLeg" + s, new Vector3(side * hip * k, -0.04f * k, 0));
            var lowerLeg = Bone(upperLeg, "LowerLeg" + s, new Vector3(0, -UpperLeg * k, 0));
            var foot = Bone(lowerLeg, "Foot" + s, new Vector3(0, -LowerLeg * k, 0));
            foreach (var t in new[] { upperArm, lowerArm, hand, upperLeg, lowerLeg, foot }) bones[t.GameObject.Name] = t;
        }
        // The foot bone sits at the ankle; lift the whole figure so the soles meet the origin exactly.
        var footBottom = (HipHeight - 0.04f - UpperLeg - LowerLeg) * k - AnkleHeight * k;
        hips.LocalPosition -= new Vector3(0, footBottom, 0);
        var grip = Bone(bones[HandR], WeaponBone, new Vector3(0, -b.HandSize * 0.5f * k, b.HandSize * 0.15f * k));
        bones[WeaponBone] = grip;

        var parts = new BodyParts(look.Colors);
        Body.Dress(parts, bones, look, k);
        HeadDress.Dress(parts, head, look, k);
        Outfit.Dress(parts, bones, look, k);
    }

    private static Transform Bone(Transform parent, string name, Vector3 localPosition) =>
        parent.GameObject.CreateChild(name, localPosition).Transform;

    /// <summary>The core figure: torso, limbs, hands, feet, neck and head.</summary>
    private static class Body
    {
        public static void Dress(BodyParts p, Dictionary<string, Transform> bones, FighterLook look, float k)
        {
            var b = look.Body;
            var c = look.Colors;
            var sleeves = look.Outfit.HasFlag(OutfitPieces.Jacket);
            var bareChest = look.Outfit.HasFlag(OutfitPieces.Vest);
            var torso = bareChest ? c.Skin : c.Top;

            p.Add(bones[Hips], "Pelvis", Mesh.Box, new Vector3(0, -0.02f * k, 0), new Vector3(b.HipWidth + 0.08f, 0.17f, 0.2f + b.Belly * 0.5f) * k, c.Bottom);
            p.Add(bones[Spine], "Waist", Mesh.Capsule, new Vector3(0, 0.09f * k, 0), new Vector3((b.HipWidth + 0.06f + b.Belly) * k, 0.12f * k, (0.19f + b.Belly) * k), torso);
            p.Add(bones[Chest], "Ribs", Mesh.Box, new Vector3(0, 0.1f * k, 0), new Vector3(b.ShoulderWidth - 0.04f, 0.26f, b.ChestDepth) * k, torso);
            // Shoulders as a rounded bar: the wide top of the brawler's wedge.
            p.Add(bones[Chest], "Shoulders", Mesh.Capsule, new Vector3(0, 0.19f * k, 0), new Vector3(b.ChestDepth * 0.85f * k, b.ShoulderWidth * 0.5f * k, b.ChestDepth * 0.85f * k), torso, new Vector3(0, 0, 90));
            p.Add(bones[Neck], "Neck", Mesh.Cylinder, new Vector3(0, 0.04f * k, 0), new Vector3(0.1f, 0.06f, 0.1f) * k, c.Skin);

            foreach (var s in new[] { ".L", ".R" })
            {
                var arm = b.ArmThickness * k;
                var leg = b.LegThickness * k;
                p.Limb(bones["UpperArm" + s], "UpperArm" + s, UpperArm * k, arm, sleeves ? c.Top : c.Skin);
                p.Limb(bones["LowerArm" + s], "LowerArm" + s, LowerArm * k, arm * 0.92f, c.Skin);
                var handColor = look.Outfit.HasFlag(OutfitPieces.Gloves) ? c.Accent : c.Skin;
                p.Add(bones["Hand" + s], "Fist" + s, Mesh.Box, new Vector3(0, -b.HandSize * 0.45f * k, 0.01f * k), new Vector3(b.HandSize * 0.9f, b.HandSize, b.HandSize * 0.95f) * k, handColor);
                p.Limb(bones["UpperLeg" + s], "UpperLeg" + s, UpperLeg * k, leg, c.Bottom);
                p.Limb(bones["LowerLeg" + s], "LowerLeg" + s, LowerLeg * k, leg * 0.85f, c.Bottom);
                p.Add(bones["Foot" + s], "Shoe" + s, Mesh.Box, new Vector3(0, -AnkleHeight * 0.5f * k, b.FootLength * 0.28f * k), new Vector3(leg * 0.95f, AnkleHeight * k, b.FootLength * k), c.Shoes);
            }
        }
    }
}
