using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Engine.Tests.Physics;

/// <summary>Builders for the few shapes physics tests stand on: floors, walls, units.</summary>
internal static class PhysicsScene
{
    /// <summary>A static box whose top face is at <paramref name="top"/>, centred on x and z.</summary>
    public static GameObject Floor(this TestWorld t, float top = 0f, float x = 0f, float width = 40f, string name = "floor", int layer = Layers.Environment)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, top - 0.5f, 0f);
        go.AddComponent(new BoxCollider { Size = new Vector3(width, 1f, 10f) });
        return t.World.Spawn(go);
    }

    public static GameObject Box(this TestWorld t, string name, Vector3 position, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent(new BoxCollider { Size = size, isTrigger = trigger });
        return t.World.Spawn(go);
    }

    /// <summary>A unit as the game builds it: feet at the object's origin, capsule above, rotation frozen.</summary>
    public static GameObject Unit(this TestWorld t, Vector3 feet, string name = "unit", int layer = Layers.Player, params Component[] extra)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = feet;
        go.AddComponent(new Rigidbody { FreezeRotation = true, Mass = 70f });
        go.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        foreach (var c in extra) go.AddComponent(c);
        return t.World.Spawn(go);
    }

    public static string[] Names(this Collider[] found) => found.Select(c => c.Name).Order().ToArray();
}

/// <summary>Sets a velocity every physics step, keeping whatever gravity has made of the vertical part.</summary>
internal sealed class Walker : Component
{
    public Vector3 Horizontal;
    private Rigidbody? body;

    protected internal override void OnPhysicsStep()
    {
        body ??= GetComponent<Rigidbody>();
        if (body == null) return;
        var v = body.Velocity;
        body.Velocity = new Vector3(Horizontal.X, v.Y, Horizontal.Z);
    }
}

/// <summary>Writes every trigger enter it is told about.</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Entries = new();
    protected internal override void OnTriggerEntered(Collider other) => Entries.Add($"{Name}<-{other.Name}");
}
