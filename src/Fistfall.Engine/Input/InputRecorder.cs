using System.Globalization;
using System.Numerics;

namespace Fistfall.Engine.Input;

/// <summary>
/// Passes another source's input through unchanged and writes every change as a replay line
/// (<see cref="ReplayScript"/>), so a bug report or a demo can be played back frame for frame.
/// Lines are written only when something changes. A write that fails (a full disk) ends the recording
/// with a log line; the input goes on passing through.
/// </summary>
public sealed class InputRecorder : IInputSource, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool ownsWriter;
    private readonly Log log;
    private readonly RawInput last = new();
    private int frame;

    public InputRecorder(IInputSource inner, TextWriter writer, float frameTime = ReplayScript.DefaultFrameTime, bool ownsWriter = false, Log? log = null)
    {
        Source = inner;
        this.writer = writer;
        this.ownsWriter = ownsWriter;
        this.log = log ?? Log.Fallback;
        // A writer that takes not even the first lines is no recording at all: that is the caller's to tell.
        writer.WriteLine("# Fistfall input recording: one change per line; see ReplayScript for the format.");
        writer.WriteLine($"frametime {F(frameTime)}");
    }

    /// <summary>Records into a file, replacing it. Throws when the file cannot be made or takes not even its first lines.</summary>
    public static InputRecorder ToFile(IInputSource inner, string path, float frameTime = ReplayScript.DefaultFrameTime, Log? log = null)
    {
        var writer = new StreamWriter(path, append: false) { AutoFlush = true };
        try { return new InputRecorder(inner, writer, frameTime, ownsWriter: true, log); }
        catch
        {
            try { writer.Dispose(); } catch (IOException) { }
            throw;
        }
    }

    /// <summary>The input passed through and recorded; it may be set once the devices exist, before the first frame.</summary>
    public IInputSource Source { get; set; }

    /// <summary>A write failed and nothing more is recorded.</summary>
    public bool Stopped { get; private set; }

    public void Read(RawInput input)
    {
        Source.Read(input);
        frame++;
        if (!Stopped) Record(input);
        input.CopyTo(last);
        last.TypedCount = 0;
    }

    private void Record(RawInput input)
    {
        for (var k = 1; k < input.Keys.Length; k++)
        {
            var now = input.Keys[k];
            var was = last.Keys[k];
            if (input.KeysPressed[k] && (was || !now))
            {
                // A press the held state does not show: written as the changes that made it, all on this frame.
                if (was) WriteKey(k, false);
                WriteKey(k, true);
                if (!now) WriteKey(k, false);
            }
            else if (now != was) WriteKey(k, now);
        }
        for (var b = 0; b < input.GamepadButtons.Length; b++)
            if (input.GamepadButtons[b] != last.GamepadButtons[b])
                Write($"{frame} button {b} {(input.GamepadButtons[b] ? "down" : "up")}");
        if (input.LeftStick != last.LeftStick) Write($"{frame} stick {F(input.LeftStick.X)} {F(input.LeftStick.Y)}");
        if (input.DPad != last.DPad) Write($"{frame} dpad {F(input.DPad.X)} {F(input.DPad.Y)}");

        var toCanvas = CanvasUnits.ReferenceHeight / input.ScreenHeight;
        for (var i = 0; i < input.Pointers.Length; i++)
        {
            var now = input.Pointers[i];
            var was = last.Pointers[i];
            if (!now.Present && !was.Present) continue;
            if (now.Held == was.Held && now.Position == was.Position) continue;
            var phase = now.Held == was.Held ? "move" : now.Held ? "down" : "up";
            var at = now.Position * toCanvas;
            Write(i == 0
                ? $"{frame} pointer {F(at.X)} {F(at.Y)} {phase}"
                : $"{frame} pointer {F(at.X)} {F(at.Y)} {phase} {i}");
        }
        if (input.TypedCount > 0) Write($"{frame} type {new string(input.Typed, 0, input.TypedCount)}");
    }

    private void WriteKey(int key, bool down) => Write($"{frame} key {KeyNames.NameOf((Key)key)} {(down ? "down" : "up")}");

    private void Write(string line)
    {
        if (Stopped) return;
        try { writer.WriteLine(line); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            Stopped = true;
            log.Write($"Input recording stopped at frame {frame}: {ex.Message}; the game goes on without it");
            Close();
        }
    }

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private void Close()
    {
        if (!ownsWriter) return;
        // The disk that refused the last line may refuse the buffered rest too; there is nothing left to tell.
        try { writer.Dispose(); } catch (IOException) { }
    }

    public void Dispose()
    {
        if (Stopped) return;
        try { writer.Flush(); }
        catch (IOException ex)
        {
            Stopped = true;
            log.Write($"Input recording stopped at frame {frame}: {ex.Message}");
        }
        Close();
    }
}
