using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;

namespace Fistfall.Content.Stages;

/// <summary>
/// Puts one street together: the ground that plays (colliders), then the look around it. Every decorative piece
/// stands outside the walking band or under the foreground clearance, and carries no collider, so nothing but
/// the floors, raised floors with their ramps and the band's invisible walls is physical.
/// </summary>
internal sealed partial class StageBuilder
{
    private const float PavementDepth = StageSet.PavementDepth;

    /// <summary>Pieces thinner than this on any side, metres, cast no shadow.</summary>
    private const float MinShadowThickness = 0.12f;

    private readonly Scene scene;
    private readonly StageLook look;
    private readonly StagePlan plan;
    private readonly RandomSource dice;
    private readonly Dictionary<(Color, Color), Material> flat = new();
    private readonly GameObject root;

    /// <summary>A builder of <paramref name="plan"/>'s street in <paramref name="theme"/>'s look, into <paramref name="scene"/>; its choices are seeded by the plan and the theme.</summary>
    public StageBuilder(Scene scene, StageThemeId theme, StagePlan plan)
    {
        this.scene = scene;
        this.plan = plan;
        look = StageLooks.Of(theme);
        dice = new RandomSource(plan.Seed * 7919 + (int)theme * 104729 + 1);
        root = scene.Create("Stage");
    }

    private float Hi => Math.Max(plan.StartX, plan.EndX);
    private float Lo => Math.Min(plan.StartX, plan.EndX);
    private float MidZ => (plan.NearZ + plan.FarZ) / 2f;
    private float Depth => plan.NearZ - plan.FarZ;
    /// <summary>The face of the fronts: behind the band and its pavement.</summary>
    private float FrontZ => plan.FarZ - PavementDepth;

    /// <summary>Builds the whole street: its look, ground, foreground, fronts, skyline, props, lamps, narrowings and gap warnings.</summary>
    public void Build()
    {
        ApplyLook();
        BuildGround();
        BuildForeground();
        BuildFronts();
        BuildSkyline();
        BuildPavementProps();
        BuildLamps();
        BuildNarrows();
        BuildGapWarnings();
    }

    private void ApplyLook()
    {
        var r = scene.World.Render;
        r.Sky = Sky.Gradient(look.SkyTop, look.SkyHorizon, look.SkyBottom, look.Clouds);
        r.AmbientColor = look.Ambient;
        r.FogEnabled = true;
        r.FogColor = look.Fog;
        r.FogStart = look.FogStart;
        r.FogEnd = look.FogEnd;
        r.ShadowStrength = look.ShadowStrength;
        r.RimStrength = look.Rim;
        // The square the sun's shadows cover: a little more than the street a view shows.
        r.ShadowDistance = 12f;
        var sun = Child("Sun", Vector3.Zero, Vector3.One);
        sun.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(look.SunDirection));
        sun.AddComponent(new DirectionalLight { Color = look.SunColor, Intensity = look.SunIntensity });
    }

    /// <summary>Whether world x lies over one of the plan's gaps (with <paramref name="margin"/> metres of lip either side).</summary>
    public bool OverGap(float x, float margin = 0f)
    {
        foreach (var g in plan.Gaps)
            if (g.Covers(x, margin)) return true;
        return false;
    }

    /// <summary>
    /// Where each area's narrowing stands, in walking order: at the area's end, or, where a gap lies across that end,
    /// on the near side of the gap, so the truck or the gate stands on solid pavement and the gap is left open to view.
    /// </summary>
    private IEnumerable<float> NarrowsPlaces()
    {
        foreach (var end in plan.AreaEnds)
        {
            var x = end;
            foreach (var g in plan.Gaps)
                if (g.Covers(x, NarrowsWidth / 2f)) x = g.High + NarrowsWidth / 2f + 0.3f;
            yield return x;
        }
    }

    /// <summary>
    /// The stretches of street between the gaps, from <paramref name="hi"/> down to <paramref name="lo"/> in world x,
    /// each as its (high, low) ends: where the floor and everything laid along it run.
    /// </summary>
    private List<(float Hi, float Lo)> Stretches(float hi, float lo)
    {
        var stretches = new List<(float, float)>();
        var from = hi;
        foreach (var gap in plan.Gaps.OrderByDescending(g => g.High))
        {
            var top = Math.Min(gap.High, from);
            if (from - top > 0.01f) stretches.Add((from, top));
            from = Math.Min(from, gap.Low);
        }
        if (from - lo > 0.01f) stretches.Add((from, lo));
        return stretches;
    }

    /// <summary>Whether world x is on a raised floor or its ramps (with a margin).</summary>
    private bool NearRaise(float x, float margin)
    {
        foreach (var r in plan.Raised)
            if (r.Covers(x, StageSet.RampRun(r.Height) + margin)) return true;
        return false;
    }

    // ---- pieces ---------------------------------------------------------------------------------------------

    private GameObject Child(string name, Vector3 position, Vector3 scale)
    {
        var go = root.CreateChild(name, position);
        go.Transform.LocalScale = scale;
        return go;
    }

    private Material Flat(Color color, Color emission = default)
    {
        if (flat.TryGetValue((color, emission), out var m)) return m;
        m = new Material(color, "Stage") { Emission = emission };
        flat[(color, emission)] = m;
        return m;
    }

    /// <summary>A decorative piece: drawn, never physical.</summary>
    private GameObject Piece(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f, bool shadows = true)
    {
        var go = Child(name, position, scale);
        if (yaw != 0f) go.Transform.LocalRotation = MathX.FromEulerDegrees(0f, yaw, 0f);
        // Flat things on walls (windows, sills, boards) and wires cast shadows too thin to see, and every caster
        // is drawn a second time each frame for the sun.
        var thin = MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)) < MinShadowThickness;
        go.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = shadows && !thin });
        return go;
    }

    private GameObject Piece(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, float yaw = 0f, bool shadows = true) =>
        Piece(name, mesh, Flat(color), position, scale, yaw, shadows);

    /// <summary>A box laid with a tiling texture.</summary>
    private GameObject Surface(string name, Texture texture, Vector2 tile, Vector3 position, Vector3 scale, Color? tint = null, bool shadows = true)
    {
        var m = new Material(tint ?? Color.White, name) { MainTexture = texture, TileSize = tile };
        return Piece(name, Mesh.Box, m, position, scale, shadows: shadows);
    }

    /// <summary>Something that gives off its own light (a lit window, a lamp head, a neon tube): unshaded, so night never darkens it.</summary>
    private GameObject Glow(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, float yaw = 0f) =>
        Piece(name, mesh, Flat(color * 0.5f, color * 0.6f), position, scale, yaw, shadows: false);

    /// <summary>A solid on the environment layer: floors, raised floors, ramps and the band's walls.</summary>
    private GameObject Solid(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var go = Child(name, centre, size);
        go.Layer = Layers.Environment;
        if (rotation is { } q) go.Transform.LocalRotation = q;
        go.AddComponent(new BoxCollider { Size = Vector3.One });
        return go;
    }

    private void Light(Vector3 at, Color color, float intensity, float range, float flicker = 0f) =>
        Child("Light", at, Vector3.One).AddComponent(new PointLight { Color = color, Intensity = intensity * look.LampStrength, Range = range, Flicker = flicker });

    /// <summary>A sign board with words on it, facing the street, <paramref name="height"/> metres tall and as wide as the words need.</summary>
    private float Sign(string words, Vector3 centre, float height, Color ground, Color ink, bool lit)
    {
        var texture = ProceduralTextures.Sign(words, ground, ink, ink * 0.8f, glow: lit);
        var width = height * ProceduralTextures.Aspect(texture);
        var m = new Material(Color.White, "Sign") { MainTexture = texture, Emission = lit ? new Color(0.9f, 0.9f, 0.9f) : new Color(0.12f, 0.12f, 0.12f) };
        // A quad faces −Z; turned round it faces the street, and the board behind it gives it an edge.
        Piece("Sign", Mesh.Quad, m, centre + new Vector3(0f, 0f, 0.04f), new Vector3(width, height, 1f), 180f, shadows: false);
        Piece("Sign Board", Mesh.Box, ground * 0.6f, centre - new Vector3(0f, 0f, 0.02f), new Vector3(width + 0.08f, height + 0.08f, 0.08f));
        return width;
    }

    private T Pick<T>(T[] options) => options[dice.Range(0, options.Length)];
    private Color Accent() => Pick(look.Accents);
}
