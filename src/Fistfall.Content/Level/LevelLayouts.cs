using Fistfall.Content.Stages;
using T = Fistfall.Content.Stages.StageThemeId;

namespace Fistfall.Content.Level;

/// <summary>
/// The twenty-two streets of the level scene, hardest last. 1–3 teach one kind at a time (thugs, then the knife
/// thrower); 4–10 mix the kinds with a brute anchoring the last wave, and bring in one specialist after another,
/// each first met beside kinds already known: the kicker on 4, the charger on 5, the firebug on 6, the grappler
/// on 7 and the shield bearer on 9; from 11 every street mixes them all; 11–20 add waves and crowd and leave fewer
/// weapons about; 21 and 22 are the hardest of all, and the streets levels above 20 draw from.
/// Two enemies strike at once on every street: a third, with the crowd closing in from both sides, is a wall.
/// Nor are 21 and 22 longer crowds than 20, which the fighter already needs four minutes to get through: they
/// are hard by their knife throwers, keeping the fighter moving under fire, and by the weapons they hold back.
/// </summary>
public static class LevelLayouts
{
    public static readonly LevelLayout[] All =
    [
        /* 1 */ new(T.Downtown, 60f, ["TT", "TTT", "TTT"], 2),
        /* 2 */ new(T.Downtown, 66f, ["TTT", "KK", "TTTT"], 2),
        /* 3 */ new(T.Docks, 72f, ["TTT", "KKK", "TTTT"], 2) { GapsAt = [0.55f] },
        /* 4 */ new(T.Docks, 78f, ["TTK", "TJKK", "TTJB"], 2) { Raised = [(0.2f, 0.32f, 0.6f)] },
        /* 5 */ new(T.Subway, 80f, ["TJKK", "TTCK", "TKCB"], 2) { GapsAt = [0.62f] },
        /* 6 */ new(T.Subway, 88f, ["TTJK", "TKF", "TCKF", "TTKB"], 2),
        /* 7 */ new(T.Rooftops, 90f, ["TJKK", "TTGKF", "TKCB", "TTGB"], 2) { GapsAt = [0.45f] },
        /* 8 */ new(T.Rooftops, 94f, ["TTJKF", "TGKB", "TCKKJB", "TTFB"], 2) { Raised = [(0.6f, 0.72f, 0.7f)] },
        /* 9 */ new(T.Factory, 96f, ["TSKKB", "TJTKFB", "TKCBB", "TGSBB"], 2) { Raised = [(0.3f, 0.42f, 0.6f)] },
        /* 10 */ new(T.Factory, 100f, ["TJTKF", "TKSBB", "TGCKB", "TJKFBS"], 2) { GapsAt = [0.7f] },
        /* 11 */ new(T.NeonMarket, 104f, ["TJTKF", "TCKKB", "TGTKSB", "TKFBB", "JTKCB"], 2) { WeaponAreas = 4 },
        /* 12 */ new(T.NeonMarket, 108f, ["TJTKKF", "TCKSB", "TGTKFB", "TJKCBB", "TSKGBB"], 2) { WeaponAreas = 3 },
        /* 13 */ new(T.Downtown, 110f, ["TGTCKK", "TCKKBB", "TFJKKB", "TSKKBB", "TGTKBB"], 2) { Raised = [(0.5f, 0.6f, 0.6f)], WeaponAreas = 3 },
        /* 14 */ new(T.Docks, 114f, ["TSTKKB", "TJKKKB", "TCTKKB", "TFKKBB", "TGTKKBB"], 2) { GapsAt = [0.3f, 0.75f], WeaponAreas = 3 },
        /* 15 */ new(T.Subway, 116f, ["TSTTKK", "TJKKBB", "TCTKKBB", "TFKKKBB", "TGKKBB"], 2) { GapsAt = [0.5f], WeaponAreas = 3 },
        /* 16 */ new(T.Rooftops, 120f, ["TSTKKBB", "TJTKKBB", "TCKKKBB", "TFTKKBB", "TGKKKBB"], 2) { GapsAt = [0.38f], WeaponAreas = 2 },
        /* 17 */ new(T.Factory, 124f, ["TSTTKKB", "TJKKKBB", "TCTKKBB", "TFKKKBB", "TGTKKBB"], 2) { Raised = [(0.15f, 0.25f, 0.7f)], WeaponAreas = 2 },
        /* 18 */ new(T.NeonMarket, 128f, ["TSTTKKB", "TJTKKBB", "TCKKKBB", "TFTKKKBB", "TGKKKBBB"], 2) { WeaponAreas = 1 },
        /* 19 */ new(T.Docks, 132f, ["TSTTKKBB", "TJTKKKB", "TCKKKBB", "TFTKKKBB", "TGTKKBBB"], 2) { GapsAt = [0.58f], WeaponAreas = 2 },
        /* 20 */ new(T.Rooftops, 136f, ["TSTTKKBB", "TJTKKKBB", "TCTKKKBB", "TFKKKBBB", "TGTKKKBB"], 2) { GapsAt = [0.3f, 0.68f], WeaponAreas = 2 },
        /* 21 */ new(T.Factory, 140f, ["TSKKKKB", "TJKKKKBB", "TCKKKKB", "TGKKKKBB", "TFKKKKBB"], 2) { GapsAt = [0.48f], Raised = [(0.75f, 0.85f, 0.7f)], WeaponAreas = 2 },
        /* 22 */ new(T.NeonMarket, 140f, ["TGKKKKBB", "TCKKKKBB", "TSKKKKB", "TFKKKKBB", "TJKKKKBBB"], 2) { GapsAt = [0.4f], WeaponAreas = 1 },
    ];

    /// <summary>The layout of child index <paramref name="index"/> (0 … 21).</summary>
    public static LevelLayout At(int index) => All[Math.Clamp(index, 0, All.Length - 1)];
}
