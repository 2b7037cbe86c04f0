/*
 * Checks that the state machine definitions agree with the names the game uses and with their own
 * clips. Most tests take a machine name, turn it into a definition through Get, and walk its
 * parameters, transitions or states without running a world. The last test spawns the real models
 * and reads the log, which covers the binding that the static checks can't see.
 */
using Fistfall.Content.Animation;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests;

public class StateMachineContentTests
{
    private static readonly string[] MachineNames = ["Fighter", "Enemy.Thug", "Enemy.Brute", "Enemy.Thrower"];
    public static TheoryData<string> Machines() => new(MachineNames);

    /// <summary>
    /// Enemy machines are found by style name behind the prefix "Enemy.". Single throws if no
    /// style, or more than one, has that name.
    /// </summary>
    private static StateMachineDefinition Get(string name) => name == "Fighter"
        ? FighterStateMachine.Definition
        : EnemyStateMachine.For(EnemyStateMachine.Styles.Single(s => "Enemy." + s.Name == name));

    private static (IReadOnlyList<string> Required, IReadOnlyList<string> Attacks) NamesFor(string machine) => machine == "Fighter"
        ? (AnimatorParameters.Fighter, AttackTriggers.Fighter)
        : (AnimatorParameters.Enemy, AttackTriggers.Enemy);

    [Theory]
    [MemberData(nameof(Machines))]
    public void Declares_exactly_the_game_parameter_names_and_its_attack_triggers(string machine)
    {
        var def = Get(machine);
        var (required, attacks) = NamesFor(machine);
        // Both sides are sorted, so order doesn't matter, but a missing, extra or doubled
        // parameter fails.
        Assert.Equal(required.Concat(attacks).Order(StringComparer.Ordinal), def.Parameters.Select(p => p.Name).Order(StringComparer.Ordinal));
        foreach (var a in attacks) Assert.Equal(ParameterKind.Trigger, def.FindParameter(a)!.Kind);
    }

    /// <summary>
    /// Defend and Death are deliberately listed twice: they are bools on the fighter and triggers
    /// on an enemy, so code shared by both can't set them the same way.
    /// </summary>
    [Theory]
    [InlineData("Fighter", "Defend", ParameterKind.Bool)]
    [InlineData("Fighter", "Death", ParameterKind.Bool)]
    [InlineData("Fighter", "MovementSpeed", ParameterKind.Float)]
    [InlineData("Fighter", "JumpUp", ParameterKind.Trigger)]
    [InlineData("Enemy.Thug", "Defend", ParameterKind.Trigger)]
    [InlineData("Enemy.Thug", "Death", ParameterKind.Trigger)]
    [InlineData("Enemy.Thug", "isDead", ParameterKind.Bool)]
    [InlineData("Enemy.Brute", "Idle", ParameterKind.Trigger)]
    public void Parameters_have_the_kind_the_game_sets(string machine, string parameter, ParameterKind kind) =>
        Assert.Equal(kind, Get(machine).FindParameter(parameter)!.Kind);

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_condition_names_a_declared_parameter_and_every_transition_a_state(string machine)
    {
        var def = Get(machine);
        // Gathers the transitions that can start from any state together with those belonging to
        // single states, so both kinds get the same checks.
        var transitions = def.AnyStateTransitions.Concat(def.States.SelectMany(s => s.Transitions)).ToList();
        foreach (var t in transitions)
        {
            Assert.NotNull(def.FindState(t.To));
            foreach (var c in t.Conditions) Assert.NotNull(def.FindParameter(c.Parameter));
        }
        Assert.NotNull(def.FindState(def.DefaultState!));
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_clip_a_state_names_exists(string machine)
    {
        var def = Get(machine);
        foreach (var s in def.States)
        {
            // A motion of another kind, or none, yields an empty list and fails the NotEmpty check
            // below instead of passing unseen. So does a blend without points.
            var names = s.Motion switch
            {
                ClipMotion c => [c.Clip],
                BlendMotion b => b.Points.Select(p => p.Clip).ToArray(),
                _ => Array.Empty<string>(),
            };
            Assert.NotEmpty(names);
            foreach (var n in names) Assert.True(def.Clips.Contains(n), $"{machine}: state '{s.Name}' names missing clip '{n}'");
        }
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_attack_trigger_leads_to_a_state(string machine)
    {
        var def = Get(machine);
        // Only any-state transitions count. A trigger used solely in the transitions of one state
        // would fail here.
        foreach (var a in NamesFor(machine).Attacks)
            Assert.Contains(def.AnyStateTransitions, t => t.Conditions.Any(c => c.Parameter == a && c.Mode == ConditionMode.If));
    }

    [Fact]
    public void The_units_bind_their_state_machines_and_clips_without_a_complaint()
    {
        using var h = new Headless();
        h.World.Spawn(Rigs.UnitModels.Fighter(Rigs.FighterLooks.Rook));
        foreach (var e in Rigs.UnitModels.Enemies) h.World.Spawn(Rigs.UnitModels.Enemy(e));
        // Runs two frames before the log is read, so that complaints made on starting up or on the
        // first update are included.
        h.Frames(2);
        Assert.DoesNotContain(h.World.Log.Lines, l => l.Contains("State machine") || l.Contains("Animator"));
    }
}
