using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Viewer;

/// <summary>
/// The scene "Viewer": a figure on a marked floor, seen from the side as on the street (camera at +Z
/// looking toward −Z), facing screen right, lit from the camera's side so its shadow falls behind it.
/// </summary>
public static class ViewerScene
{
    public const string Name = "Viewer";

    public static void Register(SceneManager scenes, int buildIndex) => scenes.Register(Name, buildIndex, Build);

    public static void Build(Scene scene)
    {
        var look = scene.World.Render;
        look.Sky = null;
        look.FogEnabled = false;
        look.AmbientColor = new Color(0.42f, 0.44f, 0.52f);
        look.ShadowDistance = 8f;
        look.ShadowStrength = 0.8f;
        look.RimStrength = 0.3f;

        var floor = scene.Create("Floor");
        floor.Transform.LocalScale = new Vector3(2f, 1f, 0.6f);
        floor.AddComponent(new MeshRenderer { Mesh = Mesh.Plane, SharedMaterial = new Material(Color.FromHex("#33373f"), "Viewer floor"), CastShadows = false });

        var camera = scene.Create("Camera");
        camera.Tag = Tags.MainCamera;
        camera.Transform.LocalPosition = new Vector3(0f, 1.35f, 6.4f);
        camera.Transform.LookAt(new Vector3(0f, 0.85f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 32f, Background = Color.FromHex("#20232b") });

        var light = scene.Create("Light");
        light.Transform.Rotation = MathX.LookRotation(new Vector3(-0.35f, -0.8f, -0.5f));
        light.AddComponent(new DirectionalLight { Intensity = 1.1f, Color = new Color(1f, 0.96f, 0.9f) });

        // The stage turns the figure's forward (+Z) to world −X: screen right.
        var stage = scene.Create("Stage");
        stage.Transform.LocalRotation = MathX.FromEulerDegrees(0f, -90f, 0f);
        var viewer = stage.AddComponent<ClipViewer>();

        var controls = scene.Create("Viewer Controls");
        controls.AddComponent(new ViewerKeyboard { Viewer = viewer });
        controls.AddComponent(new ViewerPanel { Viewer = viewer });
        var marks = scene.Create("Floor Marks");
        marks.AddComponent(new ViewerFloor { Viewer = viewer });
    }
}
