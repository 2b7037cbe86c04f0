using System.Collections;

namespace Fistfall.Engine;

/// <summary>Yield this from a routine to wait for seconds of game time (frozen while time scale is 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this to wait for seconds of real time, which go on while game time is frozen or slowed.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield <see cref="Instance"/> to resume right after the next physics step.</summary>
public sealed class WaitForPhysicsStep
{
    public static readonly WaitForPhysicsStep Instance = new();
    private WaitForPhysicsStep() { }
}

/// <summary>Yield this to wait, checking every frame, until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Something a routine can wait on that finishes by itself, such as a scene load.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}

/// <summary>
/// A running routine. Yield <c>null</c> to wait one frame, a <see cref="WaitSeconds"/>, a
/// <see cref="WaitRealSeconds"/>, <see cref="WaitForPhysicsStep.Instance"/>, a <see cref="WaitUntil"/>,
/// an <see cref="IAwaitable"/>, another <see cref="Routine"/>, or a nested <see cref="IEnumerator"/>.
/// </summary>
public sealed class Routine : IAwaitable
{
    internal enum Wait { Frame, GameSeconds, RealSeconds, PhysicsStep, Condition, Awaitable }

    // Lent by the scheduler while the routine runs; only the scheduler ever touches it.
    internal Stack<IEnumerator> Stack = null!;
    internal Wait WaitKind;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal IAwaitable? Awaited;
    internal int YieldFrame; // a wait never ends in the frame it began
    internal IEnumerator? Body;
    // Never handed out, so the scheduler may take it back when it ends.
    internal bool Unheld;

    internal Routine(Component owner, string? name)
    {
        Owner = owner;
        Name = name;
    }

    /// <summary>Ended and handed back by the scheduler, so its owner may run it again.</summary>
    public bool Reusable => IsDone && Stack == null;

    public Component Owner { get; internal set; }
    public string? Name { get; }
    public bool IsDone { get; internal set; }
}

/// <summary>All routines of a world, resumed at their moments of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    // Room for a crowded street's routines from the start: a busier moment than any before makes no bigger list.
    private readonly List<Routine> running = new(128);
    // Routines start with every blow and shake; their stacks are handed on rather than made each time.
    private readonly Stack<Stack<IEnumerator>> spareStacks = new();
    // Knockdowns, jumps and deaths start routines whose handles nobody keeps; those are run again.
    private readonly Stack<Routine> spareRoutines = new();

    internal RoutineScheduler(World world) => this.world = world;

    // A routine stopped is handed back at the end of the frame's resume; one started again before then (a
    // unit knocked down again by the same blow's frame) takes a spare. This many are kept ready.
    private const int Spares = 64;

    /// <summary>Brings the spare routines and stacks up to a number that a brawl's busiest frame does not use up.</summary>
    internal void TopUpSpares()
    {
        // Each with room for a routine and the ones it waits on, as a stack handed back by a finished routine has.
        while (spareStacks.Count < Spares) spareStacks.Push(new Stack<IEnumerator>(4));
        // Owned by whoever runs it next.
        while (spareRoutines.Count < Spares) spareRoutines.Push(new Routine(null!, null) { Unheld = true, IsDone = true });
    }

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body, string? name) => Launch(new Routine(owner, name), body);

    internal static Routine Kept(Component owner) => new(owner, null) { IsDone = true };

    internal Routine Restart(Routine? finished, Component owner, IEnumerator body)
    {
        if (finished is not { Reusable: true } r || r.Owner != owner || r.Name != null) return Start(owner, body, null);
        r.IsDone = false;
        r.WaitKind = Routine.Wait.Frame;
        r.Condition = null;
        r.Awaited = null;
        return Launch(r, body);
    }

    internal void Run(Component owner, IEnumerator body)
    {
        if (spareRoutines.Count == 0) { Launch(new Routine(owner, null) { Unheld = true }, body); return; }
        var r = spareRoutines.Pop();
        r.Owner = owner;
        r.IsDone = false;
        r.WaitKind = Routine.Wait.Frame;
        r.ResumeAt = 0;
        r.Condition = null;
        r.Awaited = null;
        r.YieldFrame = 0;
        Launch(r, body);
    }

    internal bool IsRunning(Component owner, IEnumerator body)
    {
        foreach (var r in running)
            if (!r.IsDone && r.Owner == owner && ReferenceEquals(r.Body, body)) return true;
        return false;
    }

    internal void StopBody(Component owner, IEnumerator body)
    {
        foreach (var r in running)
            if (r.Owner == owner && ReferenceEquals(r.Body, body)) r.IsDone = true;
    }

    private Routine Launch(Routine r, IEnumerator body)
    {
        var owner = r.Owner;
        r.Body = body;
        r.Stack = spareStacks.Count > 0 ? spareStacks.Pop() : new Stack<IEnumerator>();
        r.Stack.Push(body);
        if (!owner.IsAttached || !owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Write($"Routine {r.Name ?? body.GetType().Name} not started: '{owner.GameObject.Name}' is inactive");
            r.IsDone = true;
            Release(r);
            return r;
        }
        running.Add(r);
        Advance(r);
        return r;
    }

    internal Routine? StartByName(Component owner, string operation, object? argument)
    {
        var method = Messages.FindMethod(owner.GetType(), operation, argument != null);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            world.Log.Write($"No routine named {operation} on '{owner}'");
            return null;
        }
        IEnumerator? body;
        try
        {
            body = (IEnumerator?)method.Invoke(owner, method.GetParameters().Length == 0 ? null : [argument]);
        }
        catch (System.Reflection.TargetInvocationException ex)
        {
            world.Log.Exception(ex.InnerException ?? ex, owner.GameObject.Name, $"{owner.GetType().Name}.{operation}");
            return null;
        }
        return body == null ? null : Start(owner, body, operation);
    }

    internal void Stop(Routine r)
    {
        r.IsDone = true;
    }

    internal void StopByName(Component owner, string name)
    {
        foreach (var r in running)
            if (r.Owner == owner && r.Name == name) r.IsDone = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void ResumeAfterPhysicsStep()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone && r.WaitKind == Routine.Wait.PhysicsStep) Advance(r);
        }
    }

    internal void ResumeFrame()
    {
        var now = world.Time.GameTimeDouble;
        var real = world.Time.RealTimeDouble;
        var frame = world.Time.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.YieldFrame >= frame) continue;
            var due = r.WaitKind switch
            {
                Routine.Wait.Frame => true,
                Routine.Wait.GameSeconds => now >= r.ResumeAt,
                Routine.Wait.RealSeconds => real >= r.ResumeAt,
                Routine.Wait.Condition => SafeCondition(r),
                Routine.Wait.Awaitable => r.Awaited!.IsDone,
                _ => false,
            };
            if (due) Advance(r);
        }
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsDone) Release(r);
            else running[kept++] = r;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Release(Routine r)
    {
        if (r.Stack == null) return;
        r.Stack.Clear();
        spareStacks.Push(r.Stack);
        r.Stack = null!;
        r.Body = null;
        r.Condition = null;
        r.Awaited = null;
        if (r.Unheld) spareRoutines.Push(r);
    }

    private bool SafeCondition(Routine r)
    {
        try { return r.Condition!(); }
        catch (Exception ex)
        {
            world.Log.Exception(ex, r.Owner.GameObjectOrNull()?.Name ?? "?", $"{r.Owner.GetType().Name} routine condition");
            r.IsDone = true;
            return false;
        }
    }

    private void Advance(Routine r)
    {
        var owner = r.Owner;
        while (!r.IsDone)
        {
            if (owner.IsDestroyed || !owner.IsAttached || !owner.GameObject.ActiveInHierarchy) { r.IsDone = true; return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                world.Log.Exception(ex, owner.GameObject.Name, $"{owner.GetType().Name} routine {r.Name ?? top.GetType().Name}");
                r.IsDone = true;
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsDone = true; return; }
                continue;
            }
            r.YieldFrame = world.Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    r.WaitKind = Routine.Wait.Frame;
                    return;
                case WaitSeconds s:
                    r.WaitKind = Routine.Wait.GameSeconds;
                    r.ResumeAt = world.Time.GameTimeDouble + s.Seconds;
                    return;
                case WaitRealSeconds s:
                    r.WaitKind = Routine.Wait.RealSeconds;
                    r.ResumeAt = world.Time.RealTimeDouble + s.Seconds;
                    return;
                case WaitForPhysicsStep:
                    r.WaitKind = Routine.Wait.PhysicsStep;
                    return;
                case WaitUntil u:
                    r.WaitKind = Routine.Wait.Condition;
                    r.Condition = u.Condition;
                    if (SafeCondition(r)) continue;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case IAwaitable a:
                    if (a.IsDone) continue;
                    r.WaitKind = Routine.Wait.Awaitable;
                    r.Awaited = a;
                    return;
                default:
                    r.WaitKind = Routine.Wait.Frame;
                    return;
            }
        }
    }
}
