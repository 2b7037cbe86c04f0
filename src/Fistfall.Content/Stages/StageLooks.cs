using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Content.Stages;

/// <summary>The six looks a street can wear; each keeps its own fog and ambient so a capture shows at once where it is.</summary>
public static class StageLooks
{
    /// <summary>The look of <paramref name="theme"/>.</summary>
    public static StageLook Of(StageThemeId theme) => theme switch
    {
        StageThemeId.Docks => Docks,
        StageThemeId.Subway => Subway,
        StageThemeId.Rooftops => Rooftops,
        StageThemeId.Factory => Factory,
        StageThemeId.NeonMarket => NeonMarket,
        _ => Downtown,
    };

    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>Warm brick, teal shutters and cream signs under a low orange sun; the sky going from orange to violet.</summary>
    public static readonly StageLook Downtown = new()
    {
        Theme = StageThemeId.Downtown,
        LampStrength = 1.3f,
        SkyTop = C("#3b2f6b"), SkyHorizon = C("#f59a4a"), SkyBottom = C("#7a4a5a"), Clouds = 0.35f,
        Ambient = new Color(0.42f, 0.36f, 0.44f), Fog = C("#d9906a"), FogStart = 26f, FogEnd = 90f,
        SunDirection = new Vector3(-0.75f, -0.32f, -0.55f), SunColor = C("#ffb46b"), SunIntensity = 1.15f, ShadowStrength = 0.8f,
        Floor = C("#6a6368"), FloorTrim = C("#a39a92"),
        Walls = [C("#9c4f3c"), C("#b8694f"), C("#7f3f35"), C("#c9a27a")], Mortar = C("#d8c8b4"),
        Accents = [C("#2a8c8c"), C("#1f6f73"), C("#e8d9b0"), C("#c8402f")],
        WindowLight = C("#ffcf7a"), LampLight = C("#ffc27a"),
        Signs = ["DINER", "BARBER", "PAWN", "HOTEL", "GROCERY", "BOOKS", "DELI", "TAILOR", "RADIO", "CAFE"],
        Gap = GapKind.Pit,
    };

    /// <summary>Rust and navy on wet grey concrete under a cold overcast; lamps make pools on the quay.</summary>
    public static readonly StageLook Docks = new()
    {
        Theme = StageThemeId.Docks,
        LampStrength = 1.6f,
        SkyTop = C("#59616e"), SkyHorizon = C("#a8adb3"), SkyBottom = C("#5d6670"), Clouds = 0.7f,
        Ambient = new Color(0.40f, 0.44f, 0.50f), Fog = C("#8f99a3"), FogStart = 18f, FogEnd = 70f,
        SunDirection = new Vector3(0.3f, -0.8f, -0.5f), SunColor = C("#c9d3de"), SunIntensity = 0.8f, ShadowStrength = 0.5f,
        Floor = C("#5d6166"), FloorTrim = C("#d9b43c"),
        Walls = [C("#8a4b32"), C("#2d3f5e"), C("#6e7377"), C("#a0522d")], Mortar = C("#7d8085"),
        Accents = [C("#b5462e"), C("#284a73"), C("#3d7a5a"), C("#d9b43c")],
        WindowLight = C("#f7e2a0"), LampLight = C("#ffd9a0"),
        Signs = ["PIER 9", "CARGO", "BAIT", "CUSTOMS", "FERRY", "DRY DOCK", "NO FISHING"],
        Gap = GapKind.Water,
    };

    /// <summary>White and green tile, a yellow edge line, tube lights; no sky but a tunnel mouth.</summary>
    public static readonly StageLook Subway = new()
    {
        Theme = StageThemeId.Subway,
        LampStrength = 1.2f,
        SkyTop = C("#0c0f12"), SkyHorizon = C("#1a1f24"), SkyBottom = C("#0a0c0e"), Clouds = 0f,
        Ambient = new Color(0.46f, 0.50f, 0.48f), Fog = C("#2b3431"), FogStart = 20f, FogEnd = 60f,
        SunDirection = new Vector3(0.1f, -1f, -0.35f), SunColor = C("#e6f2ea"), SunIntensity = 0.55f, ShadowStrength = 0.45f,
        Indoor = true,
        Floor = C("#8b8a84"), FloorTrim = C("#f2c81f"),
        Walls = [C("#d5d9cf"), C("#c5d2c2"), C("#dcdbd0")], Mortar = C("#3f6b4f"),
        Accents = [C("#2f7a52"), C("#1f5c3c"), C("#d8432e"), C("#f2c81f")],
        WindowLight = C("#fff6d8"), LampLight = C("#e8fff0"),
        Signs = ["CANAL ST", "UPTOWN", "EXIT", "LINE 4", "DOWNTOWN", "TOKENS", "PLATFORM 2"],
        Gap = GapKind.Track,
    };

    /// <summary>Tar black and steel under a deep blue night, the city glowing at the horizon and neon spilling up from below.</summary>
    public static readonly StageLook Rooftops = new()
    {
        Theme = StageThemeId.Rooftops,
        LampStrength = 1.8f,
        SkyTop = C("#070b26"), SkyHorizon = C("#3b3a78"), SkyBottom = C("#b0507a"), Clouds = 0.2f,
        Ambient = new Color(0.24f, 0.26f, 0.42f), Fog = C("#2a2d5a"), FogStart = 24f, FogEnd = 95f,
        SunDirection = new Vector3(0.45f, -0.6f, -0.65f), SunColor = C("#9fb4ff"), SunIntensity = 0.6f, ShadowStrength = 0.6f, Rim = 0.45f,
        Night = true,
        Floor = C("#2e2d33"), FloorTrim = C("#8c8f96"),
        Walls = [C("#4a4c57"), C("#5c4f4a"), C("#3d4452"), C("#6b6a70")], Mortar = C("#2a2a30"),
        Accents = [C("#ff3fa4"), C("#2fe0ff"), C("#ffd23f"), C("#8c8f96")],
        WindowLight = C("#ffd27a"), LampLight = C("#ff5fb8"),
        Signs = ["HOTEL", "BAR", "MOTEL", "LIVE", "NOODLES", "OPEN 24"],
        Gap = GapKind.Pit,
    };

    /// <summary>Oily olive and hazard yellow under a truss roof, hanging lamps and a furnace's glow.</summary>
    public static readonly StageLook Factory = new()
    {
        Theme = StageThemeId.Factory,
        LampStrength = 1.6f,
        SkyTop = C("#141310"), SkyHorizon = C("#2b2618"), SkyBottom = C("#100f0c"), Clouds = 0f,
        Ambient = new Color(0.34f, 0.34f, 0.28f), Fog = C("#3b3626"), FogStart = 18f, FogEnd = 65f,
        SunDirection = new Vector3(-0.2f, -0.9f, -0.4f), SunColor = C("#d8d0b0"), SunIntensity = 0.55f, ShadowStrength = 0.6f,
        Indoor = true, Night = true,
        Floor = C("#4f5040"), FloorTrim = C("#e6b818"),
        Walls = [C("#5b6041"), C("#6e6a4e"), C("#4a4d3a"), C("#7a5a3a")], Mortar = C("#2f3024"),
        Accents = [C("#e6b818"), C("#1a1a18"), C("#b8562a"), C("#7f8a6a")],
        WindowLight = C("#ffb860"), LampLight = C("#ffd08a"),
        Signs = ["HALL 3", "DANGER", "NO SMOKING", "SHIFT B", "LOADING", "MIND THE GAP"],
        Gap = GapKind.Pit,
    };

    /// <summary>Magenta and cyan signs over warm food stalls, strings of bulbs, a hazy night.</summary>
    public static readonly StageLook NeonMarket = new()
    {
        Theme = StageThemeId.NeonMarket,
        LampStrength = 1.5f,
        SkyTop = C("#100822"), SkyHorizon = C("#4a1f5c"), SkyBottom = C("#2a1030"), Clouds = 0.45f,
        Ambient = new Color(0.32f, 0.26f, 0.40f), Fog = C("#4a2a5c"), FogStart = 16f, FogEnd = 70f,
        SunDirection = new Vector3(-0.3f, -0.85f, -0.45f), SunColor = C("#b0a0ff"), SunIntensity = 0.45f, ShadowStrength = 0.5f, Rim = 0.4f,
        Night = true,
        Floor = C("#3c3844"), FloorTrim = C("#6c6474"),
        Walls = [C("#3d3550"), C("#4f3a46"), C("#2f3a4f"), C("#5a4a3a")], Mortar = C("#241f2c"),
        Accents = [C("#ff2fa0"), C("#27e6f0"), C("#ffb347"), C("#b4ff3f")],
        WindowLight = C("#ffc070"), LampLight = C("#ffb060"),
        Signs = ["NOODLES", "DUMPLINGS", "FRUIT", "KARAOKE", "TEA", "FISH", "LUCKY", "GAMES"],
        Gap = GapKind.Pit,
    };
}
