using System.Numerics;

namespace Fistfall.Engine.Rendering;

/// <summary>A point light as a view draws it: where, what colour, how bright after flicker and hand-over fade, how far it reaches (metres).</summary>
public readonly record struct PickedLight(PointLight Light, Vector3 Position, Color Color, float Intensity, float Range);
