using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fistfall.Engine;

/// <summary>
/// Deep copy of an object tree for <c>Instantiate</c>. References into the copied tree are redirected
/// to the copy; plain records and collections are copied by value; shared assets, strings and
/// references to objects outside the tree are kept as they are.
/// </summary>
internal static class Cloner
{
    private static readonly Func<object, object> memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Func<object, object>>();

    private static readonly ConditionalWeakTable<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Clone(GameObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, null, map);
        // Components first got shallow copies; now point their fields at the copy.
        foreach (var (from, to) in map.ToArray())
            if (from is Component && to is Component c) FixFields(c, map);
        return copy;
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.SetLocalDirect(src.Transform.LocalPosition, src.Transform.LocalRotation, src.Transform.LocalScale);
        if (parent != null) dst.Transform.SetParent(parent, keepWorld: false);
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.ShallowCopyForClone();
            map[c] = cc;
            dst.AddComponentCopy(cc);
        }
        foreach (var child in src.Transform.Children)
            CopyTree(child.GameObject, dst.Transform, map);
        return dst;
    }

    private static void FixFields(object target, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var value = f.GetValue(target);
            if (value == null) continue;
            var copied = CopyValue(value, map);
            if (!ReferenceEquals(copied, value)) f.SetValue(target, copied);
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or Type or ISharedAsset) return value;
        if (value is GameObject or Transform or Component) return value; // outside the tree: keep
        if (value is Delegate d) return RebindDelegate(d, map);
        if (type.IsValueType)
        {
            // Structs copy by value already; only ones that hold references need a look inside.
            if (!HasReferenceFields(type)) return value;
            var boxed = memberwiseClone(value);
            FixFields(boxed, map);
            return boxed;
        }
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            map[value] = copy;
            var elementType = type.GetElementType()!;
            if (!elementType.IsPrimitive && !elementType.IsEnum && elementType != typeof(string))
                for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetConstructor(Type.EmptyTypes) != null)
        {
            // The copy keeps the room the original was given: a list sized ahead for a busy fight stays sized.
            var copy = (IList)(type.GetProperty("Capacity")?.GetValue(value) is int room && type.GetConstructor([typeof(int)]) != null
                ? Activator.CreateInstance(type, room)!
                : Activator.CreateInstance(type)!);
            map[value] = copy;
            foreach (var item in list) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (value is IDictionary dict && type.IsGenericType && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (DictionaryEntry e in dict) copy[e.Key] = CopyValue(e.Value, map);
            return copy;
        }
        if (value is IEnumerable) return value; // other collections and iterators: shared
        // A plain record: copy it and what it holds.
        var record = memberwiseClone(value);
        map[value] = record;
        FixFields(record, map);
        return record;
    }

    private static object RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        var rebound = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.Target != null && map.TryGetValue(p.Target, out var newTarget))
            {
                rebound[i] = Delegate.CreateDelegate(p.GetType(), newTarget, p.Method);
                changed = true;
            }
            else rebound[i] = p;
        }
        return changed ? Delegate.Combine(rebound)! : d;
    }

    private static bool HasReferenceFields(Type t)
    {
        foreach (var f in FieldsOf(t))
            if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && (f.FieldType.IsClass || f.FieldType.IsInterface || HasReferenceFields(f.FieldType)))
                return true;
        return false;
    }

    // Instance fields declared below Component (the engine's own bookkeeping there is reset, not copied).
    private static FieldInfo[] FieldsOf(Type type) =>
        fieldCache.GetValue(type, static t =>
        {
            var fields = new List<FieldInfo>();
            for (var c = t; c != null && c != typeof(Component) && c != typeof(object); c = c.BaseType)
                fields.AddRange(c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return fields.ToArray();
        });
}
