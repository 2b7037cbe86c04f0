namespace Fistfall.Content.Sound.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    /// <summary>Unity gain at the centre frequency, falling on both sides.</summary>
    BandPass,
}
