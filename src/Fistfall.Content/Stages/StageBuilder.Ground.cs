using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;

namespace Fistfall.Content.Stages;

internal sealed partial class StageBuilder
{

    /// <summary>How thick the floor slabs are below the walking surface (y 0), metres.</summary>
    private const float SlabThickness = 1f;

    private Texture FloorTexture() => look.Theme switch
    {
        StageThemeId.Subway => ProceduralTextures.Tile(look.Floor, look.Floor * 0.7f, 2),
        StageThemeId.Docks => ProceduralTextures.Concrete(look.Floor),
        StageThemeId.Factory => ProceduralTextures.Concrete(look.Floor),
        StageThemeId.Rooftops => ProceduralTextures.Concrete(look.Floor),
        StageThemeId.NeonMarket => ProceduralTextures.Tile(look.Floor, look.Floor * 0.75f, 4),
        _ => ProceduralTextures.Concrete(look.Floor),
    };

    private Vector2 FloorTile => look.Theme is StageThemeId.Subway or StageThemeId.NeonMarket ? new Vector2(1.2f, 1.2f) : new Vector2(3f, 3f);

    /// <summary>The floor between the gaps, the raised floors with their ramps, the gaps' look and the band's invisible walls.</summary>
    private void BuildGround()
    {
        var floorTexture = FloorTexture();
        // Floor pieces run from the start down to the end, stopping at each gap.
        foreach (var (hi, lo) in Stretches(Hi, Lo)) FloorPiece(hi, lo, floorTexture);
        foreach (var gap in plan.Gaps) BuildGap(Math.Max(Lo, gap.Low), Math.Min(Hi, gap.High));

        foreach (var raise in plan.Raised) BuildRaise(raise, floorTexture);

        var length = Hi - Lo;
        var midX = (Hi + Lo) / 2f;
        // The band's walls: the back one at the pavement's edge, the front one past the kerb, and the two ends.
        Solid("BackWall", new Vector3(midX, 3f, plan.FarZ - 0.5f), new Vector3(length + 2f, 6f, 1f));
        Solid("FrontRail", new Vector3(midX, 1.5f, plan.NearZ + 0.5f), new Vector3(length + 2f, 3f, 1f));
        Solid("StartWall", new Vector3(Hi + 0.5f, 3f, MidZ), new Vector3(1f, 6f, Depth + 2f));
        Solid("EndWall", new Vector3(Lo - 0.5f, 3f, MidZ), new Vector3(1f, 6f, Depth + 2f));
        BuildStreetEnds();
    }

    private void FloorPiece(float fromX, float toX, Texture texture)
    {
        var len = Math.Abs(fromX - toX);
        if (len < 0.01f) return;
        Solid("Floor", new Vector3((fromX + toX) / 2f, -SlabThickness / 2f, MidZ), new Vector3(len, SlabThickness, Depth));
        FloorTop(Math.Max(fromX, toX), Math.Min(fromX, toX), 0f, texture, Color.White);
        // The slab's front edge, seen where the floor ends at a track, a quay or a drop.
        Piece("Floor Edge", Mesh.Box, look.Floor * 0.6f, new Vector3((fromX + toX) / 2f, -SlabThickness / 2f - 0.005f, plan.NearZ - 0.05f), new Vector3(len, SlabThickness, 0.1f), shadows: false);
    }

    /// <summary>
    /// The walking surface from <paramref name="hi"/> down to <paramref name="lo"/> at height <paramref name="y"/>:
    /// grids of a metre or so, because lamps light the street per corner and a pool of light needs corners to fall on.
    /// </summary>
    private void FloorTop(float hi, float lo, float y, Texture texture, Color tint)
    {
        var material = new Material(tint, "Floor") { MainTexture = texture, TileSize = FloorTile };
        var pieces = Math.Max(1, (int)MathF.Ceiling((hi - lo) / 9f));
        var step = (hi - lo) / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var x = hi - step * (i + 0.5f);
            // The plane is 10 m square: scaled, its ten cells a side become about a metre along and 0.6 m across.
            Piece("Floor Top", Mesh.Plane, material, new Vector3(x, y, MidZ), new Vector3(step / 10f, 1f, Depth / 10f), shadows: false);
        }
    }

    /// <summary>A raised floor across the whole depth, with a ramp (drawn as steps) at each end that has floor in front of it.</summary>
    private void BuildRaise(StageRaise raise, Texture texture)
    {
        var (lo, hi) = (raise.Low, raise.High);
        var h = Math.Max(0.05f, raise.Height);
        Solid("Raised", new Vector3((lo + hi) / 2f, h / 2f, MidZ), new Vector3(hi - lo, h, Depth));
        Surface("Raised Sides", texture, FloorTile, new Vector3((lo + hi) / 2f, (h - 0.01f) / 2f, MidZ), new Vector3(hi - lo, h - 0.01f, Depth), new Color(0.85f, 0.83f, 0.8f));
        FloorTop(hi, lo, h, texture, new Color(1.08f, 1.05f, 1f));
        // A painted lip along both edges, so the drop reads from across the street.
        Piece("Raised Edge", Mesh.Box, look.FloorTrim, new Vector3(lo + 0.06f, h + 0.005f, MidZ), new Vector3(0.12f, 0.01f, Depth), shadows: false);
        Piece("Raised Edge", Mesh.Box, look.FloorTrim, new Vector3(hi - 0.06f, h + 0.005f, MidZ), new Vector3(0.12f, 0.01f, Depth), shadows: false);

        var run = StageSet.RampRun(h);
        var rampUp = hi + run <= Hi && !OverGap(hi + run * 0.5f, run * 0.5f);
        var rampDown = lo - run >= Lo && !OverGap(lo - run * 0.5f, run * 0.5f);
        // Never a raised floor nobody can climb: with no room on either side, the high end gets its ramp anyway.
        if (!rampUp && !rampDown) rampUp = true;
        if (rampUp) Ramp(hi, +1f, h, run);
        if (rampDown) Ramp(lo, -1f, h, run);
    }

    /// <summary>
    /// A ramp from the floor up to a raised edge at <paramref name="edgeX"/>, lying on the side <paramref name="side"/>
    /// (+1 towards +x). Its collider is one smooth slope, so a walk carries a unit up; its look is a flight of steps.
    /// </summary>
    private void Ramp(float edgeX, float side, float height, float run)
    {
        var footX = edgeX + side * run;
        var angle = MathF.Atan2(height, run);
        // The slope falls towards the foot: rising towards −side.
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side > 0f ? -angle : angle);
        const float thick = 0.5f;
        var along = MathF.Sqrt(run * run + height * height);
        var normal = Vector3.Transform(Vector3.UnitY, q);
        var mid = new Vector3((edgeX + footX) / 2f, height / 2f, MidZ) - normal * (thick / 2f);
        Solid("Ramp", mid, new Vector3(along + 0.1f, thick, Depth), q);
        // The stairs mesh rises towards +x; the steps on the +x side face the other way.
        Piece("Steps", Mesh.Stairs, Color.Lerp(look.Floor * 1.25f, look.FloorTrim, 0.3f), new Vector3((edgeX + footX) / 2f, height / 2f, MidZ), new Vector3(run, height, Depth - 0.02f), side > 0f ? 180f : 0f);
        Piece("Handrail", Mesh.Railing, Flat(look.Accents[^1] * 0.7f), new Vector3((edgeX + footX) / 2f, height / 2f + 0.45f, plan.FarZ + 0.1f), new Vector3(run, 0.9f, 0.06f), shadows: false)
            .Transform.LocalRotation = q;
    }

    /// <summary>What a gap shows below its lips: water off a pier, a sunken track with rails, or a dark drop.</summary>
    private void BuildGap(float lo, float hi)
    {
        var len = hi - lo;
        if (len < 0.01f) return;
        var mid = (lo + hi) / 2f;
        var depthAll = Depth + PavementDepth + 6f;
        var zMid = MidZ - PavementDepth / 2f + 2f;
        // Hazard lips on both edges: a gap is seen coming from across the screen.
        var stripes = ProceduralTextures.Hazard(look.FloorTrim, Color.FromHex("#1c1c1c"));
        Surface("Gap Lip", stripes, new Vector2(0.6f, 0.6f), new Vector3(hi + 0.15f, 0.006f, MidZ), new Vector3(0.3f, 0.012f, Depth), shadows: false);
        Surface("Gap Lip", stripes, new Vector2(0.6f, 0.6f), new Vector3(lo - 0.15f, 0.006f, MidZ), new Vector3(0.3f, 0.012f, Depth), shadows: false);
        // The slab edges, so the floor reads as thick, not a sheet.
        Piece("Gap Wall", Mesh.Box, look.Floor * 0.55f, new Vector3(hi - 0.1f, -1.6f, zMid), new Vector3(0.2f, 3.2f, depthAll), shadows: false);
        Piece("Gap Wall", Mesh.Box, look.Floor * 0.55f, new Vector3(lo + 0.1f, -1.6f, zMid), new Vector3(0.2f, 3.2f, depthAll), shadows: false);
        switch (look.Gap)
        {
            case GapKind.Water:
                Piece("Water", Mesh.Box, Flat(Color.FromHex("#1d3550"), Color.FromHex("#0a1624")), new Vector3(mid, -1.3f, zMid), new Vector3(len, 0.1f, depthAll), shadows: false);
                for (var x = lo + 0.8f; x < hi - 0.4f; x += 1.6f)
                    Piece("Pile", Mesh.Cylinder, Color.FromHex("#4a3b2c"), new Vector3(x, -0.9f, plan.NearZ + 0.3f), new Vector3(0.35f, 0.9f, 0.35f));
                break;
            case GapKind.Track:
                Piece("Track Bed", Mesh.Box, Color.FromHex("#2a2620"), new Vector3(mid, -1.25f, zMid), new Vector3(len, 0.1f, depthAll), shadows: false);
                for (var z = plan.FarZ - 1f; z < plan.NearZ + 2f; z += 0.7f)
                    Piece("Sleeper", Mesh.Box, Color.FromHex("#4d4032"), new Vector3(mid, -1.17f, z), new Vector3(len * 0.8f, 0.08f, 0.25f), shadows: false);
                foreach (var x in (ReadOnlySpan<float>)[mid - len * 0.22f, mid + len * 0.22f])
                    Piece("Rail", Mesh.Box, Color.FromHex("#b8b8b8"), new Vector3(x, -1.08f, zMid), new Vector3(0.08f, 0.1f, depthAll), shadows: false);
                break;
            default:
                Piece("Pit", Mesh.Box, Color.FromHex("#0c0b0d"), new Vector3(mid, -3.2f, zMid), new Vector3(len, 0.1f, depthAll), shadows: false);
                if (look.Theme == StageThemeId.Factory)
                {
                    // The furnace pit glows up at whoever stands on its lip.
                    Glow("Molten", Mesh.Box, Color.FromHex("#ff6a1a"), new Vector3(mid, -2.9f, MidZ), new Vector3(len * 0.8f, 0.05f, Depth));
                    Light(new Vector3(mid, -0.8f, MidZ), Color.FromHex("#ff7a2a"), 3.52f, 4.8f, flicker: 0.35f);
                }
                break;
        }
    }

    /// <summary>Closes the street at both ends with a wall or a fence, so it never ends in the sky.</summary>
    private void BuildStreetEnds()
    {
        foreach (var (x, dir) in new[] { (Hi + 0.3f, 1f), (Lo - 0.3f, -1f) })
        {
            var wall = look.Walls[0] * 0.8f;
            var h = look.Theme == StageThemeId.Rooftops ? 2.2f : 5f;
            Surface("End Wall", WallTexture(0), WallTile(), new Vector3(x + dir * 0.3f, h / 2f, MidZ - PavementDepth / 2f), new Vector3(0.6f, h, Depth + PavementDepth + 0.4f), wall);
        }
    }
}
