namespace Fistfall.Content.Sound.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    /// <summary>Passes the centre frequency at full level, falling away on both sides.</summary>
    BandPass,
}
