using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;
using Fistfall.Game.Scenery;

namespace Fistfall.Content.Stages;

internal sealed partial class StageBuilder
{
    /// <summary>
    /// The kerb, road, quay, platform edge or parapet in front of the band, each piece kept under the foreground
    /// clearance, and broken where a gap runs through; what lies below (water, track, the drop) runs on unbroken.
    /// </summary>
    private void BuildForeground()
    {
        var near = plan.NearZ;
        var whole = Hi - Lo + 10f;
        var middle = (Hi + Lo) / 2f;
        foreach (var (hi, lo) in Stretches(Hi + 5f, Lo - 5f)) ForegroundStretch((hi + lo) / 2f, hi - lo);
        switch (look.Theme)
        {
            case StageThemeId.Docks:
                Piece("Harbour", Mesh.Box, Flat(Color.FromHex("#1d3550"), Color.FromHex("#0a1624")), new Vector3(middle, -1.3f, near + 6f), new Vector3(whole + 40f, 0.1f, 10f), shadows: false);
                for (var x = Hi - 2f; x > Lo; x -= 5.5f)
                    if (!OverGap(x, 0.5f)) Bollard(new Vector3(x, 0f, near + 1.5f));
                break;
            case StageThemeId.Subway:
                Piece("Track Bed", Mesh.Box, Color.FromHex("#2a2620"), new Vector3(middle, -0.85f, near + 3f), new Vector3(whole, 0.1f, 6f), shadows: false);
                for (var x = Hi; x > Lo - 4f; x -= 0.75f)
                    Piece("Sleeper", Mesh.Box, Color.FromHex("#5d4a36"), new Vector3(x, -0.77f, near + 1.6f), new Vector3(0.25f, 0.08f, 2.2f), shadows: false);
                foreach (var z in (ReadOnlySpan<float>)[near + 0.9f, near + 2.3f])
                    Piece("Rail", Mesh.Box, Color.FromHex("#d8d8d8"), new Vector3(middle, -0.68f, z), new Vector3(whole, 0.1f, 0.08f), shadows: false);
                // Now and then a train runs through below the edge: only its glow climbs onto the platform.
                var train = Child("Passing Train", new Vector3(Hi + 15f, 0.4f, near + 1.6f), Vector3.One);
                train.AddComponent(new PointLight { Color = Color.FromHex("#dfe8ff"), Intensity = 0f, Range = 6f });
                train.AddComponent(new PassingLight { FromX = Hi + 15f, ToX = Lo - 15f, Intensity = 1.3f * look.LampStrength });
                break;
            case StageThemeId.Rooftops:
                // The building's face going down from the roof's edge, its top floor's windows lit here and there.
                Surface("Roof Face", ProceduralTextures.Concrete(look.Walls[2] * 0.6f), new Vector2(2.5f, 2.5f), new Vector3(middle, -6f, near + 1.25f), new Vector3(whole, 12f, 0.3f), shadows: false);
                for (var x = Hi - 1f; x > Lo - 3f; x -= 2.2f)
                    if (!OverGap(x, 0.6f) && dice.Chance(0.4f)) Glow("Window Below", Mesh.Box, look.WindowLight * 0.8f, new Vector3(x, -1.4f, near + 1.42f), new Vector3(1f, 0.8f, 0.04f));
                break;
            case StageThemeId.Factory:
                break;
            default:
                for (var x = Hi; x > Lo - 4f; x -= 3f)
                    if (!OverGap(x, 1f)) Piece("Lane Dash", Mesh.Box, Color.FromHex("#d8d0b0"), new Vector3(x, -0.195f, near + 4.2f), new Vector3(1.5f, 0.01f, 0.15f), shadows: false);
                break;
        }
    }

    /// <summary>The front edge's pieces along one stretch between gaps, centred on <paramref name="midX"/>, <paramref name="length"/> metres long.</summary>
    private void ForegroundStretch(float midX, float length)
    {
        var near = plan.NearZ;
        switch (look.Theme)
        {
            case StageThemeId.Docks:
                Piece("Quay Edge", Mesh.Box, look.FloorTrim, new Vector3(midX, 0.01f, near - 0.12f), new Vector3(length, 0.02f, 0.16f), shadows: false);
                Surface("Quay", ProceduralTextures.Concrete(look.Floor * 0.9f), new Vector2(3f, 3f), new Vector3(midX, -0.5f, near + 1f), new Vector3(length, 1f, 2f), shadows: false);
                Piece("Quay Face", Mesh.Box, Color.FromHex("#3a3d40"), new Vector3(midX, -0.8f, near + 2.05f), new Vector3(length, 1.6f, 0.1f), shadows: false);
                break;
            case StageThemeId.Subway:
                Piece("Edge Line", Mesh.Box, look.FloorTrim, new Vector3(midX, 0.005f, near - 0.25f), new Vector3(length, 0.01f, 0.3f), shadows: false);
                // The track runs along the platform, close below its edge so the camera sees down onto it.
                Piece("Platform Face", Mesh.Box, Color.FromHex("#5a5650"), new Vector3(midX, -0.4f, near + 0.05f), new Vector3(length, 0.8f, 0.1f), shadows: false);
                break;
            case StageThemeId.Rooftops:
                Surface("Roof Edge", ProceduralTextures.Concrete(look.Floor), new Vector2(3f, 3f), new Vector3(midX, -0.5f, near + 0.55f), new Vector3(length, 1f, 1.1f), shadows: false);
                Surface("Front Parapet", ProceduralTextures.Concrete(look.Walls[0] * 0.8f), new Vector2(2.5f, 2.5f), new Vector3(midX, 0.1f, near + 0.95f), new Vector3(length, 0.2f, 0.3f), shadows: false);
                break;
            case StageThemeId.Factory:
                Surface("Walkway Line", ProceduralTextures.Hazard(look.Accents[0], look.Accents[1]), new Vector2(0.6f, 0.6f), new Vector3(midX, 0.005f, near - 0.2f), new Vector3(length, 0.01f, 0.25f), shadows: false);
                Surface("Shop Floor", ProceduralTextures.Concrete(look.Floor * 0.85f), new Vector2(3f, 3f), new Vector3(midX, -0.5f, near + 3f), new Vector3(length, 1f, 6f), shadows: false);
                Piece("Curb", Mesh.Box, look.Accents[0], new Vector3(midX, 0.08f, near + 0.75f), new Vector3(length, 0.16f, 0.18f), shadows: false);
                break;
            default:
                // Kerb, gutter and the road beyond, with its dashed line.
                Piece("Kerb", Mesh.Box, look.FloorTrim, new Vector3(midX, -0.06f, near + 0.12f), new Vector3(length, 0.12f, 0.24f), shadows: false);
                var road = look.Theme == StageThemeId.NeonMarket ? Color.FromHex("#2a2630") : Color.FromHex("#3e3b40");
                Surface("Road", ProceduralTextures.Concrete(road), new Vector2(4f, 4f), new Vector3(midX, -0.7f, near + 3.2f), new Vector3(length, 1f, 6f), shadows: false);
                break;
        }
    }

    private void Bollard(Vector3 foot)
    {
        // Squat, at the quay's far edge: in front of the band, so kept under the clearance.
        Piece("Bollard", Mesh.Cylinder, Color.FromHex("#2b2f36"), foot + new Vector3(0f, 0.14f, 0f), new Vector3(0.34f, 0.14f, 0.34f));
        Piece("Bollard Cap", Mesh.Sphere, Color.FromHex("#2b2f36"), foot + new Vector3(0f, 0.28f, 0f), new Vector3(0.42f, 0.14f, 0.42f));
    }
}
