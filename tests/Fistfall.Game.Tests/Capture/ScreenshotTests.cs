/*
 * Drives the `screenshot` component in a small game world with simulated keys and frames, then
 * checks the files it leaves, the number of pictures drawn and the log. The constructor puts the
 * striped render device and the input into the world, and each test spawns its camera through
 * `Camera`, which points it at a temporary folder. Pictures reach the disk some time after the
 * frame that took them, so a test must wait for the pending writes before it looks at the folder.
 * xUnit builds a new instance for each test, so world, folder and render count start fresh.
 */
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Capture;
using Fistfall.Game.Tests.Units;

namespace Fistfall.Game.Tests.Capture;

public sealed class ScreenshotTests : IDisposable
{
    /// <summary>Draws a picture whose top row is red and the rest blue, as a renderer hands them over: top row first.</summary>
    private sealed class StripeDevice : IRenderDevice
    {
        /// <summary>
        /// Counts the pictures really drawn, which lets a test tell a request dropped before
        /// rendering from one drawn and never written.
        /// </summary>
        public int Renders;
        public int ScreenWidth => 64;
        public int ScreenHeight => 36;
        public void RenderToRgb24(Camera camera, int width, int height, byte[] destination)
        {
            Renders++;
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    // Rows follow one another without padding, three bytes a pixel: at width 8 the
                    // pixel x 2, y 1 starts at (8 + 2) * 3 = 30. The middle byte is left as the
                    // caller handed it over.
                    var i = (y * width + x) * 3;
                    destination[i] = (byte)(y == 0 ? 255 : 0);
                    destination[i + 2] = (byte)(y == 0 ? 0 : 255);
                }
        }
        public RgbImage CaptureWindowRgb24() => throw new NotSupportedException();
        public void ReadTargetRgb24(RenderTarget target, byte[] destination) => throw new NotSupportedException();
    }

    private readonly GameWorld t = new();
    private readonly string folder = Directory.CreateTempSubdirectory("fistfall-shots-").FullName;
    private readonly StripeDevice device = new();
    private readonly HandInput input;

    public ScreenshotTests()
    {
        t.World.RenderDevice = device;
        input = HandInput.On(t.World);
    }

    private screenshot Camera(Format format, int width = 8, int height = 4)
    {
        var shot = new screenshot { format = format, captureWidth = width, captureHeight = height, folder = folder };
        t.Spawn("GameCamera", new Camera(), shot);
        return shot;
    }

    /// <summary>
    /// Waits first, so no picture is still on its way, and sorts by ordinal because the directory
    /// listing promises no order.
    /// </summary>
    private string[] Files() { WaitForWriters(); return Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!; }

    /// <summary>
    /// Polls for at most ten seconds and then returns without complaint; after a timeout it is the
    /// caller's own assertion that fails.
    /// </summary>
    private static void WaitForWriters()
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (screenshot.PendingWrites > 0 && DateTime.UtcNow < until) Thread.Sleep(5);
    }

    [Fact]
    public void AKeyPressAndACallInOneFrameTakeOnePicture()
    {
        var shot = Camera(Format.PNG);
        t.Frame();
        input.Key(Key.K);
        // The call falls between the key press and the next frame, so that frame finds both
        // requests at once. K then stays down for one frame only, and the three frames after it
        // must add nothing.
        shot.CaptureScreenshot();
        t.Frame();
        input.Key(Key.K, false);
        t.Frames(3);
        Assert.Equal(["screen_8x4_0.png"], Files());
        Assert.Equal(1, device.Renders);
    }

    [Fact]
    public void HoldingVTakesAPictureEveryFrameWithConsecutiveNumbers()
    {
        Camera(Format.RAW);
        t.Frame();
        input.Key(Key.V);
        // V is down for exactly three frames, giving numbers 0 to 2; the two frames after its
        // release show that the series stops.
        t.Frames(3);
        input.Key(Key.V, false);
        t.Frames(2);
        Assert.Equal(["screen_8x4_0.raw", "screen_8x4_1.raw", "screen_8x4_2.raw"], Files());
        Assert.True(t.Log.Contains($"Wrote screenshot {folder}/screen_8x4_2.raw of size {8 * 4 * 3}"));
    }

    [Fact]
    public void NumberingCountsOnlyThisSizeAndFormatAndNeverOverwrites()
    {
        // 8×40 pictures start with "screen_8x4" too: only the whole size counts.
        foreach (var name in new[] { "screen_8x4_0.ppm", "screen_8x4_2.ppm", "screen_16x9_0.ppm", "screen_8x4_0.png", "screen_8x40_0.ppm", "screen_8x40_1.ppm" })
            File.WriteAllText(Path.Combine(folder, name), "kept");
        var shot = Camera(Format.PPM);
        // Two pictures of this size and format are there, so the count points at _2, which is taken: it goes on to _3.
        Assert.EndsWith("/screen_8x4_3.ppm", shot.uniqueFilename(8, 4));
        // No `_3` was written in between, so the second name moves on because the first call used
        // up its number, not because of anything on disk.
        Assert.EndsWith("/screen_8x4_4.ppm", shot.uniqueFilename(8, 4));
    }

    /// <summary>
    /// The PPM header is "P6", the size and "255", each ending in a line break: 3 + 4 + 4 = 11
    /// bytes for 8 4, and 3 + 10 + 4 = 17 for 1920 1080.
    /// </summary>
    [Theory]
    [InlineData(Format.PPM, 1920, 1080, 17)]
    [InlineData(Format.PPM, 8, 4, 11)]
    [InlineData(Format.RAW, 8, 4, 0)]
    public void RawIsThePixelsAndPpmAddsItsHeader(Format format, int width, int height, int headerLength)
    {
        var rgb = new byte[width * height * 3];
        var (header, data) = ScreenshotWriter.Encode(format, rgb, width, height);
        // Raw pictures may come with no header at all, so null counts as length 0.
        Assert.Equal(headerLength, header?.Length ?? 0);
        Assert.Equal(width * height * 3, data.Length);
    }

    [Fact]
    public void PictureFilesShowTheTopRowFirst()
    {
        Camera(Format.PPM);
        t.Frame();
        input.Key(Key.K);
        t.Frame();
        var bytes = File.ReadAllBytes(Path.Combine(folder, Files().Single()));
        // The header takes 11 bytes, so index 11 is the red byte of the first pixel, and the last
        // byte of the file is the blue of the last pixel.
        var header = "P6\n8 4\n255\n".Length;
        Assert.Equal(255, bytes[header]);        // first pixel written: red, the top row
        Assert.Equal(255, bytes[^1]);            // last pixel: blue, the bottom row
    }

    [Fact]
    public void AFailedWriteIsLoggedWithItsReason()
    {
        Camera(Format.RAW);
        // A folder in the way of the first name: the writer cannot make the file and says why.
        Directory.CreateDirectory(Path.Combine(folder, "screen_8x4_0.raw"));
        t.Frame();
        input.Key(Key.K);
        t.Frame();
        WaitForWriters();
        Assert.Contains(t.Log.Lines, l => l.StartsWith("Could not write screenshot", StringComparison.Ordinal));
    }

    [Fact]
    public void A_held_key_that_outruns_the_writers_drops_pictures_undrawn_and_says_how_many_once_it_is_let_go()
    {
        // No worker threads: nothing leaves the queue, so it fills after its capacity.
        var shot = Camera(Format.PNG);
        shot.Writer = new ScreenshotWriter(workers: 0, capacity: 3);
        t.Frame();
        input.Key(Key.V);
        // Ten frames ask for ten pictures: three fill the queue and seven are turned away before
        // rendering, so the device draws only three. The log keeps quiet about them while the key
        // is still down.
        t.Frames(10);
        Assert.Equal(3, device.Renders);
        Assert.DoesNotContain(t.Log.Lines, l => l.StartsWith("Dropped", StringComparison.Ordinal));
        input.Key(Key.V, false);
        t.Frames(2);
        Assert.Single(t.Log.Lines, l => l == "Dropped 7 screenshots: the writers were still busy with earlier ones");
        Assert.Equal(3, shot.Writer.Pending);
        Assert.Equal(3, shot.counter); // the dropped pictures took no numbers
    }

    [Fact]
    public void A_screenshots_folder_taken_by_a_file_is_told_once_a_press_and_the_game_goes_on()
    {
        var taken = Path.Combine(folder, "screenshots");
        File.WriteAllText(taken, "not a folder");
        var shot = Camera(Format.RAW);
        shot.folder = taken;
        t.Frame();
        input.Key(Key.K);
        t.Frame();
        input.Key(Key.K, false);
        t.Frame();
        input.Key(Key.V);
        t.Frames(4);
        input.Key(Key.V, false);
        t.Frames(2);
        // The single press of K and the four-frame hold of V give one line each, so a held key
        // does not repeat the message every frame.
        Assert.Equal(2, t.Log.Lines.Count(l => l.StartsWith("No screenshot taken: the folder for it cannot be used", StringComparison.Ordinal)));
        Assert.DoesNotContain(t.Log.Lines, l => l.Contains(" threw ", StringComparison.Ordinal));
        Assert.Equal("not a folder", File.ReadAllText(taken));

        // Once the way is clear, the next press writes its picture.
        File.Delete(taken);
        // K was let go earlier, so this is a new press. The picture gets number 0 because the
        // failed attempts used up none.
        input.Key(Key.K);
        t.Frame();
        WaitForWriters();
        Assert.Equal(["screen_8x4_0.raw"], Directory.GetFiles(taken).Select(Path.GetFileName));
    }

    public void Dispose()
    {
        t.Dispose();
        // The folder can only go once nothing writes into it any more, so the wait stands between
        // ending the world and deleting.
        WaitForWriters();
        Directory.Delete(folder, recursive: true);
    }
}
