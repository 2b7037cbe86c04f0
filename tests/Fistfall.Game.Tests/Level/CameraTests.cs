/*
 * Exercises the follow camera, its view rotation, the camera shake and the slow motion in a
 * headless world that advances 0.02 s a frame, so 50 frames make one second and frame counts below
 * convert directly to time. The helpers spawn tagged objects, because the player and the main
 * camera carry the tags the game uses. A test runs frames to let a component start and act, then
 * reads the transform or the world's time scale.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Level;

public sealed class CameraTests : IDisposable
{
    private readonly GameWorld t = new(frameTime: 0.02f);

    public void Dispose() => t.Dispose();

    private GameObject Player(Vector3 at)
    {
        var p = t.Spawn("Player");
        p.Tag = Tags.Player;
        p.Transform.Position = at;
        return p;
    }

    private CameraFollow Rig(CameraFollow follow)
    {
        t.Spawn("Rig", follow);
        return follow;
    }

    [Fact]
    public void The_rig_starts_on_the_player_then_follows_with_z_pinned_and_x_inside_the_bounds()
    {
        var player = Player(new(3, 1, -2));
        // The bounds read backwards in numbers: MinLeft is the larger x and MaxRight the smaller,
        // so x may run from -10 to 10. The expected y of 3 is the player's 1 minus the height
        // offset of -2.
        var follow = Rig(new CameraFollow { heightOffset = -2, distanceToTarget = 8, MinLeft = 10, MaxRight = -10, UseWaveAreaCollider = true });
        t.Frame();
        Assert.Equal(8, follow.Transform.Position.Z, 4); // z is absolute when z is not followed
        Assert.False(follow.UseWaveAreaCollider); // no wave box: cleared

        player.Transform.Position = new(-30, 1, -4);
        // Twelve seconds leave the follow movement time to settle, so the end position can be
        // compared closely.
        t.Frames(600);
        var p = follow.Transform.Position;
        Assert.Equal(-10, p.X, 3);
        Assert.Equal(3, p.Y, 3);
        Assert.Equal(8, p.Z, 5);
    }

    [Fact]
    public void Default_bounds_pin_x_at_zero()
    {
        // The player stands off centre at x 5, so a rig that ignored its default bounds would not
        // end at 0.
        Player(new(5, 0, 0));
        var follow = Rig(new CameraFollow());
        t.Frames(100);
        Assert.Equal(0, follow.Transform.Position.X, 5);
    }

    [Theory]
    [InlineData(-20f, 4f)] // below the lower bound: lower bound
    [InlineData(6f, 5f)] // above MinLeft: MinLeft
    public void A_wave_box_above_MinLeft_gives_its_bound_below_it_and_MinLeft_above(float playerX, float expectedX)
    {
        Player(new(playerX, 0, 0));
        // The expected lower bound of 4 matches the box's x of 3 plus the view offset of 1.
        // MaxRight is far away at -50, so a rig held at 4 for a player at -20 can only be held by
        // the box.
        var box = t.Spawn("WaveBox", new Fistfall.Engine.Physics.BoxCollider { isTrigger = true });
        box.Transform.Position = new(3, 0, 0);
        var follow = Rig(new CameraFollow { MinLeft = 5, MaxRight = -50, UseWaveAreaCollider = true, CurrentAreaCollider = box.GetComponent<Fistfall.Engine.Physics.BoxCollider>(), AreaColliderViewOffset = 1 });
        t.Frames(400);
        Assert.Equal(expectedX, follow.Transform.Position.X, 3);
    }

    [Fact]
    public void The_view_rotation_looks_down_minus_z_tilted_up_with_right_toward_minus_x()
    {
        var q = CameraFollow.ViewRotation(10);
        // The y of a unit vector is the sine of its pitch, so Asin recovers the tilt:
        // 2·atan(10/180) is about 0.111 rad, or 6.4°. Its cosine is about 0.994, which is why z
        // must lie below -0.99.
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        Assert.Equal(2 * MathF.Atan(10f / 180f), MathF.Asin(forward.Y), 4);
        Assert.True(forward.Z < -0.99f);
        Assert.Equal(-1, right.X, 4);
    }


    /// <summary>
    /// The y curve starts at 1, so a shake is off zero from its first sample, and both curves end
    /// at 0. The duration test needs this, since its loop stops as soon as the position is zero.
    /// </summary>
    private CamShake Shaker(float time, bool randomize)
    {
        var cam = t.Spawn("Main Camera");
        cam.Tag = Tags.MainCamera;
        return cam.AddComponent(new CamShake
        {
            time = time,
            randomize = randomize,
            camShakeX = Curve.Smooth((0, 0), (0.1f, 1), (0.3f, -1), (1, 0)),
            camShakeY = Curve.Smooth((0, 1), (1, 0)),
        });
    }

    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 1f)]
    public void A_shake_lasts_time_times_time_and_returns_to_zero(float time, float seconds)
    {
        var shake = Shaker(time, randomize: false);
        t.Frame();
        shake.Shake(1f);
        var frames = 0;
        while (shake.Transform.LocalPosition != Vector3.Zero && frames < 500) { t.Frame(); frames++; }
        // A time of 0.5 gives 0.5 · 0.5 = 0.25 s, or 12.5 frames, so the result may be off by one
        // frame either way. The cap of 500 frames ends the loop if the shake never rests.
        Assert.InRange(frames * 0.02f, seconds - 0.021f, seconds + 0.021f);
    }

    [Fact]
    public void Overlapping_shakes_run_side_by_side_and_the_camera_rests_only_when_the_last_ends()
    {
        var shake = Shaker(0.5f, randomize: false);
        t.Frame();
        shake.Shake(1f);
        // Each shake lasts 0.25 s. The second starts at 0.12 s; at 0.28 s the first is over and
        // the second is 0.16 s in; at 0.44 s both are over.
        t.Frames(6);
        shake.Shake(0.5f);
        Assert.Equal(2, shake.RunningShakes);
        t.Frames(8); // the first has ended; the second goes on writing
        Assert.Equal(1, shake.RunningShakes);
        Assert.NotEqual(System.Numerics.Vector3.Zero, shake.Transform.LocalPosition);
        t.Frames(8);
        Assert.Equal(0, shake.RunningShakes);
        Assert.Equal(System.Numerics.Vector3.Zero, shake.Transform.LocalPosition);
    }

    [Fact]
    public void Without_randomize_every_shake_of_one_intensity_traces_the_same_path()
    {
        var shake = Shaker(0.5f, randomize: false);
        t.Frame();
        List<Vector3> Trace()
        {
            shake.Shake(0.3f);
            var path = new List<Vector3> { shake.Transform.LocalPosition };
            // Fifteen frames are 0.3 s, longer than the 0.25 s shake, so the first trace has come
            // to rest before the second begins.
            for (var i = 0; i < 15; i++) { t.Frame(); path.Add(shake.Transform.LocalPosition); }
            return path;
        }
        Assert.Equal(Trace(), Trace());
    }

    private CamSlowMotionDelay SlowMotion()
    {
        var cam = t.Spawn("Main Camera");
        cam.Tag = Tags.MainCamera;
        return cam.AddComponent(new CamSlowMotionDelay());
    }

    [Fact]
    public void A_second_request_restarts_the_real_time_window()
    {
        var slow = SlowMotion();
        t.Frame();
        slow.StartSlowMotionDelay(0.2f);
        Assert.Equal(0.2f, t.World.Time.TimeScale);
        t.Frames(5); // 0.1 s of real time
        slow.StartSlowMotionDelay(0.2f);
        // This is 0.28 s after the first request but only 0.18 s after the second, so the scale is
        // still slow only if the window was restarted. Two more frames reach 0.22 s and end it.
        t.Frames(9);
        Assert.Equal(0.2f, t.World.Time.TimeScale);
        t.Frames(2);
        Assert.Equal(1f, t.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(0.2f, 0.8f)] // the pause hands back the slow scale it found: the slow motion, long over, restores
    [InlineData(1.5f, 1.5f)] // the pause hands back a scale of its own: it stays
    public void A_pause_after_a_finishing_blow_is_never_undone_by_the_end_of_the_slow_motion(float resumedAt, float after)
    {
        // The restored scale is set to 0.8 so that it differs from the slow scale, the pause and
        // both resumed values.
        t.World.Resources.Add(GameSettings.ResourceName, new GameSettings { timeScale = 0.8f });
        var slow = SlowMotion();
        t.Frame();
        slow.StartSlowMotionDelay(0.1f);
        t.World.Time.TimeScale = 0f; // paused just after the blow
        // These 0.4 s of real time outlast the 0.1 s window, so the slow motion runs out while the
        // game is paused and must leave the zero scale alone.
        t.Frames(20);
        Assert.Equal(0f, t.World.Time.TimeScale);
        t.World.Time.TimeScale = resumedAt;
        t.Frames(2);
        Assert.Equal(after, t.World.Time.TimeScale);
    }
}
