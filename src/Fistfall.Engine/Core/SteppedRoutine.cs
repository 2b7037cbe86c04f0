using System.Collections;

namespace Fistfall.Engine;

/// <summary>
/// A routine body written as numbered steps, for routines that run on every blow: the owner keeps one
/// and restarts it with <see cref="Component.RunRoutine"/> instead of making a new iterator each time.
/// A subclass sets <see cref="step"/> and answers each wait through <see cref="Yield"/>.
/// </summary>
public abstract class SteppedRoutine : IEnumerator
{
    protected int step;

    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    /// <summary>Back to the first step, before a restart.</summary>
    protected void Rewind()
    {
        step = 0;
        Current = null;
    }

    /// <summary>Waits on <paramref name="wait"/> (null: the next frame) and tells the scheduler the routine goes on.</summary>
    protected bool Yield(object? wait)
    {
        Current = wait;
        return true;
    }

    void IEnumerator.Reset() => Rewind();
}
