namespace Fistfall.Engine.Rendering;

/// <summary>The primitive shapes every body part and prop is built from.</summary>
public enum PrimitiveShape { Box, Sphere, Capsule, Cylinder, Plane, Quad }

/// <summary>
/// A mesh is one of the primitives at unit size, centred on its object: box and sphere 1 across,
/// capsule and cylinder 1 across and 2 tall along Y (like a standing figure), plane 10×10 in XZ facing +Y,
/// quad 1×1 in XY facing −Z. The object's scale sizes it.
/// </summary>
public sealed class Mesh : ISharedAsset
{
    private Mesh(PrimitiveShape shape) => Shape = shape;

    public PrimitiveShape Shape { get; }

    public static readonly Mesh Box = new(PrimitiveShape.Box);
    public static readonly Mesh Sphere = new(PrimitiveShape.Sphere);
    public static readonly Mesh Capsule = new(PrimitiveShape.Capsule);
    public static readonly Mesh Cylinder = new(PrimitiveShape.Cylinder);
    public static readonly Mesh Plane = new(PrimitiveShape.Plane);
    public static readonly Mesh Quad = new(PrimitiveShape.Quad);

    public static Mesh Of(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Plane => Plane,
        _ => Quad,
    };
}
