using Fistfall.Content.Rigs;
using Fistfall.Engine;

namespace Fistfall.Content.Pickups;

/// <summary>Primitive parts for props and items, put together as the figures' parts are.</summary>
internal static class PropShapes
{
    // Props have no figure palette; the parts name their colours themselves.
    private static readonly Palette None = new(Color.White, Color.White, Color.White, Color.White, Color.White, Color.White);

    /// <summary>A builder of parts with one material per colour, for one prop.</summary>
    public static BodyParts Parts() => new(None);

    /// <summary>A colour from "#rrggbb".</summary>
    public static Color C(string hex) => Color.FromHex(hex);
}
