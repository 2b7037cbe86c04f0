using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Viewer;

/// <summary>
/// Marks across the floor every half metre. They scroll back under an in-place clip at the speed it is
/// authored for, so a foot that should be planted and slides shows against them; a fixed red mark shows
/// where the figure started, so root motion shows as distance from it.
/// </summary>
public sealed class ViewerFloor : Component
{
    public const float Spacing = 0.5f;
    public const int MarksEachSide = 14;

    public ClipViewer? Viewer;

    private Transform? marks;

    protected override void OnCreated()
    {
        var fine = new Material(Color.FromHex("#6b7282"), "Viewer mark");
        var metre = new Material(Color.FromHex("#9aa1b0"), "Viewer metre mark");
        marks = GameObject.CreateChild("Marks").Transform;
        for (var i = -MarksEachSide; i <= MarksEachSide; i++)
        {
            var mark = marks.GameObject.CreateChild("Mark", new Vector3(i * Spacing, 0.004f, 0f));
            mark.Transform.LocalScale = new Vector3(i % 2 == 0 ? 0.035f : 0.018f, 0.004f, 1.6f);
            mark.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = i % 2 == 0 ? metre : fine, CastShadows = false });
        }
        var start = GameObject.CreateChild("Start", new Vector3(0f, 0.008f, 0.95f));
        start.Transform.LocalScale = new Vector3(0.04f, 0.004f, 0.3f);
        start.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = new Material(Color.FromHex("#e03131"), "Viewer start mark"), CastShadows = false });
    }

    protected override void OnAfterFrame()
    {
        if (marks == null || Viewer == null) return;
        // The figure faces the stage's forward; the floor moves the other way, wrapped to one spacing.
        var travel = Viewer.GroundTravel % (2f * Spacing);
        var forward = Viewer.Transform.Forward;
        marks.LocalPosition = -forward * travel;
    }
}
