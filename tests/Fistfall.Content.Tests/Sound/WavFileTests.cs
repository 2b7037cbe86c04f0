/*
 * Writes short sample arrays through WavFile into memory and reads the bytes back at fixed offsets
 * of the 44-byte header. One test covers the header fields, the other the conversion of a single
 * float to a 16-bit value.
 */
using System.Buffers.Binary;
using System.Text;
using Fistfall.Content.Sound.Files;

namespace Fistfall.Content.Tests.Sound;

public class WavFileTests
{
    [Fact]
    public void The_header_describes_mono_16_bit_pcm_at_the_given_rate()
    {
        var bytes = Write(new float[10], 22050);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first 8 bytes: 64 bytes in total give 56.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Byte rate is rate times bytes per frame: 22050 * 2 = 44100 for mono 16-bit.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(20, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(44 + 20, bytes.Length);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(1f, 32767)]
    [InlineData(1.7f, 32767)]   // held at the rail, not wrapped round to a loud negative
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_are_rounded_and_held_within_range(float sample, short stored)
    {
        // The expected values fit a scale of 32767: 0.5 gives 16383.5 and rounds to 16384, and -3
        // is held at -1, giving -32767.
        var bytes = Write([sample], 44100);
        Assert.Equal(stored, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44)));
    }

    private static byte[] Write(float[] samples, int rate)
    {
        using var stream = new MemoryStream();
        WavFile.Write(stream, samples, rate);
        // ToArray returns only the bytes written, not the buffer's spare capacity, so the length
        // checks see the true file size.
        return stream.ToArray();
    }
}
