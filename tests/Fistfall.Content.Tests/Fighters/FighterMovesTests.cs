/*
 * Checks the fighters' move data against what uses it: the README's table, the attack clips and
 * the limits set for cost, speed and timing. FighterCombat.Apply fills a PlayerCombat for one
 * fighter, and each move is followed from its trigger through FighterStateMachine to a clip in
 * UnitClips.
 */
using Fistfall.Content.Animation;
using Fistfall.Content.Fighters;
using Fistfall.Game.Units;
using A = Fistfall.Game.Units.AttackTriggers;

namespace Fistfall.Content.Tests.Fighters;

public class FighterMovesTests
{
    public static TheoryData<int> Fighters() => new(Enumerable.Range(1, FighterCombat.Count));

    [Fact]
    public void The_README_shows_the_moves_as_the_fighter_data_has_them()
    {
        // Line endings are evened out first, so a checkout with CRLF does not fail the exact text
        // comparison.
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        var table = FighterMovesTable.Markdown();
        Assert.True(readme.Contains(table, StringComparison.Ordinal), "README.md's moves table differs from the fighter data; put this one in its place:\n" + table);
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Every_fighter_has_every_move_played_by_a_clip_that_lands_it(int fighter)
    {
        var c = new PlayerCombat();
        FighterCombat.Apply(c, fighter);
        var moves = new[] { c.DashAttackData, c.BackAttackData, c.KneeData, c.KneeFinishData, c.ThrowForwardData, c.ThrowBackwardData, c.SpecialData };
        foreach (var move in moves)
        {
            Assert.NotNull(move);
            Assert.True(move!.damage > 0);
            // Single throws unless exactly one attack has this trigger, so a missing or doubled
            // entry fails too. The clip found must then carry a hit check, the event that lands
            // the blow.
            var clip = FighterStateMachine.Attacks.Single(a => a.Trigger == move.animTrigger).Clip;
            Assert.Contains(UnitClips.Fighter.Find(clip)!.Events, e => e.Operation == AnimationEvents.Check4Hit);
        }
        // The thrown body is not played: it is what a throw deals those it lands on, and it floors them through a guard.
        Assert.True(c.ThrowImpactData is { knockDown: true, DefenceOverride: true, damage: > 0 });
        Assert.True(c.SpecialData!.knockDown && c.SpecialData.collDistance == 0f, "the special strikes all around the body");
        // For a fighter with 100 health, the special may cost from 2 to 20.
        Assert.InRange(c.specialCost, 2, FighterCombat.MaxHp(fighter) / 5);
        Assert.InRange(FighterCombat.RunSpeed(fighter), FighterStateMachine.WalkSpeed * 1.4f, FighterStateMachine.WalkSpeed * 2.5f);
        Assert.InRange(c.grabHoldTime, 1.1f, 2f);
    }

    [Fact]
    public void The_vault_clip_lands_in_time_for_the_hold_to_take_up_again()
    {
        var c = new PlayerCombat();
        // The clip must last at least as long as the vault, or it would run out before vaultTime
        // has passed. The value checked is PlayerCombat's default, as no fighter is applied.
        Assert.True(UnitClips.Fighter.Find("Vault")!.Length >= c.vaultTime);
        Assert.Contains(A.Vault, AttackTriggers.Fighter);
    }

    private static string RepositoryRoot()
    {
        // Searches upwards from the test's output folder; dir becomes null above the drive's root,
        // which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Fistfall.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository's root (Fistfall.slnx) is not above " + AppContext.BaseDirectory);
    }
}
