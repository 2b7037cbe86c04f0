/*
 * Builds the garage in code: render settings, light, room, three rides on stands, the camera rig
 * and the controls. Register hands Build to the scene manager, and Build fills the scene it is
 * given. It runs from scenery to controllers because the components added last are handed the
 * objects made before them. The ride list and the spotlight array are filled in the same loop, and
 * a ride's index there ties together the ride on show, its lit spot and the stored pick.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Scenery;

namespace Fistfall.Content.Showcase;

/// <summary>
/// The scene "Showcase", the garage: three rides under spotlights on a polished floor, a camera slowly circling the
/// one on show, browsed with the arrows; "Ride this one" remembers the pick and goes back to the main menu.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>The garage's scene name.</summary>
    public const string Name = "Showcase";

    /// <summary>Registers the garage under <see cref="Name"/>.</summary>
    public static void Register(SceneManager scenes, int buildIndex = -1) => scenes.Register(Name, buildIndex, Build);

    /// <summary>Builds the garage into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        var look = scene.World.Render;
        look.Sky = Sky.Gradient(Color.FromHex("#10131c"), Color.FromHex("#2a2f45"), Color.FromHex("#0b0d12"), clouds: 0f);
        look.AmbientColor = new Color(0.3f, 0.32f, 0.4f);
        look.FogEnabled = true;
        look.FogColor = Color.FromHex("#151824");
        // With its anchor at the origin the camera starts about 11.3 units from the middle stand,
        // nearer than the 14 where fog begins, so the fog falls on what lies further back.
        look.FogStart = 14f;
        look.FogEnd = 40f;
        look.ShadowDistance = 18f;
        look.ShadowStrength = 0.85f;
        look.RimStrength = 0.35f;
        scene.Create("Sky").AddComponent(new SkyboxRorare { speedMultiplier = 2f });

        var key = scene.Create("Key light");
        key.Transform.Rotation = MathX.LookRotation(new Vector3(-0.4f, -0.85f, -0.35f));
        key.AddComponent(new DirectionalLight { Color = new Color(1f, 0.95f, 0.88f), Intensity = 1.15f });

        // The centre lies half the thickness below zero, which puts the floor's top at y = 0; the
        // stands and the wall are placed from that height.
        Block(scene, "Floor", Color.FromHex("#2b2e36"), new Vector3(0f, -0.05f, 0f), new Vector3(40f, 0.1f, 24f));
        Block(scene, "Back wall", Color.FromHex("#1d2029"), new Vector3(0f, 4f, -9f), new Vector3(40f, 8f, 0.4f));
        // Seven strips, from x = -15 to 15. The wall's front face is at z = -8.8 and each strip
        // spans -8.8 to -8.7, so it sits on the wall, not inside it.
        for (var i = -3; i <= 3; i++)
            Block(scene, "Wall light", Color.FromHex("#ffcf6e"), new Vector3(i * 5f, 5.5f, -8.75f), new Vector3(2.4f, 0.12f, 0.1f), glow: true);

        // The order here is the ride's index: 0 van, 1 coupe, 2 pickup. The stored pick is such an
        // index, so reordering makes an old pick mean another ride.
        var rides = new[] { ShowcaseVehicles.Van(), ShowcaseVehicles.Coupe(), ShowcaseVehicles.Pickup() };
        var spots = new GameObject[rides.Length];
        var targets = new List<GameObject>();
        for (var i = 0; i < rides.Length; i++)
        {
            // Gives x = -7, 0 and 7. The 1 is the middle index of three, so another number of
            // rides needs another offset to stay centred.
            var x = (i - 1) * 7f;
            var stand = Block(scene, "Stand", Color.FromHex("#3a3f4b"), new Vector3(x, 0.05f, 0f), new Vector3(6f, 0.1f, 3.6f));
            stand.GetComponent<MeshRenderer>()!.CastShadows = false;
            // The stand's top is at 0.1 and this plate spans 0.1 to 0.12, so it shows above the
            // stand.
            spots[i] = Block(scene, "Spotlight", Color.FromHex("#ffd23f"), new Vector3(x, 0.11f, 0f), new Vector3(5.6f, 0.02f, 3.2f), glow: true);
            spots[i].GetComponent<MeshRenderer>()!.CastShadows = false;
            rides[i].Transform.Position = new Vector3(x, 0.1f, 0f);
            rides[i].Transform.Rotation = MathX.FromEulerDegrees(0f, -25f, 0f);
            // The rides were made outside the scene, so unlike the blocks they must be added to
            // it.
            scene.Add(rides[i]);
            targets.Add(rides[i]);
        }

        var marker = scene.Create("Ride marker");
        marker.Tag = carpositions.MarkerTag;
        var anchor = scene.Create("Camera anchor");
        anchor.AddComponent(new carpositions());
        var camera = anchor.CreateChild("Camera");
        camera.Tag = Tags.MainCamera;
        camera.Transform.LocalPosition = new Vector3(3f, 3f, 10.5f);
        // Aim after placing: the direction depends on where the camera stands.
        camera.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 38f, Background = Color.FromHex("#10131c") });
        camera.AddComponent(new Cameramove { Target = anchor.Transform, rotationangle = 0.08f });

        var controls = scene.Create("Showcase");
        // The garage opens on the ride chosen last time.
        var picked = CarSelectionManager.PickedRide(scene.World.Store) ?? 0;
        var showcase = controls.AddComponent(new SimpleAnimController { targets = targets, cameraAnchor = anchor.Transform, speed = 0.2f, currentTargetIdx = picked });
        // The same array goes to ShowcaseSpotlights, so the picker sees the spots it switches.
        var picker = controls.AddComponent(new CarSelectionManager { pos = spots });
        controls.AddComponent(new ShowcaseSpotlights { Showcase = showcase, Spots = spots });
        controls.AddComponent(new ShowcaseButtons { Showcase = showcase, Picker = picker });
    }

    private static GameObject Block(Scene scene, string name, Color color, Vector3 center, Vector3 size, bool glow = false)
    {
        var go = scene.Create(name);
        go.Transform.Position = center;
        go.Transform.LocalScale = size;
        // A material per block keeps one block's glow off the others.
        var material = new Material(color, "Showcase " + name);
        if (glow) material.Emission = color;
        go.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = material });
        return go;
    }
}
