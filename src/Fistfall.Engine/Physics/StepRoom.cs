using System.Reflection;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Room for the simulation's own working lists, made with the world. Each of them grows only the first
/// time a fight gets more crowded than ever before, which in a long fight is any time at all; made roomy
/// at the start, they never grow in the middle of one. The library offers no setting for this, so its
/// lists are found by name; one it no longer has is simply left as it is. Only room is added: no list
/// gains or loses an entry, nor changes its order.
/// </summary>
internal static class StepRoom
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;
    // Contacts, islands and bodies of a crowded level all at once, with room to spare.
    private const int Entries = 256;
    // Units and props pushing into one another form one island; a body joining it finds room.
    private const int Islands = 64;
    private const int IslandBodies = 32;
    private const int PairsPerShare = 64;

    private static readonly string[] WorldLists =
    [
        "sortedContacts", "sortedSmallConstraints", "sortedConstraints", "islandRanges", "handleToIsland",
        "dispatchArbiters", "retiredArbiters", "inactivateIslands", "arbiterPool", "islandPool",
    ];

    private static readonly string[] TreeLists = ["tempList", "freeNodes", "priorityQueue"];

    // Kept per thread by the library and made on first use; asking for them makes them for this one.
    private static readonly string[] SearchLists =
        ["get_LeftSearchQueue", "get_RightSearchQueue", "get_VisitedBodiesLeft", "get_VisitedBodiesRight"];

    public static void Make(JWorld sim)
    {
        foreach (var name in WorldLists) Grow(typeof(JWorld).GetField(name, Members)?.GetValue(sim));
        foreach (var name in TreeLists) Grow(typeof(DynamicTree).GetField(name, Members)?.GetValue(sim.DynamicTree));
        var helper = typeof(Island).Assembly.GetType("Jitter2.Collision.IslandHelper");
        foreach (var name in SearchLists) Grow(helper?.GetMethod(name, Members, Type.EmptyTypes)?.Invoke(null, null));

        // The pairs in touch are kept in several dictionaries, each a share of the pairs.
        var arbiters = typeof(JWorld).GetField("arbiters", Members)?.GetValue(sim);
        if (arbiters?.GetType().GetField("dictionaries", Members)?.GetValue(arbiters) is Array shares)
            foreach (var share in shares) Grow(share, PairsPerShare);

        // Every body starts in an island of its own, taken from the pool; roomy ones wait there.
        if (typeof(JWorld).GetField("islandPool", Members)?.GetValue(sim) is not Stack<Island> pool) return;
        var bodies = typeof(Island).GetField("InternalBodies", Members);
        if (bodies == null) return;
        for (var i = 0; i < Islands; i++)
        {
            var island = new Island();
            if (bodies.GetValue(island) is HashSet<RigidBody> set) set.EnsureCapacity(IslandBodies);
            pool.Push(island);
        }
    }

    private static void Grow(object? list, int entries = Entries) =>
        list?.GetType().GetMethod("EnsureCapacity", [typeof(int)])?.Invoke(list, [entries]);
}
