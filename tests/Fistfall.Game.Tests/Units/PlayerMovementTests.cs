/*
 * Tests the fighter's walking, turning, jumping and landing by raising the static InputManager
 * events directly and stepping a small world frame by frame. Standing lays the floor and lets the
 * fighter settle, Hold then sends a direction before each frame, and the checks read position,
 * unit state and animator parameters. The horizontal axes are reversed: stick +x walks toward
 * world -x and faces Right, stick -x the other way. Frames last 0.02 s, so 50 of them make a
 * second.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

public sealed class PlayerMovementTests : IDisposable
{
    private readonly GameWorld t = new(frameTime: 0.02f);

    public void Dispose() => t.Dispose();

    /// <summary>
    /// A test can pass its own PlayerMovement, so settings such as landRecoveryTime are in place
    /// before the component starts. The five frames let the fighter come to rest on the floor.
    /// </summary>
    private PlayerMovement Standing(PlayerMovement? m = null, float x = 0f)
    {
        t.Floor();
        var fighter = t.Fighter(new Vector3(x, 0f, 0f), m);
        t.Frames(5);
        return fighter;
    }

    /// <summary>Holds the stick at <paramref name="dir"/> for <paramref name="frames"/> frames.</summary>
    private void Hold(Vector2 dir, int frames)
    {
        // The event is repeated before each frame, as a device that is polled every frame would
        // send it.
        for (var i = 0; i < frames; i++)
        {
            InputManager.InputEvent(dir);
            t.Frame();
        }
    }

    /// <summary>
    /// There is no dead zone: 0.01 is enough to turn Left into Right. Only an exact zero keeps the
    /// facing there was.
    /// </summary>
    [Theory]
    [InlineData(0f, DIRECTION.Left, DIRECTION.Left)]
    [InlineData(0f, DIRECTION.Right, DIRECTION.Right)]
    [InlineData(0.01f, DIRECTION.Left, DIRECTION.Right)]
    [InlineData(-0.01f, DIRECTION.Right, DIRECTION.Left)]
    public void Facing_follows_the_sign_of_minus_x_and_keeps_itself_at_zero(float x, DIRECTION before, DIRECTION after) =>
        Assert.Equal(after, Facing.FromHorizontal(x, before));

    [Fact]
    public void Walking_moves_against_the_stick_axes_and_turns_the_root()
    {
        var m = Standing();
        Hold(new Vector2(1f, 1f), 50);
        var p = m.Transform.Position;
        Assert.InRange(p.X, -3.1f, -2.6f);   // walkSpeed 3 toward -x for 1 s
        Assert.InRange(p.Z, -1.6f, -1.3f);   // ZSpeed 1.5 toward -z
        Assert.Equal(UNITSTATE.WALK, m.State());
        Assert.Equal(DIRECTION.Right, m.currentDirection);
        Assert.True(Vector3.Dot(m.Transform.Forward, Vector3.UnitZ) > 0.99f); // Right faces +z
        Assert.True(m.Anim().GetFloat(AnimatorParameters.MovementSpeed) > 2f);
        // The animator component holds a facing of its own, which has to follow the movement's.
        Assert.Equal(DIRECTION.Right, m.GetComponentInChildren<UnitAnimator>()!.currentDirection);

        Hold(Vector2.Zero, 5);
        Assert.Equal(UNITSTATE.IDLE, m.State());
    }

    [Fact]
    public void A_held_stick_waits_out_a_punch_and_moves_as_soon_as_the_state_is_idle_again()
    {
        var m = Standing();
        m.GetComponent<UnitState>()!.SetState(UNITSTATE.PUNCH);
        Hold(new Vector2(-1f, 0f), 20);
        Assert.InRange(m.Transform.Position.X, -0.02f, 0.02f);
        Assert.Equal(UNITSTATE.PUNCH, m.State());

        m.GetComponent<UnitState>()!.SetState(UNITSTATE.IDLE);
        // The punch must not have wiped inputDirection: it is read back and sent again below. At 3
        // m/s ten frames of walking cover about 0.6, so 0.3 leaves room for a slow start.
        t.Frames(10); // no new event: the stored direction is all it has
        Hold(m.inputDirection, 10);
        Assert.True(m.Transform.Position.X > 0.3f);
    }

    [Fact]
    public void A_wall_in_front_stops_the_walk()
    {
        t.Block("wall", new Vector3(-2.5f, 3f, 0f), new Vector3(1f, 3f, 10f)); // face at x = -2
        var m = Standing();
        // Two seconds would carry the fighter about 6 units; the wall's face is at 2. The centre
        // stops short of it by the body's own width, and the state is IDLE although the stick is
        // still held.
        Hold(new Vector2(1f, 0f), 100);
        Assert.InRange(m.Transform.Position.X, -1.95f, -1.4f);
        Assert.Equal(UNITSTATE.IDLE, m.State());
    }

    [Fact]
    public void At_the_edge_of_the_view_sideways_stops_but_depth_still_moves()
    {
        var cam = new GameObject("Camera") { Tag = Tags.MainCamera };
        cam.Transform.Position = new Vector3(0f, 1.5f, 6f);
        cam.Transform.Rotation = MathX.LookRotation(-Vector3.UnitZ);
        cam.AddComponent(new Camera { FieldOfView = 40f });
        t.World.Spawn(cam);
        var m = Standing();

        // Five seconds at walking speed would cover about 15 units, so an x between -4 and -1
        // shows that the view stopped the fighter. Another second must not move it further.
        Hold(new Vector2(1f, 0f), 250);
        var edge = m.Transform.Position.X;
        Assert.InRange(edge, -4f, -1f);
        Hold(new Vector2(1f, 0f), 50);
        Assert.Equal(edge, m.Transform.Position.X, 1);
        Assert.False(m.PlayerInsideCamViewArea());

        var z = m.Transform.Position.Z;
        // The same sideways push with depth added: the block applies to one axis and must not
        // swallow the whole direction.
        Hold(new Vector2(1f, 1f), 10);
        Assert.NotEqual(z, m.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_jump_goes_up_lands_through_LAND_and_idles_after_the_recovery()
    {
        var m = Standing(new PlayerMovement { landRecoveryTime = 0.1f });
        // Switched on by hand so that the check after landing proves the landing clears it.
        m.Anim().SetBool(AnimatorParameters.JumpKickActive, true);
        InputManager.CombatInputEvent(INPUTACTION.JUMP);
        // No frame has run yet: state and trigger are set within the event call itself.
        Assert.Equal(UNITSTATE.JUMPING, m.State());
        Assert.True(m.Anim().IsTriggerSet(AnimatorParameters.JumpUp));

        var top = 0f;
        var sawLand = false;
        // Limited to 120 frames, 2.4 s, so a jump that never lands fails the test and does not
        // hang it.
        for (var i = 0; i < 120 && !sawLand; i++)
        {
            InputManager.InputEvent(Vector2.Zero);
            t.Frame();
            top = MathF.Max(top, m.Transform.Position.Y);
            if (m.State() == UNITSTATE.JUMPKICK) continue;
            sawLand = m.State() == UNITSTATE.LAND;
        }
        Assert.True(sawLand);
        Assert.InRange(top, 1f, 4f);
        Assert.False(m.Anim().GetBool(AnimatorParameters.JumpKickActive));
        Assert.False(m.Anim().GetBool(AnimatorParameters.JumpInProgress));
        // Just longer than the 0.1 s recovery set above.
        t.Frames(6); // 0.12 s
        Assert.Equal(UNITSTATE.IDLE, m.State());
    }

    [Fact]
    public void A_jump_against_a_wall_does_not_climb_it()
    {
        t.Block("wall", new Vector3(-1f, 10f, 0f), new Vector3(1f, 10f, 10f)); // face at x = -0.5, 10 m high
        var m = Standing(x: -0.21f); // pressed against it, as a push or the crowd leaves a fighter
        var top = 0f;
        // The highest point is taken over all three jumps, each given 1.2 s, so height gained on
        // the wall by one jump and built on by the next would pass the 2.2 limit. The lower limit
        // shows that the fighter did jump.
        for (var jump = 0; jump < 3; jump++)
        {
            InputManager.CombatInputEvent(INPUTACTION.JUMP);
            for (var i = 0; i < 60; i++)
            {
                Hold(Vector2.Zero, 1);
                top = MathF.Max(top, m.Transform.Position.Y);
            }
        }
        Assert.InRange(top, 0.5f, 2.2f);
        Assert.False(m.IsGrounded() && m.Transform.Position.Y > 0.5f);
    }

    [Fact]
    public void A_blow_taken_during_the_landing_recovery_keeps_its_reaction()
    {
        var m = Standing(new PlayerMovement { landRecoveryTime = 0.2f });
        InputManager.CombatInputEvent(INPUTACTION.JUMP);
        for (var i = 0; i < 120 && m.State() != UNITSTATE.LAND; i++) Hold(Vector2.Zero, 1);
        Assert.Equal(UNITSTATE.LAND, m.State());
        m.GetComponent<UnitState>()!.SetState(UNITSTATE.HIT); // what player combat does with the blow
        // 0.4 s is twice the recovery time, so a recovery that returned to IDLE without looking at
        // the state would have replaced HIT by now.
        Hold(Vector2.Zero, 20);
        Assert.Equal(UNITSTATE.HIT, m.State());
    }

    [Fact]
    public void A_jump_cut_short_in_the_air_leaves_no_jump_behind_in_the_animator()
    {
        var m = Standing();
        InputManager.CombatInputEvent(INPUTACTION.JUMP);
        // 0.16 s into the jump the fighter is still in the air, so no landing has cleared the
        // flags before CancelJump does.
        Hold(Vector2.Zero, 8);
        Assert.True(m.Anim().GetBool(AnimatorParameters.JumpInProgress));
        m.CancelJump(); // a knockdown in the air
        Assert.False(m.Anim().GetBool(AnimatorParameters.JumpInProgress));
        Assert.False(m.Anim().GetBool(AnimatorParameters.JumpKickActive));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)] // the desktop profile: keyboard, pad and touch each send the movement event
    public void A_turn_takes_the_same_time_however_many_devices_send_the_movement_event(int eventsPerFrame)
    {
        var m = Standing();
        for (var f = 0; f < 4; f++)
        {
            // The turn has to advance per frame, not per event. If each event turned the root by
            // 0.3 rad, three per frame would ask for 3.6 rad and complete the half turn.
            for (var i = 0; i < eventsPerFrame; i++) InputManager.InputEvent(new Vector2(-1f, 0f));
            t.Frame();
        }
        // rotationSpeed 15 rad/s for four 0.02 s frames: 1.2 rad of the half turn
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(m.Transform.Forward, Vector3.UnitZ), -1f, 1f));
        // The range is narrower than one frame's 0.3 rad, so even one step too many or too few
        // fails.
        Assert.InRange(turned, 1.1f, 1.3f);
    }

    [Fact]
    public void A_jump_asked_for_off_the_ground_is_refused()
    {
        // Standing is not used because it lays the default floor; this one has to end. Forty
        // frames at 3 m/s cover about 2.4 units, past the edge at 2.
        t.Floor(width: 4f); // x -2..2
        var m = t.Fighter(new Vector3(0f, 0f, 0f));
        t.Frames(3);
        Hold(new Vector2(-1f, 0f), 40); // walks off the end at x = 2
        Assert.False(m.IsGrounded());
        InputManager.CombatInputEvent(INPUTACTION.JUMP);
        Assert.False(m.jumpInProgress);
        Assert.NotEqual(UNITSTATE.JUMPING, m.State());
        Assert.True(m.Anim().GetBool(AnimatorParameters.Falling));
    }

    /// <summary>
    /// The two values lie on either side of 0.5. Below it the stick leaves both the position and
    /// the facing of the jump as they were; above it the fighter drifts toward +x and turns Left.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, false)]
    [InlineData(-0.6f, true)]
    public void In_the_air_only_a_stick_past_half_way_steers_and_turns(float x, bool steers)
    {
        var m = Standing();
        InputManager.CombatInputEvent(INPUTACTION.JUMP);
        Hold(new Vector2(x, 0f), 15);
        Assert.True(m.jumpInProgress);
        Assert.Equal(steers, m.Transform.Position.X > 0.1f);
        Assert.Equal(steers ? DIRECTION.Left : DIRECTION.Right, m.currentDirection);
    }

    [Fact]
    public void LookToDir_ignores_up_and_down()
    {
        // The fighter starts out facing Right, so neither call may change the direction or the
        // rotation.
        var m = Standing();
        var before = m.Transform.Rotation;
        m.LookToDir(DIRECTION.Up);
        m.LookToDir(DIRECTION.Down);
        Assert.Equal(before, m.Transform.Rotation);
        Assert.Equal(DIRECTION.Right, m.currentDirection);
    }

    [Fact]
    public void After_death_nothing_moves_it()
    {
        var m = Standing();
        m.GameObject.SendMessage("Death");
        // Alive, the fighter would cover about 1.2 units in these 20 frames.
        Hold(new Vector2(1f, 0f), 20);
        InputManager.CombatInputEvent(INPUTACTION.JUMP);
        Assert.InRange(m.Transform.Position.X, -0.02f, 0.02f);
        Assert.False(m.jumpInProgress);
    }

    [Fact]
    public void Missing_parts_are_named_once_at_start()
    {
        // Spawned with the movement component alone, so every part it looks for is missing.
        var bare = new GameObject("Bare");
        bare.AddComponent(new PlayerMovement());
        t.World.Spawn(bare);
        t.Frames(3);
        // The messages must come in this order. Each line is cut at its first "No ", so whatever
        // the log writes in front does not matter.
        Assert.Equal(
            ["No animator found inside Bare", "No Rigidbody component found on Bare", "No UnitState component found on Bare", "No Capsule Collider found on Bare"],
            t.Log.Lines.Where(l => l.Contains("Bare")).Take(4).Select(l => l[(l.IndexOf("No ", StringComparison.Ordinal))..]));
    }
}
