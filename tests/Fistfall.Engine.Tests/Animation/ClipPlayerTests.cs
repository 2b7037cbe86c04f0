/*
 * Tests playing clips by name without a state machine: starting, refusing, fading, pausing and
 * seeking. Each test builds a stage whose player starts a looping "ready" pose at -20 degrees, and
 * runs one frame so that it is playing. From there the test gives orders to the player and reads
 * the arm's pitch, the clip time or the messages heard.
 */
using System.Numerics;
using Fistfall.Engine.Animation;

namespace Fistfall.Engine.Tests.Animation;

public class ClipPlayerTests
{
    private sealed class Stage : IDisposable
    {
        public Stage(float frameTime = 0.1f)
        {
            Test = new TestWorld(frameTime);
            var model = new GameObject("Showcase");
            Arm = model.CreateChild("Arm").Transform;
            Messages = model.AddComponent<MessageLog>();
            Player = model.AddComponent(new ClipPlayer
            {
                Clips =
                {
                    Clips.Hold("ready", -20f),
                    new ClipBuilder("deny", 0.5f).Rotate("Arm", 0f, Vector3.Zero).Rotate("Arm", 0.5f, new Vector3(-60, 0, 0)).Event(0.25f, "Mark", "deny").Build(),
                },
                PlayOnStart = "ready",
            });
            Test.World.Spawn(model);
        }

        public TestWorld Test { get; }
        public Transform Arm { get; }
        public MessageLog Messages { get; }
        public ClipPlayer Player { get; }
        /// <summary>
        /// Valid for pitches below zero only: -20 is read back as 340, and 340 - 360 gives -20.
        /// </summary>
        public float Pitch => MathX.ToEulerDegrees(Arm.LocalRotation).X - 360f;
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void Plays_the_clip_named_and_knows_when_a_one_shot_is_over()
    {
        using var s = new Stage();
        s.Test.Frames(1);
        Assert.True(s.Player.IsPlaying("ready"));
        Assert.Equal(-20f, s.Pitch, 1);
        Assert.True(s.Player.Play("deny"));
        Assert.False(s.Player.IsPlaying("ready"));
        // One second, twice the clip's length: the clip is over, the arm stays at its last key and
        // the event has fired once.
        s.Test.Frames(10);
        Assert.False(s.Player.IsPlaying("deny"));
        Assert.Equal(-60f, s.Pitch, 1);
        Assert.Equal(["deny"], s.Messages.Heard);
    }

    [Fact]
    public void An_unknown_clip_is_refused_and_logged_once()
    {
        using var s = new Stage();
        s.Test.Frames(1);
        Assert.False(s.Player.Play("moonwalk"));
        // The second refusal goes through another method but names the same clip, so the log still
        // holds a single line.
        Assert.False(s.Player.CrossFade("moonwalk", 0.2f));
        Assert.True(s.Player.IsPlaying("ready"));
        Assert.Single(s.Test.Log.Lines, l => l.Contains("'moonwalk'"));
    }

    [Fact]
    public void A_cross_fade_starts_from_the_pose_of_the_moment()
    {
        using var s = new Stage();
        s.Test.Frames(1);
        s.Player.Play("deny");
        s.Player.Seek(0.5f);      // arm at -60
        // No frame runs after the seek, so the seek alone must have put the arm at -60 for the
        // fade to start there.
        s.Player.CrossFade("ready", 0.2f);
        s.Test.Frames(1);         // halfway: between -60 and -20
        Assert.Equal(-40f, s.Pitch, 1);
    }

    [Fact]
    public void Paused_playback_moves_only_when_stepped_or_scrubbed()
    {
        using var s = new Stage();
        s.Test.Frames(1);
        s.Player.Play("deny");
        s.Player.Paused = true;
        s.Test.Frames(5);
        Assert.Equal(0f, s.Player.ClipTime, 3);
        s.Player.Seek(0.3f);
        // The seek jumped over the event at 0.25 without firing it.
        Assert.Empty(s.Messages.Heard);
        Assert.Equal(0.3f, s.Player.ClipTime, 3);
        s.Player.Seek(0.1f);
        // Stepping from 0.1 to 0.3 crosses 0.25 and does fire the event, even while paused.
        s.Player.Step(0.2f);
        Assert.Equal(["deny"], s.Messages.Heard);
    }
}
