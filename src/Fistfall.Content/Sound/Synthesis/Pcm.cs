namespace Fistfall.Content.Sound.Synthesis;

/// <summary>The one format every synthesized buffer shares: mono floats in −1 … 1.</summary>
public static class Pcm
{
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float Seconds(int samples) => samples / (float)SampleRate;

    /// <summary>The samples as 16-bit integers, rounded; anything past full scale is held at it.</summary>
    public static short[] To16Bit(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f);
        return pcm;
    }

    public static float MidiToHertz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
