namespace Fistfall.Engine;

/// <summary>A file read whole only when it is a plausible size, so that no file can run the game out of memory.</summary>
public static class BoundedFile
{
    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The bytes of <paramref name="path"/>; <see cref="FileTooLargeException"/> when it holds more than
    /// <paramref name="maxBytes"/> bytes. The limit is kept while reading too, for files that give no size, such as devices.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        if (stream.CanSeek && stream.Length > maxBytes) throw new FileTooLargeException(stream.Length, maxBytes);
        using var held = new MemoryStream();
        var buffer = new byte[81920];
        for (int n; (n = stream.Read(buffer, 0, buffer.Length)) > 0;)
        {
            if (held.Length + n > maxBytes) throw new FileTooLargeException(-1, maxBytes);
            held.Write(buffer, 0, n);
        }
        return held.ToArray();
    }

    /// <summary>
    /// The UTF-8 text of <paramref name="path"/> as bytes, without the byte-order mark that some editors put
    /// first (a JSON reader given the bytes takes the mark for a stray character). Limits as <see cref="ReadAllBytes"/>.
    /// </summary>
    public static ReadOnlyMemory<byte> ReadUtf8(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        return bytes.AsSpan().StartsWith(Utf8ByteOrderMark) ? bytes.AsMemory(Utf8ByteOrderMark.Length) : bytes;
    }
}
