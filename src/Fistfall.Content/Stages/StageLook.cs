using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Content.Stages;

/// <summary>What a street built after this theme looks like: its sky or ceiling, its light, its fog, its palette and its words.</summary>
public sealed record StageLook
{
    /// <summary>Which of the themes this is.</summary>
    public required StageThemeId Theme { get; init; }

    /// <summary>Sky gradient top; indoor themes see the sky only through the tunnel mouth or skylights.</summary>
    public required Color SkyTop { get; init; }

    /// <summary>Sky gradient at the horizon.</summary>
    public required Color SkyHorizon { get; init; }

    /// <summary>Sky gradient below the horizon.</summary>
    public required Color SkyBottom { get; init; }
    /// <summary>How much cloud drifts in the sky, 0 clear to 1 overcast.</summary>
    public float Clouds { get; init; } = 0.3f;

    /// <summary>Light that reaches every surface from every side; the shadows' colour.</summary>
    public required Color Ambient { get; init; }
    /// <summary>What the distance fades into.</summary>
    public required Color Fog { get; init; }
    /// <summary>Fog start and end, metres from the camera.</summary>
    public float FogStart { get; init; } = 22f;
    /// <summary>Distance in metres where the fog hides everything.</summary>
    public float FogEnd { get; init; } = 80f;

    /// <summary>The way the sun or moon shines (need not be normalised), its colour and strength.</summary>
    public required Vector3 SunDirection { get; init; }
    /// <summary>The sun's or moon's colour.</summary>
    public required Color SunColor { get; init; }
    /// <summary>Its strength: 1 is a clear afternoon.</summary>
    public float SunIntensity { get; init; } = 1f;
    /// <summary>How dark its shadows fall, 0 none to 1 only ambient left.</summary>
    public float ShadowStrength { get; init; } = 0.75f;
    /// <summary>The soft light along silhouettes; night streets want more, so fighters stand out of the dark.</summary>
    public float Rim { get; init; } = 0.25f;

    /// <summary>Roofed: a ceiling or truss over the street instead of open sky behind the fronts.</summary>
    public bool Indoor { get; init; }

    /// <summary>Night: windows lit, signs glowing, lamps on.</summary>
    public bool Night { get; init; }

    /// <summary>The walking surface's colour.</summary>
    public required Color Floor { get; init; }
    /// <summary>Kerbs, edge lines and lips: what marks where the floor ends.</summary>
    public required Color FloorTrim { get; init; }
    /// <summary>The fronts' colours (brick, sheeting, tile, concrete), picked from front to front.</summary>
    public required Color[] Walls { get; init; }
    /// <summary>Mortar and grout between bricks and tiles.</summary>
    public required Color Mortar { get; init; }
    /// <summary>Awnings, shutters, doors, containers and neon: the street's strong colours, strongest first.</summary>
    public required Color[] Accents { get; init; }
    /// <summary>The glow of lit windows, shop windows and stalls.</summary>
    public required Color WindowLight { get; init; }
    /// <summary>The colour of the street's lamps.</summary>
    public required Color LampLight { get; init; }

    /// <summary>How strongly this street's lamps, fires and neon shine, against its sun: night streets want pools of light.</summary>
    public float LampStrength { get; init; } = 1f;

    /// <summary>Words the shop signs and boards of this street carry.</summary>
    public required string[] Signs { get; init; }

    /// <summary>What lies below the floor where it is missing.</summary>
    public required GapKind Gap { get; init; }
}
