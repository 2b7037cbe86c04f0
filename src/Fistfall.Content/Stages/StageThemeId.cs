namespace Fistfall.Content.Stages;

/// <summary>The looks a street can have; each has its own palette, light, sky, fog and props.</summary>
public enum StageThemeId
{
    Downtown,
    Docks,
    Subway,
    Rooftops,
    Factory,
    NeonMarket,
}
