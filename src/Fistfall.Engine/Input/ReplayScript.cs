using System.Globalization;
using System.Numerics;
using System.Text;

namespace Fistfall.Engine.Input;

/// <summary>
/// A recorded or hand-written input run. The text format, one change per line (frames count from 1):
/// <code>
/// # a comment; blank lines are fine
/// frametime 0.0166667                    (optional, seconds per frame; 1/60 when absent)
/// 12 key Right down                      (key names: see KeyNames.All; digits are 0..9)
/// 40 key Right up
/// 45 key Z down                          (a down and an up on the same frame: a tap that did not last
/// 45 key Z up                             a frame, which still counts as a press)
/// 50 button 2 down                       ("joystick button 2")
/// 60 stick 0.5 -1                        (left stick x y, +y up)
/// 61 dpad 0 1
/// 70 pointer 640 360 down                (canvas units: 1280x720 for a 16:9 window; down|move|up; optional pointer id last)
/// 75 type Ana 3                          (characters typed into a focused text field: the rest of the line)
/// </code>
/// </summary>
public sealed class ReplayScript
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>
    /// Bytes a replay file may have: an hour of play changing input every frame is a few megabytes, and a file
    /// read whole must not be able to run the program out of memory.
    /// </summary>
    public const long MaxFileBytes = 64L << 20;

    public ReplayScript(IReadOnlyList<ReplayEvent> events, float frameTime = DefaultFrameTime)
    {
        Events = events.OrderBy(e => e.Frame).ToArray(); // stable: same-frame lines keep file order
        FrameTime = frameTime;
    }

    public IReadOnlyList<ReplayEvent> Events { get; }
    public float FrameTime { get; }
    public int LastFrame => Events.Count == 0 ? 0 : Events[^1].Frame;

    /// <summary>Reads a replay file; <see cref="ReplayFormatException"/> for a bad line, an <see cref="IOException"/> for a file that cannot be read or is far too large.</summary>
    public static ReplayScript Load(string path)
    {
        var text = Encoding.UTF8.GetString(BoundedFile.ReadUtf8(path, MaxFileBytes).Span);
        return Parse(text, Echo.Safe(Path.GetFileName(path), 80));
    }

    /// <summary>Reads the text format; throws <see cref="ReplayFormatException"/> naming the first bad line.</summary>
    public static ReplayScript Parse(string text, string sourceName = "replay")
    {
        var events = new List<ReplayEvent>();
        var frameTime = DefaultFrameTime;
        var lineNumber = 0;
        var frameTimeLine = 0;
        var lastFrame = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            var line = rawLine.TrimEnd('\r');
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#') continue;
            var parts = trimmed.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            ReplayFormatException Bad(string problem) => new(sourceName, lineNumber, problem);

            if (parts[0].Equals("frametime", StringComparison.OrdinalIgnoreCase))
            {
                // Two of them would leave the run's pace to whichever came last.
                if (frameTimeLine > 0) throw Bad($"a second 'frametime' line; the first is on line {frameTimeLine}");
                if (parts.Length != 2 || !TryFloat(parts[1], out frameTime) || frameTime <= 0f)
                    throw Bad($"expected 'frametime <seconds>' with a positive number, got '{Echo.Safe(trimmed)}'");
                frameTimeLine = lineNumber;
                continue;
            }
            if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                throw Bad($"a line starts with a frame number (1 or more), got '{Echo.Safe(parts[0])}'");
            // A line for an earlier frame than the one before it is a file edited by hand or two files joined.
            if (frame < lastFrame) throw Bad($"frame {frame} comes after frame {lastFrame}; lines go in frame order");
            lastFrame = frame;
            if (parts.Length < 2) throw Bad("a frame number needs something after it: key, button, stick, dpad, pointer or type");

            var what = parts[1].ToLowerInvariant();
            switch (what)
            {
                case "key":
                    if (parts.Length != 4) throw Bad("expected '<frame> key <name> down|up'");
                    if (!KeyNames.TryParse(parts[2], out var key)) throw Bad($"unknown key name '{Echo.Safe(parts[2])}' (known: {KeyNames.HelpLine()})");
                    events.Add(new ReplayEvent(frame, ReplayEventKind.Key, UpDown(parts[3]) ?? throw Bad($"expected down or up, got '{Echo.Safe(parts[3])}'"), Key: key));
                    break;
                case "button":
                    if (parts.Length != 4) throw Bad("expected '<frame> button <0-3> down|up'");
                    if (!int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var b) || (uint)b >= GamepadButtons.Count)
                        throw Bad($"gamepad buttons are 0 to {GamepadButtons.Count - 1}, got '{Echo.Safe(parts[2])}'");
                    events.Add(new ReplayEvent(frame, ReplayEventKind.GamepadButton, UpDown(parts[3]) ?? throw Bad($"expected down or up, got '{Echo.Safe(parts[3])}'"), Index: b));
                    break;
                case "stick":
                case "dpad":
                    if (parts.Length != 4 || !TryFloat(parts[2], out var ax) || !TryFloat(parts[3], out var ay))
                        throw Bad($"expected '<frame> {what} <x> <y>' with numbers");
                    if (MathF.Abs(ax) > 1f || MathF.Abs(ay) > 1f) throw Bad($"{what} values are -1 to 1");
                    events.Add(new ReplayEvent(frame, what == "stick" ? ReplayEventKind.Stick : ReplayEventKind.DPad, ReplayPhase.Move, Value: new Vector2(ax, ay)));
                    break;
                case "pointer":
                    if (parts.Length is not (5 or 6) || !TryFloat(parts[2], out var px) || !TryFloat(parts[3], out var py))
                        throw Bad("expected '<frame> pointer <x> <y> down|move|up [id]'");
                    var phase = parts[4].ToLowerInvariant() switch
                    {
                        "down" => ReplayPhase.Down,
                        "up" => ReplayPhase.Up,
                        "move" => (ReplayPhase?)ReplayPhase.Move,
                        _ => null,
                    } ?? throw Bad($"expected down, move or up, got '{Echo.Safe(parts[4])}'");
                    var id = 0;
                    if (parts.Length == 6 && (!int.TryParse(parts[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out id) || (uint)id >= RawInput.MaxPointers))
                        throw Bad($"pointer ids are 0 to {RawInput.MaxPointers - 1}, got '{Echo.Safe(parts[5])}'");
                    events.Add(new ReplayEvent(frame, ReplayEventKind.Pointer, phase, Index: id, Value: new Vector2(px, py)));
                    break;
                case "type":
                {
                    // The rest of the line after "type ", spaces included.
                    var at = line.IndexOf(parts[1], line.IndexOf(parts[0], StringComparison.Ordinal) + parts[0].Length, StringComparison.Ordinal) + parts[1].Length;
                    var typed = at < line.Length ? line[(at + 1)..] : "";
                    if (typed.Length == 0) throw Bad("expected '<frame> type <characters>'");
                    events.Add(new ReplayEvent(frame, ReplayEventKind.Type, Text: typed));
                    break;
                }
                default:
                    throw Bad($"unknown input '{Echo.Safe(parts[1])}': expected key, button, stick, dpad, pointer or type");
            }
        }
        return new ReplayScript(events, frameTime);
    }

    private static ReplayPhase? UpDown(string word) => word.ToLowerInvariant() switch
    {
        "down" => ReplayPhase.Down,
        "up" => ReplayPhase.Up,
        _ => null,
    };

    private static bool TryFloat(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
