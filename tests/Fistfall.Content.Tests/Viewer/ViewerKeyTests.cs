/*
 * Drives the clip viewer through scripted key presses in a headless world and reads the result
 * from the viewer's own state. Open loads the scene and runs three frames, so scripts start at
 * frame 4 and each test then advances just far enough for the next press to have taken effect.
 * Frame numbers in a script and the counts passed to Frames therefore have to be changed together.
 */
using Fistfall.Content.Viewer;
using Fistfall.Engine.Input;

namespace Fistfall.Content.Tests.Viewer;

/// <summary>Each key of the viewer, pressed in a running viewer scene, does what the panel says it does.</summary>
public class ViewerKeyTests
{
    /// <summary>
    /// The caller owns the returned Headless and disposes it. The script is attached before the
    /// first frame runs, which keeps its frame numbers in step with the world's.
    /// </summary>
    private static (Headless, ClipViewer) Open(string script)
    {
        var h = new Headless();
        ViewerScene.Register(h.World.Scenes, 50);
        h.World.Scenes.Load(ViewerScene.Name);
        h.World.Input.Source = ScriptedInputSource.Parse(script);
        h.Frames(3);
        return (h, h.World.FindFirst<ClipViewer>()!);
    }

    /// <summary>
    /// Each condition assumes a freshly opened viewer on its first figure and first clip, so adding
    /// or reordering figures or clips changes the expected names.
    /// </summary>
    public static TheoryData<string, string, Func<ClipViewer, bool>> Presses() => new()
    {
        { "Right", "the next figure", v => v.CurrentRig == "Juno" },
        { "Left", "the last figure, wrapping round", v => v.CurrentRig == "ShieldBearer" },
        { "Down", "the next clip", v => v.CurrentClip == "Walk" },
        { "Up", "the last clip, wrapping round", v => v.CurrentClip == "duckBlock" },
        { "Space", "paused", v => v.IsPaused },
        { "Minus", "one speed step slower", v => v.Speed == 0.5f },
        { "Equals", "one speed step faster", v => v.Speed == 1.5f },
        { "R", "repeat off", v => !v.Repeat },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_calls_its_operation(string key, string what, Func<ClipViewer, bool> expected)
    {
        var (h, viewer) = Open($"4 key {key} down\n5 key {key} up");
        using var _ = h;
        h.Frames(3);
        Assert.True(expected(viewer), $"{key} should give {what}; figure {viewer.CurrentRig}, clip {viewer.CurrentClip}, speed {viewer.Speed}");
    }

    [Fact]
    public void Period_and_comma_step_one_frame_forward_and_back_while_paused()
    {
        var (h, viewer) = Open("4 key Space down\n5 key Space up\n10 key Period down\n11 key Period up\n14 key Period down\n15 key Period up\n18 key Comma down\n19 key Comma up");
        using var _ = h;
        // Open ended at frame 3, so this reaches frame 8, after Space and before the first Period
        // at 10. The later blocks of four stop at 12, 16 and 20, each just past one press, giving
        // offsets of one, two and again one step.
        h.Frames(5);
        Assert.True(viewer.IsPaused);
        var paused = viewer.ClipTime;
        h.Frames(4);
        Assert.Equal(paused + ClipViewer.FrameStep, viewer.ClipTime, 4);
        h.Frames(4);
        Assert.Equal(paused + 2 * ClipViewer.FrameStep, viewer.ClipTime, 4);
        h.Frames(4);
        Assert.Equal(paused + ClipViewer.FrameStep, viewer.ClipTime, 4);
        Assert.True(viewer.IsPaused);
    }

    [Fact]
    public void Home_starts_the_clip_again_and_digit_one_sets_normal_speed()
    {
        var (h, viewer) = Open("4 key Minus down\n5 key Minus up\n20 key Home down\n21 key Home up\n22 key 1 down\n23 key 1 up");
        using var _ = h;
        // Runs to frame 18, so the clip has moved visibly before Home at frame 20. Minus has
        // already changed the speed, otherwise the final check for 1 would pass without the digit
        // key doing anything.
        h.Frames(15);
        Assert.True(viewer.ClipTime > 0.05f);
        h.Frames(3);
        // Frame 21 is just after the restart, so a little playing time is allowed instead of an
        // exact zero.
        Assert.True(viewer.ClipTime < 2.5f * ClipViewer.FrameStep, $"clip time {viewer.ClipTime} after restarting");
        h.Frames(3);
        Assert.Equal(1f, viewer.Speed);
    }

    [Fact]
    public void Every_key_has_one_meaning_and_a_line_of_help()
    {
        // Removing duplicate keys must leave the count unchanged, so no key is bound twice.
        Assert.Equal(ViewerKeys.Bindings.Count, ViewerKeys.Bindings.Select(b => b.Key).Distinct().Count());
        Assert.All(ViewerKeys.Bindings, b => Assert.False(string.IsNullOrWhiteSpace(b.Does)));
    }
}
