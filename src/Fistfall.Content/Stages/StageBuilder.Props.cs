/*
 * Fills in the scenery behind the walking band: a row of distant blocks, then props along the far
 * pavement chosen by the stage's theme. Build runs the skyline first and the pavement second, and
 * both walk world x from the high end down to the low. They draw from the one seeded random
 * source, so the number and order of draws matter: adding or dropping one changes the choices made
 * after it. A prop method takes a ground point and places its pieces relative to it through Piece,
 * Surface, Glow and Light, none of which adds a collider.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;

namespace Fistfall.Content.Stages;

internal sealed partial class StageBuilder
{
    /// <summary>The city behind the fronts: far blocks in the fog with lit windows; the rooftops see it from above.</summary>
    private void BuildSkyline()
    {
        // Indoor looks (Subway and Factory) leave before the first draw, so they spend no random
        // numbers here.
        if (look.Indoor) return;
        var roof = look.Theme == StageThemeId.Rooftops;
        // The row starts 12 m past the high end and runs until it is 12 m past the low one; x is
        // the current block's high edge, and the last block may overshoot by up to its own width.
        var x = Hi + 12f;
        while (x > Lo - 12f)
        {
            var w = dice.Range(6f, 12f);
            var z = FrontZ - dice.Range(18f, 30f);
            // Low enough that a band of sky shows over them: the camera looks only a little above level.
            var top = roof ? dice.Range(-4f, 4f) : dice.Range(3f, 6.5f);
            // Feet stay far below street level, because a rooftop stage can put a block's top as
            // low as -4; even that block is 10 m tall.
            const float bottom = -14f;
            var color = Color.Lerp(Pick(look.Walls) * 0.5f, look.Fog, 0.35f);
            // The box is 0.6 m narrower than its slot, which leaves a slit between neighbours. It
            // is 6 m deep, so its front face lies at z + 3, where the windows and signs are
            // placed.
            Piece("Far Block", Mesh.Box, color, new Vector3(x - w / 2f, (top + bottom) / 2f, z), new Vector3(w - 0.6f, top - bottom, 6f), shadows: false);
            var lit = look.Night ? 0.45f : 0.15f;
            // Rows start 1.5 m under the top, 1.6 m apart, and stop within 9 m of it. With top = 5
            // they fall at 3.5, 1.9, 0.3, -1.3 and -2.9. Each place draws its own chance, and an
            // unlit one gets no piece at all.
            for (var wy = top - 1.5f; wy > Math.Max(bottom, top - 9f); wy -= 1.6f)
                for (var wx = x - w + 1f; wx < x - 1f; wx += 1.5f)
                    if (dice.Chance(lit)) Glow("Far Window", Mesh.Box, look.WindowLight * 0.7f, new Vector3(wx, wy, z + 3.02f), new Vector3(0.7f, 0.8f, 0.04f));
            // The chance is drawn for rooftops only. The 1.4 m sign is centred 1 m above the
            // block's top, so its lower edge clears the roof by 0.3 m.
            if (roof && dice.Chance(0.5f))
                Sign(Pick(look.Signs), new Vector3(x - w / 2f, top + 1f, z + 2.8f), 1.4f, Color.FromHex("#120a20"), Pick(look.Accents), lit: true);
            x -= w;
        }
    }

    /// <summary>Props on the pavement behind the band, one every few metres, never where a side street or a lamp stands.</summary>
    private void BuildPavementProps()
    {
        var z = plan.FarZ - 0.55f;
        for (var x = Hi - 1.5f; x > Lo + 1f; x -= dice.Range(2.2f, 3.6f))
        {
            // Tests the narrowings and the plan's gaps. A skipped place still takes the loop's
            // random step, so the walk moves on and tries again 2.2 to 3.6 m further along.
            if (NearNarrows(x, 2.6f) || OverGap(x, 1f)) continue;
            var at = new Vector3(x, 0.12f, z + dice.Range(-0.15f, 0.15f));
            switch (look.Theme)
            {
                case StageThemeId.Docks: DockProp(at); break;
                case StageThemeId.Subway: SubwayProp(at); break;
                case StageThemeId.Rooftops: RoofProp(at); break;
                case StageThemeId.Factory: FactoryProp(at); break;
                case StageThemeId.NeonMarket: MarketProp(at); break;
                default: DowntownProp(at); break;
            }
        }
    }

    /// <summary>
    /// The upper bound of an integer Range is exclusive, as Pick relies on, so 0 to 3 come up and
    /// default stands for 3. Cylinders in these props are centred at a height equal to their y
    /// scale and boxes at about half of it; change both together or the piece floats or sinks.
    /// </summary>
    private void DowntownProp(Vector3 at)
    {
        switch (dice.Range(0, 4))
        {
            case 0:
                Piece("Hydrant", Mesh.Cylinder, Color.FromHex("#c8402f"), at + new Vector3(0f, 0.3f, 0f), new Vector3(0.28f, 0.3f, 0.28f));
                Piece("Hydrant Cap", Mesh.Sphere, Color.FromHex("#c8402f"), at + new Vector3(0f, 0.62f, 0f), new Vector3(0.3f));
                // The turn about z lays the cylinder along the street, so it sticks out on both
                // sides of the body. Piece can only yaw, hence the rotation set afterwards. Its
                // thinnest side equals MinShadowThickness exactly, so it still casts a shadow.
                Piece("Hydrant Arm", Mesh.Cylinder, Color.FromHex("#a8321f"), at + new Vector3(0f, 0.4f, 0f), new Vector3(0.12f, 0.25f, 0.12f)).Transform.LocalRotation = MathX.FromEulerDegrees(0f, 0f, 90f);
                break;
            case 1:
                Piece("Newspaper Box", Mesh.Box, Pick(new[] { Color.FromHex("#2a6fb0"), Color.FromHex("#e0b030"), Color.FromHex("#2a8c5a") }), at + new Vector3(0f, 0.55f, 0f), new Vector3(0.5f, 0.8f, 0.45f));
                Glow("Newspaper Window", Mesh.Box, Color.FromHex("#e8e0c8"), at + new Vector3(0f, 0.75f, 0.23f), new Vector3(0.36f, 0.25f, 0.02f));
                break;
            case 2:
                Piece("Bin", Mesh.Cylinder, Color.FromHex("#4a5a4a"), at + new Vector3(0f, 0.45f, 0f), new Vector3(0.55f, 0.45f, 0.55f));
                Piece("Bin Lid", Mesh.Cylinder, Color.FromHex("#3a4a3a"), at + new Vector3(0f, 0.92f, 0f), new Vector3(0.6f, 0.03f, 0.6f));
                break;
            default:
                Bench(at, Color.FromHex("#6b4a2a"));
                break;
        }
    }

    private void DockProp(Vector3 at)
    {
        // Cases are matched by number, not by place in the list: 3 is the fire barrel and default
        // is left with 2.
        switch (dice.Range(0, 4))
        {
            case 3:
                FireBarrel(at);
                break;
            case 0:
                // Surface makes a new material on each call, whereas a Piece given a colour reuses
                // a cached one. The first crate's top is at 0.9, exactly where the smaller one's
                // underside rests (1.2 - 0.3).
                Surface("Crate", ProceduralTextures.Wood(Color.FromHex("#9a7446")), new Vector2(0.8f, 0.4f), at + new Vector3(0f, 0.45f, -0.1f), new Vector3(0.9f, 0.9f, 0.9f));
                if (dice.Chance(0.5f)) Surface("Crate", ProceduralTextures.Wood(Color.FromHex("#8a6a40")), new Vector2(0.8f, 0.4f), at + new Vector3(0.1f, 1.2f, -0.1f), new Vector3(0.6f, 0.6f, 0.6f));
                break;
            case 1:
                for (var k = 0; k < 2; k++)
                    Piece("Barrel", Mesh.Cylinder, Pick(look.Accents), at + new Vector3(k * 0.65f - 0.3f, 0.45f, 0f), new Vector3(0.55f, 0.45f, 0.55f));
                break;
            default:
                Piece("Rope Coil", Mesh.Cylinder, Color.FromHex("#b89a62"), at + new Vector3(0f, 0.08f, 0f), new Vector3(0.7f, 0.08f, 0.7f));
                Piece("Pallet", Mesh.Box, Color.FromHex("#8a6a40"), at + new Vector3(0.8f, 0.08f, 0f), new Vector3(1f, 0.14f, 0.9f));
                break;
        }
    }

    private void SubwayProp(Vector3 at)
    {
        switch (dice.Range(0, 3))
        {
            case 0:
                Bench(at, Color.FromHex("#8a6a40"));
                break;
            case 1:
                Piece("Vending Machine", Mesh.Box, Color.FromHex("#c8302a"), at + new Vector3(0f, 0.95f, -0.2f), new Vector3(0.9f, 1.9f, 0.7f));
                // The machine's front face is at z 0.15 (-0.2 + 0.35); the panel starts there and
                // stands 2 cm proud, so the two faces don't coincide.
                Glow("Vending Front", Mesh.Box, Color.FromHex("#dff4ff"), at + new Vector3(-0.1f, 1.15f, 0.16f), new Vector3(0.55f, 1.1f, 0.02f));
                break;
            default:
                Piece("Bin", Mesh.Cylinder, Color.FromHex("#2f7a52"), at + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.45f, 0.5f));
                break;
        }
    }

    private void RoofProp(Vector3 at)
    {
        switch (dice.Range(0, 4))
        {
            case 3:
                FireBarrel(at);
                break;
            case 0:
                Piece("Air Unit", Mesh.Box, Color.FromHex("#8c8f96"), at + new Vector3(0f, 0.45f, -0.1f), new Vector3(1.1f, 0.9f, 0.8f));
                Piece("Fan", Mesh.Cylinder, Color.FromHex("#2a2a30"), at + new Vector3(0f, 0.92f, -0.1f), new Vector3(0.6f, 0.03f, 0.6f));
                break;
            case 1:
                Piece("Vent Pipe", Mesh.Cylinder, Color.FromHex("#6b6a70"), at + new Vector3(0f, 0.6f, -0.2f), new Vector3(0.3f, 0.6f, 0.3f));
                Piece("Vent Hood", Mesh.Sphere, Color.FromHex("#6b6a70"), at + new Vector3(0f, 1.25f, -0.2f), new Vector3(0.45f, 0.2f, 0.45f));
                break;
            default:
                Piece("Antenna", Mesh.Box, Color.FromHex("#9a9aa0"), at + new Vector3(0f, 1.8f, -0.4f), new Vector3(0.05f, 3.6f, 0.05f), shadows: false);
                Piece("Antenna Bar", Mesh.Box, Color.FromHex("#9a9aa0"), at + new Vector3(0f, 3.2f, -0.4f), new Vector3(0.9f, 0.04f, 0.04f), shadows: false);
                // The mast ends at 3.6 and the beacon sits on its tip. It glows by its own
                // material but adds no point light, so it does not light the roof.
                Glow("Beacon", Mesh.Sphere, Color.FromHex("#ff2a2a"), at + new Vector3(0f, 3.65f, -0.4f), new Vector3(0.12f));
                break;
        }
    }

    private void FactoryProp(Vector3 at)
    {
        switch (dice.Range(0, 3))
        {
            case 0:
                // Drums stand at -0.6, 0 and 0.6, 5 cm apart. The middle one takes the first
                // accent and the outer two a darkened fourth, so the factory palette must keep at
                // least four accents.
                for (var k = 0; k < 3; k++)
                    Piece("Drum", Mesh.Cylinder, k == 1 ? look.Accents[0] : look.Accents[3] * 0.8f, at + new Vector3(k * 0.6f - 0.6f, 0.45f, 0f), new Vector3(0.55f, 0.45f, 0.55f));
                break;
            case 1:
                Piece("Pallet", Mesh.Box, Color.FromHex("#8a6a40"), at + new Vector3(0f, 0.08f, 0f), new Vector3(1.2f, 0.14f, 1f));
                Surface("Sacks", ProceduralTextures.Wood(Color.FromHex("#b8a888")), new Vector2(1f, 0.5f), at + new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 0.7f, 0.9f));
                break;
            default:
                // A stretch of conveyor on legs with its rollers.
                Piece("Conveyor", Mesh.Box, Color.FromHex("#3c3d33"), at + new Vector3(0f, 0.85f, -0.1f), new Vector3(2f, 0.12f, 0.7f));
                Piece("Belt", Mesh.Box, Color.FromHex("#1e1e1c"), at + new Vector3(0f, 0.92f, -0.1f), new Vector3(1.95f, 0.03f, 0.6f), shadows: false);
                // Legs reach 0.8 and the conveyor's underside is at 0.79, so they overlap by a
                // centimetre and show no gap.
                foreach (var dx in (ReadOnlySpan<float>)[-0.85f, 0.85f])
                    Piece("Leg", Mesh.Box, look.Accents[0], at + new Vector3(dx, 0.4f, -0.1f), new Vector3(0.08f, 0.8f, 0.6f));
                Piece("Box", Mesh.Box, Color.FromHex("#a57a4a"), at + new Vector3(0.3f, 1.12f, -0.1f), new Vector3(0.45f, 0.35f, 0.4f));
                break;
        }
    }

    private void MarketProp(Vector3 at)
    {
        switch (dice.Range(0, 3))
        {
            case 0:
                // A scooter parked by the stall.
                Piece("Scooter", Mesh.Box, Pick(look.Accents), at + new Vector3(0f, 0.45f, -0.1f), new Vector3(1.1f, 0.35f, 0.35f));
                // The quarter turn about x points the wheel's axle across the street, so its round
                // side faces the view. The wheels are 0.05 thick by scale, under the shadow limit,
                // and cast none.
                foreach (var dx in (ReadOnlySpan<float>)[-0.45f, 0.45f])
                    Piece("Wheel", Mesh.Cylinder, Color.FromHex("#141414"), at + new Vector3(dx, 0.2f, -0.1f), new Vector3(0.38f, 0.05f, 0.38f)).Transform.LocalRotation = MathX.FromEulerDegrees(90f, 0f, 0f);
                Piece("Handlebar", Mesh.Box, Color.FromHex("#2a2a2a"), at + new Vector3(0.45f, 0.85f, -0.1f), new Vector3(0.06f, 0.5f, 0.5f));
                break;
            case 1:
                for (var k = 0; k < 2; k++)
                    Piece("Stool", Mesh.Cylinder, Color.FromHex("#d8322a"), at + new Vector3(k * 0.6f - 0.3f, 0.25f, 0f), new Vector3(0.35f, 0.25f, 0.35f));
                break;
            default:
                Surface("Crate", ProceduralTextures.Wood(Color.FromHex("#a57a4a")), new Vector2(0.8f, 0.4f), at + new Vector3(0f, 0.3f, 0f), new Vector3(0.7f, 0.6f, 0.6f));
                break;
        }
    }

    /// <summary>An oil drum with a fire in it: a warm, wavering pool of light on the street around it.</summary>
    private void FireBarrel(Vector3 at)
    {
        Piece("Fire Barrel", Mesh.Cylinder, Color.FromHex("#5a3a2a"), at + new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.45f, 0.6f));
        Glow("Embers", Mesh.Cylinder, Color.FromHex("#ff8a2a"), at + new Vector3(0f, 0.91f, 0f), new Vector3(0.5f, 0.02f, 0.5f));
        Glow("Flame", Mesh.Sphere, Color.FromHex("#ffb040"), at + new Vector3(0f, 1.05f, 0f), new Vector3(0.35f, 0.4f, 0.35f));
        // The light hangs above the rim and 0.6 m towards the band, clear of the drum, so it falls
        // on the walking side. Light multiplies the 2.2 by the look's LampStrength: 3.52 on the
        // docks, 3.96 on the rooftops.
        Light(at + new Vector3(0f, 1.3f, 0.6f), Color.FromHex("#ff9a40"), 2.2f, 4.5f, flicker: 0.4f);
    }

    /// <summary>
    /// Shared by the downtown and subway props. The back stands at negative z, away from the band,
    /// so the seat faces the street.
    /// </summary>
    private void Bench(Vector3 at, Color wood)
    {
        Piece("Bench Seat", Mesh.Box, wood, at + new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.08f, 0.45f));
        Piece("Bench Back", Mesh.Box, wood, at + new Vector3(0f, 0.75f, -0.2f), new Vector3(1.6f, 0.4f, 0.06f));
        foreach (var dx in (ReadOnlySpan<float>)[-0.7f, 0.7f])
            Piece("Bench Leg", Mesh.Box, Color.FromHex("#2a2a2a"), at + new Vector3(dx, 0.22f, 0f), new Vector3(0.06f, 0.45f, 0.4f));
    }

    private bool NearNarrows(float x, float margin)
    {
        // Measures from NarrowsPlaces, not the plan's raw area ends, because a narrowing is moved
        // aside when a gap lies across its end. The margin is added beyond half the narrowing's
        // width; with no areas the answer is false.
        foreach (var end in NarrowsPlaces())
            if (MathF.Abs(x - end) < NarrowsWidth / 2f + margin) return true;
        return false;
    }
}
