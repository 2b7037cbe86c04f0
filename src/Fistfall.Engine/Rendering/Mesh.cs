namespace Fistfall.Engine.Rendering;

/// <summary>
/// A mesh is one of the primitives at unit size, centred on its object: box and sphere 1 across,
/// capsule and cylinder 1 across and 2 tall along Y (like a standing figure), plane 10×10 in XZ facing +Y,
/// quad 1×1 in XY facing −Z. The built pieces fill the unit box: stairs (<see cref="StairSteps"/> steps) and a
/// ramp rise from nothing at x −0.5 to the full height at x +0.5; a railing runs along X (a post at each end, a
/// top and a middle rail, balusters between) and is as thick as the box in Z; an awning hangs from its top edge
/// at z +0.5 (the wall) and slopes down to a valance at z −0.5 (the street). The object's scale sizes it.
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
    public static readonly Mesh Stairs = new(PrimitiveShape.Stairs);
    public static readonly Mesh Ramp = new(PrimitiveShape.Ramp);
    public static readonly Mesh Railing = new(PrimitiveShape.Railing);
    public static readonly Mesh Awning = new(PrimitiveShape.Awning);

    /// <summary>How many steps the stairs mesh has, whatever its size.</summary>
    public const int StairSteps = 6;

    public static Mesh Of(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Plane => Plane,
        PrimitiveShape.Stairs => Stairs,
        PrimitiveShape.Ramp => Ramp,
        PrimitiveShape.Railing => Railing,
        PrimitiveShape.Awning => Awning,
        _ => Quad,
    };
}
