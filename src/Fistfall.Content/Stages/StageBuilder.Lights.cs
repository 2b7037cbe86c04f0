/*
 * Lights the stage according to its theme, adding visible fixtures and the light sources that go
 * with them. BuildLamps walks the street from Hi down to Lo and picks a fixture at each free spot;
 * StreetLamp and HangingLamp assemble theirs around the one point they are given. In the night
 * market the loop places only light, and BulbStrings then hangs the glowing bulbs that appear to
 * cast it.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;

namespace Fistfall.Content.Stages;

internal sealed partial class StageBuilder
{
    /// <summary>Metres between the street's lamps: about two pools of light in a view.</summary>
    private const float LampSpacing = 9f;

    /// <summary>Street lamps on the pavement, lamps hung from the factory roof, tubes along the platform, strings of bulbs over the market.</summary>
    private void BuildLamps()
    {
        var first = Hi - 3f;
        // With Hi 0 and Lo -30, lamps fall at -3, -12 and -21; -30 fails the strict test.
        for (var x = first; x > Lo; x -= LampSpacing)
        {
            // A blocked spot is dropped, not shifted, so one skip leaves 18 m between neighbouring
            // lamps.
            if (NearNarrows(x, 1f) || OverGap(x, 0.8f)) continue;
            switch (look.Theme)
            {
                case StageThemeId.Subway:
                    Light(new Vector3(x, 3.9f, plan.FarZ + 0.5f), look.LampLight, 1.98f, 6.4f);
                    Glow("Tube Light", Mesh.Box, look.LampLight, new Vector3(x, 4.1f, MidZ), new Vector3(2.4f, 0.08f, 0.16f));
                    break;
                case StageThemeId.Factory:
                    HangingLamp(new Vector3(x, 3.8f, MidZ - 1f));
                    break;
                case StageThemeId.NeonMarket:
                    Light(new Vector3(x, 3.2f, MidZ), look.LampLight, 1.98f, 5.6f);
                    break;
                // Rooftops needs its own empty case, or the default would give it street lamps.
                case StageThemeId.Rooftops:
                    break;
                default:
                    StreetLamp(new Vector3(x, 0.12f, plan.FarZ - 0.3f));
                    break;
            }
        }
        if (look.Theme == StageThemeId.NeonMarket) BulbStrings();
    }

    private void StreetLamp(Vector3 foot)
    {
        var post = Color.FromHex("#2b2f36");
        Piece("Lamp Post", Mesh.Cylinder, post, foot + new Vector3(0f, 2f, 0f), new Vector3(0.14f, 2f, 0.14f));
        Piece("Lamp Foot", Mesh.Cylinder, post, foot + new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.2f, 0.3f));
        Piece("Lamp Arm", Mesh.Box, post, foot + new Vector3(0f, 3.95f, 0.45f), new Vector3(0.08f, 0.08f, 0.9f));
        Glow("Lamp Head", Mesh.Box, look.LampLight, foot + new Vector3(0f, 3.85f, 0.85f), new Vector3(0.4f, 0.12f, 0.3f));
        // Dusk lamps are on but the sun still leads; in the docks' overcast they make the pools.
        var strength = look.Theme == StageThemeId.Docks ? 2.8f : 2f;
        // The light sits 1.6 m forward of the foot, beyond the head at 0.85 m, so its pool falls
        // on the band.
        Light(foot + new Vector3(0f, 3.4f, 1.6f), look.LampLight, strength, 5.6f);
    }

    private void HangingLamp(Vector3 at)
    {
        Piece("Lamp Wire", Mesh.Box, Color.FromHex("#1a1a18"), at + new Vector3(0f, 1.2f, 0f), new Vector3(0.03f, 2.2f, 0.03f), shadows: false);
        // Needs at least four accents in the look.
        Piece("Lamp Shade", Mesh.Cylinder, look.Accents[3], at + new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.12f, 0.7f), shadows: false);
        Glow("Lamp Bulb", Mesh.Sphere, look.LampLight, at, new Vector3(0.28f));
        Light(at + new Vector3(0f, -0.4f, 0f), look.LampLight, 3.08f, 5.6f);
    }

    /// <summary>Strings of bulbs along the stalls and across the lane, high over the fighters' heads.</summary>
    private void BulbStrings()
    {
        var colors = new[] { Color.FromHex("#ffd27a"), Color.FromHex("#ff7ab8"), Color.FromHex("#7ae8ff") };
        // Both loops share this counter, so the colours keep cycling from the long string into the
        // cross strings.
        var i = 0;
        for (var x = Hi; x > Lo; x -= 0.9f)
        {
            // Abs turns the sine into a dip every 6 m: 3.7 m high at the ends of a span, 3.45 m in
            // its middle.
            var sag = 0.25f * MathF.Sin((Hi - x) / 6f * MathF.PI);
            Glow("Bulb", Mesh.Sphere, colors[i++ % colors.Length], new Vector3(x, 3.7f - MathF.Abs(sag), plan.FarZ - 0.2f), new Vector3(0.12f));
        }
        for (var x = Hi - 6f; x > Lo; x -= 12f)
            for (var z = plan.FarZ; z < plan.NearZ; z += 0.8f)
            {
                // At t 0.5 the string hangs lowest, at 3.5 m.
                var t = (z - plan.FarZ) / Depth;
                Glow("Bulb", Mesh.Sphere, colors[i++ % colors.Length], new Vector3(x, 3.9f - 0.4f * MathF.Sin(t * MathF.PI), z), new Vector3(0.12f));
            }
    }
}
