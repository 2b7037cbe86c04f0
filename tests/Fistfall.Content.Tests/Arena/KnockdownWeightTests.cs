/*
 * Knocks down one unit at a time on a bare floor and measures how high it rises, how far it lands
 * and how often it raises dust. The constructor empties the static enemy lists and lays the floor;
 * the theory then builds a fighter or an enemy, lets it settle, hits it once and follows it for
 * 100 frames.
 */
using System.Numerics;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Arena;

/// <summary>Knockdowns of the shipped fighters and enemies read as heavy: a low arc and a short way.</summary>
[Collection(Fistfall.Content.Tests.Arena.FightRegistries.Name)]
public sealed class KnockdownWeightTests : IDisposable
{
    private readonly Headless t = new();

    public KnockdownWeightTests()
    {
        EnemyManager.enemyList.Clear();
        EnemyManager.activeEnemies.Clear();
        GameResources.Register(t.World.Resources);
        var floor = new GameObject("floor") { Layer = Layers.Environment };
        // The box is 1 high and centred at -0.5, so its top lies at height 0, where the units are
        // placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(80f, 1f, 20f) });
        t.World.Spawn(floor);
    }

    public void Dispose()
    {
        t.Dispose();
        EnemyManager.enemyList.Clear();
        EnemyManager.activeEnemies.Clear();
    }

    /// <summary>
    /// Marks the dust effect so that its copies in the world can be counted; the template itself is
    /// never spawned.
    /// </summary>
    private sealed class DustMark : Component;

    public static TheoryData<string> Units() => new(["fighter 1", "fighter 6", EnemyKinds.Thug, EnemyKinds.Brute, EnemyKinds.Thrower]);

    [Theory]
    [MemberData(nameof(Units))]
    public void A_knockdown_throws_no_higher_than_the_knees_no_further_than_a_couple_of_metres_and_raises_dust_once(string who)
    {
        var attacker = t.World.Spawn(new GameObject("attacker"));
        // The attacker stands on the positive X side, so the unit flies towards negative X. The
        // checks negate its X: a landing at -1.7 is a way of 1.7.
        attacker.Transform.Position = new Vector3(1f, 0f, 0f);
        GameObject unit;
        // The fighter's number is the last character alone, so the names work for one digit only.
        if (who.StartsWith("fighter", StringComparison.Ordinal))
            unit = t.World.Spawn(FighterUnit.Build(int.Parse(who[^1..]), Vector3.Zero, t.World.Resources));
        else
        {
            unit = t.World.Spawn(EnemyUnit.Build(who, Vector3.Zero, t.World.Resources));
            var ai = unit.GetComponent<EnemyAI>()!;
            // With its AI off and no chance to defend, an enemy moves by the knockdown alone.
            ai.enableAI = false;
            ai.defendChance = 0f;
        }
        var dust = new GameObject("Dust");
        dust.AddComponent(new DustMark());
        unit.GetComponentInChildren<UnitAnimator>()!.DustEffectLand = dust;
        t.Seconds(0.5f);
        unit.GetComponent<IDamagable<DamageObject>>()!.Hit(new DamageObject("Kick2", 1, 0.5f) { knockDown = true, inflictor = attacker, DefenceOverride = true });
        var top = 0f;
        for (var i = 0; i < 100; i++)
        {
            t.Frames(1);
            top = MathF.Max(top, unit.Transform.Position.Y);
        }
        Assert.Single(t.World.FindAll<DustMark>());
        // The lower bounds matter too: a unit that never left the floor or stayed in place was not
        // knocked down.
        Assert.True(top is > 0.2f and < 0.75f && -unit.Transform.Position.X is > 0.8f and < 2.8f, $"top {top:0.00}, at {unit.Transform.Position}, state {unit.GetComponent<EnemyAI>()?.enemyState}");
        Assert.InRange(-unit.Transform.Position.X, 0.8f, 2.8f);
    }
}
