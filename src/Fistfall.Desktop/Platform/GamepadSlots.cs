using Fistfall.Engine;
using Raylib_cs;

namespace Fistfall.Desktop.Platform;

/// <summary>
/// The pads plugged in, told apart by number: pad 1 is Raylib's first, pad 2 its second, and so on. Player 1 plays
/// with pad 1. The log names each pad as it comes and goes. The player may add mappings for a pad the game does not
/// know in <see cref="MappingsFileName"/> in the data folder, loaded once the window is open.
/// </summary>
public sealed class GamepadSlots
{
    /// <summary>The pads told apart; Raylib reads up to four.</summary>
    public const int Count = 4;

    /// <summary>The player's own pad mappings in the data folder: one SDL-style mapping line per pad.</summary>
    public const string MappingsFileName = "gamecontrollerdb.txt";

    /// <summary>Bytes the mappings file may have: the largest collections are a few hundred kilobytes.</summary>
    public const long MaxMappingsBytes = 4 << 20;

    private readonly Log log;
    private readonly string?[] names = new string?[Count];

    public GamepadSlots(Log log) => this.log = log;

    /// <summary>The name of pad <paramref name="number"/> (from 1); null when none is plugged in there.</summary>
    public string? NameOf(int number) => names[number - 1];

    /// <summary>
    /// Hands the mappings in <paramref name="dataFolder"/>'s <see cref="MappingsFileName"/> to Raylib, the lines that are
    /// not mappings left out and counted; nothing when there is no file. Call once the window is open.
    /// </summary>
    public void LoadMappings(string dataFolder)
    {
        var path = Path.Combine(dataFolder, MappingsFileName);
        if (!File.Exists(path)) return;
        string text;
        try { text = System.Text.Encoding.UTF8.GetString(BoundedFile.ReadUtf8(path, MaxMappingsBytes).Span); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FileTooLargeException)
        {
            log.Write($"Pad mappings in {path} could not be read ({ex.Message}); the built-in ones are used");
            return;
        }
        var (mappings, kept, skipped) = GamepadMappings.Filter(text);
        if (kept == 0)
        {
            log.Write($"Pad mappings in {path}: no mapping line found{(skipped > 0 ? $" ({NotMappings(skipped)})" : "")}; the built-in ones are used");
            return;
        }
        var result = Raylib.SetGamepadMappings(mappings);
        log.Write(result > 0
            ? $"Pad mappings: {kept} from {path}{(skipped > 0 ? $", {NotMappings(skipped)} left out" : "")}"
            : $"Pad mappings in {path} were refused by the pad library; the built-in ones are used");
    }

    private static string NotMappings(int lines) => lines == 1 ? "1 line that is not a mapping" : $"{lines} lines that are not mappings";

    /// <summary>Once a frame: notes the pads that came or went, by number and name.</summary>
    public void Poll()
    {
        for (var i = 0; i < Count; i++)
        {
            // The name is asked only when a pad comes: asking every frame would make a string every frame.
            var there = Raylib.IsGamepadAvailable(i);
            if (there == (names[i] != null)) continue;
            if (there)
            {
                names[i] = Raylib.GetGamepadName_(i) is { Length: > 0 } name ? name : "a pad with no name";
                log.Write($"Pad {i + 1}: {Echo.Safe(names[i]!, 80)}{(i == 0 ? " (player 1)" : "")}");
            }
            else
            {
                log.Write($"Pad {i + 1} ({Echo.Safe(names[i]!, 80)}) is gone");
                names[i] = null;
            }
        }
    }
}
