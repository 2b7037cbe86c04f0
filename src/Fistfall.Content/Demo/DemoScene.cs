using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Scenery;

namespace Fistfall.Content.Demo;

/// <summary>
/// A street corner to judge the look by: a floor band with a kerb and a row of building fronts behind it,
/// toy-like props in the game's palette casting shadows, a drifting sunset sky, fog, and a puff of dust or a
/// burst of sparks every second or so. The red crate stands at world −X, so it must show on the right.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const int DefaultPropCount = 28;

    public static readonly Color Asphalt = Color.FromHex("#57545f");
    public static readonly Color Kerb = Color.FromHex("#8f8b96");
    public static readonly Color MarkerRed = Color.FromHex("#d62828");

    private static readonly Color[] PropColors =
    [
        Color.FromHex("#e76f51"), Color.FromHex("#f4a261"), Color.FromHex("#2a9d8f"), Color.FromHex("#e9c46a"),
        Color.FromHex("#3a6ea5"), Color.FromHex("#8ecae6"), Color.FromHex("#9b5de5"), Color.FromHex("#43aa8b"),
    ];

    private static readonly Color[] FrontColors =
    [
        Color.FromHex("#b56a5a"), Color.FromHex("#6d7b8d"), Color.FromHex("#c9a66b"), Color.FromHex("#7f6a93"), Color.FromHex("#8a5a44"),
    ];

    /// <summary>Registers the demo under <see cref="Name"/>, with <paramref name="propCount"/> props on the floor and, unless left out, the widget panel and its looping tone.</summary>
    public static void Register(SceneManager scenes, int propCount = DefaultPropCount, bool widgets = true) =>
        scenes.Register(Name, -1, scene =>
        {
            Build(scene, propCount);
            if (widgets) DemoWidgets.AddTo(scene);
        });

    public static void Build(Scene scene, int propCount)
    {
        var world = scene.World;
        // The layout is the same on every run; the world's seed still drives the puffs.
        var layout = new RandomSource(7);
        SetLook(world.Render);

        var camera = scene.Create("Main Camera");
        camera.Tag = Tags.MainCamera;
        camera.Transform.Position = new Vector3(0f, 3.4f, 11f);
        camera.Transform.LookAt(new Vector3(0f, 1.9f, -2f));
        camera.AddComponent(new Camera { FieldOfView = 45f, FarPlane = 150f });

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = MathX.LookRotation(new Vector3(-0.35f, -0.8f, -0.5f));
        sun.AddComponent(new DirectionalLight { Color = new Color(1f, 0.93f, 0.8f), Intensity = 1.15f });

        Solid(scene, "Floor", Mesh.Plane, Asphalt, new Vector3(0f, 0f, -2f), new Vector3(4.5f, 1f, 2.2f), castShadows: false);
        Solid(scene, "Kerb", Mesh.Box, Kerb, new Vector3(0f, 0.08f, -7.2f), new Vector3(45f, 0.16f, 1.6f));
        BuildFronts(scene, layout);
        BuildProps(scene, layout, propCount);

        var marker = Solid(scene, "Red Crate", Mesh.Box, MarkerRed, new Vector3(-5.5f, 0.5f, 2.5f), Vector3.One);
        marker.Transform.Rotation = MathX.FromEulerDegrees(0f, 20f, 0f);

        var director = scene.Create("Demo Director");
        director.AddComponent(new SkyboxRorare { speedMultiplier = 3f });
        director.AddComponent(new DemoPuffEmitter { AreaHalfWidth = 9f, AreaNear = 4f, AreaFar = -5f });
    }

    private static void SetLook(RenderSettings look)
    {
        look.Sky = Sky.Gradient(Color.FromHex("#4a78c2"), Color.FromHex("#f6d2b0"), Color.FromHex("#8a7f8e"), clouds: 0.45f);
        look.AmbientColor = new Color(0.40f, 0.41f, 0.52f);
        look.FogEnabled = true;
        look.FogColor = Color.FromHex("#e8cdb9");
        look.FogStart = 22f;
        look.FogEnd = 80f;
        look.ShadowDistance = 20f;
        look.ShadowStrength = 0.8f;
        look.RimStrength = 0.22f;
    }

    private static void BuildFronts(Scene scene, RandomSource layout)
    {
        var x = -24f;
        var i = 0;
        while (x < 24f)
        {
            var width = layout.Range(3.5f, 6.5f);
            var height = layout.Range(3.2f, 6.5f);
            var color = FrontColors[i++ % FrontColors.Length];
            Solid(scene, "Front", Mesh.Box, color, new Vector3(x + width / 2f, height / 2f, -10.5f), new Vector3(width - 0.2f, height, 2.5f));
            // A lit window or two: warm, self-lit, so the street reads as lived in.
            var window = Solid(scene, "Window", Mesh.Box, Color.FromHex("#ffd98a"), new Vector3(x + width / 2f, height * 0.62f, -9.2f), new Vector3(width * 0.45f, 1.1f, 0.1f), castShadows: false);
            window.GetComponent<MeshRenderer>()!.SharedMaterial.Emission = new Color(0.35f, 0.25f, 0.1f);
            // The shop in the middle of the street has a painted sign over its window.
            if (x <= 0f && x + width > 0f) AddSign(scene, new Vector3(x + width / 2f, height * 0.87f, -9.22f), new Vector3(width * 0.6f, height * 0.16f, 1f));
            x += width;
        }
    }

    private static void AddSign(Scene scene, Vector3 position, Vector3 size)
    {
        var sign = scene.Create("Shop Sign");
        sign.Transform.Position = position;
        // A quad faces −Z; turned round, it faces the street.
        sign.Transform.Rotation = MathX.FromEulerDegrees(0f, 180f, 0f);
        sign.Transform.LocalScale = size;
        sign.AddComponent(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = new Material(Color.White, "Shop Sign") { MainTexture = SignTexture() }, CastShadows = false });
    }

    /// <summary>A sign painter's board: a dark ground, a warm band with a row of dots, and a light rim.</summary>
    private static Texture SignTexture()
    {
        const int w = 96, h = 24;
        var sign = new Texture("Shop Sign", w, h);
        Color ground = Color.FromHex("#2b2d42"), band = Color.FromHex("#f4a261"), dot = Color.FromHex("#fff3d6"), rim = Color.FromHex("#e9c46a");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = ground;
                if (y is >= 7 and < 17) c = band;
                if (y is >= 10 and < 14 && x % 8 is >= 2 and < 6) c = dot;
                if (x < 2 || x >= w - 2 || y < 2 || y >= h - 2) c = rim;
                sign.SetPixel(x, y, c);
            }
        return sign;
    }

    private static void BuildProps(Scene scene, RandomSource layout, int count)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * 2.4f)));
        var rows = Math.Max(1, (int)MathF.Ceiling(count / (float)columns));
        const float left = 13f, right = -13f, near = 5f, far = -6f;
        for (var i = 0; i < count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            var px = MathX.Lerp(left, right, (col + 0.5f) / columns) + layout.Range(-0.4f, 0.4f);
            var pz = MathX.Lerp(far, near, (row + 0.5f) / rows) + layout.Range(-0.4f, 0.4f);
            // Keep the middle of the street clear near the camera, as a fight would.
            if (count <= DefaultPropCount && MathF.Abs(px) < 2.5f && pz > 0f) px += px < 0f ? -3f : 3f;
            var color = PropColors[layout.Range(0, PropColors.Length)];
            var yaw = layout.Range(0f, 360f);
            GameObject prop;
            switch (i % 4)
            {
                case 0:
                    var s = layout.Range(0.6f, 1.2f);
                    prop = Solid(scene, "Crate", Mesh.Box, color, new Vector3(px, s / 2f, pz), new Vector3(s));
                    break;
                case 1:
                    var d = layout.Range(0.6f, 1.1f);
                    prop = Solid(scene, "Ball", Mesh.Sphere, color, new Vector3(px, d / 2f, pz), new Vector3(d));
                    break;
                case 2:
                    var h = layout.Range(0.6f, 0.9f);
                    prop = Solid(scene, "Post", Mesh.Capsule, color, new Vector3(px, h, pz), new Vector3(0.6f, h, 0.6f));
                    break;
                default:
                    var r = layout.Range(0.6f, 0.9f);
                    prop = Solid(scene, "Barrel", Mesh.Cylinder, color, new Vector3(px, 0.5f, pz), new Vector3(r, 0.5f, r));
                    break;
            }
            prop.Transform.Rotation = MathX.FromEulerDegrees(0f, yaw, 0f);
            if (i % 5 == 1) prop.AddComponent(new DemoSpinner { DegreesPerSecond = layout.Range(-40f, 40f), BobHeight = i % 10 == 1 ? 0.6f : 0f });
        }
    }

    private static GameObject Solid(Scene scene, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, bool castShadows = true)
    {
        var go = scene.Create(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(color, name), CastShadows = castShadows });
        return go;
    }
}
