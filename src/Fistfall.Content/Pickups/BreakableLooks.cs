/*
 * Picks a breakable prop's box size, break sound, standing shapes and remains from its kind.
 * PropKit.Breakable asks for all four while it builds the prop: Size gives the collider and lifts
 * the centre by half the height, Dress fills the child model, and Remains runs then too, so the
 * broken version exists before any blow lands. Shapes are placed by metre offsets from the prop's
 * centre, which puts the ground at minus half of Size.Y. The three remains methods add pieces and
 * bursts to a RemainsBuilder and finish with Build, which hands back the object.
 */
using System.Numerics;
using Fistfall.Content.Sound;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using static Fistfall.Content.Pickups.PropShapes;

namespace Fistfall.Content.Pickups;

/// <summary>
/// The props that break: a slatted wooden crate, a hooped barrel and a dented metal bin. Each stands with its
/// centre at its object and has a broken version that flies apart away from the blow.
/// </summary>
public static class BreakableLooks
{
    /// <summary>
    /// Shared by the standing props and their remains, so the pieces match the prop they replace; a
    /// colour changed here changes both.
    /// </summary>
    private static readonly Color Wood = C("#b5854b"), WoodDark = C("#7d5630"), Hoop = C("#3b3d42");
    private static readonly Color BarrelWood = C("#9a6434"), Metal = C("#8a9a92"), MetalDark = C("#5f6e67");

    /// <summary>Size of the prop's box, metres: its collider and where its centre stands above the ground.</summary>
    public static Vector3 Size(BreakableKind kind) => kind switch
    {
        BreakableKind.Crate => new Vector3(0.8f, 0.8f, 0.8f),
        BreakableKind.Barrel => new Vector3(0.62f, 0.92f, 0.62f),
        _ => new Vector3(0.56f, 0.86f, 0.56f),
    };

    /// <summary>The sound of the prop breaking.</summary>
    public static string BreakSound(BreakableKind kind) => kind == BreakableKind.Bin ? SoundNames.MetalClatter : SoundNames.CrateBreak;

    /// <summary>The standing prop's shapes under <paramref name="model"/>, centred on it.</summary>
    public static void Dress(BreakableKind kind, Transform model)
    {
        var p = Parts();
        // Only the crate's inner box scales with this. The other shapes use literal offsets, so a
        // change in Size means refitting them by hand.
        var s = Size(kind);
        switch (kind)
        {
            case BreakableKind.Crate:
                // At 96 percent the box's faces lie at 0.384, leaving the slats (0.385 to 0.415)
                // and posts (out to 0.415) standing proud of it.
                p.Add(model, "Box", Mesh.Box, Vector3.Zero, s * 0.96f, Wood);
                // Slats on the faces that show and a frame on every upright edge: it reads as boards, not a block.
                foreach (var y in new[] { -0.2f, 0.2f })
                    foreach (var z in new[] { -0.4f, 0.4f })
                        p.Add(model, "Slat", Mesh.Box, new Vector3(0, y, z), new Vector3(0.8f, 0.09f, 0.03f), WoodDark);
                foreach (var x in new[] { -0.38f, 0.38f })
                    foreach (var z in new[] { -0.38f, 0.38f })
                        p.Add(model, "Post", Mesh.Box, new Vector3(x, 0, z), new Vector3(0.07f, 0.8f, 0.07f), WoodDark);
                // Its front reaches 0.4175, just past the slats' 0.415, so the two never share a
                // plane and flicker. Only the +z face has one.
                p.Add(model, "Brace", Mesh.Box, new Vector3(0, 0, 0.405f), new Vector3(0.95f, 0.08f, 0.025f), WoodDark, new Vector3(0, 0, 45));
                break;
            case BreakableKind.Barrel:
                p.Add(model, "Staves", Mesh.Cylinder, Vector3.Zero, new Vector3(0.58f, 0.45f, 0.58f), BarrelWood);
                p.Add(model, "Belly", Mesh.Cylinder, Vector3.Zero, new Vector3(0.62f, 0.25f, 0.62f), BarrelWood);
                // At 0.6 across, the hoops show over the 0.58 staves but would vanish inside the
                // 0.62 belly, so they sit above and below it.
                foreach (var y in new[] { -0.33f, 0.33f })
                    p.Add(model, "Hoop", Mesh.Cylinder, new Vector3(0, y, 0), new Vector3(0.6f, 0.03f, 0.6f), Hoop);
                p.Add(model, "Lid", Mesh.Cylinder, new Vector3(0, 0.452f, 0), new Vector3(0.5f, 0.005f, 0.5f), WoodDark);
                break;
            // Takes the bin and any kind added later, as Size and Remains do; BreakSound instead
            // gives a kind it does not know the crate's sound.
            default:
                // A cylinder's y scale acts as half its height here: -0.03 - 0.4 = -0.43, half of
                // the bin's 0.86, so the can meets the ground.
                p.Add(model, "Can", Mesh.Cylinder, new Vector3(0, -0.03f, 0), new Vector3(0.52f, 0.4f, 0.52f), Metal);
                foreach (var y in new[] { -0.2f, 0.12f })
                    p.Add(model, "Rib", Mesh.Cylinder, new Vector3(0, y, 0), new Vector3(0.54f, 0.025f, 0.54f), MetalDark);
                p.Add(model, "Lid", Mesh.Cylinder, new Vector3(0, 0.39f, 0), new Vector3(0.58f, 0.03f, 0.58f), MetalDark);
                p.Add(model, "Handle", Mesh.Box, new Vector3(0, 0.44f, 0), new Vector3(0.16f, 0.04f, 0.04f), Hoop);
                break;
        }
    }

    /// <summary>What is left when the prop of <paramref name="kind"/> breaks.</summary>
    public static GameObject Remains(BreakableKind kind) => kind switch
    {
        BreakableKind.Crate => SmashedCrate(),
        BreakableKind.Barrel => SmashedBarrel(),
        _ => KnockedBin(),
    };

    private static GameObject SmashedCrate()
    {
        var r = new RemainsBuilder("SmashedCrate");
        // The four walls fall outward as boards, the lid flies up, the floor stays.
        for (var i = 0; i < 4; i++)
        {
            var a = i * 90f;
            // Steps round the four sides: i = 0 gives (0, 0, 0.38), i = 1 gives (0.38, 0, 0). The
            // 90 degree pitch below stands each flat board upright and the yaw turns it to its
            // side.
            var face = new Vector3(MathF.Sin(a * MathX.Deg2Rad), 0f, MathF.Cos(a * MathX.Deg2Rad)) * 0.38f;
            r.Slab("Board", face + new Vector3(0, 0.15f, 0), new Vector3(0.78f, 0.03f, 0.3f), Wood, new Vector3(90, a, 0));
            // Subtracting only the y offset keeps this board on the same wall, below the first;
            // the extra 8 degrees set it askew.
            r.Slab("Board", face - new Vector3(0, 0.2f, 0), new Vector3(0.7f, 0.03f, 0.22f), i % 2 == 0 ? WoodDark : Wood, new Vector3(90, a + 8, 0));
        }
        r.Slab("Lid", new Vector3(0, 0.38f, 0), new Vector3(0.76f, 0.03f, 0.4f), Wood, new Vector3(0, 15, 0));
        // Modelled long along x, then turned 90 degrees about z to stand upright at a corner.
        r.Slab("Post", new Vector3(0.3f, 0, 0.3f), new Vector3(0.75f, 0.06f, 0.06f), WoodDark, new Vector3(0, 0, 90));
        r.Slab("Post", new Vector3(-0.3f, 0, -0.3f), new Vector3(0.75f, 0.06f, 0.06f), WoodDark, new Vector3(0, 0, 90));
        r.Burst(PickupEffects.Splinters(C("#c99558")));
        r.Burst(PickupEffects.Dust(), new Vector3(0, -0.3f, 0));
        return r.Build(2.8f, 3.5f);
    }

    private static GameObject SmashedBarrel()
    {
        var r = new RemainsBuilder("SmashedBarrel");
        for (var i = 0; i < 7; i++)
        {
            // Float division spaces the seven staves evenly, about 51.4 degrees apart.
            var a = i * 360f / 7f;
            var at = new Vector3(MathF.Sin(a * MathX.Deg2Rad), 0f, MathF.Cos(a * MathX.Deg2Rad)) * 0.27f;
            r.Slab("Stave", at, new Vector3(0.85f, 0.025f, 0.15f), i % 3 == 0 ? WoodDark : BarrelWood, new Vector3(0, a, 90));
        }
        foreach (var y in new[] { -0.33f, 0.33f })
        {
            // The last angle follows the sign of y: 0.33 * 60 = 19.8 degrees for the upper hoop
            // and -19.8 for the lower, so they tilt opposite ways.
            var hoop = r.Piece("Hoop", new Vector3(0, y, 0), 0.015f, new Vector3(20, 0, y * 60));
            r.Parts.Add(hoop, "Hoop", Mesh.Cylinder, Vector3.Zero, new Vector3(0.6f, 0.015f, 0.6f), Hoop);
        }
        r.Burst(PickupEffects.Splinters(C("#a86e3a")));
        r.Burst(PickupEffects.Dust(), new Vector3(0, -0.35f, 0));
        return r.Build(2.6f, 3.2f);
    }

    private static GameObject KnockedBin()
    {
        var r = new RemainsBuilder("KnockedBin");
        // The can goes over and rolls off, the lid flips away, and the rubbish spills out.
        var can = r.Piece("Can", Vector3.Zero, 0.27f, new Vector3(0, 0, 30));
        // The mesh's 90 degrees add to the piece's 30 about the same axis, so the can starts 120
        // degrees from upright, already tipped over. Its length now runs along the piece's x,
        // which is why the rib is offset in x.
        r.Parts.Add(can, "Can", Mesh.Cylinder, Vector3.Zero, new Vector3(0.52f, 0.4f, 0.52f), Metal, new Vector3(0, 0, 90));
        r.Parts.Add(can, "Rib", Mesh.Cylinder, new Vector3(0.15f, 0, 0), new Vector3(0.54f, 0.025f, 0.54f), MetalDark, new Vector3(0, 0, 90));
        var lid = r.Piece("Lid", new Vector3(0, 0.42f, 0), 0.03f, new Vector3(40, 0, 10));
        r.Parts.Add(lid, "Lid", Mesh.Cylinder, Vector3.Zero, new Vector3(0.58f, 0.03f, 0.58f), MetalDark);
        // Parented to the lid's piece rather than given its own, so handle and lid fly off
        // together.
        r.Parts.Add(lid, "Handle", Mesh.Box, new Vector3(0, 0.05f, 0), new Vector3(0.16f, 0.04f, 0.04f), Hoop);
        foreach (var (x, z, c) in new[] { (0.1f, 0.1f, "#efe9dc"), (-0.12f, 0.05f, "#d8d2c0"), (0.02f, -0.13f, "#efe9dc") })
        {
            // Starts inside the can's outline, spread in x and z so the three papers do not begin
            // in the same spot.
            var paper = r.Piece("Paper", new Vector3(x, 0.2f, z), 0.06f);
            r.Parts.Add(paper, "Paper", Mesh.Sphere, Vector3.Zero, new Vector3(0.13f, 0.12f, 0.12f), C(c));
        }
        var tin = r.Piece("Tin", new Vector3(-0.05f, 0.25f, 0.1f), 0.035f, new Vector3(0, 0, 80));
        r.Parts.Add(tin, "Tin", Mesh.Cylinder, Vector3.Zero, new Vector3(0.07f, 0.06f, 0.07f), C("#d62839"), new Vector3(90, 0, 0));
        var peel = r.Piece("Peel", new Vector3(0.05f, 0.25f, -0.05f), 0.02f);
        r.Parts.Add(peel, "Peel", Mesh.Capsule, Vector3.Zero, new Vector3(0.04f, 0.09f, 0.04f), C("#f2c53d"), new Vector3(0, 30, 80));
        r.Burst(PickupEffects.Dust(), new Vector3(0, -0.3f, 0));
        return r.Build(2.2f, 3f);
    }
}
