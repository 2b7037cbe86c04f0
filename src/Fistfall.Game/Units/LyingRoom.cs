using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Units;

/// <summary>
/// The floor space of the bodies lying in the fight, so that one coming down beside another, or at someone's
/// feet, shifts over in depth instead of lying inside it. A lying body stretches about a metre behind its
/// feet (its head, where it fell back to) and most of a metre ahead (its legs), and its arms spread in depth.
/// The list belongs to the process, like the enemy registry; bodies that are gone drop out of it on their own.
/// </summary>
public static class LyingRoom
{
    /// <summary>How far a lying body reaches behind its feet, along the stage, in metres.</summary>
    public const float BackReach = 1.05f;
    /// <summary>How far a lying body reaches ahead of its feet, along the stage, in metres.</summary>
    public const float FrontReach = 0.8f;
    /// <summary>Half the width of a lying body in depth, arms included, in metres.</summary>
    public const float HalfDepth = 0.4f;
    /// <summary>Seconds a lying body takes to shift over in depth.</summary>
    public const float ShiftSeconds = 0.35f;

    /// <summary>The velocity that shifts a lying body by <paramref name="shift"/> metres of depth in <see cref="ShiftSeconds"/>, keeping its fall.</summary>
    public static Vector3 ShiftVelocity(float shift, float verticalSpeed) => new(0f, verticalSpeed, shift / ShiftSeconds);

    // Depth shifts tried in turn, nearest first; beyond these a body stays where it fell.
    private static readonly float[] Shifts = [0f, 0.85f, -0.85f, 1.7f, -1.7f];
    // Room for a crowd on the floor from the start: growing it mid-fight would allocate.
    private static readonly List<(Component Unit, int Back)> lying = new(32);
    private static readonly Collider[] buffer = new Collider[16];
    private static readonly int Standing = (1 << Layers.Player) | (1 << Layers.Enemy);

    /// <summary>Forgets every body, as a new fight begins.</summary>
    public static void Clear() => lying.Clear();

    /// <summary>Notes <paramref name="unit"/> as lying with its head toward <paramref name="backSide"/> (+1 or −1 along x).</summary>
    public static void Lie(Component unit, int backSide)
    {
        Rise(unit);
        lying.Add((unit, backSide));
    }

    /// <summary><paramref name="unit"/> is on its feet again, or gone.</summary>
    public static void Rise(Component unit)
    {
        for (var i = lying.Count - 1; i >= 0; i--)
            if (lying[i].Unit == unit || lying[i].Unit.IsDestroyed) lying.RemoveAt(i);
    }

    /// <summary>
    /// The shift in depth, in metres, that gives <paramref name="unit"/> room to lie at <paramref name="feet"/>
    /// with its head toward <paramref name="backSide"/>: clear of walls on <paramref name="groundMask"/>, of the
    /// other lying bodies and of anyone standing. Zero when it fits where it is or fits nowhere near.
    /// </summary>
    public static float ShiftToFit(Component unit, Vector3 feet, int backSide, int groundMask)
    {
        var physics = unit.World.Physics;
        foreach (var dz in Shifts)
            if (Fits(physics, unit, feet + new Vector3(0f, 0f, dz), backSide, groundMask)) return dz;
        return 0f;
    }

    private static bool Fits(PhysicsWorld physics, Component unit, Vector3 feet, int backSide, int groundMask)
    {
        var (minX, maxX) = Span(feet.X, backSide);
        var center = new Vector3((minX + maxX) * 0.5f, 0.3f, feet.Z);
        var half = new Vector3((maxX - minX) * 0.5f, 0.2f, HalfDepth);
        if (physics.CheckBox(center, half, groundMask, QueryTriggers.Ignore)) return false;

        foreach (var (other, back) in lying)
        {
            if (other == unit || other.IsDestroyed) continue;
            var at = other.Transform.Position;
            var (oMin, oMax) = Span(at.X, back);
            if (oMin < maxX && minX < oMax && MathF.Abs(at.Z - feet.Z) < 2f * HalfDepth) return false;
        }

        // Someone standing there would have a lying body's head or legs inside their own.
        var count = physics.OverlapBox(center, half, buffer, Standing, QueryTriggers.Ignore);
        var blocked = false;
        for (var i = 0; i < count; i++)
        {
            var go = buffer[i].GameObject;
            buffer[i] = null!;
            if (go != unit.GameObject && !IsLying(go)) blocked = true;
        }
        return !blocked;
    }

    private static bool IsLying(GameObject go)
    {
        foreach (var (u, _) in lying)
            if (u.GameObject == go) return true;
        return false;
    }

    private static (float Min, float Max) Span(float x, int backSide) =>
        backSide > 0 ? (x - FrontReach, x + BackReach) : (x - BackReach, x + FrontReach);
}
