using System.Globalization;
using System.Numerics;

namespace Fistfall.Engine.Input;

/// <summary>
/// Passes another source's input through unchanged and writes every change as a replay line
/// (<see cref="ReplayScript"/>), so a bug report or a demo can be played back frame for frame.
/// Lines are written only when something changes.
/// </summary>
public sealed class InputRecorder : IInputSource, IDisposable
{
    private readonly IInputSource inner;
    private readonly TextWriter writer;
    private readonly bool ownsWriter;
    private readonly RawInput last = new();
    private int frame;

    public InputRecorder(IInputSource inner, TextWriter writer, float frameTime = ReplayScript.DefaultFrameTime, bool ownsWriter = false)
    {
        this.inner = inner;
        this.writer = writer;
        this.ownsWriter = ownsWriter;
        writer.WriteLine("# Fistfall input recording: one change per line; see ReplayScript for the format.");
        writer.WriteLine($"frametime {F(frameTime)}");
    }

    /// <summary>Records into a file, replacing it.</summary>
    public static InputRecorder ToFile(IInputSource inner, string path, float frameTime = ReplayScript.DefaultFrameTime) =>
        new(inner, new StreamWriter(path, append: false) { AutoFlush = true }, frameTime, ownsWriter: true);

    public void Read(RawInput input)
    {
        inner.Read(input);
        frame++;
        for (var k = 1; k < input.Keys.Length; k++)
            if (input.Keys[k] != last.Keys[k])
                writer.WriteLine($"{frame} key {KeyNames.NameOf((Key)k)} {(input.Keys[k] ? "down" : "up")}");
        for (var b = 0; b < input.GamepadButtons.Length; b++)
            if (input.GamepadButtons[b] != last.GamepadButtons[b])
                writer.WriteLine($"{frame} button {b} {(input.GamepadButtons[b] ? "down" : "up")}");
        if (input.LeftStick != last.LeftStick) writer.WriteLine($"{frame} stick {F(input.LeftStick.X)} {F(input.LeftStick.Y)}");
        if (input.DPad != last.DPad) writer.WriteLine($"{frame} dpad {F(input.DPad.X)} {F(input.DPad.Y)}");

        var toCanvas = CanvasUnits.ReferenceHeight / input.ScreenHeight;
        for (var i = 0; i < input.Pointers.Length; i++)
        {
            var now = input.Pointers[i];
            var was = last.Pointers[i];
            if (!now.Present && !was.Present) continue;
            if (now.Held == was.Held && now.Position == was.Position) continue;
            var phase = now.Held == was.Held ? "move" : now.Held ? "down" : "up";
            var at = now.Position * toCanvas;
            writer.WriteLine(i == 0
                ? $"{frame} pointer {F(at.X)} {F(at.Y)} {phase}"
                : $"{frame} pointer {F(at.X)} {F(at.Y)} {phase} {i}");
        }
        if (input.TypedCount > 0) writer.WriteLine($"{frame} type {new string(input.Typed, 0, input.TypedCount)}");

        input.CopyTo(last);
        last.TypedCount = 0;
    }

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        writer.Flush();
        if (ownsWriter) writer.Dispose();
    }
}
