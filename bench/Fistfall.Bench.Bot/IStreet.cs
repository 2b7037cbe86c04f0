using Fistfall.Engine;

namespace Fistfall.Bench.Bot;

/// <summary>Where the bot plays: opens a level with a fighter, and tells when it is won or lost.</summary>
public interface IStreet
{
    string Name { get; }

    /// <summary>Registers what the street needs in a new world.</summary>
    void Register(World world);

    /// <summary>Loads level <paramref name="level"/> with fighter <paramref name="fighter"/> (from 1), now.</summary>
    void Open(World world, int level, int fighter);

    /// <summary>Cleared or lost, or null while it is still being played.</summary>
    Outcome? Judge(World world);
}
