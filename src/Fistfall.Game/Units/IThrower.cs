namespace Fistfall.Game.Units;

/// <summary>Who threw a body, told when the body floors others in its flight.</summary>
public interface IThrower
{
    /// <summary>
    /// The thrown body has struck more of the enemies in its way: <paramref name="floored"/> of them so far in this
    /// throw. The fight's tally is paid by the body itself, once, when its flight is over.
    /// </summary>
    void ThrowLandedOn(int floored);
}
