/*
 * Finds arrays that were swapped for other instances, such as a buffer that grew, between two
 * moments in an object graph. Snap walks the graph by reflection and keeps each array it reaches
 * under its field path; Changed walks again and compares by reference, so Snap must come first.
 * Both share static state without a lock.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fistfall.Engine.Diagnostics;

public static class ArrayWatch
{
    private static readonly Dictionary<string, object> before = new();
    private static readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    public static void Snap(object root) { before.Clear(); seen.Clear(); Walk(root, "sim", 0, before); }
    public static List<string> Changed(object root)
    {
        var after = new Dictionary<string, object>(); seen.Clear(); Walk(root, "sim", 0, after);
        var changed = new List<string>();
        // A 4-element array at "sim.x" replaced by one of 8 gives "sim.x 8 (was 4)"; paths found
        // in only one walk and edits in place are not reported.
        foreach (var (k, v) in after)
            if (before.TryGetValue(k, out var old) && !ReferenceEquals(old, v)) changed.Add($"{k} {((Array)v).Length} (was {((Array)old).Length})");
        return changed;
    }
    private static void Walk(object o, string path, int depth, Dictionary<string, object> into)
    {
        // Marking objects by identity ends cycles and records a shared array only under the first
        // path reached.
        if (o == null || depth > 6 || !seen.Add(o) || seen.Count > 20000) return;
        var t = o.GetType();
        if (o is Array a)
        {
            into[path] = a;
            var et = t.GetElementType()!;
            // Elements of the same type share a path, so the last one visited wins.
            if (!et.IsValueType && a.Length < 5000)
                for (var i = 0; i < a.Length; i++) { var e = a.GetValue(i); if (e != null && Interesting(e.GetType())) Walk(e, path + "[" + (e.GetType().Name) + "]", depth + 1, into); }
            return;
        }
        if (!Interesting(t)) return;
        // Reflection omits a base class's private fields, hence the climb.
        for (var bt = t; bt != null && bt != typeof(object); bt = bt.BaseType)
            foreach (var f in bt.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType.IsPointer) continue;
                if (f.FieldType.IsValueType && !f.FieldType.Namespace!.StartsWith("Jitter2")) continue;
                object? v; try { v = f.GetValue(o); } catch { continue; }
                if (v == null) continue;
                Walk(v, path + "." + f.Name, depth + 1, into);
            }
    }
    private static bool Interesting(Type t) => t.IsArray || (t.Namespace?.StartsWith("Jitter2") ?? false) || (t.Namespace?.StartsWith("System.Collections") ?? false);
}
