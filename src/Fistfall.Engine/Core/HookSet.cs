using System.Collections.Concurrent;
using System.Reflection;

namespace Fistfall.Engine;

/// <summary>Which per-frame hooks a component type overrides; types that leave a hook alone are not called for it.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    FirstFrame = 1,
    PhysicsStep = 2,
    Frame = 4,
    AfterFrame = 8,
    Gui = 16,
    Animation = 32,
}

internal static class HookSets
{
    private static readonly ConcurrentDictionary<Type, HookSet> cache = new();

    public static HookSet For(Type type) => cache.GetOrAdd(type, static t =>
    {
        var set = HookSet.None;
        if (Overrides(t, nameof(Component.OnFirstFrame))) set |= HookSet.FirstFrame;
        if (Overrides(t, nameof(Component.OnPhysicsStep))) set |= HookSet.PhysicsStep;
        if (Overrides(t, nameof(Component.OnFrame))) set |= HookSet.Frame;
        if (Overrides(t, nameof(Component.OnAfterFrame))) set |= HookSet.AfterFrame;
        if (Overrides(t, nameof(Component.OnGui))) set |= HookSet.Gui;
        if (Overrides(t, nameof(Component.OnAnimationStep))) set |= HookSet.Animation;
        return set;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}

/// <summary>The immediate-mode GUI context the world opens around the GUI hooks of a frame.</summary>
public interface IGuiPass
{
    void Begin(World world);
    void End(World world);
}
