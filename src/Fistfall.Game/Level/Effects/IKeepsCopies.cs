using Fistfall.Engine;

namespace Fistfall.Game.Level.Effects;

/// <summary>
/// A component that keeps sleeping copies for its moments (see <see cref="KeptCopy"/>). When it is itself a kept
/// copy, such as a prop's drop, its copies are made with it, at set-up, rather than when it is woken mid-fight.
/// </summary>
public interface IKeepsCopies
{
    /// <summary>Makes the copies this component will wake, once; later calls change nothing.</summary>
    void KeepCopies(World world);
}
