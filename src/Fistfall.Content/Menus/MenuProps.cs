using System.Numerics;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Scenery;

namespace Fistfall.Content.Menus;

/// <summary>The pieces the menus' scenes stand up: posing fighters and plain lit blocks for their stages.</summary>
public static class MenuProps
{
    /// <summary>
    /// A fighter looping a showcase pose, feet at <paramref name="feet"/>, turned <paramref name="yaw"/> degrees from facing
    /// the camera; with a <paramref name="poses"/> loop it goes on through that loop's poses instead.
    /// </summary>
    public static GameObject Poser(Scene scene, FighterLook look, string clip, Vector3 feet, float yaw, PoseLoop? poses = null)
    {
        var model = UnitModels.Showcase(look, clip, look.Name);
        if (poses != null) model.AddComponent(poses);
        model.Transform.Position = feet;
        model.Transform.Rotation = MathX.FromEulerDegrees(0f, yaw, 0f);
        return scene.Add(model);
    }

    public static GameObject Box(Scene scene, string name, Color color, Vector3 centre, Vector3 size, Color? emission = null, bool shadows = true)
    {
        var go = scene.Create(name);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        var material = new Material(color, name);
        if (emission is { } e) material.Emission = e;
        go.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = material, CastShadows = shadows });
        return go;
    }

}
