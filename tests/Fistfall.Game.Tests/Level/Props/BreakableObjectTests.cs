/*
 * Checks how a breakable prop answers blows: what it drops, which way its broken version faces and
 * how often it breaks. A test builds a crate with Crate, runs a frame so that the prop is set up,
 * strikes it with a blow from BlowFrom or with a player's attack, and then looks for the spawned
 * objects by name in the rig's world. The test runner makes a new instance for each case, so no
 * world or random state carries over.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Props;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Level.Props;

public sealed class BreakableObjectTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The Apple and the Planks are built but not spawned, so finding either name in the world
    /// later proves that a hit put it there.
    /// </summary>
    private BreakableObject Crate(float x = 0f, float chance = 100f, bool destroyOnHit = true, string sfx = "punch")
    {
        var item = new GameObject("Apple");
        item.AddComponent(new Rigidbody());
        var crate = new BreakableObject
        {
            hitSFX = sfx,
            destroyedGO = new GameObject("Planks"),
            orientToImpactDir = true,
            spawnItem = item,
            spawnChance = chance,
            destroyOnHit = destroyOnHit,
        };
        var go = rig.T.Spawn("crate", crate);
        go.Transform.Position = new Vector3(x, 0.4f, 0f);
        go.AddComponent(new BoxCollider { Size = Vector3.One * 0.8f });
        return crate;
    }

    private DamageObject BlowFrom(float x)
    {
        var attacker = rig.T.Spawn("attacker");
        attacker.Transform.Position = new Vector3(x, 0f, 0f);
        return FightRig.Blow(inflictor: attacker);
    }

    /// <summary>A seed whose first roll of 0 … 99 satisfies <paramref name="roll"/>, so the drop's dice are known.</summary>
    private static int SeedRolling(Func<int, bool> roll)
    {
        // Nothing but a match ends the search, so the predicate must accept some value from 0 to
        // 99. A wanted roll of 50 fits about one seed in a hundred.
        for (var seed = 1; ; seed++)
            if (roll(new RandomSource(seed).Range(0, 100))) return seed;
    }

    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(0f, 99, false)] // 0 never drops
    [InlineData(50f, 0, true)]
    [InlineData(50f, 49, true)]
    [InlineData(50f, 50, false)]
    [InlineData(100f, 99, true)] // 100 always drops
    public void An_item_drops_when_the_roll_of_0_to_99_is_below_the_chance(float chance, int roll, bool drops)
    {
        var crate = Crate(chance: chance, sfx: ""); // a sound would take a roll for its pitch first
        rig.T.Frame();
        // Reseeded after the set-up frame, so that the drop's roll is the first one drawn from the
        // new seed.
        rig.World.Random.Reseed(SeedRolling(r => r == roll));
        crate.Hit(BlowFrom(-2f));
        var dropped = rig.World.Find("Apple");
        Assert.Equal(drops, dropped != null);
        if (dropped != null)
        {
            // Read before another frame runs, so no physics step has yet changed the velocity or
            // the position.
            Assert.Equal(BreakableObject.PopVelocity, dropped.GetComponent<Rigidbody>()!.Velocity);
            Assert.Equal(crate.Transform.Position, dropped.Transform.Position);
        }
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(0f, 1f)] // from exactly its own x: facing +z
    [InlineData(-2f, -1f)]
    public void The_broken_version_turns_by_the_side_the_blow_came_from(float attackerX, float facingZ)
    {
        var crate = Crate();
        rig.T.Frame();
        crate.Hit(BlowFrom(attackerX));
        var planks = rig.World.Find("Planks")!;
        Assert.Equal(crate.Transform.Position, planks.Transform.Position);
        var forward = planks.Transform.Forward;
        // Three decimals absorb the rounding of the rotation, and an X near 0 rules out a sideways
        // turn.
        Assert.Equal(facingZ, forward.Z, 3);
        Assert.Equal(0f, forward.X, 3);
    }

    [Fact]
    public void A_prop_joins_the_layer_the_attacks_look_for_breaks_once_and_sounds_its_hit()
    {
        var crate = Crate();
        Assert.Equal(Layers.Default, crate.GameObject.Layer);
        rig.T.Frame();
        Assert.Equal(Layers.NameToLayer("DestroyableObject"), crate.GameObject.Layer);
        crate.Hit(BlowFrom(-2f));
        crate.Hit(BlowFrom(-2f)); // the same frame: it is already broken
        rig.T.Frame();
        Assert.True(crate.GameObject.IsDestroyed);
        Assert.Single(rig.World.Roots, r => r.Name == "Planks");
        Assert.Single(rig.World.Roots, r => r.Name == "Apple");
        Assert.Single(rig.Played, "punch");
    }

    [Fact]
    public void A_prop_that_is_not_removed_on_a_hit_answers_every_hit()
    {
        var crate = Crate(destroyOnHit: false);
        rig.T.Frame();
        for (var i = 0; i < 3; i++) crate.Hit(BlowFrom(-2f));
        rig.T.Frame();
        Assert.False(crate.GameObject.IsDestroyed);
        // The chance defaults to 100, so each of the three hits must leave its own Apple.
        Assert.Equal(3, rig.World.Roots.Count(r => r.Name == "Apple"));
    }

    [Fact]
    public void The_players_punch_breaks_a_prop_in_front()
    {
        var player = rig.Player(0f);
        var crate = Crate(x: 0.9f);
        rig.Settle(2);
        var combat = player.GetComponent<PlayerCombat>()!;
        // Left faces +x here, towards the crate, whose 0.8 wide box around 0.9 covers the attack's
        // distance of 0.7.
        combat.currentDirection = DIRECTION.Left;
        combat.doAttack(new DamageObject("P1", 1, 0.3f) { CollSize = 1f, collDistance = 0.7f, collHeight = 1f }, UNITSTATE.PUNCH, INPUTACTION.PUNCH);
        combat.CheckForHit();
        rig.T.Frame();
        Assert.True(crate.GameObject.IsDestroyed);
        Assert.True(combat.targetHit);
    }
}
