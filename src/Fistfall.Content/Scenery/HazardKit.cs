using System.Numerics;
using Fistfall.Content.Sound;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Hazards;

namespace Fistfall.Content.Scenery;

/// <summary>
/// Builds a street's set pieces: the hazard's cycle (<see cref="StreetHazard"/>), its struck area, and what the
/// player sees of it: the lamp, shadow or cracking glass that warns, and the train, car, forklift, load or sparks
/// that strike. Every piece is plain primitives, like the rest of the street.
/// </summary>
public static class HazardKit
{
    /// <summary>A hazard of <paramref name="kind"/> whose struck area is centred on <paramref name="floor"/> (its floor point, metres).</summary>
    public static GameObject Build(HazardKind kind, Vector3 floor)
    {
        var go = new GameObject(kind + " Hazard");
        go.Transform.Position = floor;
        var hazard = new StreetHazard { Kind = kind, StrikeSFX = SoundNames.HeavyHit };
        go.AddComponent(hazard);
        switch (kind)
        {
            case HazardKind.Train: Train(go, hazard); break;
            case HazardKind.Forklift: Forklift(go, hazard); break;
            case HazardKind.CraneLoad: CraneLoad(go, hazard); break;
            case HazardKind.SparkShower: SparkShower(go, hazard); break;
            case HazardKind.PassingCar: PassingCar(go, hazard); break;
            default: Skylight(go, hazard); break;
        }
        return go;
    }

    /// <summary>The struck area's size for <paramref name="kind"/>: along the street and across it, metres.</summary>
    public static (float Width, float Depth) AreaOf(HazardKind kind) => kind switch
    {
        HazardKind.Train => (3.6f, 6.6f),
        HazardKind.Forklift => (2.4f, 6.6f),
        HazardKind.CraneLoad => (2.6f, 2.6f),
        HazardKind.SparkShower => (2.6f, 3f),
        HazardKind.PassingCar => (7f, 2.2f),
        _ => (2.4f, 2.4f),
    };

    private static readonly Color WarnRed = Color.FromHex("#ff2a1a");
    private static readonly Color WarnAmber = Color.FromHex("#ffb020");

    private static void Size(StreetHazard h)
    {
        (h.Width, h.Depth) = AreaOf(h.Kind);
    }

    // Through a level crossing in the platform, tunnel to tunnel: the lamp and the horn give a second and a half.
    private static void Train(GameObject go, StreetHazard h)
    {
        Size(h);
        // Slow enough to be seen crossing the band: a blur of a few frames reads as a glitch, not a train.
        h.StrikeSeconds = 1.2f;
        h.WarnSeconds = 1.8f;
        h.StrikeSFX = SoundNames.Explosion;
        Part(go, "Crossing Plate", Mesh.Box, Color.FromHex("#3a3a34"), new Vector3(0f, 0.01f, 0f), new Vector3(h.Width, 0.02f, h.Depth));
        for (var s = -1; s <= 1; s += 2)
            Part(go, "Crossing Line", Mesh.Box, Color.FromHex("#e8c020"), new Vector3(s * h.Width / 2f, 0.025f, 0f), new Vector3(0.12f, 0.02f, h.Depth), glow: 0.3f);
        Part(go, "Signal Post", Mesh.Box, Color.FromHex("#2a2a2a"), new Vector3(h.Width / 2f + 0.4f, 1.3f, -3.6f), new Vector3(0.14f, 2.6f, 0.14f));
        h.Warning = Lamp(go, WarnRed, new Vector3(h.Width / 2f + 0.4f, 2.7f, -3.5f), 0.34f);
        var train = go.CreateChild("Train");
        Part(train, "Carriage", Mesh.Box, Color.FromHex("#b8c0c8"), new Vector3(0f, 1.6f, 0f), new Vector3(h.Width - 0.2f, 3.2f, 16f));
        Part(train, "Stripe", Mesh.Box, Color.FromHex("#1f8a4c"), new Vector3(0f, 1.1f, 0f), new Vector3(h.Width - 0.1f, 0.4f, 16.05f));
        Part(train, "Windows", Mesh.Box, Color.FromHex("#f0e8b0"), new Vector3(0f, 2.2f, 0f), new Vector3(h.Width - 0.12f, 0.7f, 15f), glow: 0.8f);
        h.Body = train;
        h.BodyFrom = new Vector3(0f, 0f, -20f);
        h.BodyTo = new Vector3(0f, 0f, 20f);
    }

    // Out of an aisle in the back racks, across the floor to the kerb, beacon turning.
    private static void Forklift(GameObject go, StreetHazard h)
    {
        Size(h);
        h.StrikeSeconds = 1.1f;
        h.StrikeSFX = SoundNames.MetalClatter;
        Part(go, "Aisle Stripes", Mesh.Box, Color.FromHex("#e0b818"), new Vector3(0f, 0.012f, 0f), new Vector3(h.Width, 0.02f, 0.3f), glow: 0.2f);
        Part(go, "Beacon Post", Mesh.Box, Color.FromHex("#3b3b2a"), new Vector3(-h.Width / 2f - 0.3f, 1.4f, -3.6f), new Vector3(0.16f, 2.8f, 0.16f));
        h.Warning = Lamp(go, WarnAmber, new Vector3(-h.Width / 2f - 0.3f, 2.9f, -3.5f), 0.36f);
        var lift = go.CreateChild("Forklift");
        Part(lift, "Chassis", Mesh.Box, Color.FromHex("#d8a418"), new Vector3(0f, 0.7f, 0f), new Vector3(1.5f, 1.0f, 2.2f));
        Part(lift, "Cage", Mesh.Box, Color.FromHex("#2a2a22"), new Vector3(0f, 1.7f, -0.3f), new Vector3(1.3f, 1.1f, 1.2f));
        Part(lift, "Mast", Mesh.Box, Color.FromHex("#3a3a30"), new Vector3(0f, 1.3f, 1.2f), new Vector3(1.2f, 2.4f, 0.15f));
        Part(lift, "Forks", Mesh.Box, Color.FromHex("#6a6a60"), new Vector3(0f, 0.25f, 1.8f), new Vector3(1.0f, 0.08f, 1.1f));
        Part(lift, "Pallet", Mesh.Box, Color.FromHex("#8a6a3a"), new Vector3(0f, 0.45f, 1.8f), new Vector3(1.2f, 0.3f, 1.1f));
        h.Body = lift;
        h.BodyFrom = new Vector3(0f, 0f, -7f);
        h.BodyTo = new Vector3(0f, 0f, 5f);
    }

    // A pallet of crates let go from the crane's hook; its shadow on the quay says where.
    private static void CraneLoad(GameObject go, StreetHazard h)
    {
        Size(h);
        // Down in half the time; the rest it lies where it fell.
        h.StrikeSeconds = 0.8f;
        h.StrikeSFX = SoundNames.CrateBreak;
        h.BlinkWarning = false;
        h.Warning = Part(go, "Load Shadow", Mesh.Cylinder, Color.FromHex("#0a0a10"), new Vector3(0f, 0.02f, 0f), new Vector3(h.Width, 0.01f, h.Depth), shadows: false);
        var load = go.CreateChild("Crane Load");
        Part(load, "Crates", Mesh.Box, Color.FromHex("#9a5a2a"), new Vector3(0f, 0.8f, 0f), new Vector3(h.Width - 0.3f, 1.6f, h.Depth - 0.3f));
        Part(load, "Bands", Mesh.Box, Color.FromHex("#2a3a5a"), new Vector3(0f, 0.8f, 0f), new Vector3(h.Width - 0.25f, 0.2f, h.Depth - 0.25f));
        Part(load, "Cable", Mesh.Box, Color.FromHex("#202020"), new Vector3(0f, 6f, 0f), new Vector3(0.06f, 8.8f, 0.06f), shadows: false);
        h.Body = load;
        h.BodyFrom = new Vector3(0f, 9f, 0f);
        h.BodyTo = Vector3.Zero;
    }

    // A broken sign low overhead, in view: it stutters, then rains sparks on the stretch below it.
    private static void SparkShower(GameObject go, StreetHazard h)
    {
        Size(h);
        h.StrikeSeconds = 0.7f;
        h.WarnSeconds = 1.4f;
        h.StrikeSFX = SoundNames.Explosion;
        Part(go, "Broken Sign", Mesh.Box, Color.FromHex("#2a1030"), new Vector3(0f, 3.3f, -h.Depth / 2f), new Vector3(2.2f, 0.8f, 0.2f));
        Part(go, "Sign Arm", Mesh.Box, Color.FromHex("#303030"), new Vector3(0f, 3.8f, -h.Depth / 4f - 0.6f), new Vector3(0.1f, 0.1f, h.Depth / 2f + 1.2f));
        h.Warning = Lamp(go, Color.FromHex("#ff40d0"), new Vector3(0f, 3.3f, -h.Depth / 2f + 0.12f), 0.5f, stretch: new Vector3(2.3f, 0.9f, 0.25f));
        var sparks = go.CreateChild("Sparks");
        for (var i = 0; i < 12; i++)
        {
            // A fixed scatter: the shower must look the same in every replay, and needs no dice of its own.
            var x = ((i * 7) % 12 / 11f - 0.5f) * (h.Width - 0.4f);
            var z = ((i * 5) % 12 / 11f - 0.5f) * (h.Depth - 0.4f);
            var y = 0.3f + (i % 4) * 0.9f;
            Part(sparks, "Spark", Mesh.Box, Color.FromHex("#fff0a0"), new Vector3(x, y, z), new Vector3(0.09f, 0.5f, 0.09f), glow: 1f, shadows: false);
        }
        sparks.AddComponent(new PointLight { Color = Color.FromHex("#ffd070"), Intensity = 2.5f, Range = 5f, Flicker = 0.6f });
        h.Body = sparks;
        h.BodyFrom = new Vector3(0f, 3f, 0f);
        h.BodyTo = new Vector3(0f, -0.2f, 0f);
    }

    // A car along the kerb lane: its headlights blink round the corner and its horn goes before it comes through.
    private static void PassingCar(GameObject go, StreetHazard h)
    {
        Size(h);
        h.StrikeSeconds = 0.8f;
        h.StrikeSFX = SoundNames.HeavyHit;
        Part(go, "Lane Line", Mesh.Box, Color.FromHex("#e8d890"), new Vector3(0f, 0.012f, -h.Depth / 2f), new Vector3(h.Width, 0.02f, 0.1f), glow: 0.2f);
        h.Warning = Lamp(go, WarnAmber, new Vector3(h.Width / 2f + 0.6f, 0.7f, 0f), 0.3f, stretch: new Vector3(0.2f, 0.25f, 1.4f));
        var car = go.CreateChild("Passing Car");
        Part(car, "Body", Mesh.Box, Color.FromHex("#2a5a8a"), new Vector3(0f, 0.6f, 0f), new Vector3(4.2f, 0.8f, 1.9f));
        Part(car, "Cabin", Mesh.Box, Color.FromHex("#1f3f60"), new Vector3(0.2f, 1.25f, 0f), new Vector3(2.2f, 0.6f, 1.7f));
        Part(car, "Headlights", Mesh.Box, Color.FromHex("#fff4c0"), new Vector3(-2.1f, 0.65f, 0f), new Vector3(0.06f, 0.2f, 1.6f), glow: 1f);
        h.Body = car;
        h.BodyFrom = new Vector3(14f, 0f, 0f);
        h.BodyTo = new Vector3(-14f, 0f, 0f);
    }

    // Old glass in a tar roof: it flashes as it cracks, then gives way under whoever is on it.
    private static void Skylight(GameObject go, StreetHazard h)
    {
        Size(h);
        h.StrikeSeconds = 0.4f;
        h.WarnSeconds = 1.5f;
        h.StrikeSFX = SoundNames.GlassBreak;
        h.BodyAtRest = true;
        Part(go, "Skylight Frame", Mesh.Box, Color.FromHex("#4a4e56"), new Vector3(0f, 0.03f, 0f), new Vector3(h.Width + 0.2f, 0.06f, h.Depth + 0.2f));
        Part(go, "Skylight Shaft", Mesh.Box, Color.FromHex("#05060a"), new Vector3(0f, 0.065f, 0f), new Vector3(h.Width - 0.1f, 0.01f, h.Depth - 0.1f), shadows: false);
        h.Warning = Part(go, "Cracks", Mesh.Box, Color.FromHex("#f4fbff"), new Vector3(0f, 0.09f, 0f), new Vector3(h.Width - 0.2f, 0.01f, h.Depth - 0.2f), glow: 1f, shadows: false);
        var glass = go.CreateChild("Skylight Glass");
        Part(glass, "Glass", Mesh.Box, Color.FromHex("#6a90b0"), new Vector3(0f, 0.08f, 0f), new Vector3(h.Width - 0.1f, 0.02f, h.Depth - 0.1f), glow: 0.25f, shadows: false);
        for (var s = -1; s <= 1; s += 2)
            Part(glass, "Mullion", Mesh.Box, Color.FromHex("#4a4e56"), new Vector3(s * h.Width / 6f, 0.1f, 0f), new Vector3(0.06f, 0.03f, h.Depth - 0.1f), shadows: false);
        h.Body = glass;
        h.BodyFrom = Vector3.Zero;
        h.BodyTo = Vector3.Zero;
    }

    private static GameObject Lamp(GameObject parent, Color color, Vector3 at, float size, Vector3? stretch = null)
    {
        var lamp = Part(parent, "Warning Lamp", Mesh.Sphere, color, at, stretch ?? new Vector3(size), glow: 1f, shadows: false);
        lamp.AddComponent(new PointLight { Color = color, Intensity = 2.2f, Range = 6f });
        return lamp;
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 scale, float glow = 0f, bool shadows = true)
    {
        var go = parent.CreateChild(name, at);
        go.Transform.LocalScale = scale;
        var material = new Material(glow > 0f ? color * (1f - glow * 0.5f) : color, name) { Emission = color * glow * 0.7f };
        go.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = shadows });
        return go;
    }
}
