/*
 * Drives real unit models frame by frame, setting animator parameters as the game would, and
 * checks the state reached and the animation calls heard. Unit puts a Calls listener on the model,
 * spawns it in its own headless world and hands all three to the test, which must dispose the
 * world. Timing matters throughout: a trigger takes effect only when frames are run, so parameters
 * set between two runs are seen together. The last test drives the clip viewer instead of a state
 * machine.
 */
using Fistfall.Content.Rigs;
using Fistfall.Content.Viewer;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using P = Fistfall.Game.Units.AnimatorParameters;

namespace Fistfall.Content.Tests;

/// <summary>The state machines driven the way the game drives them.</summary>
public class UnitAnimationTests
{
    /// <summary>
    /// The listener is added before the model is spawned, so it is in place for the first frame.
    /// </summary>
    private static (Headless, Animator, Calls) Unit(GameObject model)
    {
        var h = new Headless();
        var calls = model.AddComponent<Calls>();
        h.World.Spawn(model);
        return (h, model.GetComponent<Animator>()!, calls);
    }

    [Fact]
    public void A_punch_lands_once_and_the_fighter_is_back_on_guard()
    {
        var (h, animator, calls) = Unit(UnitModels.Fighter(FighterLooks.Juno));
        using var _ = h;
        animator.SetTrigger("Punch1");
        h.Frames(1);
        Assert.Equal("Punch1", animator.CurrentStateName);
        h.Seconds(0.6f);
        Assert.Equal("Locomotion", animator.CurrentStateName);
        // Compares the whole sequence, so a second hit check or a whoosh after the blow would
        // fail. Footsteps are left out because they belong to the walking clips, not the punch.
        Assert.Equal(["PlaySFX:Whoosh", "Check4Hit"], calls.Heard.Where(c => !c.Contains("FootStep")));
    }

    [Fact]
    public void A_dead_fighter_stays_dead_whatever_else_is_set()
    {
        var (h, animator, _) = Unit(UnitModels.Fighter(FighterLooks.Rook));
        using var _h = h;
        animator.SetBool(P.Death, true);
        // Lets the machine enter Death first, so the triggers that follow try to pull it out
        // again.
        h.Frames(2);
        animator.SetTrigger(P.Hit1);
        animator.SetTrigger("Kick1");
        h.Seconds(2f);
        Assert.Equal("Death", animator.CurrentStateName);
    }

    [Fact]
    public void A_jump_goes_up_through_the_air_and_lands_in_dust_when_the_game_says_so()
    {
        var (h, animator, calls) = Unit(UnitModels.Fighter(FighterLooks.Dex));
        using var _h = h;
        animator.SetBool(P.JumpInProgress, true);
        animator.SetTrigger(P.JumpUp);
        h.Frames(2);
        // The fighter leaves the ground only after the take-off has begun, and the falling flag
        // comes later still. Each change is followed by frames so that the machine passes through
        // the states one by one.
        animator.SetBool(P.isGrounded, false);
        h.Seconds(0.5f);
        Assert.Equal("Airborne", animator.CurrentStateName);
        animator.SetBool(P.Falling, true);
        h.Frames(2);
        Assert.Equal("Falling", animator.CurrentStateName);
        animator.SetBool(P.isGrounded, true);
        animator.SetBool(P.JumpInProgress, false);
        h.Frames(2);
        Assert.Equal("Land", animator.CurrentStateName);
        // Dust belongs to landings; a take-off raises none.
        Assert.DoesNotContain("DustJump", calls.Heard);
        Assert.Contains("DustLand", calls.Heard);
    }

    [Fact]
    public void An_enemy_block_holds_its_guard_up_until_the_block_is_over()
    {
        var model = UnitModels.Enemy(UnitModels.Brute);
        var (h, animator, _) = Unit(model);
        using var _h = h;
        var arm = model.Transform.FindDeep(BoneNames.UpperArmL)!;
        h.Frames(2);
        animator.SetTrigger(P.Defend);
        h.Seconds(0.3f);
        // Taken 0.3 seconds into the block, as the reference for the raised arm. The next reading
        // comes at 0.6 seconds, and the last at 1.6, when the block must be over.
        var guard = arm.LocalRotation;
        h.Seconds(0.3f);
        Assert.Equal("Block", animator.CurrentStateName);
        Assert.True(AngleDegrees(guard, arm.LocalRotation) < 8f, "the arms came down before the block ended");
        h.Seconds(1f);
        Assert.Equal("Locomotion", animator.CurrentStateName);
        // A lower bound as well as an upper one: without it, an arm that never moved at all would
        // pass the check above.
        Assert.True(AngleDegrees(guard, arm.LocalRotation) > 12f, "back in the stance, the arms are lower");
    }

    [Theory]
    [InlineData("JumpUp")]   // crouch, then up
    [InlineData("Land")]     // crouch, then stance
    [InlineData("Kick2")]
    public void Between_a_crouch_and_a_stance_the_soles_stay_on_the_floor(string trigger)
    {
        var model = UnitModels.Fighter(FighterLooks.Juno);
        var (h, animator, _) = Unit(model);
        using var _h = h;
        var soles = new List<(Transform, Fistfall.Engine.Rendering.PrimitiveShape)>();
        foreach (var t in model.GetComponentsInChildren<Fistfall.Engine.Rendering.MeshRenderer>())
            if (t.GameObject.Name.StartsWith("Part.Shoe", StringComparison.Ordinal)) soles.Add((t.Transform, t.Mesh!.Shape));
        h.Frames(2);
        // The Land row also fires JumpUp, then sets the two flags the way the jump test does on
        // landing. The other rows fire their own trigger and leave the flags alone.
        animator.SetTrigger(trigger == "Land" ? P.JumpUp : trigger);
        if (trigger == "Land") { animator.SetBool(P.isGrounded, true); animator.SetBool(P.JumpInProgress, false); }
        var deepest = 0f;
        for (var i = 0; i < 50; i++)
        {
            h.Frames(1);
            // Bottom is negated to give depth below the floor: a sole at -0.02 counts as 0.02 and
            // fails, while one above the floor leaves deepest unchanged.
            foreach (var (part, shape) in soles)
                deepest = MathF.Max(deepest, -Fistfall.Content.Animation.PoseGrounding.Bottom(part.WorldMatrix, shape));
        }
        Assert.InRange(deepest, 0f, 0.01f);
    }

    /// <summary>
    /// The angle between two rotations is twice the arccosine of their dot product: a dot of 0.5
    /// gives 120 degrees. The absolute value is needed because q and -q are the same rotation, and
    /// the clamp keeps rounding just above 1 from turning into NaN.
    /// </summary>
    private static float AngleDegrees(System.Numerics.Quaternion a, System.Numerics.Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void An_enemy_told_to_stand_every_frame_still_attacks_when_told_to()
    {
        var (h, animator, calls) = Unit(UnitModels.Enemy(UnitModels.Thug));
        using var _h = h;
        // Repeats the idle trigger before the attack, so an idle request still pending would show
        // up as an attack that never starts or is cut off.
        for (var i = 0; i < 5; i++) { animator.SetTrigger(P.Idle); h.Frames(1); }
        animator.SetTrigger("EnemyAttack1");
        h.Frames(10);
        Assert.Equal("EnemyAttack1", animator.CurrentStateName);
        h.Seconds(0.6f);
        Assert.Equal("Locomotion", animator.CurrentStateName);
        Assert.Equal(1, calls.Heard.Count(c => c == "Check4Hit"));
        Assert.Equal(1, calls.Heard.Count(c => c == "Ready"));
    }

    [Fact]
    public void An_enemy_attack_cut_short_by_a_hit_does_not_report_ready()
    {
        var (h, animator, calls) = Unit(UnitModels.Enemy(UnitModels.Brute));
        using var _h = h;
        animator.SetTrigger("EnemyAttack2");
        // Ten frames are about a sixth of a second, early enough that the hit arrives before the
        // blow's own check. The long wait afterwards would expose an event fired late.
        h.Frames(10);
        animator.SetTrigger(P.Hit2);
        h.Seconds(1.5f);
        Assert.DoesNotContain("Ready", calls.Heard);
        Assert.DoesNotContain("Check4Hit", calls.Heard);
    }

    [Fact]
    public void A_dead_enemy_lies_still_though_the_game_keeps_asking_for_idle()
    {
        var (h, animator, _) = Unit(UnitModels.Enemy(UnitModels.Thrower));
        using var _h = h;
        animator.SetBool(P.isDead, true);
        animator.SetTrigger(P.Death);
        // Two seconds of idle requests, one before each frame.
        for (var i = 0; i < 120; i++) { animator.SetTrigger(P.Idle); h.Frames(1); }
        Assert.Equal("Dead", animator.CurrentStateName);
    }

    [Fact]
    public void The_viewer_plays_steps_scrubs_and_lists_the_events()
    {
        using var h = new Headless();
        ViewerScene.Register(h.World.Scenes, 50);
        h.World.Scenes.Load(ViewerScene.Name);
        h.Frames(2);
        var viewer = h.World.FindFirst<ClipViewer>()!;
        Assert.Equal(FighterLooks.All.Count + EnemyLooks.All.Count, viewer.RigNames.Count);
        viewer.SelectRig("Brute");
        viewer.SelectClip("Punch3");
        viewer.Scrub(0.2f);
        // Scrubbing jumps to a time without firing the events it passes.
        Assert.Empty(viewer.FiredEvents);
        // Three steps of a sixtieth of a second move the clip from 0.2 to 0.25 and cross the hit
        // event.
        for (var i = 0; i < 3; i++) viewer.StepFrame();
        Assert.Contains(viewer.FiredEvents, e => e.Call == "Check4Hit" && e.Clip == "Punch3");
        // Thirty idle frames must not move a paused clip.
        h.Frames(30);
        Assert.True(viewer.IsPaused);
        Assert.Equal(0.25f, viewer.ClipTime, 2);
        viewer.SetSpeed(2f);
        viewer.Play();
        h.Frames(6);
        // Six frames at double speed add 6 / 60 * 2 = 0.2 to the earlier 0.25.
        Assert.Equal(0.45f, viewer.ClipTime, 2);
        viewer.NextRig();
        h.Frames(1);
        Assert.Equal("Thrower", viewer.CurrentRig);
        Assert.Equal("Punch3", viewer.CurrentClip);
        // Changing figures must leave a single player behind, not one for each figure shown so
        // far.
        Assert.Single(h.World.FindAll<ClipPlayer>());
        viewer.SelectRig("Nobody");
        Assert.Contains(h.World.Log.Lines, l => l.Contains("'Nobody'"));
    }
}
