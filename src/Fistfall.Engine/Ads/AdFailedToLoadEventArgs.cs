namespace Fistfall.Engine.Ads;

/// <summary>Why an advertisement could not be loaded, in the service's own words.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    /// <summary>The service's reason.</summary>
    public string Message { get; } = message;
}
