using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Options;

namespace Fistfall.Game.Scenery;

/// <summary>Circles this object (a camera) around a point, about the vertical axis; still for a player who asked for reduced motion.</summary>
public sealed class Cameramove : Component
{
    /// <summary>The point to circle around.</summary>
    public Transform? Target;

    /// <summary>Degrees turned each frame.</summary>
    public float rotationangle = 0.5f;

    private OptionsStore? options;

    protected override void OnFrame()
    {
        if (Target == null || (options ??= OptionsStore.Of(World)).Current.Gameplay.ReducedMotion) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationangle * MathX.Deg2Rad);
        var pivot = Target.Position;
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
