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

    public static void Make(RigidBody body)
    {
        Connections(body).EnsureCapacity(Touches);
        Contacts(body).EnsureCapacity(Touches);
    }
}
