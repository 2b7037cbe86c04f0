namespace Fistfall.Bench.Fight;

/// <summary>
/// The runtime remembers which casts succeed in a table of its own that it enlarges when it fills up: once in
/// a run (49 KB when it last grew in a soak), at a moment that depends on the order in which the main thread
/// and the JIT's background thread meet new casts, so it lands on any frame of the fight or on none. The game
/// allocates nothing there; the soak asks some thousands of type questions first, which brings the table to
/// full size before its warm-up, so that the figure per frame is the game's alone, the same in every run.
/// </summary>
public static class CastCache
{
    /// <summary>Asks whether each of some thousands of types is each of forty interfaces: a few milliseconds, once.</summary>
    public static void Fill()
    {
        var types = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name is { } n && (n.StartsWith("Fistfall", StringComparison.Ordinal) || n == "System.Private.CoreLib"))
            .SelectMany(a => { try { return a.GetTypes(); } catch (System.Reflection.ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); } })
            .Where(t => !t.ContainsGenericParameters)
            .Take(4000)
            .ToList();
        var interfaces = types.Where(t => t.IsInterface).Take(40).ToList();
        foreach (var t in types)
            foreach (var i in interfaces)
                _ = i.IsAssignableFrom(t);
    }
}
