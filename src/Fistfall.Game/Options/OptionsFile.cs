/*
 * Translates between a parsed JSON tree and a GameOptions object, in both directions, without
 * opening any file itself. OptionsStore parses the bytes, asks VersionOf whether the version is
 * one it may use, and only then calls Read. To save, it calls Write on the same tree it loaded and
 * then WriteTo to turn that tree into bytes. Read sends each field through the nested Reader,
 * whose methods return either the file's value or a fallback and add a line to one shared problem
 * list, so a bad field doesn't stop the load.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Game.Options;

/// <summary>
/// The options file's shape: a version and four tables, "controls", "audio", "display" and "gameplay". Reading
/// takes every known field it can and leaves the rest to the defaults, naming what it passed over; the tree it
/// read is kept, so fields this game does not know (a later version's, a player's notes) are written back as
/// they were.
/// </summary>
public static class OptionsFile
{
    /// <summary>The options file's name in the data folder.</summary>
    public const string FileName = "options.json";

    /// <summary>Bytes an options file may have: a real one is about two kilobytes.</summary>
    public const long MaxFileBytes = 256 << 10;

    /// <summary>The field that holds the file's version.</summary>
    public const string VersionField = "version";
    /// <summary>
    /// Read and Write share these names, and Read also uses them as the prefix of its problem
    /// lines, so renaming one makes existing files lose that table's settings.
    /// </summary>
    private const string ControlsField = "controls", AudioField = "audio", DisplayField = "display", GameplayField = "gameplay";
    private const string PadField = "pad";

    /// <summary>
    /// Players count from 1, so player 2's table is "keyboard2".
    /// </summary>
    private static string KeyboardField(int player) => $"keyboard{player}";

    /// <summary>The version a file says it is; 0 when it says none a number can be read from.</summary>
    public static int VersionOf(JsonObject root) =>
        root[VersionField] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;

    /// <summary>Options from <paramref name="root"/>, with the defaults for what is missing; <paramref name="problems"/> names what was passed over.</summary>
    public static GameOptions Read(JsonObject root, List<string> problems)
    {
        // Starts as a full set of defaults. Each step below passes the value already in here as
        // the fallback, so a table or field that is missing leaves its default standing.
        var options = new GameOptions();
        var reader = new Reader(problems);
        if (reader.Section(root, ControlsField) is { } controls)
        {
            // The prefix builds the full path that problem lines show, such as
            // "controls.keyboard1.", followed by the field's name.
            for (var p = 1; p <= ControlBindings.Players; p++)
                if (reader.Section(controls, KeyboardField(p), $"{ControlsField}.") is { } keys)
                    options.Controls.SetKeyboard(p, reader.Keyboard(keys, p, $"{ControlsField}.{KeyboardField(p)}."));
            if (reader.Section(controls, PadField, $"{ControlsField}.") is { } pad)
                options.Controls.SetPad(reader.Pad(pad, $"{ControlsField}.{PadField}."));
        }
        if (reader.Section(root, AudioField) is { } audio)
        {
            var a = options.Audio;
            a.Master = reader.Int(audio, "master", 0, 100, a.Master, AudioField);
            a.Music = reader.Int(audio, "music", 0, 100, a.Music, AudioField);
            a.Effects = reader.Int(audio, "effects", 0, 100, a.Effects, AudioField);
        }
        if (reader.Section(root, DisplayField) is { } display)
        {
            var d = options.Display;
            d.Mode = reader.Enum(display, "mode", d.Mode, DisplayField);
            d.Width = reader.Int(display, "width", 320, 16384, d.Width, DisplayField);
            d.Height = reader.Int(display, "height", 180, 16384, d.Height, DisplayField);
            // Position takes no fallback: null is itself a meaningful value here, a centred
            // window.
            d.X = reader.OptionalInt(display, "x", DisplayField);
            d.Y = reader.OptionalInt(display, "y", DisplayField);
            d.VSync = reader.Bool(display, "vsync", d.VSync, DisplayField);
            d.FrameCap = reader.OneOf(display, "frameCap", DisplayOptions.FrameCaps, d.FrameCap, DisplayField);
            d.UiScale = reader.OneOf(display, "uiScale", DisplayOptions.UiScales, d.UiScale, DisplayField);
        }
        if (reader.Section(root, GameplayField) is { } gameplay)
        {
            var g = options.Gameplay;
            g.Difficulty = reader.Enum(gameplay, "difficulty", g.Difficulty, GameplayField);
            g.ScreenShake = reader.Int(gameplay, "screenShake", 0, 100, g.ScreenShake, GameplayField);
            g.HitFlash = reader.Bool(gameplay, "hitFlash", g.HitFlash, GameplayField);
            g.SlowMotion = reader.Bool(gameplay, "slowMotion", g.SlowMotion, GameplayField);
            g.HoldToRepeat = reader.Bool(gameplay, "holdToRepeat", g.HoldToRepeat, GameplayField);
            g.ToggleGuard = reader.Bool(gameplay, "toggleGuard", g.ToggleGuard, GameplayField);
            g.ColourBlindPalette = reader.Bool(gameplay, "colourBlindPalette", g.ColourBlindPalette, GameplayField);
            g.LargeHudText = reader.Bool(gameplay, "largeHudText", g.LargeHudText, GameplayField);
            g.ReducedMotion = reader.Bool(gameplay, "reducedMotion", g.ReducedMotion, GameplayField);
        }
        return options;
    }

    /// <summary>Writes <paramref name="options"/> into <paramref name="root"/>, over the fields it knows and beside those it does not.</summary>
    public static void Write(GameOptions options, JsonObject root)
    {
        // Stamped at every write, so a file that gave no version, or a lower one, carries the
        // current version once saved.
        root[VersionField] = GameOptions.CurrentVersion;
        var controls = Table(root, ControlsField);
        for (var p = 1; p <= ControlBindings.Players; p++)
        {
            var keys = Table(controls, KeyboardField(p));
            var layout = options.Controls.Keyboard(p);
            // Keys are stored by name rather than by number; Reader.Keyboard turns the same names
            // back with KeyNames.TryParse.
            foreach (var action in ControlActions.All) keys[ControlActions.FieldOf(action)] = KeyNames.NameOf(layout[action]);
        }
        var pad = Table(controls, PadField);
        foreach (var action in ControlActions.All)
        {
            // Directions have no pad field: PadLayout holds NoButton for them whatever is
            // assigned, and Reader.Pad skips them too.
            if (ControlActions.IsDirection(action)) continue;
            var button = options.Controls.Pad[action];
            // An action without a button is still written, because a field left out would read
            // back as that action's default button.
            pad[ControlActions.FieldOf(action)] = button == PadLayout.NoButton ? "" : GamepadButtons.NameOf(button);
        }

        var audio = Table(root, AudioField);
        audio["master"] = options.Audio.Master;
        audio["music"] = options.Audio.Music;
        audio["effects"] = options.Audio.Effects;

        var d = options.Display;
        var display = Table(root, DisplayField);
        // Lower case is for the file's look only; Reader.Enum ignores case when it reads the name
        // back.
        display["mode"] = d.Mode.ToString().ToLowerInvariant();
        display["width"] = d.Width;
        display["height"] = d.Height;
        // A null position is written as a JSON null, which OptionalInt reads back as null without
        // reporting a problem.
        display["x"] = d.X;
        display["y"] = d.Y;
        display["vsync"] = d.VSync;
        display["frameCap"] = d.FrameCap;
        display["uiScale"] = d.UiScale;

        var g = options.Gameplay;
        var gameplay = Table(root, GameplayField);
        gameplay["difficulty"] = g.Difficulty.ToString().ToLowerInvariant();
        gameplay["screenShake"] = g.ScreenShake;
        gameplay["hitFlash"] = g.HitFlash;
        gameplay["slowMotion"] = g.SlowMotion;
        gameplay["holdToRepeat"] = g.HoldToRepeat;
        gameplay["toggleGuard"] = g.ToggleGuard;
        gameplay["colourBlindPalette"] = g.ColourBlindPalette;
        gameplay["largeHudText"] = g.LargeHudText;
        gameplay["reducedMotion"] = g.ReducedMotion;
    }

    /// <summary>The tree as the file's bytes: indented UTF-8 JSON.</summary>
    public static void WriteTo(JsonObject root, Stream stream)
    {
        // Disposing the writer at the end of the method flushes what it has buffered into the
        // stream; the stream itself stays open for the caller.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        root.WriteTo(writer);
    }

    // A table the file has under that name, or a new one in its place (a field of another kind there is not options).
    private static JsonObject Table(JsonObject parent, string name)
    {
        // Returning the table already in the tree is what keeps its unknown fields; building a
        // fresh one each time would drop them at the next save.
        if (parent[name] is JsonObject table) return table;
        table = new JsonObject();
        parent[name] = table;
        return table;
    }

    /// <summary>
    /// Holds the list the caller gave to Read, so problems from every table gather there in the
    /// order they are met.
    /// </summary>
    private sealed class Reader(List<string> problems)
    {
        public JsonObject? Section(JsonObject parent, string name, string prefix = "")
        {
            var node = parent[name];
            // The indexer gives null both for a missing field and for a JSON null, so neither
            // counts as a problem; the same holds for the null tests in the methods below.
            if (node is null) return null;
            if (node is JsonObject table) return table;
            problems.Add($"{prefix}{name} is not a table");
            return null;
        }

        public KeyboardLayout Keyboard(JsonObject table, int player, string prefix)
        {
            // Begins with this player's defaults and replaces them one by one, so an action with a
            // missing or refused key keeps its default.
            var layout = KeyboardLayout.DefaultFor(player);
            foreach (var action in ControlActions.All)
            {
                var field = ControlActions.FieldOf(action);
                if (table[field] is null) continue;
                if (Text(table[field]) is { } name && KeyNames.TryParse(name, out var key) && !ControlBindings.IsReserved(key)) layout[action] = key;
                else problems.Add($"{prefix}{field} is not a key that can be bound");
            }
            // A file edited by hand may give one key to two actions; the defaults are safer than a press that means both.
            if (HasRepeats(ControlActions.All.Select(a => (int)layout[a])))
            {
                // The check runs on the finished layout, so a file's key can clash with a default.
                // If player 1's file moves the action on Z to X and leaves out the action that has
                // X by default, both hold X and the whole table falls back.
                problems.Add($"{prefix.TrimEnd('.')} gives one key to two actions");
                return KeyboardLayout.DefaultFor(player);
            }
            return layout;
        }

        public PadLayout Pad(JsonObject table, string prefix)
        {
            var pad = PadLayout.Default();
            foreach (var action in ControlActions.All)
            {
                if (ControlActions.IsDirection(action)) continue;
                var field = ControlActions.FieldOf(action);
                if (table[field] is null) continue;
                // Null when the field is not a text, which falls through to the problem line
                // below, as does a name for which IndexOf gives a negative number.
                var name = Text(table[field]);
                if (name == "") pad[action] = PadLayout.NoButton;
                else if (name != null && GamepadButtons.IndexOf(name) is var b and >= 0) pad[action] = b;
                else problems.Add($"{prefix}{field} is not a pad button (\"joystick button 0\" to \"joystick button {GamepadButtons.Count - 1}\")");
            }
            // NoButton is filtered out first, since every direction holds it and would otherwise
            // count as a repeat.
            if (HasRepeats(ControlActions.All.Select(a => pad[a]).Where(b => b != PadLayout.NoButton)))
            {
                problems.Add($"{prefix.TrimEnd('.')} gives one button to two actions");
                return PadLayout.Default();
            }
            return pad;
        }

        public int Int(JsonObject table, string field, int min, int max, int fallback, string section)
        {
            if (table[field] is null) return fallback;
            // A number out of range is refused, not clamped: a master volume of 120 is reported
            // and the fallback is kept.
            if (table[field] is JsonValue v && v.TryGetValue<int>(out var n) && n >= min && n <= max) return n;
            problems.Add($"{section}.{field} is not a whole number from {min} to {max}");
            return fallback;
        }

        public int? OptionalInt(JsonObject table, string field, string section)
        {
            if (table[field] is null) return null;
            if (table[field] is JsonValue v && v.TryGetValue<int>(out var n) && Math.Abs(n) <= 100_000) return n;
            problems.Add($"{section}.{field} is not a whole number of pixels");
            return null;
        }

        public int OneOf(JsonObject table, string field, int[] allowed, int fallback, string section)
        {
            if (table[field] is null) return fallback;
            // Only listed values pass: a frameCap of 75 lies between two caps but is reported, and
            // the fallback is kept.
            if (table[field] is JsonValue v && v.TryGetValue<int>(out var n) && allowed.Contains(n)) return n;
            problems.Add($"{section}.{field} is not one of {string.Join(", ", allowed)}");
            return fallback;
        }

        public bool Bool(JsonObject table, string field, bool fallback, string section)
        {
            if (table[field] is null) return fallback;
            if (table[field] is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
            problems.Add($"{section}.{field} is not true or false");
            return fallback;
        }

        public T Enum<T>(JsonObject table, string field, T fallback, string section) where T : struct, System.Enum
        {
            if (table[field] is null) return fallback;
            // Enum.TryParse also accepts numbers and comma lists. The int test turns away a text
            // like "1", which would pass as Fullscreen, and IsDefined turns away "fullscreen,
            // borderless", which combines 1 and 2 into the undefined 3.
            if (Text(table[field]) is { } text && !int.TryParse(text, out _) && System.Enum.TryParse<T>(text, ignoreCase: true, out var value) && System.Enum.IsDefined(value)) return value;
            problems.Add($"{section}.{field} is not one of {string.Join(", ", System.Enum.GetNames<T>().Select(n => n.ToLowerInvariant()))}");
            return fallback;
        }

        /// <summary>
        /// Null for a missing node, a table, a list, a number or a boolean, so callers need a
        /// single test for "not a text".
        /// </summary>
        private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

        /// <summary>
        /// HashSet.Add returns false for a value already present, so the search stops at the first
        /// repeat.
        /// </summary>
        private static bool HasRepeats(IEnumerable<int> values)
        {
            var seen = new HashSet<int>();
            foreach (var v in values)
                if (!seen.Add(v)) return true;
            return false;
        }
    }
}
