/*
 * Covers the text format for recorded input from both ends. ReplayScript parses lines made of a
 * frame number, an input and its values, and ScriptedInputSource plays them back frame by frame.
 * InputRecorder wraps another source, hands its input on and writes the changes as text in the
 * same format. The round-trip tests run a source through a recorder, parse what it wrote, and
 * compare what the game saw in each run. Each run gets a new TestWorld, so nothing carries over
 * from the first to the second.
 */
using System.Numerics;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Testing;

namespace Fistfall.Engine.Tests.Input;

public class ReplayTests
{
    [Theory]
    [InlineData("1 key Jump down", 1, "unknown key name 'Jump'")]
    [InlineData("# header\n\n3 key A sideways", 3, "expected down or up")]
    [InlineData("1 key A down\nten key A up", 2, "frame number")]
    [InlineData("0 key A down", 1, "frame number")]
    [InlineData("1 key A down\n2 pointer 10 down", 2, "pointer <x> <y>")]
    [InlineData("1 pointer 10 20 press", 1, "down, move or up")]
    [InlineData("1 button 12 down", 1, "gamepad buttons are 0 to 11")]
    [InlineData("1 stick 2 0", 1, "-1 to 1")]
    [InlineData("1 wiggle", 1, "unknown input 'wiggle'")]
    [InlineData("1 type", 1, "type <characters>")]
    [InlineData("frametime soon", 1, "frametime")]
    [InlineData("5 key A down\n# a note\n3 key A up", 3, "frame 3 comes after frame 5")]
    [InlineData("frametime 0.02\n1 key A down\nframetime 0.01", 3, "the first is on line 1")]
    public void A_bad_line_is_reported_with_its_number(string text, int line, string problem)
    {
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayScript.Parse(text, "bug.txt"));
        Assert.Equal(line, ex.LineNumber);
        Assert.StartsWith($"bug.txt line {line}: ", ex.Message);
        Assert.Contains(problem, ex.Message);
    }

    /// <summary>
    /// The token lands in turn in the input word, the key name and the frame number, since each is
    /// reported by a different message.
    /// </summary>
    [Theory]
    [InlineData("1 wiggle", "")] // the token itself, a megabyte long
    [InlineData("1 key ", " down")]
    [InlineData("", " key A down")]
    public void A_bad_token_is_echoed_cut_short_with_its_control_characters_escaped(string before, string after)
    {
        // The token opens with terminal control sequences, which would act on a terminal if echoed
        // raw, and ends in 1 << 20 = 1,048,576 x characters.
        var token = "\u001b]0;owned\u0007\u001b[2J" + new string('x', 1 << 20);
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayScript.Parse(before + token + after, "bug.txt"));
        Assert.DoesNotContain(new string('x', Echo.DefaultLength + 1), ex.Message);
        Assert.DoesNotContain(ex.Message, char.IsControl);
        // The escape character must show up as readable text rather than be dropped, so the
        // message still tells what the line held.
        Assert.Contains("\\u{001b}]0;owned", ex.Message);
    }

    [Fact]
    public void A_replay_file_far_beyond_any_real_size_is_refused_unread()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("fistfall-replay-").FullName, "huge.txt");
        try
        {
            using (var huge = File.Create(path)) huge.SetLength(ReplayScript.MaxFileBytes + 1);
            // Getting this exception rather than a ReplayFormatException shows that the size
            // stopped the load, not a line that failed to parse.
            var ex = Assert.Throws<FileTooLargeException>(() => ReplayScript.Load(path));
            Assert.Contains("far more than such a file ever holds", ex.Message);
        }
        finally { Directory.Delete(Path.GetDirectoryName(path)!, recursive: true); }
    }

    [Fact]
    public void A_recording_whose_disk_fills_stops_with_a_log_line_and_the_input_goes_on()
    {
        var log = new Log(toStandardError: false);
        // Room for three lines is used up by the time the recorder has the key up of frame 2 to
        // write.
        var full = new FillingWriter(lines: 3);
        var recorder = new InputRecorder(ScriptedInputSource.Parse("1 key A down\n2 key A up\n3 key B down\n4 key B up"), full, log: log);
        var seen = new RawInput();
        var pressed = new List<bool>();
        for (var f = 0; f < 4; f++)
        {
            // Read is called directly, with no world around it: passes 0 to 3 are script frames 1
            // to 4.
            recorder.Read(seen);
            pressed.Add(seen.Keys[(int)Key.A] || seen.Keys[(int)Key.B]);
        }
        recorder.Dispose();
        // The second true is B going down on frame 3, after the recording stopped, so input still
        // passes through the recorder.
        Assert.Equal([true, false, true, false], pressed);
        Assert.True(recorder.Stopped);
        Assert.Single(log.Lines, l => l.Contains("recording stopped at frame 2"));
    }

    /// <summary>A disk with room for a few lines.</summary>
    private sealed class FillingWriter(int lines) : StringWriter
    {
        private int left = lines;

        public override void WriteLine(string? value)
        {
            // The count also drops on refused calls, so a full disk stays full.
            if (left-- <= 0) throw new IOException("No space left on device");
            base.WriteLine(value);
        }
    }

    [Fact]
    public void Digits_enter_and_case_are_accepted_as_key_names_and_the_help_lists_them()
    {
        // Several lines may share one frame. The last line ends in a carriage return and a line
        // feed, and the former must not stick to its final word.
        var script = ReplayScript.Parse("1 key 7 down\n1 key enter down\n1 key f12 down\r\n");
        Assert.Equal([Key.Digit7, Key.Return, Key.F12], script.Events.Select(e => e.Key));
        Assert.Contains("7", KeyNames.All);
        Assert.Contains("Return", KeyNames.All);
        // The help lists the name a script would use, 7, and not the enum's own Digit7.
        Assert.DoesNotContain("Digit7", KeyNames.All);
    }

    [Fact]
    public void A_script_plays_its_lines_on_their_frames_with_pointer_units_scaled_to_the_window()
    {
        using var t = new TestWorld();
        // At this size the script's pointer units grow by 1.5: 640, 360 becomes 960, 540, the
        // middle of the window. That puts the script's own space at 1280 by 720.
        t.World.Ui.SetScreenSize(1920, 1080);
        t.World.Input.Source = ScriptedInputSource.Parse("""
            2 key Space down
            3 key Space up
            3 pointer 640 360 down
            4 type hi there
            """);
        var spaceDown = new List<int>();
        var typed = "";
        for (var f = 1; f <= 4; f++)
        {
            t.Frame();
            if (t.World.Input.GetKeyDown(Key.Space)) spaceDown.Add(f);
            // Typed text is gathered on each frame, so characters that lingered into a second
            // frame would appear twice. The space in the text must survive the splitting of the
            // line.
            typed += t.World.Input.TypedCharacters.ToString();
        }
        Assert.Equal([2], spaceDown);
        Assert.Equal("hi there", typed);
        Assert.True(t.World.Input.PointerHeld);
        Assert.Equal(new Vector2(960, 540), t.World.Input.PointerPosition);
    }

    /// <summary>
    /// A press is written as the shortest run of changes that contains a down and ends in the right
    /// state. From up, that is down, up; from held to held, up, down; from held to up, all three.
    /// </summary>
    [Theory]
    [InlineData(false, false, "3 key Z down|3 key Z up")]
    [InlineData(true, true, "3 key Z up|3 key Z down")]
    [InlineData(true, false, "3 key Z up|3 key Z down|3 key Z up")]
    public void A_press_between_frames_is_recorded_as_its_changes_and_replays_as_the_same_press(bool heldBefore, bool heldNow, string expected)
    {
        var recording = new StringWriter();
        var hands = new TestInput();
        var original = ReadZ(new InputRecorder(hands, recording), f =>
        {
            if (f == 1) hands.Hold(Key.Z, heldBefore);
            if (f == 3) hands.Hold(Key.Z, heldNow).Tap(Key.Z);
        });
        // Only the lines of frame 3 are kept, which leaves out the Hold of frame 1 and anything
        // else the recorder writes.
        var lines = recording.ToString().Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("3 ")).ToArray();
        Assert.Equal(expected.Split('|'), lines);

        var replayed = ReadZ(ScriptedInputSource.Parse(recording.ToString(), "recording"), _ => { });
        Assert.Equal(original, replayed);
        // Index 2 is frame 3. Without this check, two runs that both missed the press would still
        // count as equal.
        Assert.Equal((true, heldNow), original[2]);
    }

    /// <summary>Four frames of key Z as the game sees it: went down, held.</summary>
    private static List<(bool Down, bool Held)> ReadZ(IInputSource source, Action<int> beforeFrame)
    {
        using var t = new TestWorld();
        t.World.Input.Source = source;
        var seen = new List<(bool, bool)>();
        for (var f = 1; f <= 4; f++)
        {
            beforeFrame(f);
            t.Frame();
            seen.Add((t.World.Input.GetKeyDown(Key.Z), t.World.Input.GetKey(Key.Z)));
        }
        return seen;
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_end_state()
    {
        // The original run: keys walk a mover, a drag sets a slider, a click and typing fill a field.
        var original = ReplayScript.Parse("""
            1 key Right down
            20 key Right up
            22 pointer 300 100 move
            23 pointer 300 100 down
            24 pointer 350 100 move
            25 pointer 380 100 up
            30 pointer 640 400 down
            31 pointer 640 400 up
            32 type Ana 7
            33 key Backspace down
            34 key Backspace up
            35 key Return down
            36 key Return up
            """);
        var recording = new StringWriter();
        // Forty frames reach past the last scripted line, on frame 36, so each input has been
        // played before the state is taken.
        var (first, firstState) = RunPlayground(new InputRecorder(new ScriptedInputSource(original), recording), 40);

        var replay = ScriptedInputSource.Parse(recording.ToString(), "recording");
        var (second, secondState) = RunPlayground(replay, 40);

        // Typing gives "Ana 7" and Backspace takes the 7, leaving the space at the end. This check
        // and the next show that the inputs had an effect, as two runs in which nothing happened
        // would match too.
        Assert.Equal("Ana ", first.Field.Text);
        Assert.True(first.Slider.Value > 0.5f);
        Assert.Equal(firstState, secondState);
        Assert.Equal(first.Mover.Transform.Position, second.Mover.Transform.Position);
        Assert.Equal(first.Slider.Value, second.Slider.Value);
        Assert.Equal(first.Submitted, second.Submitted);
    }

    private sealed class Playground
    {
        public required Walker Mover;
        public required UiSlider Slider;
        public required UiInputField Field;
        public string Submitted = "";
    }

    private static (Playground, string) RunPlayground(IInputSource source, int frames)
    {
        using var t = new TestWorld();
        t.World.Input.Source = source;
        var canvasRoot = new GameObject("canvas");
        canvasRoot.AddComponent<Canvas>();
        var sliderGo = canvasRoot.CreateChild("slider");
        sliderGo.AddComponent(UiRect.At(new(0, 0), new(200, 80), new(200, 40)));
        sliderGo.AddComponent<UiImage>();
        var slider = sliderGo.AddComponent<UiSlider>();
        var fieldGo = canvasRoot.CreateChild("field");
        fieldGo.AddComponent(UiRect.At(new(0.5f, 0.5f), new(0, 40), new(300, 50)));
        fieldGo.AddComponent<UiImage>();
        var field = fieldGo.AddComponent(new UiInputField { CharacterLimit = 10 });
        var mover = new GameObject("mover").AddComponent<Walker>();
        var p = new Playground { Mover = mover, Slider = slider, Field = field };
        // The playground is built first because this callback writes into it when Return submits
        // the field.
        field.OnSubmit = s => p.Submitted = s;
        t.World.Spawn(canvasRoot);
        t.World.Spawn(mover.GameObject);
        t.Frames(frames);
        // The R format writes a float so that it reads back as the same value, so equal strings
        // mean equal numbers and not merely close ones.
        return (p, $"{mover.Transform.Position.X:R}|{slider.Value:R}|{field.Text}|{p.Submitted}");
    }

    private sealed class Walker : Component
    {
        /// <summary>
        /// The position adds up the axis over the frames, so a key replayed even one frame early or
        /// late can show in the final position.
        /// </summary>
        protected internal override void OnFrame() =>
            Transform.Position += new Vector3(World.Input.GetAxis("Horizontal") * Time.DeltaTime, 0, 0);
    }
}
