using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Content.Pickups;

/// <summary>Spins a thrown thing end over end about the depth axis, as a knife turns in flight.</summary>
public sealed class Tumble : Component
{
    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float DegreesPerSecond = 1080f;

    protected override void OnFrame() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerSecond * MathX.Deg2Rad * Time.DeltaTime) * Transform.Rotation;
}
