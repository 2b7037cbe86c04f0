using System.Globalization;
using System.Text;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Capture;

/// <summary>
/// Takes pictures of what this object's camera sees: "k" for one, "v" held for one every frame, or
/// <see cref="CaptureScreenshot"/> from a button. Each picture is drawn off-screen at a fixed size, encoded on the
/// main thread and written to a numbered file in the "screenshots" folder of the data folder by a thread of its own,
/// so the frame never waits for the disk.
/// </summary>
public sealed class screenshot : Component
{
    /// <summary>Width of the picture, pixels.</summary>
    public int captureWidth = 1920;

    /// <summary>Height of the picture, pixels.</summary>
    public int captureHeight = 1080;

    /// <summary>Switched off while the picture is drawn (typically the on-screen UI), then on again.</summary>
    public GameObject? hideObject;

    /// <summary>Keep the pixel buffer between pictures instead of making a new one each time.</summary>
    public bool optimizeForManyScreenshots = true;

    /// <summary>What the pictures are written as; the file extension follows it.</summary>
    public Format format = Format.PPM;

    /// <summary>Where the pictures go; the data folder's "screenshots" when left empty.</summary>
    public string folder = "";

    /// <summary>The part of the picture that is written: x, y, width, height in pixels.</summary>
    public Rect rect;

    /// <summary>Last taken picture's pixels, 3 bytes per pixel, top row first.</summary>
    public byte[]? screenShot;

    /// <summary>Number of the next file.</summary>
    public int counter;

    /// <summary>One picture is asked for in this frame's update; cleared when it is taken.</summary>
    public bool captureScreenshot;
    /// <summary>"v" is held: a picture every frame.</summary>
    public bool captureVideo;

    private Camera? camera;
    private bool warnedNoDevice;
    private bool counted;

    /// <summary>Asks for one picture in this frame's update (a press of "k" in the same frame makes no second one).</summary>
    public void CaptureScreenshot() => captureScreenshot = true;

    /// <summary>Writers still busy; the program waits for them before it exits.</summary>
    public static int PendingWrites => Volatile.Read(ref pending);
    private static int pending;

    protected override void OnFrame()
    {
        var input = World.Input;
        captureScreenshot |= input.GetKeyDown(Key.K);
        captureVideo = input.GetKey(Key.V);
        if (!captureScreenshot && !captureVideo) return;
        captureScreenshot = false;

        camera ??= GetComponent<Camera>();
        if (camera == null)
        {
            World.Log.Write($"screenshot on '{Name}' has no camera to take a picture with");
            return;
        }
        if (World.RenderDevice is not { } device)
        {
            if (!warnedNoDevice) World.Log.Write("No screenshot taken: nothing is drawn in this run");
            warnedNoDevice = true;
            return;
        }

        hideObject?.SetActive(false);
        try
        {
            if (screenShot == null)
            {
                rect = new Rect(0f, 0f, captureWidth, captureHeight);
                screenShot = new byte[RgbImage.ByteCount(captureWidth, captureHeight)];
            }
            var width = (int)rect.Width;
            var height = (int)rect.Height;
            device.RenderToRgb24(camera, width, height, screenShot);
            var filename = uniqueFilename(width, height);
            var (header, data) = Encode(format, screenShot, width, height);
            Write(filename, header, data, World.Log);
        }
        finally
        {
            hideObject?.SetActive(true);
            if (!optimizeForManyScreenshots) screenShot = null;
        }
    }

    /// <summary>The header and the data a picture is written as; the data is a fresh array the writer owns.</summary>
    public static (byte[]? Header, byte[] Data) Encode(Format format, byte[] rgb, int width, int height) => format switch
    {
        Format.PNG => (null, ImageEncoding.EncodePng(rgb, width, height)),
        Format.JPG => (null, ImageEncoding.EncodeJpeg(rgb, width, height)),
        Format.RAW => (null, rgb.AsSpan(0, RgbImage.ByteCount(width, height)).ToArray()),
        _ => (ImageEncoding.PpmHeader(width, height), rgb.AsSpan(0, RgbImage.ByteCount(width, height)).ToArray()),
    };

    /// <summary>
    /// The next file's path, "screen_{width}x{height}_{n}.{ext}" in <see cref="folder"/>. The first call picks the
    /// folder (unless the scene set one) and starts counting at the number of pictures of this size and format already there; a number whose
    /// file exists (after a picture was deleted, the count can point at one) is passed over, never overwritten.
    /// </summary>
    public string uniqueFilename(int width, int height)
    {
        var extension = format.ToString().ToLowerInvariant();
        if (!counted)
        {
            if (folder.Length == 0)
            {
                var data = World.Store.FilePath is { } store ? Path.GetDirectoryName(Path.GetFullPath(store)) : DataFolder.Resolve();
                if (data == null) throw new IOException("there is no data folder to keep pictures in");
                folder = Path.Combine(data, "screenshots");
            }
            if (File.Exists(folder)) throw new IOException($"{folder} is a file, not a folder");
            Directory.CreateDirectory(folder);
            counter = Directory.EnumerateFiles(folder, string.Format(CultureInfo.InvariantCulture, "screen_{0}x{1}*.{2}", width, height, extension)).Count();
            counted = true;
        }
        string path;
        do
        {
            path = string.Format(CultureInfo.InvariantCulture, "{0}/screen_{1}x{2}_{3}.{4}", folder, width, height, counter, extension);
            counter++;
        } while (File.Exists(path));
        return path;
    }

    /// <summary>Writes one picture on a short-lived thread of its own; a failure is logged with its reason.</summary>
    private static void Write(string filename, byte[]? header, byte[] data, Log log)
    {
        Interlocked.Increment(ref pending);
        var writer = new Thread(() =>
        {
            try
            {
                // CreateNew: a name taken between the check and the write is reported, not overwritten.
                using (var file = new FileStream(filename, FileMode.CreateNew, FileAccess.Write))
                {
                    if (header != null) file.Write(header);
                    file.Write(data);
                }
                log.Write(string.Format(CultureInfo.InvariantCulture, "Wrote screenshot {0} of size {1}", filename, data.Length));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Write($"Could not write screenshot {filename}: {ex.Message}");
            }
            finally
            {
                Interlocked.Decrement(ref pending);
            }
        })
        { IsBackground = true, Name = "Screenshot writer" };
        writer.Start();
    }
}
