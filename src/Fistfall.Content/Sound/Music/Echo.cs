using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music;

/// <summary>
/// A feedback delay, each repeat darker than the last, timed to the grid so the repeats fall on
/// the beat. It widens a thin lead without a second instrument.
/// </summary>
public sealed record Echo(float Steps, float Feedback, float Mix, float Darkening = 3500f)
{
    public void Apply(float[] buffer, SongClock clock)
    {
        var delay = clock.Sample(Steps);
        if (delay <= 0) return;
        var wet = new float[buffer.Length];
        var tone = new OnePole(Darkening);
        for (var i = delay; i < buffer.Length; i++)
            wet[i] = tone.LowPass(buffer[i - delay] + Feedback * wet[i - delay]);
        for (var i = 0; i < buffer.Length; i++) buffer[i] += wet[i] * Mix;
    }
}
