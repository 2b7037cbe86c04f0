/*
 * Checks the arena's fight from two sides. One theory gathers the animation trigger of each
 * fighter's and enemy kind's attacks and looks it up in the state machine that has to play it. The
 * other tests load the arena scene and watch the enemies: when the second group wakes, and how the
 * first spreads around the player. The enemy lists are static, so they are emptied before and
 * after each test.
 */
using System.Numerics;
using Fistfall.Content.Animation;
using Fistfall.Content.Arena;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Arena;

/// <summary>The arena as a fight: attacks the state machines can play, and the second group held back.</summary>
[Collection(Fistfall.Content.Tests.Arena.FightRegistries.Name)]
public sealed class ArenaFightTests : IDisposable
{
    private readonly Headless t = new();

    public ArenaFightTests()
    {
        EnemyManager.enemyList.Clear();
        EnemyManager.activeEnemies.Clear();
        GameResources.Register(t.World.Resources);
        ArenaScene.Register(t.World.Scenes);
    }

    public void Dispose()
    {
        t.Dispose();
        EnemyManager.enemyList.Clear();
        EnemyManager.activeEnemies.Clear();
    }

    public static TheoryData<string, string, string> AttackTriggers()
    {
        // Each row holds only strings: who attacks, the state machine's name and the trigger. The
        // test finds the machine again by that name.
        var data = new TheoryData<string, string, string>();
        for (var n = 1; n <= FighterCombat.Count; n++)
        {
            var c = new PlayerCombat();
            FighterCombat.Apply(c, n);
            foreach (var d in c.PunchCombo.Concat(c.KickCombo).Append(c.JumpKickData!).Append(c.GroundPunchData!).Append(c.GroundKickData!))
                data.Add($"fighter {n}", FighterStateMachine.Definition.Name, d.animTrigger);
        }
        foreach (var (kind, style) in new[] { (EnemyKinds.Thug, EnemyStateMachine.Thug), (EnemyKinds.Brute, EnemyStateMachine.Brute), (EnemyKinds.Thrower, EnemyStateMachine.Thrower) })
        {
            var ai = new EnemyAI();
            EnemyKinds.Apply(ai, kind);
            // OfType also drops nulls, so a kind without a ranged attack adds no row for it.
            foreach (var a in ai.AttackList.Append(ai.rangedAttack).OfType<DamageObject>()) data.Add(kind, EnemyStateMachine.For(style).Name, a.animTrigger);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AttackTriggers))]
    public void Every_attack_names_a_trigger_its_state_machine_has(string who, string machine, string trigger)
    {
        // Single throws unless exactly one style has this name, so two enemy machines must not
        // share one.
        var def = machine == FighterStateMachine.Definition.Name
            ? FighterStateMachine.Definition
            : EnemyStateMachine.Styles.Select(EnemyStateMachine.For).Single(d => d.Name == machine);
        Assert.True(def.FindParameter(trigger) is { Kind: ParameterKind.Trigger }, $"{who}: '{trigger}' is no trigger of {machine}");
    }

    [Fact]
    public void The_second_group_sleeps_until_the_player_walks_up_to_it()
    {
        t.World.Scenes.LoadNow(ArenaScene.Name);
        t.Frames(5);
        // Counted before the player moves. Sleeping enemies are not found, so the count goes from
        // 3 to 7 when the second group's four wake.
        var awake = t.World.FindAll<EnemyAI>().Count;
        var player = t.World.FindWithTag(Tags.Player)!;
        player.GetComponent<Fistfall.Engine.Physics.Rigidbody>()!.Position = new Vector3(-7f, 0.05f, 0f);
        t.Frames(5);
        Assert.Equal(3, awake);
        Assert.Equal(7, t.World.FindAll<EnemyAI>().Count);
    }

    [Fact]
    public void The_first_group_takes_its_places_around_a_fighter_who_stands_still()
    {
        t.World.Scenes.LoadNow(ArenaScene.Name);
        var player = t.World.FindWithTag(Tags.Player)!;
        // Ten seconds among attackers could otherwise kill the player and end the fight before the
        // places are checked.
        player.GetComponent<HealthSystem>()!.invulnerable = true;
        t.Seconds(10f);
        var px = player.Transform.Position.X;
        var crowd = t.World.FindAll<EnemyAI>().Where(e => !e.isDead).ToList();
        var at = string.Join(" ", crowd.Select(e => $"{e.Name}:{e.Transform.Position.X - px:0.00},{e.Transform.Position.Z:0.00},{e.enemyState},{e.enemyTactic}"));
        // The signs tell left (-1) from right (1). Offsets of -1.2, 0.9 and 1.4 give two distinct
        // signs and pass; a crowd wholly on one side gives one and fails, with everyone's place in
        // the message.
        Assert.True(crowd.Select(e => MathF.Sign(e.Transform.Position.X - px)).Distinct().Count() == 2, at);
    }
}
