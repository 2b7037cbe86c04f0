namespace Fistfall.Engine.Physics;

/// <summary>Placeholder until the physics world lands.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}
