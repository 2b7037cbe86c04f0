using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;

namespace Fistfall.Content.Stages;

internal sealed partial class StageBuilder
{
    /// <summary>Room the street leaves at each area's end for what narrows it (a truck, a gate, a fence), metres along x.</summary>
    private const float NarrowsWidth = 4f;

    private Texture WallTexture(int i) => look.Theme switch
    {
        StageThemeId.Subway => ProceduralTextures.Tile(look.Walls[i % look.Walls.Length], look.Mortar * 1.6f, 4),
        StageThemeId.Docks or StageThemeId.Factory => i % 2 == 0
            ? ProceduralTextures.Corrugated(look.Walls[i % look.Walls.Length], Color.FromHex("#7a3b1f"))
            : ProceduralTextures.Brick(look.Walls[i % look.Walls.Length], look.Mortar),
        StageThemeId.Rooftops => ProceduralTextures.Concrete(look.Walls[i % look.Walls.Length]),
        _ => ProceduralTextures.Brick(look.Walls[i % look.Walls.Length], look.Mortar),
    };

    private Vector2 WallTile() => look.Theme switch
    {
        StageThemeId.Subway => new Vector2(0.8f, 0.8f),
        StageThemeId.Rooftops => new Vector2(2.5f, 2.5f),
        _ => ProceduralTextures.BrickTile,
    };

    /// <summary>
    /// The row of fronts behind the pavement, with room left at each area's end for its narrows. Every theme's sun
    /// shines away from the camera, so the fronts' own shadows would fall behind them: they cast none, and the sun's
    /// pass is spared their size.
    /// </summary>
    private void BuildFronts()
    {
        // The pavement the back props stand on, and its kerb along the band's back edge.
        var pave = look.Theme == StageThemeId.Subway ? ProceduralTextures.Tile(Color.Lerp(look.Floor, look.FloorTrim, 0.4f), look.Floor * 0.6f, 2) : ProceduralTextures.Concrete(look.FloorTrim * 0.8f);
        foreach (var (hi, lo) in Stretches(Hi + 4f, Lo - 4f))
        {
            var length = hi - lo;
            var midX = (hi + lo) / 2f;
            Surface("Pavement", pave, new Vector2(1.5f, 1.5f), new Vector3(midX, 0.06f, plan.FarZ - PavementDepth / 2f - 0.2f), new Vector3(length, 0.12f, PavementDepth + 0.4f), shadows: false);
            Piece("Kerb", Mesh.Box, look.FloorTrim * 0.9f, new Vector3(midX, 0.07f, plan.FarZ - 0.06f), new Vector3(length, 0.14f, 0.12f), shadows: false);
        }

        var x = Hi + 4f;
        var i = 0;
        while (x > Lo - 4f)
        {
            var width = dice.Range(4.5f, 7.5f);
            var right = x - width;
            // Leave the mouth of a side street where an area ends.
            foreach (var end in NarrowsPlaces())
                if (end < x + NarrowsWidth / 2f && end > right - NarrowsWidth / 2f)
                {
                    if (x - (end + NarrowsWidth / 2f) > 1.5f) Front(x, end + NarrowsWidth / 2f, i++);
                    Alley(end);
                    x = end - NarrowsWidth / 2f;
                    goto next;
                }
            Front(x, right, i++);
            x = right;
        next:;
        }
    }

    /// <summary>One front from <paramref name="left"/> (+x) to <paramref name="right"/> (−x), in the theme's kind.</summary>
    private void Front(float left, float right, int index)
    {
        var width = left - right;
        var cx = (left + right) / 2f;
        switch (look.Theme)
        {
            case StageThemeId.Subway: SubwayWall(cx, width, index); break;
            case StageThemeId.Rooftops: RoofFront(cx, width, index); break;
            case StageThemeId.Factory: FactoryWall(cx, width, index); break;
            case StageThemeId.Docks: Warehouse(cx, width, index); break;
            case StageThemeId.NeonMarket: Stall(cx, width, index); break;
            default: Shop(cx, width, index); break;
        }
    }

    /// <summary>A downtown shop: a brick front with a lit window, a door, an awning and a painted sign, a taller block set back behind.</summary>
    private void Shop(float cx, float width, int index)
    {
        // Mostly one-storey shops, so the dusk sky shows over their roofs; now and then a taller one.
        var h = index % 3 == 1 ? dice.Range(5.6f, 6.5f) : dice.Range(3.5f, 3.8f);
        var z = FrontZ - dice.Range(0f, 0.4f);
        var wall = Pick(look.Walls);
        Surface("Front", ProceduralTextures.Brick(wall, look.Mortar), ProceduralTextures.BrickTile, new Vector3(cx, h / 2f, z - 0.5f), new Vector3(width - 0.1f, h, 1f), shadows: false);
        Piece("Cornice", Mesh.Box, look.Accents[2] * 0.9f, new Vector3(cx, h + 0.1f, z + 0.05f), new Vector3(width, 0.22f, 0.3f));
        Piece("Sill", Mesh.Box, look.Accents[2] * 0.8f, new Vector3(cx, 0.35f, z + 0.05f), new Vector3(width - 0.3f, 0.12f, 0.2f));
        ShopWindowAndDoor(cx, width, z);
        var shutters = look.Accents[index % 2];
        Piece("Awning", Mesh.Awning, Flat(index % 3 == 2 ? look.Accents[3] : shutters), new Vector3(cx, 2.55f, z + 0.55f), new Vector3(width * 0.8f, 0.5f, 1.1f), 180f);
        Sign(Pick(look.Signs), new Vector3(cx, 3.05f, z), 0.45f, look.Accents[2], Color.FromHex("#3a2a22"), lit: false);
        // Upper floor: a row of windows, some lit against the dusk.
        for (var k = 0; k < 3 && h > 5f; k++)
        {
            var wx = cx - width * 0.3f + k * width * 0.3f;
            var lit = dice.Chance(0.5f);
            Window(new Vector3(wx, 4.6f, z), new Vector2(0.8f, 0.9f), lit);
        }
        BackBlock(cx, width, index);
    }

    private void ShopWindowAndDoor(float cx, float width, float z)
    {
        var doorLeft = dice.Chance(0.5f);
        var doorX = cx + (doorLeft ? 1 : -1) * (width / 2f - 0.9f);
        var windowX = cx - (doorLeft ? 1 : -1) * 0.6f;
        Glow("Shop Window", Mesh.Box, look.WindowLight * 0.85f, new Vector3(windowX, 1.35f, z - 0.02f), new Vector3(width - 2.6f, 1.5f, 0.1f));
        Piece("Window Frame", Mesh.Box, Color.FromHex("#2a2623"), new Vector3(windowX, 2.14f, z + 0.03f), new Vector3(width - 2.4f, 0.1f, 0.12f));
        Piece("Window Frame", Mesh.Box, Color.FromHex("#2a2623"), new Vector3(windowX, 0.56f, z + 0.03f), new Vector3(width - 2.4f, 0.1f, 0.12f));
        Piece("Mullion", Mesh.Box, Color.FromHex("#2a2623"), new Vector3(windowX, 1.35f, z + 0.03f), new Vector3(0.08f, 1.5f, 0.1f));
        Piece("Door", Mesh.Box, Accent() * 0.7f, new Vector3(doorX, 1.05f, z - 0.15f), new Vector3(1f, 2.1f, 0.1f));
        Piece("Door Frame", Mesh.Box, Color.FromHex("#2a2623"), new Vector3(doorX, 2.15f, z + 0.02f), new Vector3(1.2f, 0.12f, 0.12f));
        Glow("Door Light", Mesh.Box, look.WindowLight, new Vector3(doorX, 1.6f, z - 0.09f), new Vector3(0.5f, 0.35f, 0.02f));
    }

    private void Window(Vector3 at, Vector2 size, bool lit)
    {
        if (lit) Glow("Window", Mesh.Box, look.WindowLight, at, new Vector3(size.X, size.Y, 0.06f));
        else Piece("Window", Mesh.Box, Color.FromHex("#26303a"), at, new Vector3(size.X, size.Y, 0.06f), shadows: false);
        Piece("Window Sill", Mesh.Box, look.Accents[2] * 0.7f, at + new Vector3(0f, -size.Y / 2f - 0.05f, 0.06f), new Vector3(size.X + 0.15f, 0.08f, 0.14f));
    }

    /// <summary>A taller building set back behind a front, seen over its roof; its lit windows show at night.</summary>
    private void BackBlock(float cx, float width, int index)
    {
        // Only now and then, so the dusk sky shows over the low shops between them.
        if (index % 4 != 0) return;
        var h = dice.Range(7f, 10f);
        var z = FrontZ - dice.Range(6f, 9f);
        var color = Pick(look.Walls) * 0.7f;
        Surface("Back Block", WallTexture(index), WallTile(), new Vector3(cx, h / 2f, z - 2f), new Vector3(width * 1.3f, h, 4f), color, shadows: false);
        for (var row = 0; row < 2; row++)
            for (var k = 0; k < 3; k++)
                if (dice.Chance(look.Night ? 0.6f : 0.35f))
                    Glow("Far Window", Mesh.Box, look.WindowLight * 0.8f, new Vector3(cx - width * 0.4f + k * width * 0.4f, 6f + row * 1.8f, z + 0.02f), new Vector3(0.9f, 1f, 0.05f));
    }

    /// <summary>A dockside warehouse: corrugated sheeting, a big roller door, a lit office window and a painted name; or a stack of containers.</summary>
    private void Warehouse(float cx, float width, int index)
    {
        var z = FrontZ - dice.Range(0f, 0.3f);
        if (index % 3 == 1)
        {
            Containers(cx, width, z);
            return;
        }
        var h = dice.Range(5f, 6.5f);
        var wall = look.Walls[index % look.Walls.Length];
        Surface("Warehouse", ProceduralTextures.Corrugated(wall, Color.FromHex("#7a3b1f")), new Vector2(1.2f, 1.2f), new Vector3(cx, h / 2f, z - 1f), new Vector3(width - 0.1f, h, 2f), shadows: false);
        Piece("Roof Edge", Mesh.Box, Color.FromHex("#3a3f45"), new Vector3(cx, h + 0.08f, z + 0.1f), new Vector3(width + 0.2f, 0.16f, 0.4f));
        var doorW = Math.Min(3.2f, width * 0.5f);
        Surface("Roller Door", ProceduralTextures.Corrugated(Color.FromHex("#8c9096"), Color.FromHex("#6b4a2a")), new Vector2(0.8f, 0.4f), new Vector3(cx - width * 0.15f, 1.6f, z + 0.02f), new Vector3(doorW, 3.2f, 0.08f), shadows: false);
        Piece("Door Frame", Mesh.Box, look.FloorTrim, new Vector3(cx - width * 0.15f, 3.25f, z + 0.05f), new Vector3(doorW + 0.3f, 0.15f, 0.12f));
        Window(new Vector3(cx + width * 0.3f, 1.6f, z + 0.02f), new Vector2(1f, 0.8f), lit: true);
        Sign(Pick(look.Signs), new Vector3(cx, 4.1f, z + 0.05f), 0.55f, Color.FromHex("#e8e4da"), look.Accents[1], lit: false);
    }

    private void Containers(float cx, float width, float z)
    {
        var len = Math.Min(6f, width - 0.3f);
        for (var level = 0; level < 2; level++)
        {
            var color = Accent();
            var yaw = level == 1 ? dice.Range(-3f, 3f) : 0f;
            var c = Surface("Container", ProceduralTextures.Corrugated(color, Color.FromHex("#6b3a1a")), new Vector2(0.9f, 2.6f), new Vector3(cx + level * 0.3f, 1.3f + level * 2.6f, z - 1.3f), new Vector3(len, 2.6f, 2.45f));
            c.Transform.LocalRotation = MathX.FromEulerDegrees(0f, yaw, 0f);
        }
        Surface("Stack Wall", ProceduralTextures.Corrugated(look.Walls[1], Color.FromHex("#6b3a1a")), new Vector2(1.2f, 1.2f), new Vector3(cx, 3f, z - 4f), new Vector3(width, 6f, 2f), shadows: false);
    }

    /// <summary>The platform's back wall: tile to the ceiling, a green band, the station's name, posters and a pillar.</summary>
    private void SubwayWall(float cx, float width, int index)
    {
        const float h = 4.6f;
        var z = FrontZ;
        Surface("Tiled Wall", ProceduralTextures.Tile(look.Walls[index % look.Walls.Length], look.Mortar * 1.6f, 4), new Vector2(0.8f, 0.8f), new Vector3(cx, h / 2f, z - 0.5f), new Vector3(width + 0.05f, h, 1f), shadows: false);
        Surface("Tile Band", ProceduralTextures.Tile(look.Accents[0], look.Accents[1], 4), new Vector2(0.4f, 0.4f), new Vector3(cx, 2.55f, z + 0.01f), new Vector3(width + 0.05f, 0.4f, 0.04f), shadows: false);
        Surface("Wainscot", ProceduralTextures.Tile(look.Accents[1], look.Mortar, 4), new Vector2(0.4f, 0.4f), new Vector3(cx, 0.3f, z + 0.01f), new Vector3(width + 0.05f, 0.6f, 0.04f), shadows: false);
        if (index % 2 == 0) Sign(look.Signs[index / 2 % look.Signs.Length], new Vector3(cx, 3.25f, z + 0.03f), 0.5f, Color.FromHex("#1b1f1d"), Color.FromHex("#f4f4ee"), lit: false);
        else
        {
            // Posters in frames: a patch of colour with a line of words.
            Piece("Poster", Mesh.Box, Accent(), new Vector3(cx, 1.55f, z + 0.02f), new Vector3(1.2f, 1.6f, 0.04f), shadows: false);
            Sign(Pick(look.Signs), new Vector3(cx, 1.95f, z + 0.06f), 0.22f, Color.FromHex("#f4f4ee"), Color.FromHex("#1b1f1d"), lit: false);
        }
        // Ceiling and its tube lights: the light is along the platform, the glow on the tiles.
        Piece("Ceiling", Mesh.Box, Color.FromHex("#3a403d"), new Vector3(cx, h + 0.2f, MidZ - PavementDepth / 2f), new Vector3(width + 0.05f, 0.4f, Depth + PavementDepth + 6f), shadows: false);
        Glow("Tube Light", Mesh.Box, look.LampLight, new Vector3(cx, h - 0.15f, plan.FarZ - 0.4f), new Vector3(width * 0.6f, 0.08f, 0.14f));
        Piece("Pillar", Mesh.Box, look.Accents[0], new Vector3(cx + width / 2f, h / 2f, plan.FarZ - 0.55f), new Vector3(0.5f, h, 0.5f));
    }

    /// <summary>Rooftop clutter behind a parapet: a stair housing, a water tank or a billboard lit from below, the city past it.</summary>
    private void RoofFront(float cx, float width, int index)
    {
        var z = FrontZ + 0.8f;
        Surface("Parapet", ProceduralTextures.Concrete(look.Walls[0]), new Vector2(2.5f, 2.5f), new Vector3(cx, 0.55f, z - 0.15f), new Vector3(width + 0.02f, 1.1f, 0.3f), shadows: false);
        Piece("Coping", Mesh.Box, look.FloorTrim, new Vector3(cx, 1.13f, z - 0.15f), new Vector3(width + 0.02f, 0.06f, 0.4f));
        switch (index % 3)
        {
            case 0:
                var h = dice.Range(2.8f, 3.4f);
                Surface("Stair House", ProceduralTextures.Brick(look.Walls[1], look.Mortar), ProceduralTextures.BrickTile, new Vector3(cx, h / 2f, z - 2.2f), new Vector3(Math.Min(3.6f, width - 0.8f), h, 3f), shadows: false);
                Piece("Roof Door", Mesh.Box, Color.FromHex("#3a3f4a"), new Vector3(cx - 0.6f, 1.05f, z - 0.68f), new Vector3(0.95f, 2.1f, 0.06f));
                Glow("Door Lamp", Mesh.Sphere, look.WindowLight, new Vector3(cx - 0.6f, 2.35f, z - 0.6f), new Vector3(0.18f));
                Light(new Vector3(cx - 0.6f, 2.3f, z - 0.2f), look.WindowLight, 2.42f, 4f);
                break;
            case 1:
                // A water tank on its stand.
                Piece("Tank", Mesh.Cylinder, Color.FromHex("#6a4a35"), new Vector3(cx, 3.4f, z - 2.4f), new Vector3(2.2f, 1f, 2.2f));
                Piece("Tank Roof", Mesh.Sphere, Color.FromHex("#4a3526"), new Vector3(cx, 4.4f, z - 2.4f), new Vector3(2.3f, 0.7f, 2.3f));
                foreach (var dx in (ReadOnlySpan<float>)[-0.8f, 0.8f])
                    Piece("Tank Leg", Mesh.Box, look.FloorTrim * 0.6f, new Vector3(cx + dx, 1.2f, z - 2.4f), new Vector3(0.12f, 2.4f, 0.12f));
                Piece("Vent", Mesh.Cylinder, look.FloorTrim, new Vector3(cx + width * 0.3f, 0.6f, z - 0.8f), new Vector3(0.4f, 0.6f, 0.4f));
                break;
            default:
                // A billboard on a frame, its neon words spilling colour over the roof.
                var ink = look.Accents[index % 2];
                var w = Sign(Pick(look.Signs), new Vector3(cx, 3.4f, z - 1.2f), 1.1f, Color.FromHex("#150f24"), ink, lit: true);
                foreach (var dx in (ReadOnlySpan<float>)[-w * 0.35f, w * 0.35f])
                    Piece("Billboard Leg", Mesh.Box, Color.FromHex("#3a3a40"), new Vector3(cx + dx, 1.45f, z - 1.3f), new Vector3(0.1f, 2.9f, 0.1f));
                Light(new Vector3(cx, 2.8f, z - 0.3f), ink, 2.86f, 5.6f);
                break;
        }
    }

    /// <summary>The factory's long wall: sheeting up to a band of high windows, a machine or a pallet stack before it, a hazard dado.</summary>
    private void FactoryWall(float cx, float width, int index)
    {
        const float h = 6f;
        var z = FrontZ;
        Surface("Shed Wall", WallTexture(index), new Vector2(1.2f, 1.2f), new Vector3(cx, h / 2f, z - 0.5f), new Vector3(width + 0.05f, h, 1f), shadows: false);
        Surface("Hazard Dado", ProceduralTextures.Hazard(look.Accents[0], look.Accents[1]), new Vector2(0.6f, 0.6f), new Vector3(cx, 0.25f, z + 0.01f), new Vector3(width + 0.05f, 0.5f, 0.04f), shadows: false);
        Glow("High Window", Mesh.Box, look.WindowLight * 0.45f, new Vector3(cx, 3.9f, z + 0.01f), new Vector3(width * 0.7f, 0.9f, 0.04f));
        Piece("Girder", Mesh.Box, Color.FromHex("#3c3d33"), new Vector3(cx + width / 2f, h / 2f, z + 0.15f), new Vector3(0.3f, h, 0.3f));
        if (index % 3 == 0) Sign(Pick(look.Signs), new Vector3(cx, 2.9f, z + 0.03f), 0.45f, look.Accents[0], look.Accents[1], lit: false);
        if (index % 4 == 2)
        {
            // The furnace door: orange light through a grille, and a flicker on the floor.
            Glow("Furnace", Mesh.Box, Color.FromHex("#ff7a22"), new Vector3(cx, 1.1f, z + 0.02f), new Vector3(1.6f, 1.2f, 0.04f));
            for (var k = -2; k <= 2; k++)
                Piece("Grille", Mesh.Box, Color.FromHex("#1e1c18"), new Vector3(cx + k * 0.3f, 1.1f, z + 0.06f), new Vector3(0.06f, 1.25f, 0.05f), shadows: false);
            Light(new Vector3(cx, 1.2f, plan.FarZ - 0.2f), Color.FromHex("#ff7a2a"), 3.3f, 4.8f, flicker: 0.3f);
        }
    }

    /// <summary>A market stall under a building with neon on it: a counter of fruit crates, a striped awning, lanterns and a lit sign.</summary>
    private void Stall(float cx, float width, int index)
    {
        var z = FrontZ;
        var h = dice.Range(6f, 8f);
        Surface("Market Front", ProceduralTextures.Concrete(look.Walls[index % look.Walls.Length]), new Vector2(2.5f, 2.5f), new Vector3(cx, h / 2f, z - 1f), new Vector3(width - 0.1f, h, 2f), shadows: false);
        var ink = look.Accents[index % 2];
        Sign(Pick(look.Signs), new Vector3(cx, 3.5f, z + 0.05f), 0.6f, Color.FromHex("#140c1c"), ink, lit: true);
        // The stall: a back shelf lit warm, a counter at the pavement's edge, an awning over it.
        Glow("Stall Light", Mesh.Box, look.WindowLight * 0.7f, new Vector3(cx, 1.5f, z + 0.02f), new Vector3(width * 0.75f, 1.4f, 0.05f));
        var counterZ = plan.FarZ - 0.7f;
        Surface("Counter", ProceduralTextures.Wood(Color.FromHex("#8a5a3a")), new Vector2(1f, 0.5f), new Vector3(cx, 0.5f, counterZ), new Vector3(width * 0.7f, 1f, 0.6f));
        for (var k = 0; k < 3; k++)
        {
            var fx = cx - width * 0.25f + k * width * 0.25f;
            Piece("Fruit Crate", Mesh.Box, Color.FromHex("#a57a4a"), new Vector3(fx, 1.1f, counterZ), new Vector3(0.6f, 0.22f, 0.45f));
            var fruit = Pick(new[] { Color.FromHex("#ff7a1a"), Color.FromHex("#e8d23a"), Color.FromHex("#d8322a"), Color.FromHex("#7ac23a") });
            for (var f = 0; f < 3; f++)
                Piece("Fruit", Mesh.Sphere, fruit, new Vector3(fx - 0.18f + f * 0.18f, 1.27f, counterZ + dice.Range(-0.1f, 0.1f)), new Vector3(0.17f), shadows: false);
        }
        Piece("Awning", Mesh.Awning, Flat(index % 2 == 0 ? look.Accents[0] * 0.8f : look.Accents[2] * 0.8f), new Vector3(cx, 2.8f, z + 0.6f), new Vector3(width * 0.85f, 0.6f, 1.2f), 180f);
        foreach (var dx in (ReadOnlySpan<float>)[-width * 0.35f, width * 0.35f])
        {
            Glow("Lantern", Mesh.Sphere, Color.FromHex("#ff3a2a"), new Vector3(cx + dx, 2.35f, plan.FarZ - 0.5f), new Vector3(0.32f, 0.4f, 0.32f));
            Piece("Lantern Cap", Mesh.Cylinder, Color.FromHex("#2a1a10"), new Vector3(cx + dx, 2.58f, plan.FarZ - 0.5f), new Vector3(0.16f, 0.04f, 0.16f), shadows: false);
        }
        Light(new Vector3(cx, 2.2f, plan.FarZ + 0.3f), look.LampLight, 2.42f, 4.4f);
        for (var k = 0; k < 3; k++)
            if (dice.Chance(0.6f)) Window(new Vector3(cx - width * 0.3f + k * width * 0.3f, 5f, z + 0.02f), new Vector2(0.9f, 1f), dice.Chance(0.7f));
    }
}
