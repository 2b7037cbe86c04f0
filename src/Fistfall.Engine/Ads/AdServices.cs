namespace Fistfall.Engine.Ads;

/// <summary>
/// The two advertising services a run shows its advertisements through, bound as a named resource by
/// whoever starts the run (the desktop puts simulated ones here; a store build would put real ones).
/// </summary>
public sealed record AdServices(IAdService First, IVideoAdService Second)
{
    /// <summary>The resource name the advertising facade loads them by.</summary>
    public const string ResourceName = "AdServices";
}
