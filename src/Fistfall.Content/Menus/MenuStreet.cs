/*
 * Builds a dusk street out of scaled primitive meshes. Build first sets sky, ambient light, fog
 * and shadows on the world's renderer, then adds the sun, the ground and wall, five shop fronts,
 * four lamp posts and some loose props. Nearly every piece goes through Box, which creates the
 * object, its material and its renderer; Cylinder and the lamp heads reuse it and then swap the
 * mesh. Poser separately places a fighter model in a scene.
 */
using System.Numerics;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Menus;

/// <summary>
/// The street behind the menus at dusk: wet asphalt, a brick row of shop fronts with lit windows, awnings and
/// neon signs, lamp posts with warm heads, bins and crates, a low orange sun and a violet sky.
/// Screen-right is world −x, as on every street of the game.
/// </summary>
public static class MenuStreet
{
    private static readonly Color Asphalt = Color.FromHex("#2b2d33");
    private static readonly Color Pavement = Color.FromHex("#5d6068");
    private static readonly Color Brick = Color.FromHex("#7a4634");
    private static readonly Color Trim = Color.FromHex("#e8dcc4");
    /// <summary>
    /// Also tints the lamp heads and, scaled down, supplies the glow of the shop and upper windows.
    /// </summary>
    private static readonly Color Window = Color.FromHex("#e9b866");
    private static readonly Color Dark = Color.FromHex("#1b1c22");

    public static void Build(Scene scene)
    {
        // These settings belong to the world's renderer, not to an object in the scene, so
        // removing the street's objects doesn't undo them.
        var look = scene.World.Render;
        look.Sky = Sky.Gradient(Color.FromHex("#2a1f4d"), Color.FromHex("#f08a4b"), Color.FromHex("#3a2a3a"), clouds: 0.25f);
        look.AmbientColor = new Color(0.40f, 0.36f, 0.48f);
        look.FogEnabled = true;
        look.FogColor = Color.FromHex("#c98a6a");
        look.FogStart = 18f;
        look.FogEnd = 70f;
        look.ShadowDistance = 16f;
        look.ShadowStrength = 0.75f;
        look.RimStrength = 0.45f;

        var sun = scene.Create("Low sun");
        // The direction drops about 23 degrees below the horizontal, which keeps the sun low and
        // its shadows long.
        sun.Transform.Rotation = MathX.LookRotation(new Vector3(-0.65f, -0.38f, -0.62f));
        sun.AddComponent(new DirectionalLight { Color = new Color(1f, 0.78f, 0.55f), Intensity = 1.2f });

        // Centred at -0.5 and 1 high, so its top lies at y = 0, the level on which the rest is
        // stacked.
        Box(scene, "Road", Asphalt, new Vector3(0f, -0.5f, 1f), new Vector3(40f, 1f, 12f), shadows: false);
        Box(scene, "Pavement", Pavement, new Vector3(0f, 0.06f, -3.3f), new Vector3(40f, 0.12f, 2.4f), shadows: false);
        // Rises to 0.135, just above the pavement's 0.12, so the two tops don't lie in the same
        // plane and flicker.
        Box(scene, "Kerb", Color.FromHex("#d9b43c"), new Vector3(0f, 0.07f, -2.08f), new Vector3(40f, 0.13f, 0.08f), shadows: false);
        // Its front face is at z = -4.9 + 0.3 = -4.6. Windows, doors and signs are placed to stand
        // a few hundredths in front of it; moving the wall means moving them too.
        Box(scene, "Wall", Brick, new Vector3(0f, 3.5f, -4.9f), new Vector3(40f, 7f, 0.6f));

        var signs = new[] { Color.FromHex("#ff3fa4"), Color.FromHex("#22d3ee"), Color.FromHex("#a3e635"), Color.FromHex("#ff8a1f") };
        var awnings = new[] { Color.FromHex("#1f7a7a"), Color.FromHex("#a32632"), Color.FromHex("#2d4a8a"), Color.FromHex("#1f7a7a") };
        for (var i = 0; i < 5; i++)
        {
            // Shops run from x = 7.5 to -10.9, left to right on screen. Everything in the loop is
            // offset from this x.
            var x = 7.5f - i * 4.6f;
            Box(scene, "Shop window", Window, new Vector3(x, 1.35f, -4.58f), new Vector3(2.4f, 1.5f, 0.06f), emission: Window * 0.45f, shadows: false);
            Box(scene, "Window frame", Trim, new Vector3(x, 2.16f, -4.56f), new Vector3(2.6f, 0.12f, 0.1f));
            Box(scene, "Door", Dark, new Vector3(x + 1.75f, 1.1f, -4.57f), new Vector3(0.8f, 2.2f, 0.06f), shadows: false);
            // Spans x - 1.5 to x + 2.1, covering the window and nearly all of the door. The index
            // wraps, so the fifth shop takes the first colour again.
            var awning = Box(scene, "Awning", awnings[i % awnings.Length], new Vector3(x + 0.3f, 2.65f, -4.2f), new Vector3(3.6f, 0.1f, 1.1f));
            awning.Transform.Rotation = MathX.FromEulerDegrees(-16f, 0f, 0f);
            var sign = signs[i % signs.Length];
            Box(scene, "Neon sign", sign, new Vector3(x, 3.6f, -4.55f), new Vector3(2f, 0.5f, 0.08f), emission: sign * 0.6f, shadows: false);
            // The brighter upper window alternates: this one on even shops, the next on odd ones,
            // so each shop has one lit and one dim.
            Box(scene, "Upper window", Window * 0.8f, new Vector3(x - 0.7f, 5.2f, -4.58f), new Vector3(0.9f, 1.1f, 0.05f), emission: Window * (i % 2 == 0 ? 0.22f : 0.06f), shadows: false);
            Box(scene, "Upper window", Window * 0.8f, new Vector3(x + 0.9f, 5.2f, -4.58f), new Vector3(0.9f, 1.1f, 0.05f), emission: Window * (i % 2 == 1 ? 0.22f : 0.05f), shadows: false);
        }
        for (var i = 0; i < 4; i++)
        {
            // Lamps stand at 9, 2.5, -4 and -10.5, a different spacing from the shops' 4.6, so the
            // two rows don't line up.
            var x = 9f - i * 6.5f;
            Cylinder(scene, "Lamp post", Dark, new Vector3(x, 1.9f, -2.4f), new Vector3(0.12f, 1.9f, 0.12f));
            Box(scene, "Lamp arm", Dark, new Vector3(x - 0.35f, 3.75f, -2.4f), new Vector3(0.8f, 0.08f, 0.08f));
            // Hangs near the free end of the arm, which reaches x - 0.75. The glow is only
            // material emission; no light is added.
            var head = Box(scene, "Lamp head", Window, new Vector3(x - 0.7f, 3.62f, -2.4f), new Vector3(0.36f, 0.2f, 0.36f), emission: new Color(1f, 0.85f, 0.55f), shadows: false);
            head.GetComponent<MeshRenderer>()!.Mesh = Mesh.Sphere;
        }
        Cylinder(scene, "Bin", Color.FromHex("#3f6f4a"), new Vector3(3.2f, 0.55f, -3.7f), new Vector3(0.55f, 0.45f, 0.55f));
        // The crates and the hydrant have their undersides at y = 0.1, sunk 0.02 into the pavement
        // so that no gap shows.
        Box(scene, "Crate", Color.FromHex("#b08850"), new Vector3(-6.8f, 0.55f, -3.5f), new Vector3(0.9f, 0.9f, 0.9f));
        Box(scene, "Crate", Color.FromHex("#9c7444"), new Vector3(-7.5f, 0.45f, -2.9f), new Vector3(0.7f, 0.7f, 0.7f));
        Box(scene, "Hydrant", Color.FromHex("#c62828"), new Vector3(0.8f, 0.45f, -2.6f), new Vector3(0.28f, 0.7f, 0.28f));
    }

    /// <summary>A fighter looping a showcase pose, feet at <paramref name="feet"/>, turned <paramref name="yaw"/> degrees from facing the camera.</summary>
    public static GameObject Poser(Scene scene, FighterLook look, string clip, Vector3 feet, float yaw)
    {
        var model = UnitModels.Showcase(look, clip, look.Name);
        model.Transform.Position = feet;
        model.Transform.Rotation = MathX.FromEulerDegrees(0f, yaw, 0f);
        // Added only after it has been placed and turned, so it enters the scene already in
        // position.
        return scene.Add(model);
    }

    public static GameObject Box(Scene scene, string name, Color color, Vector3 centre, Vector3 size, Color? emission = null, bool shadows = true)
    {
        var go = scene.Create(name);
        go.Transform.Position = centre;
        // Size multiplies the mesh's own dimensions, so a caller that swaps the mesh keeps the
        // scale but may get other extents.
        go.Transform.LocalScale = size;
        // Each call makes its own material, so changing one piece's colour or glow leaves the
        // others alone.
        var material = new Material(color, name);
        if (emission is { } e) material.Emission = e;
        go.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = material, CastShadows = shadows });
        return go;
    }

    /// <summary>
    /// The lookup can't return null here, because Box has just added the MeshRenderer.
    /// </summary>
    private static void Cylinder(Scene scene, string name, Color color, Vector3 centre, Vector3 size) =>
        Box(scene, name, color, centre, size).GetComponent<MeshRenderer>()!.Mesh = Mesh.Cylinder;
}
