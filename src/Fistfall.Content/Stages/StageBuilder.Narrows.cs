using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;

namespace Fistfall.Content.Stages;

internal sealed partial class StageBuilder
{
    /// <summary>A side street's mouth at an area's end, and what stands in it to say "not yet": a truck, a gate, turnstiles, a fence.</summary>
    private void Alley(float x)
    {
        var z = FrontZ;
        Piece("Alley Floor", Mesh.Box, look.Floor * 0.6f, new Vector3(x, 0.02f, z - 4f), new Vector3(NarrowsWidth, 0.04f, 8f), shadows: false);
        // Outdoors the side street runs off into the city, and the sky shows down it.
        if (!look.Indoor) Piece("Alley End", Mesh.Box, look.Walls[^1] * 0.4f, new Vector3(x, 1.5f, z - 8f), new Vector3(NarrowsWidth + 1f, 3f, 0.5f), shadows: false);
        else Piece("Alley End", Mesh.Box, look.Mortar, new Vector3(x, 3f, z - 6f), new Vector3(NarrowsWidth + 1f, 6f, 0.5f), shadows: false);
    }

    /// <summary>At each area's end: the theme's narrowing at the back, a high beam across the street, and low markers at the front.</summary>
    private void BuildNarrows()
    {
        foreach (var x in NarrowsPlaces())
        {
            var back = plan.FarZ - 0.8f;
            switch (look.Theme)
            {
                case StageThemeId.Docks:
                    GuardHut(new Vector3(x, 0f, back - 0.6f));
                    Beam(x, Hazard(), 3.2f, "CUSTOMS");
                    break;
                case StageThemeId.Subway:
                    for (var k = 0; k < 3; k++) Turnstile(new Vector3(x - 1.2f + k * 1.2f, 0.12f, back));
                    Beam(x, Flat(Color.FromHex("#1b1f1d")), 3.25f, "EXIT");
                    break;
                case StageThemeId.Rooftops:
                    for (var k = 0; k < 3; k++) FencePanel(new Vector3(x - 1.3f + k * 1.3f, 0.12f, back + 0.2f));
                    break;
                case StageThemeId.Factory:
                    Beam(x, Hazard(), 3.2f, "HALL 4");
                    for (var k = 0; k < 3; k++)
                        Piece("Chain", Mesh.Box, Color.FromHex("#5a5a50"), new Vector3(x - 0.6f + k * 0.6f, 3.2f, back + 0.3f), new Vector3(0.05f, 0.9f, 0.05f), shadows: false);
                    break;
                case StageThemeId.NeonMarket:
                    Beam(x, Flat(Color.FromHex("#b8202a")), 3.3f, "NIGHT MARKET");
                    break;
                default:
                    Truck(new Vector3(x, 0f, back - 1f));
                    break;
            }
            // A low barrier along the front edge, under the clearance: the way on is closed for now.
            Barrier(new Vector3(x, 0f, plan.NearZ + 1.3f));
        }
    }

    private Material Hazard() => new(Color.White, "Hazard") { MainTexture = ProceduralTextures.Hazard(look.FloorTrim, Color.FromHex("#1c1c1c")), TileSize = new Vector2(0.6f, 0.6f) };

    /// <summary>
    /// A beam across the whole street over the fighters, from a post behind the band, with a board on it. It hangs
    /// above the camera's eye, so no sight line down to a fighter ever crosses it, and low enough to be seen.
    /// </summary>
    private void Beam(float x, Material material, float height, string words)
    {
        var back = plan.FarZ - 0.5f;
        Piece("Gate Post", Mesh.Box, material, new Vector3(x, height / 2f, back), new Vector3(0.35f, height, 0.35f));
        var span = plan.NearZ + 0.8f - back;
        Piece("Gate Beam", Mesh.Box, material, new Vector3(x, height, back + span / 2f), new Vector3(0.3f, 0.3f, span), shadows: false);
        // Its board faces the street ahead of the player, hung under the beam's far end where the camera sees it.
        Sign(words, new Vector3(x, height - 0.5f, plan.FarZ + 0.3f), 0.45f, Color.FromHex("#141414"), look.Theme == StageThemeId.NeonMarket ? look.Accents[0] : look.FloorTrim, lit: look.Night);
    }

    private void Barrier(Vector3 foot)
    {
        // Kept low: it stands in front of the band, and must never hide a fighter's feet.
        Piece("Barrier", Mesh.Box, Hazard(), foot + new Vector3(0f, 0.2f, 0f), new Vector3(2.6f, 0.13f, 0.05f));
        foreach (var dx in (ReadOnlySpan<float>)[-1.1f, 1.1f])
            Piece("Barrier Foot", Mesh.Box, Color.FromHex("#2a2a2a"), foot + new Vector3(dx, 0.1f, 0f), new Vector3(0.07f, 0.2f, 0.35f));
    }

    private int trucks;

    private void Truck(Vector3 at)
    {
        var index = trucks++;
        var body = look.Accents[index % 2 == 0 ? 0 : 3];
        Piece("Truck Box", Mesh.Box, Color.FromHex("#e8e4da"), at + new Vector3(0f, 1.7f, -2f), new Vector3(2.3f, 2.6f, 4f));
        Sign(Pick(look.Signs), at + new Vector3(0f, 2.2f, 0.02f), 0.4f, Color.FromHex("#e8e4da"), body, lit: false);
        Piece("Truck Cab", Mesh.Box, body, at + new Vector3(0f, 1.2f, 0.9f), new Vector3(2.3f, 1.8f, 1.6f));
        Glow("Headlight", Mesh.Box, Color.FromHex("#fff3c8"), at + new Vector3(0.8f, 0.9f, 1.71f), new Vector3(0.3f, 0.18f, 0.02f));
        Glow("Headlight", Mesh.Box, Color.FromHex("#fff3c8"), at + new Vector3(-0.8f, 0.9f, 1.71f), new Vector3(0.3f, 0.18f, 0.02f));
        Piece("Windscreen", Mesh.Box, Color.FromHex("#2a3a4a"), at + new Vector3(0f, 1.6f, 1.71f), new Vector3(2f, 0.6f, 0.02f), shadows: false);
        foreach (var (dx, dz) in new[] { (-1.05f, 0.8f), (1.05f, 0.8f), (-1.05f, -2.8f), (1.05f, -2.8f) })
            Piece("Wheel", Mesh.Cylinder, Color.FromHex("#151515"), at + new Vector3(dx, 0.42f, dz), new Vector3(0.84f, 0.15f, 0.84f)).Transform.LocalRotation = MathX.FromEulerDegrees(0f, 0f, 90f);
    }

    private void GuardHut(Vector3 at)
    {
        Piece("Hut", Mesh.Box, look.Accents[1], at + new Vector3(0f, 1.25f, -0.5f), new Vector3(1.8f, 2.5f, 1.6f));
        Piece("Hut Roof", Mesh.Box, Color.FromHex("#2a2f36"), at + new Vector3(0f, 2.6f, -0.5f), new Vector3(2.1f, 0.2f, 1.9f));
        Glow("Hut Window", Mesh.Box, look.WindowLight, at + new Vector3(0f, 1.6f, 0.31f), new Vector3(1.2f, 0.7f, 0.02f));
        Light(at + new Vector3(0f, 2f, 1.2f), look.WindowLight, 2.2f, 4f);
    }

    private void Turnstile(Vector3 foot)
    {
        Piece("Turnstile", Mesh.Box, Color.FromHex("#9aa0a0"), foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.9f));
        Piece("Turnstile Arm", Mesh.Cylinder, Color.FromHex("#d8d8d8"), foot + new Vector3(0.45f, 0.85f, 0f), new Vector3(0.05f, 0.3f, 0.05f)).Transform.LocalRotation = MathX.FromEulerDegrees(0f, 0f, 90f);
        Glow("Turnstile Light", Mesh.Box, Color.FromHex("#3aff7a"), foot + new Vector3(0f, 1.02f, 0.3f), new Vector3(0.12f, 0.04f, 0.12f));
    }

    private void FencePanel(Vector3 foot)
    {
        var steel = Color.FromHex("#8c8f96");
        Piece("Fence Post", Mesh.Box, steel, foot + new Vector3(-0.6f, 1.1f, 0f), new Vector3(0.06f, 2.2f, 0.06f));
        Piece("Fence Rail", Mesh.Box, steel, foot + new Vector3(0f, 2.2f, 0f), new Vector3(1.3f, 0.05f, 0.05f));
        // Chain link, as a lattice of thin wires.
        for (var k = 0; k < 6; k++)
            Piece("Fence Wire", Mesh.Box, steel * 0.8f, foot + new Vector3(-0.55f + k * 0.22f, 1.1f, 0f), new Vector3(0.02f, 2.2f, 0.02f), shadows: false);
        for (var k = 0; k < 5; k++)
            Piece("Fence Wire", Mesh.Box, steel * 0.8f, foot + new Vector3(0f, 0.3f + k * 0.45f, 0f), new Vector3(1.2f, 0.02f, 0.02f), shadows: false);
        Glow("Warning Light", Mesh.Sphere, Color.FromHex("#ff2a2a"), foot + new Vector3(-0.6f, 2.3f, 0f), new Vector3(0.1f));
    }

    /// <summary>A warning board on the pavement a few metres before each gap (past it, where an area's narrowing stands before it), so it is seen coming.</summary>
    private void BuildGapWarnings()
    {
        foreach (var gap in plan.Gaps)
        {
            var (hi, lo) = (gap.High, gap.Low);
            var x = NearNarrows(hi + 3f, 0.5f) ? lo - 2.5f : Math.Min(hi + 3f, Hi - 0.5f);
            if (x < Lo + 0.5f) continue;
            var words = look.Gap switch { GapKind.Water => "DEEP WATER", GapKind.Track => "KEEP BACK", _ => "DANGER" };
            Piece("Warning Post", Mesh.Box, Color.FromHex("#2a2a2a"), new Vector3(x, 0.8f, plan.FarZ - 0.35f), new Vector3(0.08f, 1.6f, 0.08f));
            Sign(words, new Vector3(x, 1.65f, plan.FarZ - 0.3f), 0.35f, Color.FromHex("#f2c81f"), Color.FromHex("#1c1c1c"), lit: false);
        }
    }
}
