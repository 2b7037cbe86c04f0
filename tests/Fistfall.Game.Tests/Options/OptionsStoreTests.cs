/*
 * Checks how the game's options are loaded from and saved to a settings file, using real files in
 * a temporary folder. A test leaves the file missing or writes one by hand, opens a store on it,
 * and then looks at the options in force, the text on disk and the lines logged. Opening a second
 * store on the same path plays the part of the next run, which proves that a value went through
 * the file and not just through memory. xUnit builds a new instance for each test case, so the
 * folder and the log start empty for each.
 */
using System.Text.Json.Nodes;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Options;

namespace Fistfall.Game.Tests.Options;

public sealed class OptionsStoreTests : IDisposable
{
    /// <summary>
    /// The name is unique for each instance, so cases that run side by side cannot see each other's
    /// files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fistfall-options-").FullName;
    /// <summary>
    /// Shared by all stores a test opens, so a count of log lines covers every store opened up to
    /// that point.
    /// </summary>
    private readonly Log log = new(toStandardError: false);

    private string PathOf => Path.Combine(folder, OptionsFile.FileName);

    /// <summary>
    /// Builds a new store from the file on each call; nothing but the path and the log carries over
    /// from an earlier one.
    /// </summary>
    private OptionsStore Open(bool reset = false) => OptionsStore.Open(PathOf, log, reset);

    /// <summary>
    /// The star stands for a suffix that the tests leave open. The result is an empty array, not
    /// null, when nothing was set aside.
    /// </summary>
    private string[] SetAside() => Directory.GetFiles(folder, OptionsFile.FileName + ".damaged-*");

    public void Dispose()
    {
        log.Dispose();
        // Recursive, because the settings file and the copies set aside are still inside, and a
        // plain delete throws on a folder that is not empty.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_missing_file_is_the_defaults_and_is_written_at_the_first_change_with_its_version()
    {
        var store = Open();
        // Opening alone must leave the disk untouched; the file appears with the first change.
        Assert.False(File.Exists(PathOf));
        Assert.Equal(100, store.Current.Audio.Master);
        Assert.Equal(Difficulty.Normal, store.Current.Gameplay.Difficulty);

        store.Change(o => o.Audio.Music = 40);

        // Parsed as plain JSON and not through a second store, so that the property names and the
        // nesting on disk are checked as well.
        var root = JsonNode.Parse(File.ReadAllText(PathOf))!.AsObject();
        Assert.Equal(GameOptions.CurrentVersion, (int)root["version"]!);
        Assert.Equal(40, (int)root["audio"]!["music"]!);
        // A save goes by way of a temporary file next to the real one, and none may be left
        // behind.
        Assert.False(File.Exists(AtomicFile.TemporaryOf(PathOf)));
    }

    [Fact]
    public void A_file_an_editor_saved_with_a_byte_order_mark_is_read_not_set_aside()
    {
        Open().Change(o => o.Audio.Music = 40);
        // The text is the store's own, read back and written again, so the byte order mark in
        // front is the only difference from a file that loads.
        File.WriteAllText(PathOf, File.ReadAllText(PathOf), new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(40, Open().Current.Audio.Music);
        Assert.Empty(SetAside());
    }

    [Fact]
    public void Every_setting_comes_back_as_it_was_saved()
    {
        var store = Open();
        store.Change(o =>
        {
            o.Controls.BindKey(1, ControlAction.Punch, Key.J);
            o.Controls.BindPad(ControlAction.Kick, 7);
            o.Audio.Effects = 15;
            o.Display.Mode = WindowMode.Borderless;
            o.Display.Width = 1920;
            o.Display.Height = 1080;
            // X is set and Y is left alone, so the comparison below also shows that a null
            // coordinate survives the round trip.
            o.Display.X = 40;
            o.Display.FrameCap = 144;
            o.Display.VSync = false;
            o.Gameplay.Difficulty = Difficulty.Hard;
            o.Gameplay.ScreenShake = 25;
            o.Gameplay.ToggleGuard = true;
            o.Gameplay.ColourBlindPalette = true;
        });

        var again = Open().Current;
        Assert.Equal(Key.J, again.Controls.Keyboard(1)[ControlAction.Punch]);
        Assert.Equal(7, again.Controls.Pad[ControlAction.Kick]);
        Assert.Equal(15, again.Audio.Effects);
        Assert.Equal((WindowMode.Borderless, 1920, 1080, (int?)40, (int?)null), (again.Display.Mode, again.Display.Width, again.Display.Height, again.Display.X, again.Display.Y));
        Assert.Equal((144, false), (again.Display.FrameCap, again.Display.VSync));
        Assert.Equal((Difficulty.Hard, 25, true, true), (again.Gameplay.Difficulty, again.Gameplay.ScreenShake, again.Gameplay.ToggleGuard, again.Gameplay.ColourBlindPalette));
        // A rejected value would be reported in a line with this word, so its absence shows that
        // loading accepts all that was just saved.
        Assert.DoesNotContain(log.Lines, l => l.Contains("Settings"));
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, valid JSON whose root is an array instead
    /// of an object, and a file with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_with_one_line_and_the_defaults_are_used(string text)
    {
        File.WriteAllText(PathOf, text);

        var store = Open();

        Assert.Equal(100, store.Current.Audio.Master);
        var aside = Assert.Single(SetAside());
        Assert.Equal(text, File.ReadAllText(aside));
        // The damaged file is moved, not copied, so the path is free until the next change writes
        // a fresh file there.
        Assert.False(File.Exists(PathOf));
        Assert.Single(log.Lines, l => l.Contains("could not be read") && l.Contains(aside));
        // Unlike a file of a newer version, a damaged one leaves the store writable: the 70 has to
        // reach the disk and come back.
        store.Change(o => o.Audio.Master = 70);
        Assert.Equal(70, Open().Current.Audio.Master);
    }

    [Fact]
    public void A_newer_version_is_refused_with_one_line_and_never_written_over()
    {
        // The version here must stay above GameOptions.CurrentVersion, or the file stops being a
        // newer one and the test loses its subject.
        const string newer = """{ "version": 7, "audio": { "master": 10 }, "lasers": true }""";
        File.WriteAllText(PathOf, newer);

        var store = Open();
        // A change to a read-only store does not throw; it takes effect in memory and skips the
        // write.
        store.Change(o => o.Audio.Master = 55);

        Assert.True(store.IsReadOnly);
        Assert.Equal(55, store.Current.Audio.Master); // in force for this run all the same
        // Compares the whole text, so even a rewrite with the same values in another layout would
        // fail.
        Assert.Equal(newer, File.ReadAllText(PathOf));
        Assert.Empty(SetAside());
        Assert.Single(log.Lines, l => l.Contains("version 7") && l.Contains("newer"));
    }

    [Fact]
    public void Fields_the_game_does_not_know_are_kept_at_every_level()
    {
        // Unknown fields in three places: at the root, inside a section the game knows, and as a
        // whole section of their own.
        File.WriteAllText(PathOf, """
            { "version": 1, "note": "my settings", "audio": { "music": 30, "surround": "7.1" }, "future": { "a": [1, 2] } }
            """);

        var store = Open();
        // The change forces a write. Without it the file would still be the text above and the
        // checks below would prove nothing.
        store.Change(o => o.Audio.Effects = 20);

        var root = JsonNode.Parse(File.ReadAllText(PathOf))!.AsObject();
        Assert.Equal("my settings", (string)root["note"]!);
        Assert.Equal("7.1", (string)root["audio"]!["surround"]!);
        Assert.Equal(2, root["future"]!["a"]!.AsArray().Count);
        Assert.Equal((30, 20), ((int)root["audio"]!["music"]!, (int)root["audio"]!["effects"]!));
    }

    [Fact]
    public void A_bad_value_falls_back_to_its_default_alone_and_is_named_in_one_line()
    {
        // Four bad values beside two good ones: 250 is out of range, 75 is not an accepted cap,
        // "sideways" is no mode, and Escape is refused for an action. The 35 and the K must
        // survive next to them.
        File.WriteAllText(PathOf, """
            { "version": 1,
              "audio": { "master": 250, "music": 35 },
              "display": { "frameCap": 75, "mode": "sideways" },
              "controls": { "keyboard1": { "punch": "Escape", "kick": "K" } } }
            """);

        var options = Open().Current;

        Assert.Equal((100, 35), (options.Audio.Master, options.Audio.Music));
        Assert.Equal((60, WindowMode.Windowed), (options.Display.FrameCap, options.Display.Mode));
        Assert.Equal((Key.Z, Key.K), (options.Controls.Keyboard(1)[ControlAction.Punch], options.Controls.Keyboard(1)[ControlAction.Kick]));
        // Four faults still give a single line, which names each by its path.
        var line = Assert.Single(log.Lines, l => l.Contains("Settings in"));
        Assert.Contains("audio.master", line);
        Assert.Contains("display.frameCap", line);
        Assert.Contains("display.mode", line);
        Assert.Contains("controls.keyboard1.punch", line);
    }

    [Fact]
    public void A_hand_edited_layout_that_gives_one_key_to_two_actions_is_the_default_layout()
    {
        // X is acceptable for either action alone, so the fault shows only when the layout is
        // looked at as a whole, and the whole layout falls back, not just one key.
        File.WriteAllText(PathOf, """{ "version": 1, "controls": { "keyboard1": { "punch": "X", "kick": "X" } } }""");

        var layout = Open().Current.Controls.Keyboard(1);

        Assert.True(layout.SameAs(KeyboardLayout.PlayerOneDefault()));
        Assert.Single(log.Lines, l => l.Contains("one key to two actions"));
    }

    [Fact]
    public void A_reset_sets_the_old_file_aside_and_starts_from_the_defaults()
    {
        // The 5 is a valid value, so a master of 100 afterwards can come only from the reset.
        File.WriteAllText(PathOf, """{ "version": 1, "audio": { "master": 5 } }""");

        var store = Open(reset: true);

        Assert.Equal(100, store.Current.Audio.Master);
        var aside = Assert.Single(SetAside());
        Assert.Contains("\"master\": 5", File.ReadAllText(aside));
        Assert.Single(log.Lines, l => l.Contains("Settings reset") && l.Contains(aside));
    }

    [Fact]
    public void Listeners_hear_every_change_with_the_options_in_force()
    {
        var store = OptionsStore.InMemory(log);
        var heard = new List<int>();
        store.Changed += o => heard.Add(o.Audio.Master);

        store.Change(o => o.Audio.Master = 10);
        store.Replace(new GameOptions());

        // One call for each operation, in order: 10 from the edit, then 100, the default that the
        // replacement object brings.
        Assert.Equal([10, 100], heard);
    }
}
