using Fistfall.Engine;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>What a simulated advertisement shows: one of the game's own promotions, never another product.</summary>
public sealed record HousePromotion(string Headline, string Line, Color Colour);
