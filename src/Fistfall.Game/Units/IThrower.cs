namespace Fistfall.Game.Units;

/// <summary>Who threw a body, told when the body floors others in its flight.</summary>
public interface IThrower
{
    /// <summary>
    /// The thrown body has struck more of the enemies in its way: <paramref name="floored"/> of them so far in this
    /// throw. Scoring hears of throws into groups here.
    /// </summary>
    void ThrowLandedOn(int floored);
}
