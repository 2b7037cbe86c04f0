using System.Numerics;

namespace Fistfall.Engine.Rendering;

/// <summary>How a burst's particles are drawn.</summary>
public enum ParticleShape
{
    /// <summary>Small balls: dust, smoke.</summary>
    Sphere,
    /// <summary>Flat squares turned to face the camera.</summary>
    Quad,
    /// <summary>Thin boxes stretched along their motion: sparks.</summary>
    Streak,
}

/// <summary>One particle of a burst, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Each particle's own size factor, so a puff is not a row of twins.</summary>
    public float Scale;

    public readonly bool Alive => Age < Lifetime;
    public readonly float LifeFraction => Lifetime > 0f ? MathX.Clamp01(Age / Lifetime) : 1f;
}
