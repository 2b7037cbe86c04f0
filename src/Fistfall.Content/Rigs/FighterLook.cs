using Fistfall.Engine;

namespace Fistfall.Content.Rigs;

public enum HairStyle { None, Short, Spiky, Mohawk, Ponytail, Afro, Bun, Slick }

public enum Headgear { None, Cap, Headband, Bandana, Beanie, Helmet }

/// <summary>Pieces worn over the body; any combination.</summary>
[Flags]
public enum OutfitPieces
{
    None = 0,
    Jacket = 1,       // sleeves over the upper arms and a longer hem
    Vest = 2,         // open vest over the chest, arms bare
    Belt = 4,
    Wristbands = 8,
    Gloves = 16,      // hands in the accent colour
    ShoulderPads = 32,
    Scarf = 64,
    KneePads = 128,
    Shades = 256,
    Beard = 512,
    Boots = 1024,     // tall shoes up the shin
    Hood = 2048,      // a hood bunched behind the neck: a hunched back in outline
    Knife = 4096,     // a blade held in the right fist, pointing forward
    Shield = 8192,    // a tall slab on the left forearm, held across the front
    Bottle = 16384,   // a bottle in the right fist, a rag burning at its neck
}

/// <summary>
/// Proportions of a figure. Lengths are for a figure of <see cref="Height"/> 1.8; the rig scales them to
/// the height. Thicknesses are diameters in world units.
/// </summary>
public sealed record BodyStyle
{
    public float Height { get; init; } = 1.8f;
    public float ShoulderWidth { get; init; } = 0.46f;
    public float HipWidth { get; init; } = 0.26f;
    public float ChestDepth { get; init; } = 0.24f;
    public float Belly { get; init; }               // extra waist depth and width
    public float ArmThickness { get; init; } = 0.11f;
    public float LegThickness { get; init; } = 0.14f;
    public float HeadSize { get; init; } = 0.28f;   // toy-like: a little big
    public float HandSize { get; init; } = 0.13f;   // big fists read at a distance
    public float FootLength { get; init; } = 0.28f;
    public float NeckLength { get; init; } = 0.08f;
}

/// <summary>The colours of a figure.</summary>
public sealed record Palette(Color Skin, Color Hair, Color Top, Color Bottom, Color Shoes, Color Accent);

/// <summary>Everything the rig builder needs to dress a figure.</summary>
public sealed record FighterLook(string Name, BodyStyle Body, Palette Colors, HairStyle Hair, Headgear Headgear, OutfitPieces Outfit);
