using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Viewer;

/// <summary>The scene "Viewer": a figure on a floor, lit from the front side, with a camera at its height.</summary>
public static class ViewerScene
{
    public const string Name = "Viewer";

    public static void Register(SceneManager scenes, int buildIndex) => scenes.Register(Name, buildIndex, Build);

    public static void Build(Scene scene)
    {
        var floor = scene.Create("Floor");
        floor.AddComponent(new MeshRenderer { Mesh = Mesh.Plane, SharedMaterial = new Material(Color.FromHex("#4a4f5a"), "Viewer floor"), CastShadows = false });

        var camera = scene.Create("Camera");
        camera.Tag = Tags.MainCamera;
        camera.Transform.LocalPosition = new Vector3(2.2f, 1.5f, 3.6f);
        camera.Transform.LookAt(new Vector3(0, 0.95f, 0));
        camera.AddComponent(new Camera { FieldOfView = 40f, Background = Color.FromHex("#20232b") });

        var light = scene.Create("Light");
        light.Transform.LocalRotation = MathX.FromEulerDegrees(50f, 210f, 0f);
        light.AddComponent(new DirectionalLight { Intensity = 1.1f });

        scene.Create("Stage").AddComponent<ClipViewer>();
    }
}
