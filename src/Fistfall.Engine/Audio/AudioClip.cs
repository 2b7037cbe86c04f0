namespace Fistfall.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved samples, kept either as floats -1..1 or as 16-bit PCM (long music, at half
/// the memory). Clips are shared: every source that plays one plays the same buffer, and the device uploads it once.
/// </summary>
public sealed class AudioClip : ISharedAsset
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, samples, [], samples.Length, sampleRate, channels)
    {
    }

    private AudioClip(string name, float[] samples, short[] pcm16, int count, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (count % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        Name = name;
        Samples = samples;
        Pcm16 = pcm16;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = count / channels;
    }

    /// <summary>From 16-bit PCM, as sound files and older tools hand it over, turned into floats.</summary>
    public static AudioClip FromPcm16(string name, short[] pcm, int sampleRate = 44100, int channels = 1)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / 32768f;
        return new AudioClip(name, samples, sampleRate, channels);
    }

    /// <summary>Keeps <paramref name="pcm"/> as it is: a clip of 16-bit samples, for sounds long enough that floats would waste megabytes.</summary>
    public static AudioClip Of16Bit(string name, short[] pcm, int sampleRate = 44100, int channels = 1) =>
        new(name, [], pcm, pcm.Length, sampleRate, channels);

    public string Name { get; }

    /// <summary>Float samples -1..1; empty for a clip kept as 16-bit (see <see cref="Pcm16"/>).</summary>
    public float[] Samples { get; }

    /// <summary>16-bit samples of a clip made by <see cref="Of16Bit"/>; empty for a float clip.</summary>
    public short[] Pcm16 { get; }

    /// <summary>True when the samples are kept as 16-bit PCM in <see cref="Pcm16"/>.</summary>
    public bool Is16Bit => Pcm16.Length > 0;

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => Frames / (float)SampleRate;

    public override string ToString() => Name;
}
