namespace Fistfall.Engine.Physics;

/// <summary>Placeholder until the physics world lands: steps nothing.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World world;
    internal PhysicsWorld(World world) => this.world = world;
    internal void Step(float dt) { _ = world; _ = dt; }
    public void Dispose() { }
}
