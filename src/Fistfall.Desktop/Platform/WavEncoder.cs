using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Fistfall.Engine.Audio;

namespace Fistfall.Desktop.Platform;

/// <summary>A clip as a 16-bit PCM WAV file in memory, the form Raylib's music streams read from.</summary>
internal static class WavEncoder
{
    private const int HeaderBytes = 44;

    /// <summary>Bytes of the whole file: the header and the samples.</summary>
    public static int Length(AudioClip clip) => HeaderBytes + clip.Frames * clip.Channels * 2;

    /// <summary>Writes the file into <paramref name="target"/>, which holds <see cref="Length"/> bytes: a long loop goes straight into the device's memory.</summary>
    public static void Encode(AudioClip clip, Span<byte> target)
    {
        var dataBytes = Length(clip) - HeaderBytes;
        "RIFF"u8.CopyTo(target);
        BinaryPrimitives.WriteInt32LittleEndian(target[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(target[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(target[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(target[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(target[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(target[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(target[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(target[34..], 16);
        "data"u8.CopyTo(target[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(target[40..], dataBytes);
        var samples = MemoryMarshal.Cast<byte, short>(target.Slice(HeaderBytes, dataBytes));
        if (clip.Is16Bit)
        {
            clip.Pcm16.CopyTo(samples);
            if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(samples, samples);
            return;
        }
        for (var i = 0; i < samples.Length; i++)
        {
            var s = (short)Math.Clamp(MathF.Round(clip.Samples[i] * 32767f), -32768f, 32767f);
            samples[i] = BitConverter.IsLittleEndian ? s : BinaryPrimitives.ReverseEndianness(s);
        }
    }
}
