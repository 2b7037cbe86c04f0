namespace Fistfall.Engine;

/// <summary>
/// The care every file the player keeps gets: it is written through a temporary file renamed over the old one,
/// so a crash never leaves half a file, and a file that cannot be read is moved aside under a name of its own
/// rather than overwritten, so whatever it held can still be recovered by hand.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary file a write goes through before the rename.</summary>
    public static string TemporaryOf(string path) => path + ".tmp";

    /// <summary>
    /// Removes a temporary file left by a crash mid-write: the rename did not happen, so it is never the truth.
    /// Nothing is thrown when it cannot be removed.
    /// </summary>
    public static void RemoveLeftover(string path)
    {
        var temp = TemporaryOf(path);
        if (!File.Exists(temp)) return;
        try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Writes <paramref name="path"/> whole through its temporary file, flushed to the disk before the rename.
    /// Throws the I/O failure (with the temporary file removed) for the caller to log and retry.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temp = TemporaryOf(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            RemoveLeftover(path);
            throw;
        }
    }

    /// <summary>The failures of the file system a write or a move may meet, as against faults of the program.</summary>
    public static bool IsFileFailure(Exception ex) => ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    /// <summary>Names <see cref="SetAside"/> tries in one second before giving up: far more than a game ever sets aside.</summary>
    public const int SetAsideNamesPerSecond = 100;

    /// <summary>
    /// Moves <paramref name="path"/> to "<c>path.damaged-yyyyMMdd-HHmmss</c>" at the local time of
    /// <paramref name="clock"/> (the system's by default), with "-2", "-3" … when that is taken, never over another
    /// file; the name it went to, or null when it could not be moved (it then stays where it is).
    /// </summary>
    public static string? SetAside(string path, TimeProvider? clock = null)
    {
        var stem = $"{path}.damaged-{(clock ?? TimeProvider.System).GetLocalNow():yyyyMMdd-HHmmss}";
        for (var n = 1; n <= SetAsideNamesPerSecond; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside)) { } // taken in the meantime: the next name
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }
}
