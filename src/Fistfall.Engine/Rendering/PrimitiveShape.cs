namespace Fistfall.Engine.Rendering;

/// <summary>The primitive shapes every body part and prop is built from, and the few built pieces a street needs.</summary>
public enum PrimitiveShape { Box, Sphere, Capsule, Cylinder, Plane, Quad, Stairs, Ramp, Railing, Awning }
