/*
 * Holds the enemy kinds to their design: distinct looks and moves, readable wind-ups, own names,
 * and a place in the levels. Most tests build a real enemy through Build and compare it with the
 * tables for styles, looks, clips and level layouts, so a change to one table alone shows up here.
 * The strength tests read a value, apply a rule to the same enemy and read it again.
 */
using System.Numerics;
using Fistfall.Content.Animation;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Content.Level;
using Fistfall.Content.Rigs;
using Fistfall.Content.Text;
using Fistfall.Engine;
using Fistfall.Game.Enemies;

namespace Fistfall.Content.Tests.Kinds;

/// <summary>The eight kinds: each its own look, names and moves, every attack telegraphed, brought in level by level.</summary>
public sealed class EnemyKindTests
{
    /// <summary>Twelve frames at 60 a second: the least a wind-up shows before the blow.</summary>
    private const float LeastWindUp = 12f / 60f - 1e-4f;

    public static TheoryData<string> Kinds() => new(EnemyKinds.All);

    [Fact]
    public void There_are_eight_kinds_each_with_its_own_build_colours_and_moves()
    {
        // Comparing distinct counts with eight means that two kinds sharing a body, a top colour
        // or a third attack bring the number down and fail.
        Assert.Equal(8, EnemyKinds.All.Length);
        Assert.Equal(8, EnemyLooks.All.Select(l => l.Body).Distinct().Count());
        Assert.Equal(8, EnemyLooks.All.Select(l => l.Colors.Top).Distinct().Count());
        Assert.Equal(8, EnemyStateMachine.Styles.Select(s => s.Attack3).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_attack_of_every_kind_winds_up_for_at_least_twelve_frames(string kind)
    {
        var style = EnemyStateMachine.Styles.Single(s => s.Name == kind);
        var ai = Build(kind);
        foreach (var clipName in new[] { style.Attack1, style.Attack2, style.Attack3 })
        {
            var clip = UnitClips.Enemy.Find(clipName)!;
            // The blow is the first event that checks for a hit or throws a projectile. Its time
            // is in clip seconds, so it is divided by the style's pace: a blow at 0.3 s played at
            // pace 1.5 lands after 0.2 s, just twelve frames. A clip without such an event must
            // belong to a kind with a rush.
            var blow = clip.Events.FirstOrDefault(e => e.Operation is AnimationEvents.Check4Hit or AnimationEvents.SpawnProjectile);
            // The rushes strike from the move itself, once its wind-up is over.
            var windUp = blow != null ? blow.Time / style.Pace : ai.rush!.windUp;
            Assert.True(windUp >= LeastWindUp, $"{clipName}: {windUp * 60f:0.0} frames");
        }
        if (ai.rush != null) Assert.True(ai.rush.windUp >= LeastWindUp);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_built_with_a_name_from_its_own_pool_and_only_its_own_moves(string kind)
    {
        var resources = new ResourceRegistry();
        // The name lists are registered before the enemy is built, so that Build can find the
        // kind's pool in the same registry.
        EnemyNames.Register(resources);
        var ai = Build(kind, resources);
        var pool = resources.Load<TextAsset>(EnemyNames.ResourceFor(kind))!;
        Assert.True(ai.pickARandomName);
        Assert.Same(pool, ai.enemyNamesList);
        var names = pool.Text.Split('\n', '\r', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(names.Length >= 5);
        var street = EnemyNames.Asset().Text.Split('\n', '\r', StringSplitOptions.RemoveEmptyEntries).Select(n => n.Trim());
        // A kind that uses the street list as its own pool is left out, since that list would
        // always overlap itself.
        if (EnemyNames.ResourceFor(kind) != EnemyNames.ResourceName) Assert.Empty(names.Intersect(street));
        // These comparisons work both ways: they fail if a kind lacks its special move and also if
        // another kind has gained it.
        Assert.Equal(kind == EnemyKinds.Charger || kind == EnemyKinds.Kicker, ai.rush != null);
        // Without a rush the pattern is false, so kinds that have none pass here as well.
        Assert.Equal(kind == EnemyKinds.Kicker, ai.rush is { lift: > 0f });
        Assert.Equal(kind == EnemyKinds.Grappler, ai.grabAttack != null);
        Assert.Equal(kind == EnemyKinds.ShieldBearer, ai.shieldFront);
        Assert.Equal(kind is EnemyKinds.Thrower or EnemyKinds.Firebug, ai.rangedAttack != null);
    }

    [Fact]
    public void Level_one_plays_as_ever_and_each_specialist_joins_between_levels_two_and_twelve()
    {
        Assert.Equal(["TT", "TTT", "TTT"], LevelLayouts.All[0].Waves);
        foreach (var letter in "CGJFS")
        {
            // FindIndex counts from 0 and levels from 1. A letter found nowhere gives -1 + 1 = 0,
            // which the range below rejects.
            var first = Array.FindIndex(LevelLayouts.All, l => l.Waves.Any(w => w.Contains(letter))) + 1;
            Assert.InRange(first, 2, 12);
            // Once in, it stays in the mix of every harder street from 11 on.
            for (var level = 11; level <= LevelLayouts.All.Length; level++)
                Assert.Contains(LevelLayouts.All[level - 1].Waves, w => w.Contains(letter));
        }
        // Guards against a mistyped letter in a layout: each one must stand for a listed kind.
        foreach (var layout in LevelLayouts.All)
            foreach (var wave in layout.Waves)
                foreach (var letter in wave)
                    Assert.Contains(EnemyKinds.OfLetter(letter), EnemyKinds.All);
    }

    [Fact]
    public void Street_strength_and_difficulty_reach_the_specialists_moves_too()
    {
        var ai = Build(EnemyKinds.Grappler);
        var hp = ai.GetComponent<HealthSystem>()!;
        // Taken before Apply, which changes the damage on this same attack object; read
        // afterwards, there would be nothing to compare with.
        var grab = ai.grabAttack!.damage;
        EnemyStrength.Apply(ai, hp, 100);
        Assert.True(ai.grabAttack.damage > grab);
        var charger = Build(EnemyKinds.Charger);
        var rush = charger.rush!.attack.damage;
        Fistfall.Game.Options.DifficultyRule.Hard.Apply(charger, charger.GetComponent<HealthSystem>()!);
        Assert.True(charger.rush.attack.damage > rush);
    }

    [Fact]
    public void A_first_street_thug_falls_to_two_full_punch_strings_and_not_to_one()
    {
        var combat = new Fistfall.Game.Units.PlayerCombat();
        FighterCombat.Apply(combat, 1);
        // The damage of one full punch string, with each blow of the combo landing once.
        var perString = combat.PunchCombo.Sum(b => b.damage);
        var thug = Build(EnemyKinds.Thug);
        var hp = thug.GetComponent<HealthSystem>()!.MaxHp;
        EnemyStrength.Apply(thug, thug.GetComponent<HealthSystem>()!, 1);
        // Strength 1 must leave the health as built, so the figure read before Apply also holds on
        // the first street.
        Assert.Equal(hp, thug.GetComponent<HealthSystem>()!.MaxHp);
        // With 30 damage per string, health must lie from 31 to 60: one string leaves at least a
        // point, two take it all.
        Assert.InRange(hp, perString + 1, 2 * perString);
    }

    /// <summary>
    /// Tests that do not look at names pass no registry and get an empty one.
    /// </summary>
    private static EnemyAI Build(string kind, ResourceRegistry? resources = null) =>
        EnemyUnit.Build(kind, Vector3.Zero, resources ?? new ResourceRegistry()).GetComponent<EnemyAI>()!;
}
