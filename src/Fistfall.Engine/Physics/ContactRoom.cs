using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Room for a new body's contacts, made when the body is made. A replacement enemy walks into a crowd
/// mid-fight; without this, its first touches with the floor, the fighter and the others grow the
/// body's contact lists then, one step at a time. Only the room changes: which contacts there are, and
/// the order they are gone through, stay as they were.
/// </summary>
internal static class ContactRoom
{
    // A unit rarely touches more than the floor, a wall and a handful of others at once.
    private const int Touches = 8;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    // The floor, a wall or a crate can have the whole crowd on it at once.
    private const int GroundTouches = 16;

    public static void Make(RigidBody body) => Make(body, Touches);

    public static void MakeForGround(RigidBody body) => Make(body, GroundTouches);

    private static void Make(RigidBody body, int touches)
    {
        Connections(body).EnsureCapacity(touches);
        Contacts(body).EnsureCapacity(touches);
    }
}
