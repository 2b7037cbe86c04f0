namespace Fistfall.Content.Fighters;

/// <summary>A fighter's standing in the roster, each from 0.15 (the weakest) to 1 (the strongest), for the selection's bars.</summary>
public readonly record struct FighterStats(float Power, float Speed, float Reach, float Health);
