using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Level.Effects;

/// <summary>
/// A flat dark patch on the ground under a bone, so a thing in the air reads as in the air and not as sliding:
/// it follows the ground below, grows with the height above it, and goes when no ground lies within reach.
/// </summary>
public sealed class SimpleBlobShadow : Component
{
    /// <summary>The bone (usually the hips) the shadow lies under.</summary>
    public Transform? FollowBone;
    /// <summary>Scale at zero height.</summary>
    public float BlobShadowSize = 1f;
    /// <summary>Height (metres) that adds 1 to the scale.</summary>
    public float DistanceScale = 2f;
    /// <summary>Metres above the ground point, so the patch never sinks into the floor.</summary>
    public float Yoffset;
    /// <summary>Layers that count as ground.</summary>
    public int GroundLayerMask;
    /// <summary>Tilts the patch to lie on a slope.</summary>
    public bool followTerrainRotation = true;
    /// <summary>Metres below the bone within which ground is looked for.</summary>
    public float rayDist = 10f;

    private MeshRenderer? shadow;

    protected override void OnFirstFrame() => shadow = GetComponentInChildren<MeshRenderer>(includeInactive: true);

    // After the animation step, so the patch sits under this frame's pose rather than the last one.
    protected override void OnAfterFrame()
    {
        if (FollowBone == null) return;
        var from = FollowBone.Position;
        if (!World.Physics.Raycast(from, -Vector3.UnitY * rayDist, rayDist, GroundLayerMask, out var hit, QueryTriggers.Ignore))
        {
            if (shadow != null) shadow.Enabled = false;
            return;
        }
        if (shadow != null) shadow.Enabled = true;
        setPosition(hit);
        setScale(from.Y - hit.Point.Y);
        if (followTerrainRotation) setRotation(hit.Normal);
    }

    /// <summary>Puts the patch on the ground point, <see cref="Yoffset"/> above it.</summary>
    public void setPosition(RaycastHit hit) => Transform.Position = hit.Point + Vector3.UnitY * Yoffset;

    /// <summary>Grows with <paramref name="floorDistance"/> (metres between the bone and the ground).</summary>
    public void setScale(float floorDistance) => Transform.LocalScale = Vector3.One * (BlobShadowSize + floorDistance / DistanceScale);

    /// <summary>Lays the patch flat on ground whose surface faces <paramref name="normal"/>.</summary>
    public void setRotation(Vector3 normal) => Transform.Rotation = FromUp(normal);

    private static Quaternion FromUp(Vector3 normal)
    {
        var n = MathX.Normalized(normal);
        // No direction to lie along: flat, rather than a turn of not-a-number.
        if (n == Vector3.Zero) return Quaternion.Identity;
        var dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
