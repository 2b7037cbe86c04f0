using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music;

/// <summary>Where a step of the grid falls in samples. A step is a sixteenth note; four make a beat.</summary>
public sealed record SongClock(float BeatsPerMinute, int BeatsPerBar = 4, int StepsPerBeat = 4)
{
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;

    public float StepSeconds => 60f / BeatsPerMinute / StepsPerBeat;

    /// <summary>
    /// Rounded from the exact time, not summed step by step, so rounding never piles up and the
    /// last bar ends exactly where the loop's length says.
    /// </summary>
    public int Sample(float step) => (int)Math.Round(step * 60.0 / BeatsPerMinute / StepsPerBeat * Pcm.SampleRate);

    public int BarsLength(int bars) => Sample(bars * StepsPerBar);
}
