/*
 * Selects the curve Oscillator.Next computes per sample; an undefined value gives silence.
 */
namespace Fistfall.Content.Sound.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
