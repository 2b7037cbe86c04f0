using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Stages;

/// <summary>
/// Builds a whole street into a scene from its plan and theme: the floor and raised floors with their colliders
/// on the environment layer (none over the gaps), the back wall and the invisible front rail and end walls, and the
/// look: fronts, signs, lamps, props out of the walking band, lights, sky, fog and ambient.
/// The level adds everything that plays (spawn, waves, pickups, kill boxes, screens, camera bounds).
/// </summary>
public static class StageSet
{
    /// <summary>Builds the street of <paramref name="plan"/> in <paramref name="theme"/>'s look.</summary>
    public static void Build(Scene scene, StageThemeId theme, StagePlan plan)
    {
        // A plain street until the themed sets land: floor pieces between the gaps, walls, a sun and a sky.
        var look = scene.World.Render;
        look.Sky = Sky.Gradient(Color.FromHex("#3d6db5"), Color.FromHex("#f1cfae"), Color.FromHex("#7d7380"), clouds: 0.35f);
        look.AmbientColor = new Color(0.42f, 0.43f, 0.52f);
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = MathX.LookRotation(new Vector3(0.3f, -0.85f, -0.45f));
        sun.AddComponent(new DirectionalLight { Color = new Color(1f, 0.95f, 0.85f), Intensity = 1.1f });

        var depth = plan.NearZ - plan.FarZ;
        var midZ = (plan.NearZ + plan.FarZ) / 2f;
        var from = plan.StartX;
        foreach (var gap in plan.Gaps.OrderByDescending(g => Math.Max(g.FromX, g.ToX)))
        {
            var hi = Math.Max(gap.FromX, gap.ToX);
            Floor(scene, from, hi, midZ, depth);
            from = Math.Min(gap.FromX, gap.ToX);
        }
        Floor(scene, from, plan.EndX, midZ, depth);
        foreach (var raise in plan.Raised)
        {
            var len = Math.Abs(raise.FromX - raise.ToX);
            Block(scene, "Raised", Color.FromHex("#8d8477"), new Vector3((raise.FromX + raise.ToX) / 2f, raise.Height / 2f, midZ), new Vector3(len, raise.Height, depth));
        }

        var length = plan.StartX - plan.EndX;
        var midX = (plan.StartX + plan.EndX) / 2f;
        Block(scene, "BackWall", Color.FromHex("#8a5a44"), new Vector3(midX, 3f, plan.FarZ - 0.5f), new Vector3(length + 2f, 6f, 1f));
        Invisible(scene, "FrontRail", new Vector3(midX, 1.5f, plan.NearZ + 0.5f), new Vector3(length + 2f, 3f, 1f));
        Invisible(scene, "StartWall", new Vector3(plan.StartX + 0.5f, 3f, midZ), new Vector3(1f, 6f, depth + 2f));
        Invisible(scene, "EndWall", new Vector3(plan.EndX - 0.5f, 3f, midZ), new Vector3(1f, 6f, depth + 2f));
    }

    private static void Floor(Scene scene, float fromX, float toX, float midZ, float depth)
    {
        var len = Math.Abs(fromX - toX);
        if (len < 0.01f) return;
        Block(scene, "Floor", Color.FromHex("#6b6f76"), new Vector3((fromX + toX) / 2f, -0.5f, midZ), new Vector3(len, 1f, depth), castShadows: false);
    }

    private static GameObject Block(Scene scene, string name, Color color, Vector3 center, Vector3 size, bool castShadows = true)
    {
        var go = Invisible(scene, name, center, size);
        go.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = new Material(color, name), CastShadows = castShadows });
        return go;
    }

    private static GameObject Invisible(Scene scene, string name, Vector3 center, Vector3 size)
    {
        var go = scene.Create(name);
        go.Layer = Layers.Environment;
        go.Transform.Position = center;
        go.Transform.LocalScale = size;
        go.AddComponent(new BoxCollider { Size = Vector3.One });
        return go;
    }
}
