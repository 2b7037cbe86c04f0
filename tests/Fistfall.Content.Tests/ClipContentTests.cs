/*
 * Checks the animation clips of the fighters, enemies and showcase as plain data, without starting
 * a world. One test walks the whole set of clips for unknown bones, operations and sounds. The
 * blow tests look up clips by name and hand them to AssertBlow, which judges when the blow lands
 * relative to the clip's length and its first sounds. Clips are found by string, so renaming one
 * makes Find return null and its test fail.
 */
using Fistfall.Content.Animation;
using Fistfall.Content.Rigs;
using Fistfall.Engine.Animation;

namespace Fistfall.Content.Tests;

public class ClipContentTests
{
    /// <summary>
    /// Flattens the clip sets into one sequence; the query runs anew on each read.
    /// </summary>
    private static IEnumerable<AnimationClip> AllClips => UnitClips.AllSets.SelectMany(s => s.All);

    [Fact]
    public void Clips_animate_only_rig_bones_and_call_only_known_operations_and_sounds()
    {
        // A clip event names its operation as text, so a misspelt one would compile. An operation
        // added to AnimationEvents has to be added here too before a clip may use it.
        var operations = new[] { AnimationEvents.Check4Hit, AnimationEvents.PlaySFX, AnimationEvents.CamShake, AnimationEvents.SpawnProjectile, AnimationEvents.ShowDustEffectLand, AnimationEvents.ShowDustEffectJump };
        foreach (var clip in AllClips)
        {
            Assert.All(clip.Curves, c => Assert.Contains(c.Bone, BoneNames.All));
            foreach (var e in clip.Events)
            {
                Assert.Contains(e.Operation, operations);
                if (e.Operation == AnimationEvents.PlaySFX) Assert.Contains(e.StringArgument, AnimationSounds.All);
                // Both ends count as in range: 0.05 and 0.5 pass, 0.51 fails.
                if (e.Operation == AnimationEvents.CamShake) Assert.InRange(e.FloatArgument, 0.05f, 0.5f);
            }
        }
    }

    [Fact]
    public void Every_showcase_pose_name_is_a_clip()
    {
        // The name is passed as the failure message, since a bare True would not tell which pose
        // is missing.
        foreach (var name in ShowcaseClips.Names) Assert.True(UnitClips.Showcase.Contains(name), name);
    }

    /// <summary>
    /// The second value is the earliest time, in the clip's own time, at which the blow may land.
    /// </summary>
    [Theory]
    [InlineData("Punch1", 0.06f)]
    [InlineData("Punch2", 0.08f)]
    [InlineData("Punch3", 0.15f)]
    [InlineData("Kick1", 0.1f)]
    [InlineData("Kick2", 0.15f)]
    [InlineData("GroundPunch", 0.15f)]
    [InlineData("GroundKick", 0.15f)]
    [InlineData("WeaponSwing", 0.15f)]
    public void A_fighter_blow_lands_once_after_its_wind_up_and_well_before_the_end(string clip, float windUp) =>
        AssertBlow(UnitClips.Fighter.Find(clip)!, windUp);

    /// <summary>
    /// Enemy blows share one longer wind-up of 0.2, so a clip must run at least 0.2 / 0.75, about
    /// 0.27, to have any time at which its blow can pass.
    /// </summary>
    [Theory]
    [InlineData("ThugJab")]
    [InlineData("ThugHook")]
    [InlineData("ThugKick")]
    [InlineData("BruteHaymaker")]
    [InlineData("BruteSlam")]
    [InlineData("BruteCharge")]
    [InlineData("KnifeSlash")]
    [InlineData("KnifeStab")]
    public void An_enemy_blow_is_telegraphed(string clip) => AssertBlow(UnitClips.Enemy.Find(clip)!, 0.2f);

    [Fact]
    public void The_knife_toss_is_telegraphed_and_lets_go_of_a_knife_instead_of_striking_at_arm_length()
    {
        var toss = UnitClips.Enemy.Find("KnifeToss")!;
        // The throw is the moment that matters here, so the projectile event takes the place of
        // the default hit check.
        AssertBlow(toss, 0.3f, AnimationEvents.SpawnProjectile);
        Assert.DoesNotContain(toss.Events, e => e.Operation == AnimationEvents.Check4Hit);
        Assert.Equal(ProjectileNames.EnemyKnife, toss.Events.Single(e => e.Operation == AnimationEvents.SpawnProjectile).StringArgument);
    }

    /// <summary>
    /// The moment parameter chooses which event counts as the blow; the sound and loop rules stay
    /// the same for each.
    /// </summary>
    private static void AssertBlow(AnimationClip clip, float windUp, string moment = AnimationEvents.Check4Hit)
    {
        var hit = Assert.Single(clip.Events, e => e.Operation == moment);
        // The window scales with the clip: with a length of 0.4 and a wind-up of 0.06, the hit
        // must fall between 0.06 and 0.3, which leaves the last quarter for recovery.
        Assert.InRange(hit.Time, windUp, clip.Length * 0.75f);
        // The comparison is strict, so a sound at the very instant of the hit does not count as a
        // warning.
        Assert.Contains(clip.Events, e => e.Operation == AnimationEvents.PlaySFX && e.Time < hit.Time);
        // A looping clip would raise the hit event again on each round.
        Assert.False(clip.Loop);
    }

    [Fact]
    public void The_throw_spawns_its_projectile_and_the_walk_steps_twice_a_cycle()
    {
        var spawn = Assert.Single(UnitClips.Fighter.Find("WeaponThrow")!.Events, e => e.Operation == AnimationEvents.SpawnProjectile);
        Assert.Equal(ProjectileNames.ThrowingKnife, spawn.StringArgument);
        Assert.Equal(2, UnitClips.Fighter.Find("Walk")!.Events.Count(e => e.StringArgument == AnimationSounds.FootStep));
    }
}
