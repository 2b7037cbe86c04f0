/*
 * Builds a figure's head from primitive shapes hung on the head bone. Dress takes one radius from
 * the look, places the skull, face and beard, then hands the same centre and radius to Hair and
 * Gear. Offsets and sizes are multiples of that radius, so a head of another size keeps its
 * proportions. Nothing is kept between calls; the shapes and their shared colour materials belong
 * to the BodyParts passed in.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Rigs;

/// <summary>The head: skull, eyes that show which way the figure looks, hair and headgear.</summary>
internal static class HeadDress
{
    private static readonly Color Eye = Color.FromHex("#1a1a22");

    public static void Dress(BodyParts p, Transform head, FighterLook look, float k)
    {
        // HeadSize is a diameter, so it is halved after scaling: 0.28 with k at 1 gives r = 0.14.
        // Raising the centre by r makes the skull stand on the bone instead of surrounding it.
        var r = look.Body.HeadSize * k / 2f;
        var c = look.Colors;
        var centre = new Vector3(0, r, 0);
        p.Add(head, "Skull", Mesh.Sphere, centre, new Vector3(r * 1.9f, r * 2.05f, r * 2f), c.Skin);
        // The box's lower corners stick out of the round skull, which gives the face a chin.
        p.Add(head, "Jaw", Mesh.Box, centre + new Vector3(0, -r * 0.45f, r * 0.2f), new Vector3(r * 1.4f, r * 0.7f, r * 1.3f), c.Skin);
        // Shades replace the eyes rather than cover them. The figure faces +Z with its right at
        // +X, so the eye at negative x is the left one.
        if (look.Outfit.HasFlag(OutfitPieces.Shades))
            p.Add(head, "Shades", Mesh.Box, centre + new Vector3(0, r * 0.18f, r * 0.9f), new Vector3(r * 1.6f, r * 0.32f, r * 0.25f), Eye);
        else
            foreach (var x in new[] { -1f, 1f })
                p.Add(head, x < 0 ? "Eye.L" : "Eye.R", Mesh.Sphere, centre + new Vector3(x * r * 0.38f, r * 0.18f, r * 0.88f), new Vector3(r * 0.26f, r * 0.3f, r * 0.2f), Eye);
        // Takes the hair colour, so a bald figure with a beard still needs a sensible Hair entry
        // in its palette.
        if (look.Outfit.HasFlag(OutfitPieces.Beard))
            p.Add(head, "Beard", Mesh.Box, centre + new Vector3(0, -r * 0.62f, r * 0.55f), new Vector3(r * 1.3f, r * 0.6f, r * 0.6f), c.Hair);

        Hair(p, head, look.Hair, centre, r, c.Hair);
        Gear(p, head, look.Headgear, centre, r, c.Accent);
    }

    /// <summary>
    /// A style without a case adds no shape and raises no error, which is how None leaves the head
    /// bald.
    /// </summary>
    private static void Hair(BodyParts p, Transform head, HairStyle style, Vector3 o, float r, Color color)
    {
        switch (style)
        {
            case HairStyle.Short:
                // Wider than the skull so it covers the sides, but set back: its front reaches
                // 0.9r while the eyes reach 0.98r and stay visible.
                p.Add(head, "Hair", Mesh.Sphere, o + new Vector3(0, r * 0.25f, -r * 0.1f), new Vector3(r * 2.02f, r * 1.7f, r * 2.0f), color);
                break;
            case HairStyle.Slick:
                p.Add(head, "Hair", Mesh.Sphere, o + new Vector3(0, r * 0.3f, -r * 0.2f), new Vector3(r * 2.02f, r * 1.6f, r * 2.1f), color);
                // The quarter turn about z lays the capsule across the head, so its y size now
                // sets the width and its x size the height.
                p.Add(head, "Quiff", Mesh.Capsule, o + new Vector3(0, r * 0.95f, r * 0.45f), new Vector3(r * 0.9f, r * 0.35f, r * 0.5f), color, new Vector3(0, 0, 90));
                break;
            case HairStyle.Spiky:
                p.Add(head, "Hair", Mesh.Sphere, o + new Vector3(0, r * 0.3f, -r * 0.1f), new Vector3(r * 2f, r * 1.6f, r * 2f), color);
                for (var i = 0; i < 5; i++)
                {
                    // Fans the five spikes evenly over the crown: -56, -28, 0, 28 and 56 degrees.
                    var a = (i - 2) * 28f;
                    var dir = Vector3.Transform(Vector3.UnitY, MathX.FromEulerDegrees(-20f, 0, a));
                    // The box gets the same turn as dir, so it points outward along its own
                    // offset. It spans 0.65r to 1.45r from the centre, leaving its root buried in
                    // the head.
                    p.Add(head, $"Spike{i}", Mesh.Box, o + dir * r * 1.05f, new Vector3(r * 0.35f, r * 0.8f, r * 0.35f), color, new Vector3(-20f, 0, a));
                }
                break;
            case HairStyle.Mohawk:
                p.Add(head, "Mohawk", Mesh.Box, o + new Vector3(0, r * 1.05f, -r * 0.1f), new Vector3(r * 0.35f, r * 0.8f, r * 1.9f), color);
                break;
            case HairStyle.Ponytail:
                p.Add(head, "Hair", Mesh.Sphere, o + new Vector3(0, r * 0.25f, -r * 0.1f), new Vector3(r * 2.04f, r * 1.75f, r * 2.04f), color);
                p.Add(head, "Tail", Mesh.Capsule, o + new Vector3(0, -r * 0.2f, -r * 1.25f), new Vector3(r * 0.5f, r * 0.7f, r * 0.5f), color, new Vector3(-25f, 0, 0));
                break;
            case HairStyle.Afro:
                p.Add(head, "Afro", Mesh.Sphere, o + new Vector3(0, r * 0.55f, -r * 0.15f), new Vector3(r * 2.7f, r * 2.3f, r * 2.6f), color);
                break;
            case HairStyle.Bun:
                p.Add(head, "Hair", Mesh.Sphere, o + new Vector3(0, r * 0.25f, -r * 0.1f), new Vector3(r * 2.02f, r * 1.7f, r * 2.02f), color);
                p.Add(head, "Bun", Mesh.Sphere, o + new Vector3(0, r * 1.1f, -r * 0.35f), new Vector3(r * 0.9f, r * 0.9f, r * 0.9f), color);
                break;
        }
    }

    /// <summary>
    /// Hair is built whether or not gear is worn, so gear has to be large enough to enclose it: the
    /// cap tops out at 1.15r, short hair at 1.1r.
    /// </summary>
    private static void Gear(BodyParts p, Transform head, Headgear gear, Vector3 o, float r, Color color)
    {
        switch (gear)
        {
            case Headgear.Cap:
                p.Add(head, "Cap", Mesh.Sphere, o + new Vector3(0, r * 0.45f, 0), new Vector3(r * 2.08f, r * 1.4f, r * 2.08f), color);
                p.Add(head, "Peak", Mesh.Box, o + new Vector3(0, r * 0.55f, r * 1.1f), new Vector3(r * 1.5f, r * 0.1f, r * 0.9f), color);
                break;
            case Headgear.Headband:
                p.Add(head, "Headband", Mesh.Cylinder, o + new Vector3(0, r * 0.45f, 0), new Vector3(r * 2.08f, r * 0.14f, r * 2.08f), color);
                p.Add(head, "BandTail", Mesh.Box, o + new Vector3(r * 0.3f, r * 0.2f, -r * 1.2f), new Vector3(r * 0.25f, r * 0.9f, r * 0.1f), color, new Vector3(-30f, 0, 20f));
                break;
            case Headgear.Bandana:
                p.Add(head, "Bandana", Mesh.Sphere, o + new Vector3(0, r * 0.4f, -r * 0.05f), new Vector3(r * 2.1f, r * 1.55f, r * 2.1f), color);
                p.Add(head, "Knot", Mesh.Box, o + new Vector3(0, r * 0.1f, -r * 1.1f), new Vector3(r * 0.5f, r * 0.5f, r * 0.25f), color);
                break;
            case Headgear.Helmet:
                // A hard dome low over the brow and a bar across the face: the head leads the charge.
                p.Add(head, "Helmet", Mesh.Sphere, o + new Vector3(0, r * 0.35f, -r * 0.05f), new Vector3(r * 2.3f, r * 1.75f, r * 2.3f), color);
                p.Add(head, "FaceBar", Mesh.Box, o + new Vector3(0, -r * 0.15f, r * 1.05f), new Vector3(r * 1.7f, r * 0.16f, r * 0.16f), color);
                break;
            case Headgear.Beanie:
                p.Add(head, "Beanie", Mesh.Sphere, o + new Vector3(0, r * 0.55f, -r * 0.05f), new Vector3(r * 2.1f, r * 1.6f, r * 2.1f), color);
                // Its lower edge, at 1.15r, sits inside the beanie's top at 1.35r, so no gap
                // shows.
                p.Add(head, "Pompom", Mesh.Sphere, o + new Vector3(0, r * 1.4f, 0), new Vector3(r * 0.5f, r * 0.5f, r * 0.5f), color);
                break;
        }
    }
}
