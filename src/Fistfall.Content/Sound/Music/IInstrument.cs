namespace Fistfall.Content.Sound.Music;

/// <summary>A voice the sequencer plays notes on. Drums may ignore the pitch.</summary>
public interface IInstrument
{
    /// <summary>Seconds a note may sound after its key is let go.</summary>
    float Release { get; }

    /// <summary>Adds one note into <paramref name="bus"/> from sample <paramref name="start"/>.</summary>
    void Play(float[] bus, int start, float gateSeconds, float hz, float velocity);
}
