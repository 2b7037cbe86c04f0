using Fistfall.Desktop.CommandLine;
using Fistfall.Desktop.Rendering;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Capture;

/// <summary>Writes what the window shows at one frame to a picture file (--capture, --capture-at-frame).</summary>
public sealed class WindowCapture(string path, int atFrame, Log log)
{
    public int AtFrame => atFrame;
    public bool Pending { get; private set; } = true;
    public bool Failed { get; private set; }

    /// <summary>Call after the frame is drawn and before it is shown, while the back buffer still holds it.</summary>
    public void AfterDrawing(int frame, int width, int height)
    {
        if (!Pending || frame != atFrame) return;
        Pending = false;
        try
        {
            var rgb = PixelReadback.ReadScreen(width, height);
            var format = OptionsParser.CaptureFormat(path) ?? ImageFileFormat.Png;
            var bytes = ImageEncoding.Encode(format, rgb, width, height);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, bytes);
            log.Write($"Wrote capture {path} ({width}×{height}, frame {frame}, {bytes.Length} bytes)");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Failed = true;
            log.Write($"Could not write the capture {path}: {ex.Message}");
        }
    }
}
