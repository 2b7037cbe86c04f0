namespace Fistfall.Engine.Platform;

/// <summary>Links that only leave a log line: what a run without a browser does with a store or promotion link.</summary>
public sealed class LoggedLinks(Log log) : IExternalLinks
{
    /// <summary>Every address asked for, in order, so a test can see what a button would have opened.</summary>
    public List<string> Opened { get; } = new();

    public void Open(string address)
    {
        Opened.Add(address);
        log.Write($"Link not opened (no browser in this run): {address}");
    }
}
