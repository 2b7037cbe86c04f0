using System.Numerics;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Animation;

/// <summary>How a key pose meets the floor.</summary>
public enum Grounding
{
    /// <summary>The hips stay where the key puts them: airborne keys, and keys whose height is the point.</summary>
    AsWritten,
    /// <summary>The hips rise or sink until the lower sole rests on the floor: standing, stepping, kicking.</summary>
    Feet,
    /// <summary>The hips rise or sink until the lowest part of the body rests on the floor: lying, sitting.</summary>
    Body,
}

/// <summary>
/// Measures key poses on a reference figure, so a key can be set down on the floor instead of having its
/// hip height guessed: a guessed height sinks the feet into the floor or leaves them hovering, and every
/// bend of the knees would need a new guess.
/// </summary>
public static class PoseGrounding
{
    private static readonly object gate = new();
    private static Reference? reference;

    /// <summary>The pose with its hip height changed so that it meets the floor as <paramref name="how"/> says.</summary>
    public static BodyPose Ground(BodyPose pose, Grounding how)
    {
        if (how == Grounding.AsWritten) return pose;
        var low = Lowest(pose, feetOnly: how == Grounding.Feet);
        return pose.Drop(pose.Offset(BoneNames.Hips).Y - low);
    }

    /// <summary>Height above the floor of the lowest sole, or of the lowest part of the body.</summary>
    public static float Lowest(BodyPose pose, bool feetOnly)
    {
        lock (gate)
        {
            reference ??= new Reference();
            return reference.Lowest(pose, feetOnly);
        }
    }

    /// <summary>The lowest point of a unit primitive under <paramref name="m"/> (box and sphere 1 across; capsule and cylinder 2 tall).</summary>
    public static float Bottom(Matrix4x4 m, PrimitiveShape shape)
    {
        // How far down each local axis reaches per unit: the Y parts of the matrix rows.
        var ax = m.M12; var ay = m.M22; var az = m.M32;
        var centre = m.M42;
        var round = 0.5f * MathF.Sqrt(ax * ax + ay * ay + az * az);
        return shape switch
        {
            PrimitiveShape.Sphere => centre - round,
            PrimitiveShape.Capsule => centre - 0.5f * MathF.Abs(ay) - round,
            PrimitiveShape.Cylinder => centre - MathF.Abs(ay) - 0.5f * MathF.Sqrt(ax * ax + az * az),
            _ => centre - 0.5f * (MathF.Abs(ax) + MathF.Abs(ay) + MathF.Abs(az)),
        };
    }

    private sealed class Reference
    {
        private readonly GameObject model = RigBuilder.CreateModel(FighterLooks.Rook, "Grounding reference");
        private readonly List<(Transform Bone, Vector3 Home)> bones = new();
        private readonly List<(Transform Part, PrimitiveShape Shape, bool Sole)> parts = new();

        public Reference()
        {
            foreach (var name in BoneNames.All)
            {
                var t = model.Transform.FindDeep(name)!;
                bones.Add((t, t.LocalPosition));
            }
            Collect(model.Transform);
        }

        private void Collect(Transform t)
        {
            var renderer = t.GameObject.GetComponent<MeshRenderer>();
            if (renderer?.Mesh != null && t.GameObject.Name.StartsWith(BodyParts.Prefix, StringComparison.Ordinal))
                parts.Add((t, renderer.Mesh.Shape, t.GameObject.Name.StartsWith(BodyParts.Prefix + "Shoe", StringComparison.Ordinal)));
            foreach (var c in t.Children) Collect(c);
        }

        public float Lowest(BodyPose pose, bool feetOnly)
        {
            foreach (var (bone, home) in bones)
            {
                var name = bone.GameObject.Name;
                bone.LocalRotation = MathX.FromEulerDegrees(pose.Angle(name));
                bone.LocalPosition = home + pose.Offset(name);
            }
            var low = float.MaxValue;
            foreach (var (part, shape, sole) in parts)
                if (sole || !feetOnly) low = MathF.Min(low, Bottom(part.WorldMatrix, shape));
            return low;
        }
    }
}
