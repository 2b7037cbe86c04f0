using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music;

/// <summary>
/// Where a step of the grid falls in samples. A step is a sixteenth note; four make a beat. <see cref="Swing"/>
/// (0 … 0.5 of a step) holds back every second sixteenth, the lilt that turns a straight groove into a shuffle.
/// </summary>
public sealed record SongClock(float BeatsPerMinute, int BeatsPerBar = 4, int StepsPerBeat = 4, float Swing = 0f)
{
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;

    public float StepSeconds => 60f / BeatsPerMinute / StepsPerBeat;

    /// <summary>
    /// Rounded from the exact time, not summed step by step, so rounding never piles up and the
    /// last bar ends exactly where the loop's length says.
    /// </summary>
    public int Sample(float step) => (int)Math.Round(Swung(step) * 60.0 / BeatsPerMinute / StepsPerBeat * Pcm.SampleRate);

    public int BarsLength(int bars) => Sample(bars * StepsPerBar);

    /// <summary>Seconds of <paramref name="bars"/> bars.</summary>
    public float BarsSeconds(int bars) => Pcm.Seconds(BarsLength(bars));

    // The delay rises over the even sixteenth and falls back over the odd one, so an odd step starts late, an
    // even one on the grid, and a note held across them still ends after it began.
    private double Swung(float step)
    {
        if (Swing <= 0f) return step;
        var inPair = step - 2.0 * Math.Floor(step / 2.0);
        var shift = inPair <= 1.0 ? inPair : 2.0 - inPair;
        return step + Swing * shift;
    }
}
