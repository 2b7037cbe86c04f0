using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Capture;

/// <summary>
/// Takes pictures of what this object's camera sees: "k" for one, "v" held for one every frame, or
/// <see cref="CaptureScreenshot"/> from a button. Each picture is drawn off-screen at a fixed size and its pixels
/// copied on the main thread; the encoding and the file are the work of <see cref="ScreenshotWriter"/>'s threads, so
/// the frame waits for neither. While the writers are busy (a held "v" asks for far more than they can encode) a
/// picture is dropped before it is drawn, and the drops are logged in one line when the key is let go.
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
    // Within one press (or one hold of "v"): pictures dropped for busy writers, and whether the folder failure was told.
    private int dropped;
    private bool toldFolderProblem;

    /// <summary>Asks for one picture in this frame's update (a press of "k" in the same frame makes no second one).</summary>
    public void CaptureScreenshot() => captureScreenshot = true;

    /// <summary>Pictures handed to the shared writers and not yet written; the program waits for them before it exits.</summary>
    public static int PendingWrites => ScreenshotWriter.Shared.Pending;

    /// <summary>Where this camera's pictures are encoded and written: the writers every camera shares, unless set.</summary>
    public ScreenshotWriter Writer { get; set; } = ScreenshotWriter.Shared;

    protected override void OnFrame()
    {
        var input = World.Input;
        captureScreenshot |= input.GetKeyDown(Key.K);
        captureVideo = input.GetKey(Key.V);
        if (!captureScreenshot && !captureVideo)
        {
            EndOfPress();
            return;
        }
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
        var writer = Writer;
        // Only the main thread queues pictures, so room seen here is room at the hand-over: a dropped picture costs no drawing.
        if (!writer.HasRoom)
        {
            dropped++;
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
            if (NextFilename(width, height) is not { } filename) return;
            var pixels = writer.Rent(RgbImage.ByteCount(width, height));
            screenShot.AsSpan(0, pixels.Length).CopyTo(pixels);
            if (!writer.TryQueue(filename, format, pixels, width, height, World.Log))
            {
                writer.Return(pixels);
                dropped++;
            }
        }
        finally
        {
            hideObject?.SetActive(true);
            if (!optimizeForManyScreenshots) screenShot = null;
        }
    }

    protected override void OnDisabled() => EndOfPress();

    /// <summary>The next file's name; null, told once a press, when the folder cannot be used (taken by a file, say).</summary>
    private string? NextFilename(int width, int height)
    {
        try
        {
            return uniqueFilename(width, height);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (!toldFolderProblem) World.Log.Write($"No screenshot taken: the folder for it cannot be used ({ex.Message})");
            toldFolderProblem = true;
            return null;
        }
    }

    private void EndOfPress()
    {
        if (dropped > 0)
            World.Log.Write(string.Format(CultureInfo.InvariantCulture, "Dropped {0} screenshot{1}: the writers were still busy with earlier ones", dropped, dropped == 1 ? "" : "s"));
        dropped = 0;
        toldFolderProblem = false;
    }

    /// <summary>
    /// The next file's path, "screen_{width}x{height}_{n}.{ext}" in <see cref="folder"/>. The first call picks the
    /// folder (unless the scene set one) and starts counting at the number of pictures of this size and format already there; a number whose
    /// file exists (after a picture was deleted, the count can point at one) is passed over, never overwritten.
    /// An <see cref="IOException"/> when there is no folder to use (its name taken by a file, no data folder); the
    /// next call tries again.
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
            // The whole size and the whole extension: "screen_1280x72*" would count 1280×720 pictures as 1280×72 ones.
            var prefix = string.Format(CultureInfo.InvariantCulture, "screen_{0}x{1}_", width, height);
            var suffix = "." + extension;
            counter = Directory.EnumerateFiles(folder, prefix + "*" + suffix)
                .Select(Path.GetFileName)
                .Count(name => name!.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(suffix, StringComparison.Ordinal));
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
}
