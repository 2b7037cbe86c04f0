using Fistfall.Engine;
using static Fistfall.Content.Rigs.OutfitPieces;

namespace Fistfall.Content.Rigs;

/// <summary>
/// The six fighters sold in the shop after the first six: a giant, a tiny sprinter, a long-legged kicker,
/// a guarded night runner, a street boxer and a quick heavy hitter, each told apart by build before colour.
/// </summary>
public static class RosterLooks
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>Long legs, narrow hips, a beanie: the kicker whose feet reach furthest.</summary>
    public static readonly FighterLook Vex = new("Vex",
        new BodyStyle { Height = 1.9f, ShoulderWidth = 0.4f, HipWidth = 0.24f, ChestDepth = 0.2f, ArmThickness = 0.09f, LegThickness = 0.125f, HeadSize = 0.26f, FootLength = 0.3f },
        new Palette(C("#d9a27c"), C("#0f0f0f"), C("#0ea5e9"), C("#f8fafc"), C("#0ea5e9"), C("#fde047")),
        HairStyle.None, Headgear.Beanie, Wristbands | KneePads | Boots);

    /// <summary>The biggest frame in the roster, bald under a bandana: slow, every blow a heavy one.</summary>
    public static readonly FighterLook Gunnar = new("Gunnar",
        new BodyStyle { Height = 1.98f, ShoulderWidth = 0.66f, HipWidth = 0.36f, ChestDepth = 0.34f, Belly = 0.08f, ArmThickness = 0.17f, LegThickness = 0.19f, HeadSize = 0.26f, HandSize = 0.18f, FootLength = 0.32f, NeckLength = 0.05f },
        new Palette(C("#f0c8a8"), C("#e8b04a"), C("#b91c1c"), C("#3f2a1d"), C("#292524"), C("#e5e7eb")),
        HairStyle.None, Headgear.Bandana, Beard | ShoulderPads | Belt | Gloves);

    /// <summary>Small under a big afro, and fast: light blows in quick strings.</summary>
    public static readonly FighterLook Pip = new("Pip",
        new BodyStyle { Height = 1.6f, ShoulderWidth = 0.36f, HipWidth = 0.24f, ChestDepth = 0.19f, ArmThickness = 0.085f, LegThickness = 0.115f, HeadSize = 0.32f, HandSize = 0.12f, FootLength = 0.24f },
        new Palette(C("#f5d0b0"), C("#ef4444"), C("#facc15"), C("#166534"), C("#f97316"), C("#22c55e")),
        HairStyle.Afro, Headgear.None, Scarf | Gloves | Boots);

    /// <summary>Slick hair, shades and a scarf; a guard that covers the back.</summary>
    public static readonly FighterLook Nyx = new("Nyx",
        new BodyStyle { Height = 1.74f, ShoulderWidth = 0.41f, HipWidth = 0.27f, ChestDepth = 0.21f, ArmThickness = 0.095f, LegThickness = 0.13f, HeadSize = 0.27f },
        new Palette(C("#c68c6a"), C("#6d28d9"), C("#111827"), C("#4c1d95"), C("#e879f9"), C("#e879f9")),
        HairStyle.Slick, Headgear.None, Jacket | Shades | Scarf | Gloves);

    /// <summary>A boxer's wedge in a headband: broad shoulders, thick arms, big gloves.</summary>
    public static readonly FighterLook Rocco = new("Rocco",
        new BodyStyle { Height = 1.76f, ShoulderWidth = 0.56f, HipWidth = 0.27f, ChestDepth = 0.28f, ArmThickness = 0.15f, LegThickness = 0.14f, HeadSize = 0.26f, HandSize = 0.19f },
        new Palette(C("#7a4a2e"), C("#111111"), C("#f8fafc"), C("#dc2626"), C("#f8fafc"), C("#dc2626")),
        HairStyle.Short, Headgear.Headband, Gloves | Belt | Boots);

    /// <summary>A ponytail and a headband, light on her feet and hard-hitting for her size.</summary>
    public static readonly FighterLook Zara = new("Zara",
        new BodyStyle { Height = 1.68f, ShoulderWidth = 0.42f, HipWidth = 0.28f, ChestDepth = 0.21f, ArmThickness = 0.1f, LegThickness = 0.135f, HeadSize = 0.27f, HandSize = 0.13f },
        new Palette(C("#a16207"), C("#1c1917"), C("#10b981"), C("#1f2937"), C("#fbbf24"), C("#fbbf24")),
        HairStyle.Ponytail, Headgear.Headband, Vest | Wristbands | KneePads);

    /// <summary>In shop order: fighters 7 … 12.</summary>
    public static readonly IReadOnlyList<FighterLook> Newcomers = [Vex, Gunnar, Pip, Nyx, Rocco, Zara];
}
