using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Fistfall.Engine;

/// <summary>
/// Calls operations by name on components. The method behind a (type, name, with-argument) triple is
/// looked up once and compiled into a delegate, so repeated calls cost a dictionary hit.
/// </summary>
public static class Messages
{
    private sealed class Invoker
    {
        public required Action<Component, object?> Call;
        public Type? ParameterType;
    }

    private static readonly ConcurrentDictionary<(Type, string, bool), Invoker?> cache = new();

    internal static void Send(GameObject target, string operation, object? argument, bool hasArgument, bool requireReceiver)
    {
        if (target.IsDestroyed) return;
        var world = target.World;
        var received = false;
        var list = target.Components;
        // Index loop over a count taken up front: a receiver may add components.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (InvokeOn(c, operation, argument, hasArgument, world)) received = true;
        }
        if (!received && requireReceiver)
            (world?.Log ?? Log.Fallback).Write($"SendMessage {operation} has no receiver on '{target.Name}'");
    }

    /// <summary>Calls the operation on one component; false when it has no such operation.</summary>
    public static bool InvokeOn(Component component, string operation, object? argument = null, bool hasArgument = false, World? world = null)
    {
        var invoker = Lookup(component.GetType(), operation, hasArgument);
        if (invoker == null) return false;
        var arg = argument;
        if (invoker.ParameterType != null && arg != null && !invoker.ParameterType.IsInstanceOfType(arg))
        {
            try { arg = Convert.ChangeType(arg, invoker.ParameterType, System.Globalization.CultureInfo.InvariantCulture); }
            catch (Exception) when (arg is IConvertible)
            {
                (world ?? component.GameObjectOrNull()?.World)?.Log.Write($"{operation} on '{component}' takes {invoker.ParameterType.Name}, not {argument!.GetType().Name}");
                return true;
            }
        }
        try
        {
            invoker.Call(component, arg);
        }
        catch (Exception ex)
        {
            var log = (world ?? component.GameObjectOrNull()?.World)?.Log ?? Log.Fallback;
            log.Exception(ex, component.GameObjectOrNull()?.Name ?? "?", $"{component.GetType().Name}.{operation}");
        }
        return true;
    }

    /// <summary>
    /// Looks the operation up now on every component of <paramref name="target"/>, so that the first time it is
    /// sent (mid-fight, as a rule) finds it ready instead of searching the types then.
    /// </summary>
    public static void Prepare(GameObject target, string operation, bool hasArgument = false)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++) Lookup(components[i].GetType(), operation, hasArgument);
    }

    /// <summary>Whether the type has an operation of that name callable without an argument.</summary>
    public static bool Has(Type type, string operation) => Lookup(type, operation, false) != null;

    /// <summary>The method behind a named operation, for routines started by name.</summary>
    internal static MethodInfo? FindMethod(Type type, string operation, bool hasArgument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? noArg = null, oneArg = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != operation || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) noArg ??= m;
                else if (ps.Length == 1 && !ps[0].ParameterType.IsByRef) oneArg ??= m;
            }
        }
        return hasArgument ? oneArg ?? noArg : noArg;
    }

    private static Invoker? Lookup(Type type, string operation, bool hasArgument) =>
        cache.GetOrAdd((type, operation, hasArgument), static key => Build(key.Item1, key.Item2, key.Item3));

    private static Invoker? Build(Type type, string operation, bool hasArgument)
    {
        var method = FindMethod(type, operation, hasArgument);
        if (method == null) return null;
        var c = Expression.Parameter(typeof(Component), "c");
        var a = Expression.Parameter(typeof(object), "a");
        var instance = Expression.Convert(c, method.DeclaringType!);
        var ps = method.GetParameters();
        Expression call;
        Type? parameterType = null;
        if (ps.Length == 0)
        {
            call = Expression.Call(instance, method);
        }
        else
        {
            parameterType = ps[0].ParameterType;
            Expression argExpr = parameterType.IsValueType
                ? Expression.Condition(Expression.Equal(a, Expression.Constant(null)), Expression.Default(parameterType), Expression.Convert(a, parameterType))
                : Expression.Convert(a, parameterType);
            call = Expression.Call(instance, method, argExpr);
        }
        var lambda = Expression.Lambda<Action<Component, object?>>(call, c, a).Compile();
        return new Invoker { Call = lambda, ParameterType = parameterType };
    }

    internal static GameObject? GameObjectOrNull(this Component c) => c.IsAttached ? c.GameObject : null;
}
