using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Units;

/// <summary>
/// The one hit query of every attacker: the attack's box ahead of it, every receiver inside struck once,
/// never the attacker itself. Each attacker keeps one, so a blow costs no allocation.
/// </summary>
public sealed class HitQuery
{
    private readonly Collider[] buffer = new Collider[16];
    private readonly List<GameObject> struck = new(8);

    /// <summary>
    /// Strikes every receiver on <paramref name="layerMask"/> in <paramref name="attack"/>'s box, placed ahead of
    /// <paramref name="position"/> along <paramref name="facingSign"/> and <paramref name="depth"/> metres deep.
    /// A unit made of several colliders is struck once; those already in <paramref name="once"/> are passed over
    /// and the struck are added to it (a jump kick strikes each enemy once in its whole flight).
    /// Returns how many were struck.
    /// </summary>
    public int Strike(World world, DamageObject attack, GameObject attacker, Vector3 position, int facingSign, float depth,
        int layerMask, List<GameObject>? once = null)
    {
        var (center, half) = attack.HitBox(position, facingSign, depth);
        var count = world.Physics.OverlapBox(center, half, buffer, layerMask);
        struck.Clear();
        for (var i = 0; i < count; i++)
        {
            var other = buffer[i].GameObject;
            buffer[i] = null!;
            if (other == attacker || struck.Contains(other) || (once != null && once.Contains(other))) continue;
            if (other.GetComponent<IDamagable<DamageObject>>() is not { } receiver) continue;
            struck.Add(other);
            once?.Add(other);
            receiver.Hit(attack);
        }
        var hits = struck.Count;
        struck.Clear();
        return hits;
    }

    /// <summary>
    /// Where a blow meets its receiver, in world space: on the side of the body facing the attacker, at the
    /// height of the attack's box, kept within the body (radius and height in metres).
    /// </summary>
    public static Vector3 ImpactPoint(DamageObject attack, Transform receiver, float radius, float height)
    {
        var at = receiver.Position;
        var from = attack.inflictor is { IsDestroyed: false } a ? a.Transform.Position : at;
        var side = MathF.Sign(from.X - at.X);
        var y = Math.Clamp(from.Y + attack.collHeight - at.Y, height * 0.15f, height * 0.95f);
        // A little toward the camera as well, so the flash is not hidden inside the body it lands on.
        return at + new Vector3(side * radius, y, radius * 0.6f);
    }
}
