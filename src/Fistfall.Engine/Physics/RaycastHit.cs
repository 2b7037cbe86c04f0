using System.Numerics;

namespace Fistfall.Engine.Physics;

/// <summary>What a ray struck first. Only meaningful when the cast returned true.</summary>
public struct RaycastHit
{
    private Collider? collider;

    public Vector3 Point { get; internal set; }

    /// <summary>
    /// Outward surface normal at <see cref="Point"/>, of unit length. A ray that starts on a face or inside the
    /// collider (distance 0) gets the normal of the face its line comes in through.
    /// </summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; internal set; }

    public Collider Collider
    {
        readonly get => collider ?? throw new InvalidOperationException("The ray hit nothing.");
        internal set => collider = value;
    }

    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
}

/// <summary>Whether a query finds trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>As <see cref="PhysicsWorld.QueriesHitTriggers"/> says (on by default).</summary>
    UseWorldSetting,
    Include,
    Ignore,
}
