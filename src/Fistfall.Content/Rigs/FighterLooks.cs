using Fistfall.Engine;
using static Fistfall.Content.Rigs.OutfitPieces;

namespace Fistfall.Content.Rigs;

/// <summary>
/// The playable fighters, in selection order. Each has its own build and head shape first and its own
/// colours second; all are more saturated than any enemy.
/// </summary>
public static class FighterLooks
{
    private static Color C(string hex) => Color.FromHex(hex);

    public static readonly FighterLook Rook = new("Rook",
        new BodyStyle(),
        new Palette(C("#e0a878"), C("#3a2418"), C("#d7262e"), C("#23395d"), C("#f2f2f2"), C("#ffd23f")),
        HairStyle.Short, Headgear.None, Jacket | Belt | Gloves);

    public static readonly FighterLook Juno = new("Juno",
        new BodyStyle { Height = 1.72f, ShoulderWidth = 0.4f, HipWidth = 0.27f, ChestDepth = 0.21f, ArmThickness = 0.095f, LegThickness = 0.13f, HandSize = 0.12f },
        new Palette(C("#f1c6a0"), C("#f5d33a"), C("#14b8a6"), C("#1e1b2e"), C("#ff4f9a"), C("#ff4f9a")),
        HairStyle.Ponytail, Headgear.None, Wristbands | KneePads | Boots);

    public static readonly FighterLook Bruno = new("Bruno",
        new BodyStyle { Height = 1.88f, ShoulderWidth = 0.6f, HipWidth = 0.32f, ChestDepth = 0.32f, Belly = 0.06f, ArmThickness = 0.15f, LegThickness = 0.17f, HeadSize = 0.27f, HandSize = 0.16f, FootLength = 0.31f },
        new Palette(C("#a86b45"), C("#2b1b12"), C("#2f9e44"), C("#5c4033"), C("#1b1b1b"), C("#e8590c")),
        HairStyle.Spiky, Headgear.None, Vest | Beard | Wristbands | Belt);

    public static readonly FighterLook Mika = new("Mika",
        new BodyStyle { Height = 1.62f, ShoulderWidth = 0.38f, HipWidth = 0.25f, ChestDepth = 0.2f, ArmThickness = 0.09f, LegThickness = 0.12f, HeadSize = 0.3f, HandSize = 0.12f, FootLength = 0.25f },
        new Palette(C("#f6d5b8"), C("#151515"), C("#f472b6"), C("#f8f8f8"), C("#7c3aed"), C("#22d3ee")),
        HairStyle.Bun, Headgear.None, Scarf | Gloves);

    public static readonly FighterLook Dex = new("Dex",
        new BodyStyle { Height = 1.86f, ShoulderWidth = 0.44f, HipWidth = 0.24f, ChestDepth = 0.22f, ArmThickness = 0.1f, LegThickness = 0.13f, HeadSize = 0.26f },
        new Palette(C("#8d5a3b"), C("#a3e635"), C("#7c3aed"), C("#111827"), C("#a3e635"), C("#facc15")),
        HairStyle.Mohawk, Headgear.None, Vest | Shades | ShoulderPads | Boots);

    public static readonly FighterLook Sol = new("Sol",
        new BodyStyle { ShoulderWidth = 0.5f, HipWidth = 0.27f, ChestDepth = 0.25f, ArmThickness = 0.12f, LegThickness = 0.15f },
        new Palette(C("#6b4226"), C("#1a1110"), C("#f59e0b"), C("#1d4ed8"), C("#ef4444"), C("#ef4444")),
        HairStyle.Afro, Headgear.Headband, Wristbands | Belt);

    public static readonly IReadOnlyList<FighterLook> All = [Rook, Juno, Bruno, Mika, Dex, Sol, .. RosterLooks.Newcomers];
}

/// <summary>The enemy types. Duller than the fighters, and told apart by build first: hunched, huge, slight, wedged, round, lean, small and shielded.</summary>
public static class EnemyLooks
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>Street thug: short, thick-necked and hunched under a hood, broad in the shoulder, cap pulled low, fists in gloves.</summary>
    public static readonly FighterLook Thug = new("Thug",
        new BodyStyle { Height = 1.68f, ShoulderWidth = 0.52f, HipWidth = 0.3f, ChestDepth = 0.3f, Belly = 0.05f, ArmThickness = 0.125f, LegThickness = 0.15f, HeadSize = 0.3f, HandSize = 0.15f, NeckLength = 0.04f },
        new Palette(C("#c49a7a"), C("#3b3b3b"), C("#5b6b7f"), C("#3f3f46"), C("#2a2a2a"), C("#8a4b3a")),
        HairStyle.Short, Headgear.Cap, Jacket | Hood | Gloves);

    /// <summary>Heavy brute: the widest silhouette on screen, bald, small head on huge shoulders.</summary>
    public static readonly FighterLook Brute = new("Brute",
        new BodyStyle { Height = 1.95f, ShoulderWidth = 0.7f, HipWidth = 0.36f, ChestDepth = 0.36f, Belly = 0.1f, ArmThickness = 0.17f, LegThickness = 0.19f, HeadSize = 0.25f, HandSize = 0.18f, FootLength = 0.32f, NeckLength = 0.04f },
        new Palette(C("#9c6d4f"), C("#2a2a2a"), C("#3f3a30"), C("#4a4038"), C("#2e2a26"), C("#6b6b6b")),
        HairStyle.None, Headgear.None, Vest | Belt | Wristbands | Beard);

    /// <summary>Knife thrower: the tallest and thinnest of them, long-legged, a ponytail and a blade in her fist.</summary>
    public static readonly FighterLook Thrower = new("Thrower",
        new BodyStyle { Height = 1.88f, ShoulderWidth = 0.34f, HipWidth = 0.23f, ChestDepth = 0.18f, ArmThickness = 0.08f, LegThickness = 0.105f, HeadSize = 0.26f, HandSize = 0.11f, FootLength = 0.26f, NeckLength = 0.11f },
        new Palette(C("#b98b6e"), C("#202020"), C("#7f2a2a"), C("#2f3640"), C("#3d3d3d"), C("#3a3a3a")),
        HairStyle.Ponytail, Headgear.Bandana, Vest | Shades | Scarf | Boots | Knife);

    /// <summary>Charger: a low, wide wedge of shoulder pads under a helmet with a face bar, head down to run.</summary>
    public static readonly FighterLook Charger = new("Charger",
        new BodyStyle { Height = 1.8f, ShoulderWidth = 0.62f, HipWidth = 0.3f, ChestDepth = 0.34f, ArmThickness = 0.14f, LegThickness = 0.17f, HeadSize = 0.26f, HandSize = 0.15f, NeckLength = 0.02f },
        new Palette(C("#a87c5f"), C("#222222"), C("#7a5a2a"), C("#3b3f46"), C("#2a2a2a"), C("#6e4a3a")),
        HairStyle.None, Headgear.Helmet, ShoulderPads | KneePads | Boots);

    /// <summary>Grappler: the roundest body on the street, a big belly and thick arms, a crest of hair under a sweatband and a beard, a wrestler's belt.</summary>
    public static readonly FighterLook Grappler = new("Grappler",
        new BodyStyle { Height = 1.9f, ShoulderWidth = 0.64f, HipWidth = 0.4f, ChestDepth = 0.4f, Belly = 0.16f, ArmThickness = 0.16f, LegThickness = 0.2f, HeadSize = 0.27f, HandSize = 0.19f, FootLength = 0.3f, NeckLength = 0.03f },
        new Palette(C("#b08062"), C("#4a3222"), C("#6d3f5a"), C("#2f2f3a"), C("#3a2d2d"), C("#a89868")),
        HairStyle.Mohawk, Headgear.Headband, Belt | Beard | Wristbands);

    /// <summary>Kicker: lean and long in the leg, a track jacket, spiked hair and a headband, knees padded for the landings.</summary>
    public static readonly FighterLook Kicker = new("Kicker",
        new BodyStyle { Height = 1.76f, ShoulderWidth = 0.4f, HipWidth = 0.26f, ChestDepth = 0.2f, ArmThickness = 0.09f, LegThickness = 0.13f, HeadSize = 0.27f, HandSize = 0.12f, FootLength = 0.31f },
        new Palette(C("#c8a080"), C("#1e1e1e"), C("#2f5d50"), C("#2a2a30"), C("#8a8a8a"), C("#6a7a3a")),
        HairStyle.Spiky, Headgear.Headband, Jacket | KneePads | Wristbands);

    /// <summary>Firebug: small and narrow-shouldered in a burnt-orange coat, a beanie, a scarf, a lit bottle in the fist.</summary>
    public static readonly FighterLook Firebug = new("Firebug",
        new BodyStyle { Height = 1.68f, ShoulderWidth = 0.4f, HipWidth = 0.26f, ChestDepth = 0.22f, Belly = 0.02f, ArmThickness = 0.1f, LegThickness = 0.12f, HeadSize = 0.28f, HandSize = 0.12f },
        new Palette(C("#b88f70"), C("#3a2a1a"), C("#8a4a1e"), C("#3a3428"), C("#2b2b2b"), C("#7a3a22")),
        HairStyle.Short, Headgear.Beanie, Jacket | Scarf | Gloves | Bottle);

    /// <summary>Shield bearer: upright and square behind a tall slab on the left arm, a peaked cap, shades and boots.</summary>
    public static readonly FighterLook ShieldBearer = new("ShieldBearer",
        new BodyStyle { Height = 1.85f, ShoulderWidth = 0.54f, HipWidth = 0.3f, ChestDepth = 0.3f, ArmThickness = 0.13f, LegThickness = 0.16f, HeadSize = 0.26f, HandSize = 0.14f },
        new Palette(C("#a47a5c"), C("#151515"), C("#3c4658"), C("#2c323d"), C("#1f1f1f"), C("#7d8794")),
        HairStyle.None, Headgear.Cap, Shades | Boots | Belt | Shield);

    public static readonly IReadOnlyList<FighterLook> All = [Thug, Brute, Thrower, Charger, Grappler, Kicker, Firebug, ShieldBearer];
}
