/*
 * Follows the fighter's special move through input, blow and health, on a player whose attack data
 * is set here so that the numbers are known. The constructor places the player, settles the rig
 * and waits until blows count. A test then presses a button, calls CheckForHit at the moment the
 * blow should land, and runs time on past the end of the move. The order matters: a press starts
 * the move, but nothing is struck until CheckForHit.
 */
using Fistfall.Game.Enemies;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

/// <summary>
/// The strike all around (the fighter's special move): the blow, its cost, winning the cost back, and never killing
/// the one who uses it.
/// </summary>
public sealed class AllRoundStrikeTests : IDisposable
{
    private readonly FightRig rig = new();
    private readonly PlayerCombat combat;
    private readonly UnitState state;
    private readonly HealthSystem health;

    public AllRoundStrikeTests()
    {
        // One punch and one kick, each of 1 damage, and a special that costs 3 and lasts 0.7 s;
        // the health figures and waits in the tests follow from these.
        combat = new PlayerCombat
        {
            PunchCombo = [new DamageObject("P1", 1, 0.3f, 0.2f, "punch") { CollSize = 1f, collDistance = 0.7f, collHeight = 1f }],
            KickCombo = [new DamageObject("K1", 1, 0.3f, 0.2f, "punch") { CollSize = 1f, collDistance = 0.7f, collHeight = 1f }],
            SpecialData = new DamageObject("Special", 4, 0.7f, 0f, "punch") { CollSize = 2.6f, collHeight = 1f, knockDown = true },
            specialCost = 3,
        };
        var player = rig.Player(0f, combat: combat);
        state = player.GetComponent<UnitState>()!;
        health = player.GetComponent<HealthSystem>()!;
        rig.Settle(1);
        combat.SetGrounded(true);
        // Left faces +x in this world, which is why the target at 0.8 is the one in front.
        combat.currentDirection = DIRECTION.Left;
        rig.T.Host.RunSeconds(0.3f); // past the blow threshold counted from the fight's start
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Goes through the static InputManager, so the press takes the same way to the fighter as a
    /// real one, without a device.
    /// </summary>
    private static void Press(INPUTACTION a) => InputManager.CombatInputEvent(a);

    [Fact]
    public void The_special_strikes_all_around_for_a_recoverable_cost_and_cannot_be_hit_meanwhile()
    {
        var inFront = Target.At(rig.World, 0.8f, "in front");
        var behind = Target.At(rig.World, -0.8f, "behind");
        Press(INPUTACTION.SPECIAL);
        Assert.Equal(UNITSTATE.SPECIAL, state.currentState);
        // The cost is paid at the press, before any blow lands: 20 - 3 = 17, with all 3 open to be
        // won back.
        Assert.Equal((17, 3), (health.CurrentHp, health.RecoverableHp));
        // Not a share of full health, which would be 3 of 20.
        Assert.Equal(1f, health.RecoverableFraction);

        combat.CheckForHit();
        Assert.Single(inFront.Taken);
        Assert.Single(behind.Taken);
        Assert.Equal(3, health.RecoverableHp); // its own blow wins nothing back

        combat.Hit(FightRig.Blow(damage: 5, inflictor: inFront.GameObject));
        Assert.Equal((17, UNITSTATE.SPECIAL), (health.CurrentHp, state.currentState));
        // Just past the special's 0.7 s, so the fighter is free again.
        rig.T.Host.RunSeconds(0.75f);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
    }

    [Fact]
    public void Blows_landed_after_it_win_the_cost_back_and_a_blow_taken_loses_the_rest()
    {
        var target = Target.At(rig.World, 0.7f);
        Press(INPUTACTION.SPECIAL);
        combat.CheckForHit();
        rig.T.Host.RunSeconds(0.75f);

        Press(INPUTACTION.PUNCH);
        combat.CheckForHit();
        // One landed punch wins back one point: 17 + 1 = 18, and 3 - 1 = 2 stay open.
        Assert.Equal((18, 2), (health.CurrentHp, health.RecoverableHp));
        rig.T.Host.RunSeconds(0.35f);

        combat.Hit(FightRig.Blow(damage: 2, inflictor: target.GameObject));
        // The blow takes its own 2, and the 2 still open are lost with it.
        Assert.Equal((16, 0), (health.CurrentHp, health.RecoverableHp));
        Press(INPUTACTION.PUNCH);
        rig.T.Host.RunSeconds(0.45f);
        Press(INPUTACTION.PUNCH);
        combat.CheckForHit();
        // With nothing left to win back, a landed punch no longer heals; otherwise this would be
        // 17.
        Assert.Equal(16, health.CurrentHp);
    }

    /// <summary>
    /// From 4 the full cost of 3 is paid and 1 remains; from 2 only 1 is paid. At 1 the press is
    /// refused and the fighter stays idle.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]   // pays what it can and leaves the last hit point
    [InlineData(4, 1, true)]
    [InlineData(1, 1, false)]  // nothing to pay with: no special
    public void The_special_never_kills_its_user(int hp, int left, bool done)
    {
        health.CurrentHp = hp;
        Press(INPUTACTION.SPECIAL);
        Assert.Equal(left, health.CurrentHp);
        Assert.Equal(done ? UNITSTATE.SPECIAL : UNITSTATE.IDLE, state.currentState);
        Assert.False(combat.isDead);
    }

    [Fact]
    public void The_special_cuts_short_a_blow_being_taken()
    {
        combat.Hit(FightRig.Blow(damage: 1, inflictor: Target.At(rig.World, 0.7f).GameObject));
        Assert.Equal(UNITSTATE.HIT, state.currentState);
        Press(INPUTACTION.SPECIAL);
        Assert.Equal(UNITSTATE.SPECIAL, state.currentState);
        // Shorter than the special's own 0.7 s, so it must still be running here.
        rig.T.Host.RunSeconds(0.5f); // the hit's own recovery, cancelled, does not end the special early
        Assert.Equal(UNITSTATE.SPECIAL, state.currentState);
    }
}
