using Fistfall.Engine;

namespace Fistfall.Game.Level.Effects;

/// <summary>
/// A component that keeps sleeping copies for its moments (see <see cref="KeptCopy"/>), or its own materials,
/// routines and lists. When it is itself a kept copy, such as a prop's drop, these are made with it, at set-up,
/// rather than when it is woken mid-fight.
/// </summary>
public interface IKeepsCopies
{
    /// <summary>Makes the copies (and whatever else) this component will use when woken, once; later calls change nothing.</summary>
    void KeepCopies(World world);
}
