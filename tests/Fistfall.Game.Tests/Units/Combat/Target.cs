using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

/// <summary>Something to swing at: a box on the enemy layer that counts the blows it takes.</summary>
public sealed class Target : Component, IDamagable<DamageObject>
{
    public readonly List<DamageObject> Taken = new();
    public void Hit(DamageObject damage) => Taken.Add(damage);
}
