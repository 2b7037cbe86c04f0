using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Level.Camera;

/// <summary>
/// Moves the camera rig after the player with per-axis damping, inside the level's x bounds or the
/// current wave's box, and points it at the fighting plane. "Right" is −x, so <see cref="MaxRight"/> is the
/// smallest camera x and <see cref="MinLeft"/> the largest.
/// </summary>
public sealed class CameraFollow : Component
{
    public Transform? target;
    public float distanceToTarget = 5f;
    public float heightOffset = 5f;
    public float viewAngle = 10f;
    public Vector3 AdditionalOffset;
    public bool FollowZAxis;
    public float DampX = 3f;
    public float DampY = 3f;
    public float DampZ = 3f;
    public float MinLeft;
    public float MaxRight;
    public bool UseWaveAreaCollider;
    public BoxCollider? CurrentAreaCollider;
    public float AreaColliderViewOffset;

    public void SetPlayerAsTarget()
    {
        var player = World.FindWithTag(Tags.Player);
        if (player != null) target = player.Transform;
    }

    protected override void OnFirstFrame()
    {
        if (target == null) SetPlayerAsTarget();
        if (target == null) return;
        var t = target.Position;
        Transform.Position = new Vector3(t.X, t.Y - heightOffset, t.Z + distanceToTarget);
    }

    protected override void OnFrame()
    {
        if (!target.Exists()) return;
        var c = Transform.Position;
        var t = target!.Position;
        var dt = Time.DeltaTime;

        var x = MathX.Lerp(c.X, t.X, DampX * dt);
        var y = MathX.Lerp(c.Y, t.Y - heightOffset, DampY * dt);
        var z = FollowZAxis ? MathX.Lerp(c.Z, t.Z + distanceToTarget, DampZ * dt) : distanceToTarget;

        float lower;
        if (!CurrentAreaCollider.Exists())
        {
            UseWaveAreaCollider = false;
            lower = MaxRight;
        }
        else
        {
            lower = UseWaveAreaCollider ? CurrentAreaCollider!.Transform.Position.X + AreaColliderViewOffset : MaxRight;
        }
        if (x < lower) x = lower;
        else if (x > MinLeft) x = MinLeft;

        Transform.Position = new Vector3(x, y, z) + AdditionalOffset;
        Transform.Rotation = ViewRotation(viewAngle);
    }

    /// <summary>
    /// A half-turn about the axis (0, 180, viewAngle): the camera looks along −z with its view tilted by
    /// 2·atan(viewAngle/180). Built from quaternion components on purpose; level data is tuned to it.
    /// </summary>
    public static Quaternion ViewRotation(float viewAngle) => Quaternion.Normalize(new Quaternion(0f, 180f, viewAngle, 0f));
}

internal static class TransformLiveness
{
    public static bool Exists(this Transform? t) => t is not null && !t.GameObject.IsDestroyed;
}
