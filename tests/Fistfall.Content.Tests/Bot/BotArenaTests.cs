/*
 * Runs whole arena fights frame by frame, with input from a PlayerBot or from a recording, and
 * checks what comes out of them. Arena builds a seeded world around the given input source, a
 * FixedStepHost steps it, and the tests read the bot's intent, the units' states or the text
 * snapshot made by Fight. The replay and repeat tests rest on determinism: the same seed, fighter,
 * input and frame count must give the same snapshot. Input and fight state partly live in statics,
 * so one world is disposed before the next is built.
 */
using System.Text;
using Fistfall.Content.Arena;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Bot;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Props;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Bot;

/// <summary>The bot in the arena: it wins the fight with keys alone, and a recording of its run needs no bot to replay.</summary>
public sealed class BotArenaTests
{
    /// <summary>
    /// Resources, the chosen fighter and the input source are in place before the scene loads. The
    /// input comes as a function because a PlayerBot needs the world it plays in, which does not
    /// exist until here. The caller owns the world and disposes it.
    /// </summary>
    private static World Arena(int seed, int fighter, Func<World, IInputSource> input)
    {
        var world = new World(new WorldOptions { Seed = seed, Log = new Log(toStandardError: false) });
        GameResources.Register(world.Resources);
        ArenaScene.Register(world.Scenes);
        world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(fighter));
        world.Input.Source = input(world);
        world.Scenes.LoadNow(ArenaScene.Name);
        return world;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    public void The_bot_beats_the_first_group_and_its_fighter_stands(int seed, int fighter)
    {
        PlayerBot? bot = null;
        using var world = Arena(seed, fighter, w => bot = new PlayerBot(w, seed));
        var host = new FixedStepHost(world);
        var first = world.FindFirst<ArenaWaves>()!.FirstGroup;
        var intents = new HashSet<string>();
        // Steps for at most 45 seconds (2,700 frames) and stops early once no enemy of the first
        // group is left both undestroyed and alive.
        for (var f = 0; f < 60 * 45 && first.Any(e => e is { IsDestroyed: false } && e.GetComponent<EnemyAI>() is { isDead: false }); f++)
        {
            host.Step();
            intents.Add(bot!.Fight.Intent);
        }

        // A beaten enemy may already be destroyed; testing that first keeps the component lookup
        // from running on it.
        Assert.All(first, e => Assert.True(e.IsDestroyed || e.GetComponent<EnemyAI>()!.isDead, $"{e.Name} still fights"));
        Assert.False(world.FindWithTag(Tags.Player)!.GetComponent<PlayerCombat>()!.isDead);
        // The expected set comes first: both intents must have turned up, and further ones are
        // allowed.
        Assert.Superset(new HashSet<string> { "line up", "combo" }, intents);
    }

    [Fact]
    public void The_bot_runs_holds_throws_and_uses_the_special_with_the_keys_alone()
    {
        // Over a few fights, as a player would be seen to use them: whether a move comes up depends on where the
        // enemies happen to stand.
        var seen = new HashSet<UNITSTATE>();
        UNITSTATE[] moves = [UNITSTATE.DASHATTACK, UNITSTATE.GRAB, UNITSTATE.THROW, UNITSTATE.SPECIAL];
        // The states seen add up over the fights, so no single fight has to show all four moves.
        // Once they are complete, the remaining worlds are built but not stepped.
        foreach (var (seed, fighter) in new[] { (2, 1), (4, 6), (7, 3), (8, 9) })
        {
            using var world = Arena(seed, fighter, w => new PlayerBot(w, seed));
            var host = new FixedStepHost(world);
            var state = world.FindWithTag(Tags.Player)!.GetComponent<UnitState>()!;
            for (var f = 0; f < 60 * 90 && !moves.All(seen.Contains); f++)
            {
                host.Step();
                // The state is sampled once after each step, so a move counts only if it is still
                // on at the end of a frame.
                seen.Add(state.currentState);
            }
        }
        Assert.True(moves.All(seen.Contains), "the fighter was only ever " + string.Join(", ", seen));
    }

    [Theory]
    [InlineData("weapon")]
    [InlineData("food")]
    [InlineData("props")]
    public void With_nobody_to_fight_the_bot_takes_a_weapon_eats_when_hurt_and_breaks_props(string what)
    {
        using var world = Arena(2, 1, w => new PlayerBot(w, 2));
        // The enemies are switched off and the wake position is moved before the first step, so
        // the bot meets the empty arena from its first frame.
        foreach (var enemy in world.FindAll<EnemyAI>()) enemy.GameObject.SetActive(false);
        world.FindFirst<ArenaWaves>()!.WakeAtX = -100f;
        var player = world.FindWithTag(Tags.Player)!;
        var health = player.GetComponent<HealthSystem>()!;
        var combat = player.GetComponent<PlayerCombat>()!;
        var props = world.FindAll<BreakableObject>().Count;
        var host = new FixedStepHost(world);
        host.Step();
        // Of 100 points, 100 * 7 / 10 takes 70 and leaves 30. The value is kept after the blow, so
        // the food case measures only what is won back during the 20 seconds.
        if (what == "food") health.SubstractHealth(health.MaxHp * 7 / 10);
        var hurt = health.CurrentHp;

        host.RunSeconds(20f);

        switch (what)
        {
            case "weapon": Assert.NotNull(combat.currentWeapon); break;
            case "food": Assert.True(health.CurrentHp > hurt, $"health {health.CurrentHp} of {health.MaxHp}"); break;
            default: Assert.True(world.FindAll<BreakableObject>().Count < props, "no prop broken"); break;
        }
    }

    [Fact]
    public void Badly_hurt_the_bot_gives_up_food_it_cannot_reach()
    {
        PlayerBot? bot = null;
        using var world = Arena(2, 1, w => bot = new PlayerBot(w, 2));
        foreach (var enemy in world.FindAll<EnemyAI>()) enemy.GameObject.SetActive(false);
        world.FindFirst<ArenaWaves>()!.WakeAtX = -100f;
        // Every bite of food hangs above the fighter's reach, as on a ledge.
        foreach (var food in world.FindAll<Game.Level.Pickups.HealthPickup>())
        {
            // Without gravity and kinematic, the food stays where the next line lifts it instead
            // of falling back within reach.
            if (food.GetComponent<Engine.Physics.Rigidbody>() is { } body) { body.UseGravity = false; body.IsKinematic = true; }
            food.Transform.Position += new System.Numerics.Vector3(0f, 1.6f, 0f);
        }
        var health = world.FindWithTag(Tags.Player)!.GetComponent<HealthSystem>()!;
        var host = new FixedStepHost(world);
        host.Step();
        health.SubstractHealth(health.MaxHp * 8 / 10);

        var late = new HashSet<string>();
        for (var f = 0; f < 60 * 20; f++)
        {
            host.Step();
            // The bot may try for the food at first. Intents count only from frame 721 to 1199,
            // roughly the last eight of the twenty seconds, by when it must have given up.
            if (f > 60 * 12) late.Add(bot!.Fight.Intent);
        }
        Assert.DoesNotContain("to food", late);
    }

    [Fact]
    public void A_recording_of_a_bot_run_replays_to_the_same_fight_without_the_bot()
    {
        const int seed = 3, frames = 60 * 20;
        var recording = new StringBuilder();
        string played, replayed;
        // The recorder wraps the bot and writes its input to the text while the fight runs. This
        // world is closed before the replay's opens.
        using (var world = Arena(seed, 2, w => new InputRecorder(new PlayerBot(w, seed), new StringWriter(recording))))
        {
            new FixedStepHost(world).Run(frames);
            played = Fight(world);
        }
        // Same seed, fighter and frame count as above; only the input source differs, so a
        // difference in the snapshots comes from the recording or from state left behind.
        using (var world = Arena(seed, 2, _ => ScriptedInputSource.Parse(recording.ToString())))
        {
            new FixedStepHost(world).Run(frames);
            replayed = Fight(world);
        }

        // Guards against an empty success: two runs in which no key was pressed could also end
        // alike.
        Assert.Contains(" key Z down", recording.ToString());
        Assert.Equal(played, replayed);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 4)]
    [InlineData(9, 9)]
    public void The_same_bot_fight_twice_in_one_process_ends_the_same(int seed, int fighter)
    {
        // Nothing is cleared by hand between the two, and the first ends with the guard up: a world starting
        // must leave nothing of the last one behind.
        var ends = new List<string>();
        for (var run = 0; run < 2; run++)
        {
            using var world = Arena(seed, fighter, w => new PlayerBot(w, seed));
            var host = new FixedStepHost(world);
            var f = 0;
            // Runs for at least 480 frames, then until the guard key is down, with 2,400 as the
            // limit. A guard at frame 300 is passed over; one held at 480 ends the run there.
            for (; f < 60 * 40 && (f < 60 * 8 || !InputManager.isDefendKeyDown()); f++) host.Step();
            // The frame number is part of the result, so runs that stop at different moments
            // differ even if the fighters stand alike.
            ends.Add($"frame {f}\n{Fight(world)}");
        }
        Assert.Equal(ends[0], ends[1]);
        // Reads the static input state after the second run; if both runs had merely hit the frame
        // limit, the comparison above would not have covered an end with the guard up.
        Assert.True(InputManager.isDefendKeyDown(), "the fight never came to a guard");
    }

    /// <summary>Where everyone stands, in what state and with what health: the fight's state as far as it shows.</summary>
    private static string Fight(World world)
    {
        // The snapshots are compared as text, so the order in which the enemies are found counts
        // as well as their values.
        var s = new StringBuilder();
        var player = world.FindWithTag(Tags.Player)!;
        s.Append($"fighter {player.Transform.Position} {player.GetComponent<UnitState>()!.currentState} {player.GetComponent<HealthSystem>()!.CurrentHp}\n");
        foreach (var e in world.FindAll<EnemyAI>())
            s.Append($"{e.Name} {e.Transform.Position} {e.enemyState} {e.GetComponent<HealthSystem>()!.CurrentHp}\n");
        return s.ToString();
    }
}
