namespace Fistfall.Engine.Platform;

/// <summary>
/// Opens an address outside the game (a store page, a promotion) in the system's browser. The desktop
/// supplies the real one; headless runs and tests keep <see cref="LoggedLinks"/>, which only writes the line.
/// </summary>
public interface IExternalLinks
{
    /// <summary>Asks the system to show <paramref name="address"/>; never throws, a refusal is logged.</summary>
    void Open(string address);
}
