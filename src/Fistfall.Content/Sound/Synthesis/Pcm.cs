namespace Fistfall.Content.Sound.Synthesis;

/// <summary>The one format every synthesized buffer shares: mono floats in −1 … 1.</summary>
public static class Pcm
{
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float Seconds(int samples) => samples / (float)SampleRate;

    public static float MidiToHertz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
