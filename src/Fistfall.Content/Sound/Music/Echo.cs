using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music;

/// <summary>
/// A feedback delay, each repeat darker than the last, timed to the grid so the repeats fall on
/// the beat. It widens a thin lead without a second instrument.
/// </summary>
public sealed record Echo(float Steps, float Feedback, float Mix, float Darkening = 3500f)
{
    /// <summary>Adds the repeats into <paramref name="buffer"/> in place; only one delay's worth of samples is held aside, not a second buffer.</summary>
    public void Apply(float[] buffer, SongClock clock)
    {
        var delay = clock.Sample(Steps);
        if (delay <= 0) return;
        // What the line held one delay ago, dry and repeated: written as each sample is read, so the buffer
        // can take its repeats at once.
        var dry = new float[delay];
        var wet = new float[delay];
        var tone = new OnePole(Darkening);
        for (var i = 0; i < buffer.Length; i++)
        {
            var slot = i % delay;
            var repeat = i >= delay ? tone.LowPass(dry[slot] + Feedback * wet[slot]) : 0f;
            dry[slot] = buffer[i];
            wet[slot] = repeat;
            buffer[i] += repeat * Mix;
        }
    }
}
