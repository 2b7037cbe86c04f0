using System.Reflection;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Room for the simulation's own working lists, made with the world. Each of them grows only the first
/// time a fight gets more crowded than ever before, which in a long fight is any time at all; made roomy
/// at the start, they never grow in the middle of one. The library offers no setting for this, so its
/// lists are found by name; a name it no longer has, or a list that takes no room, is told once in the
/// log (the fight still runs, only with growth mid-step again). Only room is added: no list gains or
/// loses an entry, nor changes its order.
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

    internal static readonly string[] WorldLists =
    [
        "sortedContacts", "sortedSmallConstraints", "sortedConstraints", "islandRanges", "handleToIsland",
        "dispatchArbiters", "retiredArbiters", "inactivateIslands", "arbiterPool", "islandPool",
    ];

    internal static readonly string[] TreeLists = ["tempList", "freeNodes", "priorityQueue"];

    // The library's own bags: pairs coming into touch and going apart within a step, proxies moved in it.
    internal static readonly string[] WorldBags = ["deferredArbiters", "brokenArbiters"];
    internal static readonly string[] TreeBags = ["movedProxies"];

    // Kept per thread by the library and made on first use; asking for them makes them for this one.
    internal static readonly string[] SearchLists =
        ["get_LeftSearchQueue", "get_RightSearchQueue", "get_VisitedBodiesLeft", "get_VisitedBodiesRight"];

    private static int reported;

    /// <summary>Makes the room, logging once per run what could not be made.</summary>
    public static void Make(JWorld sim, Log log)
    {
        var misses = Make(sim);
        if (misses.Count > 0 && Interlocked.Exchange(ref reported, 1) == 0)
            log.Write($"The physics library changed: no working room made for {string.Join(", ", misses)}; crowded fights may grow lists mid-step");
    }

    /// <summary>Makes the room; the names that were not found or gained no room.</summary>
    internal static List<string> Make(JWorld sim)
    {
        var misses = new List<string>();
        foreach (var name in WorldLists) GrowField(typeof(JWorld), sim, name, Entries, misses);
        foreach (var name in TreeLists) GrowField(typeof(DynamicTree), sim.DynamicTree, name, Entries, misses);
        foreach (var name in WorldBags) GrowBag(name, typeof(JWorld).GetField(name, Members)?.GetValue(sim), Entries, misses);
        foreach (var name in TreeBags) GrowBag(name, typeof(DynamicTree).GetField(name, Members)?.GetValue(sim.DynamicTree), Entries, misses);
        var helper = typeof(Island).Assembly.GetType("Jitter2.Collision.IslandHelper");
        foreach (var name in SearchLists) Grow(name, helper?.GetMethod(name, Members, Type.EmptyTypes)?.Invoke(null, null), Entries, misses);

        // The pairs in touch are kept in several dictionaries, each a share of the pairs.
        var arbiters = typeof(JWorld).GetField("arbiters", Members)?.GetValue(sim);
        if (arbiters?.GetType().GetField("dictionaries", Members)?.GetValue(arbiters) is Array { Length: > 0 } shares)
            foreach (var share in shares) Grow("arbiters.dictionaries", share, PairsPerShare, misses);
        else misses.Add("arbiters.dictionaries");

        // The tree's searches walk it on a stack of the thread's own, made on first use and grown as the
        // tree deepens: made roomy now, for the thread that makes the world and steps it.
        if (typeof(DynamicTree).GetField("_stack", Members) is { IsStatic: true } stackField && stackField.FieldType == typeof(Stack<int>))
        {
            if (stackField.GetValue(null) is not Stack<int> stack) stackField.SetValue(null, stack = new Stack<int>(Entries));
            stack.EnsureCapacity(Entries);
        }
        else misses.Add("DynamicTree._stack");

        // A pair coming into touch takes its record from the pool, or makes one when the pool is empty: the
        // records a crowd needs wait there from the start.
        if (typeof(JWorld).GetField("arbiterPool", Members)?.GetValue(sim) is Stack<Arbiter> arbiterPool)
            while (arbiterPool.Count < Entries) arbiterPool.Push(new Arbiter());
        else misses.Add("arbiterPool of Arbiter");

        // Every body starts in an island of its own, taken from the pool; roomy ones wait there.
        var bodies = typeof(Island).GetField("InternalBodies", Members);
        if (typeof(JWorld).GetField("islandPool", Members)?.GetValue(sim) is not Stack<Island> pool || bodies == null)
        {
            misses.Add("islandPool of Island.InternalBodies");
            return misses;
        }
        for (var i = 0; i < Islands; i++)
        {
            var island = new Island();
            Grow("Island.InternalBodies", bodies.GetValue(island), IslandBodies, misses);
            pool.Push(island);
        }
        return misses;
    }

    internal static void GrowField(Type type, object? owner, string name, int entries, List<string> misses) =>
        Grow(name, type.GetField(name, Members)?.GetValue(owner), entries, misses);

    // A bag grows through a method of its own and tells its room apart.
    private static void GrowBag(string name, object? bag, int entries, List<string> misses)
    {
        var type = bag?.GetType();
        type?.GetMethod("EnsureCapacity", Members, [typeof(int)])?.Invoke(bag, [entries]);
        if (type?.GetProperty("InternalSize", Members)?.GetValue(bag) is not int room || room < entries)
        {
            if (!misses.Contains(name)) misses.Add(name);
        }
    }

    // Every list the library uses tells the room it has after asking; one that does not cannot be trusted to have it.
    private static void Grow(string name, object? list, int entries, List<string> misses)
    {
        var room = list?.GetType().GetMethod("EnsureCapacity", [typeof(int)])?.Invoke(list, [entries]);
        if (room is not int capacity || capacity < entries)
        {
            if (!misses.Contains(name)) misses.Add(name);
        }
    }
}
