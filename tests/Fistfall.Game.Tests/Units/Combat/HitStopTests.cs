/*
 * Checks that a landed blow freezes the fight for a number of clock steps set by its weight, and
 * that glow, sparks and thump go with it. Blows enter through EnemyAI.Hit or PlayerCombat.Hit when
 * the choice of weight is under test, and straight through BlowImpact.Land when only the effects
 * on a body matter. The results are read from the world clock's HeldSteps, the rig's list of
 * played sounds, the materials' emission and the ParticleBurst components in the world. xUnit
 * builds a new instance, and so a new FightRig, for each case, and Dispose tears it down.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Enemies;
using Fistfall.Game.Options;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

/// <summary>The weight of a landed blow: how long the fight holds still, the glow, the sparks and the thump, on enemies and on the player.</summary>
public sealed class HitStopTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameClock Clock => rig.World.Time;

    private static DamageObject Blow(int damage, bool knockDown = false, bool finisher = false, GameObject? inflictor = null)
    {
        // The finisher flag travels in slowMotionEffect and is set after the rig has built the
        // blow.
        var blow = FightRig.Blow(damage, knockDown: knockDown, inflictor: inflictor);
        blow.slowMotionEffect = finisher;
        return blow;
    }

    private EnemyAI StandingEnemy(float x = 0.7f)
    {
        // With the AI off and no chance to defend, the enemy neither acts nor blocks, so a blow is
        // sure to land. IDLE is written after settling, so the state those frames left does not
        // matter.
        var e = rig.Enemy(x, hp: 100, setup: a => { a.enableAI = false; a.defendChance = 0f; });
        rig.Settle();
        e.enemyState = UNITSTATE.IDLE;
        return e;
    }

    /// <summary>
    /// Damage 1 and 2 weigh as a jab, 3 and 4 as solid, 5 and 8 as hard. A finisher outranks
    /// damage, since 4 would otherwise be solid, and a knockdown outranks both, as the last case
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, BlowWeight.JabSteps)]
    [InlineData(2, false, false, BlowWeight.JabSteps)]
    [InlineData(3, false, false, BlowWeight.SolidSteps)]
    [InlineData(4, false, false, BlowWeight.SolidSteps)]
    [InlineData(5, false, false, BlowWeight.HardSteps)]
    [InlineData(8, false, false, BlowWeight.HardSteps)]
    [InlineData(4, false, true, BlowWeight.FinisherSteps)]
    [InlineData(2, true, false, BlowWeight.KnockdownSteps)]
    [InlineData(5, true, true, BlowWeight.KnockdownSteps)]
    public void A_blow_landing_on_an_enemy_holds_the_fight_by_its_weight_and_heavy_ones_thump(int damage, bool knockDown, bool finisher, int steps)
    {
        var player = rig.Player(0f);
        var e = StandingEnemy();
        Assert.Equal(0, Clock.HeldSteps);

        e.Hit(Blow(damage, knockDown, finisher, player));

        Assert.Equal(steps, Clock.HeldSteps);
        Assert.Equal(BlowWeight.IsHeavy(steps), rig.Played.Contains(BlowImpact.ThumpSound));
    }

    [Fact]
    public void A_blocked_or_ignored_blow_holds_nothing()
    {
        var player = rig.Player(0f);
        // A defend chance of 100 makes the block certain. Damage 5 would hold for HardSteps if it
        // landed, so zero steps can only come from the guard.
        var guard = rig.Enemy(0.7f, hp: 100, setup: a => { a.enableAI = false; a.defendChance = 100f; });
        rig.Settle();
        guard.enemyState = UNITSTATE.IDLE;
        guard.Hit(Blow(5, inflictor: player));
        Assert.Equal(UNITSTATE.DEFEND, guard.enemyState);
        Assert.Equal(0, Clock.HeldSteps);

        guard.enemyState = UNITSTATE.KNOCKDOWN; // in the air: blows pass
        guard.Hit(Blow(5, inflictor: player));
        Assert.Equal(0, Clock.HeldSteps);
    }

    [Fact]
    public void Enemy_blows_on_the_player_weigh_the_same_and_the_floor_blow_of_a_quick_series_holds_longest()
    {
        var player = rig.Player(0f);
        var combat = player.GetComponent<PlayerCombat>()!;
        var enemy = StandingEnemy(0.8f);
        combat.animator!.SetAnimatorBool("isGrounded", true);
        rig.T.Host.RunSeconds(0.3f); // past the threshold a fighter ignores blows within

        combat.Hit(Blow(2, inflictor: enemy.GameObject));
        Assert.Equal(BlowWeight.JabSteps, Clock.HeldSteps);
        // The hold is run out before waiting, so that the next reading of HeldSteps belongs to the
        // next blow alone.
        rig.AfterHitStop();
        rig.T.Host.RunSeconds(0.3f);

        combat.Hit(Blow(3, inflictor: enemy.GameObject));
        Assert.Equal(BlowWeight.SolidSteps, Clock.HeldSteps);
        rig.AfterHitStop();
        rig.T.Host.RunSeconds(0.3f);

        // The third within the count's window floors the fighter, as a knockdown blow would.
        combat.Hit(Blow(2, inflictor: enemy.GameObject));
        Assert.Equal(BlowWeight.KnockdownSteps, Clock.HeldSteps);
        Assert.Contains(BlowImpact.ThumpSound, rig.Played);
    }

    [Fact]
    public void The_player_guarding_a_blow_holds_nothing()
    {
        var player = rig.Player(0f);
        var combat = player.GetComponent<PlayerCombat>()!;
        var enemy = StandingEnemy(0.8f);
        combat.defenceHitSFX = "DefendHit";
        rig.T.Host.RunSeconds(0.3f);
        combat.currentDirection = DIRECTION.Left; // facing the enemy at +x
        player.GetComponent<UnitState>()!.currentState = UNITSTATE.DEFEND;
        // The guard sound asserted below shows that the blow reached the guard and was not merely
        // dropped by the hit threshold, which would also hold nothing.
        combat.Hit(Blow(5, inflictor: enemy.GameObject));
        Assert.Equal(0, Clock.HeldSteps);
        Assert.Contains("DefendHit", rig.Played);
    }

    [Fact]
    public void The_hold_delays_the_next_physics_movement_of_attacker_and_victim_alike()
    {
        var player = rig.Player(0f);
        var e = StandingEnemy();
        var body = player.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(-2f, 0f, 0f); // the attacker was on the move
        var attackerAt = player.Transform.Position;
        var victimAt = e.Transform.Position;

        e.Hit(Blow(2, knockDown: true, inflictor: player));
        var held = 0;
        while (Clock.HeldSteps > 0)
        {
            // A frame that starts with one step left may use it up and then move the bodies, so
            // positions are compared only when more remain. The first frame is compared in any
            // case.
            var frameStartsHeld = Clock.HeldSteps > 1 || held == 0;
            rig.T.Frame();
            held++;
            if (!frameStartsHeld) continue;
            Assert.Equal(attackerAt, player.Transform.Position);
            Assert.Equal(victimAt, e.Transform.Position);
            Assert.Equal(UNITSTATE.KNOCKDOWN, e.enemyState);
        }
        // Eight steps last 0.16 s, about 9.6 frames, so the count of frames cannot be below the
        // count of steps.
        Assert.True(held >= BlowWeight.KnockdownSteps); // 8 steps of 1/50 s at 60 frames a second

        // Six frames are 0.1 s, in which a speed of 2 covers about 0.2 units. The limit of 0.05
        // leaves room for slowing.
        rig.T.Frames(6);
        Assert.True(player.Transform.Position.X < attackerAt.X - 0.05f);
        Assert.True(e.Transform.Position.X > victimAt.X + 0.02f || e.Transform.Position.Y > victimAt.Y + 0.02f);
    }

    // A body of two parts, with sparks to throw: what the bridge lights up when a blow lands.
    private (UnitAnimator Bridge, MeshRenderer[] Parts, GameObject Sparks) Body()
    {
        // The sparks object is only a template and is not spawned, so a ParticleBurst found in the
        // world is one that a blow threw.
        var sparks = new GameObject("sparks");
        sparks.AddComponent(new ParticleBurst { Count = 4 });
        var model = new GameObject("model");
        var bridge = model.AddComponent(new UnitAnimator { HitEffect = sparks });
        var parts = new MeshRenderer[2];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = new GameObject("part" + i);
            // The faint red emission differs from the glow and from black, so a test can tell
            // restored colours from cleared ones.
            parts[i] = part.AddComponent(new MeshRenderer { SharedMaterial = new Material(Color.White) { Emission = new Color(0.1f, 0f, 0f) } });
            part.Transform.SetParent(model.Transform, keepWorld: false);
        }
        rig.World.Spawn(model);
        return (bridge, parts, sparks);
    }

    [Fact]
    public void The_victim_glows_through_the_hold_and_two_steps_after_then_wears_its_own_colours_again()
    {
        var (bridge, parts, _) = Body();
        // Kept before the blow, because the renderer may point at another material while it glows.
        var shared = parts[0].SharedMaterial;
        BlowImpact.Land(rig.World, Blow(3), bridge.GameObject, bridge, Vector3.UnitY, knocksDown: false);

        var glowingFrames = 0;
        // The limit of 30 frames lets a glow that never ends fail the assertion below instead of
        // looping forever.
        for (var f = 0; f < 30 && bridge.IsFlashing; f++)
        {
            Assert.All(parts, p => Assert.Equal(BodyFlash.Glow, p.SharedMaterial.Emission));
            rig.T.Frame();
            glowingFrames++;
        }
        Assert.False(bridge.IsFlashing);
        Assert.All(parts, p => Assert.Equal(new Color(0.1f, 0f, 0f), p.SharedMaterial.Emission));
        // 4 steps held and 2 after, 1/50 s each, at 60 frames a second: the glow spans the freeze and a little more.
        Assert.InRange(glowingFrames, 7, 9);
        Assert.Equal(new Color(0.1f, 0f, 0f), shared.Emission); // the body glowed on materials of its own
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void Sparks_fly_sized_by_the_damage(int damage)
    {
        var (bridge, _, _) = Body();
        BlowImpact.Land(rig.World, Blow(damage), bridge.GameObject, bridge, Vector3.UnitY, knocksDown: false);
        var burst = Assert.Single(rig.World.FindAll<ParticleBurst>());
        Assert.Equal(BlowWeight.SparkScale(damage), burst.Strength);
        // Comparing the scales with each other rules out a constant SparkScale, which would
        // satisfy the equality above.
        Assert.True(BlowWeight.SparkScale(1) < BlowWeight.SparkScale(4) && BlowWeight.SparkScale(4) < BlowWeight.SparkScale(9));
    }

    [Fact]
    public void With_the_hit_flash_switched_off_a_blow_still_holds_but_neither_glows_nor_sparks()
    {
        // The option is changed before the blow lands. The hold is still HardSteps for damage 5,
        // so the switch governs the visuals and not the clock.
        OptionsStore.Of(rig.World).Change(o => o.Gameplay.HitFlash = false);
        var (bridge, parts, _) = Body();
        BlowImpact.Land(rig.World, Blow(5), bridge.GameObject, bridge, Vector3.UnitY, knocksDown: false);
        Assert.Equal(BlowWeight.HardSteps, Clock.HeldSteps);
        Assert.False(bridge.IsFlashing);
        Assert.All(parts, p => Assert.Equal(new Color(0.1f, 0f, 0f), p.SharedMaterial.Emission));
        Assert.Empty(rig.World.FindAll<ParticleBurst>());
    }
}
