namespace Fistfall.Engine;

/// <summary>
/// A file far larger than any the game writes. <c>bytes</c> is its size in bytes, or -1 when it gives none and
/// the limit was passed while reading; <c>maxBytes</c> is the limit in bytes.
/// </summary>
public sealed class FileTooLargeException(long bytes, long maxBytes) : IOException(
    bytes >= 0 ? $"it is {bytes:N0} bytes, far more than such a file ever holds ({maxBytes:N0} at most)"
               : $"it holds more than {maxBytes:N0} bytes, far more than such a file ever holds");
