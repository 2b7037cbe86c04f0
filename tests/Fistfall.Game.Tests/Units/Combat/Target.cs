using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

/// <summary>Something to swing at: a box on the enemy layer that counts the blows it takes.</summary>
public sealed class Target : Component, IDamagable<DamageObject>
{
    public readonly List<DamageObject> Taken = new();
    public void Hit(DamageObject damage) => Taken.Add(damage);

    /// <summary>A target standing at <paramref name="x"/> on the street, a body's size.</summary>
    public static Target At(World world, float x, string name = "target")
    {
        var go = new GameObject(name) { Layer = Layers.Enemy };
        go.Transform.Position = new Vector3(x, 1f, 0f);
        go.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 1.6f, 0.4f) });
        var target = go.AddComponent(new Target());
        world.Spawn(go);
        return target;
    }
}
