using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Tests.Sound;

/// <summary>Test signals and measurements on them.</summary>
internal static class Signals
{
    public static float[] Sine(float hz, float seconds)
    {
        var osc = new Oscillator(0f);
        var samples = new float[Pcm.Samples(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = osc.Next(Waveform.Sine, hz);
        return samples;
    }

    /// <summary>Output level over input level, read over the second half so the filter has settled.</summary>
    public static float Gain(float[] input, Func<float, float> process)
    {
        var output = input.Select(process).ToArray();
        var half = input.Length / 2;
        return Mixer.Rms(output.AsSpan(half)) / Mixer.Rms(input.AsSpan(half));
    }

    public static int RisingZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }

    /// <summary>
    /// How far a loop jumps from its last sample to its first, and how far it moves from sample to sample around
    /// the join: a loop cut rather than folded jumps by several times what the music moves.
    /// </summary>
    public static (float Join, float Around) JoinJump(float[] loop)
    {
        var n = loop.Length;
        float Step(int i) => MathF.Abs(loop[(i + 1) % n] - loop[i % n]);
        var around = 0f;
        for (var k = 1; k <= 64; k++) around += Step(n - 1 - k) + Step(k - 1);
        return (Step(n - 1), around / 128f);
    }
}
