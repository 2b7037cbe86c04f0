using System.Collections.Concurrent;
using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Capture;

/// <summary>
/// Encodes and writes screenshots off the frame: a few worker threads take pictures from a short queue. Encoding a
/// full-size PNG takes a large part of a second, so a key held down asks for far more pictures than can be written;
/// a picture that finds the queue full is refused at once (the caller counts it as dropped) rather than making the
/// frame wait or the memory grow. Pixel buffers come back to a small pool, so a held key does not allocate a new
/// picture-sized array every frame.
/// </summary>
public sealed class ScreenshotWriter
{
    /// <summary>Pictures that may wait for a worker; one more is refused.</summary>
    public const int QueueCapacity = 4;

    /// <summary>Threads that encode and write. Two keep a held key's pictures coming without taking every core from the game.</summary>
    public const int Workers = 2;

    /// <summary>The writer all screenshot components share, so that several cameras do not multiply the threads.</summary>
    public static ScreenshotWriter Shared { get; } = new();

    private readonly BlockingCollection<Job> queue;
    private readonly ConcurrentBag<byte[]> spare = new();
    private readonly Lock startGate = new();
    private readonly int workers;
    private readonly int capacity;
    private bool started;
    private int pending;

    /// <summary>
    /// A writer of its own, with <paramref name="workers"/> threads (started at the first picture) and room for
    /// <paramref name="capacity"/> waiting pictures. The game uses <see cref="Shared"/>.
    /// </summary>
    public ScreenshotWriter(int workers = Workers, int capacity = QueueCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(workers);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.workers = workers;
        this.capacity = capacity;
        queue = new BlockingCollection<Job>(new ConcurrentQueue<Job>(), capacity);
    }

    /// <summary>One picture on its way to a file. The job owns its pixels until the worker gives them back.</summary>
    private readonly record struct Job(string Filename, Format Format, byte[] Pixels, int Width, int Height, Log Log);

    /// <summary>Whether a picture queued now would be taken; a picture is best not even drawn when it would not.</summary>
    public bool HasRoom => queue.Count < capacity;

    /// <summary>Pictures accepted and not yet written (or failed).</summary>
    public int Pending => Volatile.Read(ref pending);

    /// <summary>
    /// A buffer of exactly <paramref name="bytes"/> bytes to copy a picture into: a spare one when there is one.
    /// Hand it back through <see cref="TryQueue"/> (or <see cref="Return"/> when the picture is not written).
    /// </summary>
    public byte[] Rent(int bytes)
    {
        // A spare of another size (the capture size changed) is dropped; it will not be asked for again soon.
        while (spare.TryTake(out var buffer))
            if (buffer.Length == bytes) return buffer;
        return new byte[bytes];
    }

    /// <summary>Gives an unused buffer back for the next picture.</summary>
    public void Return(byte[] buffer)
    {
        if (spare.Count < capacity + workers) spare.Add(buffer);
    }

    /// <summary>
    /// Hands a picture to the workers: <paramref name="pixels"/> (from <see cref="Rent"/>, top row first, 3 bytes a
    /// pixel) is encoded as <paramref name="format"/> and written to <paramref name="filename"/>, then logged on
    /// <paramref name="log"/>. False, at once, when the queue is full: the buffer is then the caller's again.
    /// </summary>
    public bool TryQueue(string filename, Format format, byte[] pixels, int width, int height, Log log)
    {
        StartWorkers();
        Interlocked.Increment(ref pending);
        if (queue.TryAdd(new Job(filename, format, pixels, width, height, log))) return true;
        Interlocked.Decrement(ref pending);
        return false;
    }

    /// <summary>Waits up to <paramref name="timeout"/> for every accepted picture to be written; true when none is left.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (Pending > 0)
        {
            if (DateTime.UtcNow >= until) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    private void StartWorkers()
    {
        if (Volatile.Read(ref started)) return;
        lock (startGate)
        {
            if (started) return;
            for (var i = 0; i < workers; i++)
                new Thread(Work) { IsBackground = true, Name = "Screenshot writer", Priority = ThreadPriority.BelowNormal }.Start();
            Volatile.Write(ref started, true);
        }
    }

    private void Work()
    {
        foreach (var job in queue.GetConsumingEnumerable())
        {
            try
            {
                Write(job);
            }
            finally
            {
                Return(job.Pixels);
                Interlocked.Decrement(ref pending);
            }
        }
    }

    /// <summary>
    /// The header and the data a picture of <paramref name="width"/> × <paramref name="height"/> pixels is written as:
    /// RAW is the pixels themselves, PPM the same after its text header, PNG and JPG freshly encoded.
    /// </summary>
    public static (byte[]? Header, ReadOnlyMemory<byte> Data) Encode(Format format, byte[] rgb, int width, int height) => format switch
    {
        Format.PNG => (null, ImageEncoding.EncodePng(rgb, width, height)),
        Format.JPG => (null, ImageEncoding.EncodeJpeg(rgb, width, height)),
        Format.RAW => (null, rgb.AsMemory(0, RgbImage.ByteCount(width, height))),
        _ => (ImageEncoding.PpmHeader(width, height), rgb.AsMemory(0, RgbImage.ByteCount(width, height))),
    };

    private static void Write(Job job)
    {
        try
        {
            var (header, data) = Encode(job.Format, job.Pixels, job.Width, job.Height);
            // CreateNew: a name taken between the check and the write is reported, not overwritten.
            using (var file = new FileStream(job.Filename, FileMode.CreateNew, FileAccess.Write))
            {
                if (header != null) file.Write(header);
                file.Write(data.Span);
            }
            job.Log.Write(string.Format(CultureInfo.InvariantCulture, "Wrote screenshot {0} of size {1}", job.Filename, data.Length));
        }
        // Whatever goes wrong is told and the worker goes on: one that stopped would leave the queue full for good.
        catch (Exception ex)
        {
            var reason = ex is IOException or UnauthorizedAccessException ? ex.Message : $"{ex.GetType().Name}: {ex.Message}";
            job.Log.Write($"Could not write screenshot {job.Filename}: {reason}");
        }
    }
}
