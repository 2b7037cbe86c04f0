using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Rigs;

/// <summary>
/// Puts primitive shapes on bones. Each shape sits on its own child object so its scale never reaches the
/// bones below; the child's name starts with <see cref="Prefix"/> so tools can tell parts from bones.
/// </summary>
internal sealed class BodyParts(Palette colors)
{
    public const string Prefix = "Part.";

    private readonly Dictionary<Color, Material> materials = new();

    public Palette Colors { get; } = colors;

    /// <summary>One material per colour, shared by every part of the figure in that colour.</summary>
    public Material Paint(Color c)
    {
        if (!materials.TryGetValue(c, out var m))
        {
            m = new Material(c, $"Body {c.R:0.00},{c.G:0.00},{c.B:0.00}");
            materials[c] = m;
        }
        return m;
    }

    public GameObject Add(Transform bone, string name, Mesh mesh, Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default)
    {
        var part = bone.GameObject.CreateChild(Prefix + name, center);
        part.Transform.LocalScale = size;
        if (eulerDegrees != default) part.Transform.LocalRotation = MathX.FromEulerDegrees(eulerDegrees);
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = Paint(color) });
        return part;
    }

    /// <summary>A limb segment hanging from its bone: a capsule <paramref name="length"/> long and <paramref name="thickness"/> across.</summary>
    public GameObject Limb(Transform bone, string name, float length, float thickness, Color color) =>
        Add(bone, name, Mesh.Capsule, new Vector3(0, -length / 2f, 0), new Vector3(thickness, length / 2f, thickness), color);
}
