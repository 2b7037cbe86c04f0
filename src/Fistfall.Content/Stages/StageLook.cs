using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Content.Stages;

/// <summary>What a street built after this theme looks like: its sky or ceiling, its light, its fog, its palette and its words.</summary>
public sealed record StageLook
{
    public required StageThemeId Theme { get; init; }

    /// <summary>Sky gradient top, horizon and bottom; indoor themes see it only through the tunnel mouth or skylights.</summary>
    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color SkyBottom { get; init; }
    public float Clouds { get; init; } = 0.3f;

    public required Color Ambient { get; init; }
    public required Color Fog { get; init; }
    /// <summary>Fog start and end, metres from the camera.</summary>
    public float FogStart { get; init; } = 22f;
    public float FogEnd { get; init; } = 80f;

    /// <summary>The way the sun or moon shines (need not be normalised), its colour and strength.</summary>
    public required Vector3 SunDirection { get; init; }
    public required Color SunColor { get; init; }
    public float SunIntensity { get; init; } = 1f;
    public float ShadowStrength { get; init; } = 0.75f;
    public float Rim { get; init; } = 0.25f;

    /// <summary>Roofed: a ceiling or truss over the street instead of open sky behind the fronts.</summary>
    public bool Indoor { get; init; }

    /// <summary>Night: windows lit, signs glowing, lamps on.</summary>
    public bool Night { get; init; }

    public required Color Floor { get; init; }
    public required Color FloorTrim { get; init; }
    public required Color[] Walls { get; init; }
    public required Color Mortar { get; init; }
    public required Color[] Accents { get; init; }
    public required Color WindowLight { get; init; }
    public required Color LampLight { get; init; }

    /// <summary>How strongly this street's lamps, fires and neon shine, against its sun: night streets want pools of light.</summary>
    public float LampStrength { get; init; } = 1f;

    /// <summary>Words the shop signs and boards of this street carry.</summary>
    public required string[] Signs { get; init; }

    /// <summary>What lies below the floor where it is missing.</summary>
    public required GapKind Gap { get; init; }
}
