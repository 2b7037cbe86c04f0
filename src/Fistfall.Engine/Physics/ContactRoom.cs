using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Room for a new body's contacts, made when the body is made. A replacement enemy walks into a crowd
/// mid-fight; without this, its first touches with the floor, the fighter and the others grow the
/// body's contact lists then, one step at a time. Only the room changes: which contacts there are, and
/// the order they are gone through, stay as they were. The lists are the library's own, reached by name:
/// should it rename them, the body is made as it comes and the log says so once.
/// </summary>
internal static class ContactRoom
{
    // A unit rarely touches more than the floor, a wall and a handful of others at once.
    private const int Touches = 8;

    // The floor, a wall or a crate can have the whole crowd on it at once.
    private const int GroundTouches = 16;

    private static int reported;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    public static void Make(RigidBody body, Log log) => Report(Make(body, Touches), log);

    public static void MakeForGround(RigidBody body, Log log) => Report(Make(body, GroundTouches), log);

    /// <summary>Makes room for <paramref name="touches"/> contacts; what could not be reached, or null.</summary>
    internal static string? Make(RigidBody body, int touches)
    {
        try
        {
            var connections = Connections(body).EnsureCapacity(touches);
            var contacts = Contacts(body).EnsureCapacity(touches);
            return connections >= touches && contacts >= touches ? null : "a body's contact lists took no room";
        }
        catch (MissingFieldException ex)
        {
            return ex.Message;
        }
    }

    private static void Report(string? miss, Log log)
    {
        if (miss != null && Interlocked.Exchange(ref reported, 1) == 0)
            log.Write($"The physics library changed: no contact room made for new bodies ({miss}); crowded fights may grow lists mid-step");
    }
}
