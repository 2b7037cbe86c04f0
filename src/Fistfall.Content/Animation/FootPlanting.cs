using System.Numerics;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Animation;

/// <summary>
/// Keeps the soles out of the floor between key poses. Each key is set down on the floor, but the bends
/// of the legs between two keys (crouch to stand, a landing) do not follow the hips' straight path, and the
/// feet would sink a few centimetres mid-way; after the animation has posed the body, the hips are raised by
/// whatever a sole is under the unit's floor.
/// </summary>
public sealed class FootPlanting : Component
{
    /// <summary>Sinks smaller than this, in metres, are left alone.</summary>
    public float tolerance = 0.004f;
    /// <summary>The most the hips are raised, in metres; a deeper sole is some other pose's business.</summary>
    public float maxLift = 0.12f;

    private Transform? hips;
    private readonly List<(Transform Part, PrimitiveShape Shape)> soles = new(2);

    protected override void OnFirstFrame()
    {
        hips = Transform.FindDeep(BoneNames.Hips);
        Collect(Transform);
    }

    private void Collect(Transform t)
    {
        if (t.GameObject.Name.StartsWith(BodyParts.Prefix + "Shoe", StringComparison.Ordinal)
            && t.GameObject.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
            soles.Add((t, mesh.Shape));
        foreach (var c in t.Children) Collect(c);
    }

    protected override void OnAfterFrame()
    {
        if (hips == null || soles.Count == 0) return;
        var floor = Transform.Position.Y;
        var low = float.MaxValue;
        foreach (var (part, shape) in soles) low = MathF.Min(low, PoseGrounding.Bottom(part.WorldMatrix, shape));
        var sink = floor - low;
        if (sink > tolerance && sink <= maxLift) hips.Position += new Vector3(0f, sink, 0f);
    }
}
