using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Enemies;

/// <summary>The knife thrower's knife: a projectile carrying her attack that can be seen, guarded and dodged; and the fighter's, thrown again.</summary>
public sealed class ThrownKnifeTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    private static GameObject Knife()
    {
        var knife = new GameObject("knife");
        knife.AddComponent(new Rigidbody { UseGravity = false, FreezeRotation = true });
        knife.AddComponent(new SphereCollider { Radius = 0.16f, isTrigger = true });
        knife.AddComponent(new Projectile { speed = 7f, destroyOnHit = true, lifetime = 1.4f, stoppedByLayers = 1 << Layers.Environment });
        return knife;
    }

    [Theory]
    [InlineData(0f, false, true)]    // in her lane: struck
    [InlineData(0f, true, false)]    // in her lane, guarding toward her: blocked
    [InlineData(0.8f, false, false)] // a step out of her lane: it flies past
    public void The_thrown_knife_carries_her_attack_to_a_fighter_in_her_lane(float playerZ, bool guard, bool struck)
    {
        rig.World.Resources.AddBuilder("knife", Knife);
        var player = rig.Player(0f, playerZ);
        var e = rig.Enemy(4f, setup: a =>
        {
            a.enableAI = false;
            a.rangedAttack = new DamageObject("Toss", 3, 0.75f) { collHeight = 1.3f, hitSFX = "punch" };
            a.rangedAttackLane = 1f;
        });
        rig.Settle();
        rig.T.Host.RunSeconds(0.5f);
        if (guard)
        {
            InputManager.defendKeyDown = true;
            player.GetComponent<PlayerCombat>()!.TurnToDir(DIRECTION.Left); // facing +x, toward her
            player.GetComponent<PlayerCombat>()!.animator!.SetAnimatorBool(AnimatorParameters.isGrounded, true);
            rig.T.Frames(2);
        }
        e.lastAttackTime = -10f;
        Assert.True(e.TryRangedAttack());
        e.animator!.SpawnProjectile("knife"); // the toss clip's release
        var flying = rig.World.FindFirst<Projectile>()!;
        Assert.Equal(DIRECTION.Right, flying.direction); // toward the fighter at -x
        Assert.Equal(Tags.Player, flying.targetTag);
        rig.T.Host.RunSeconds(1.5f);
        Assert.Equal(struck ? 17 : 20, player.GetComponent<HealthSystem>()!.CurrentHp);
        Assert.Null(rig.World.FindFirst<Projectile>()); // gone when it struck, was stopped or flew its time
    }

    [Fact]
    public void Her_next_throw_is_the_same_knife_thrown_again_once_its_flight_is_over()
    {
        rig.World.Resources.AddBuilder("knife", Knife);
        rig.Player(-20f);
        var e = rig.Enemy(0f, setup: a => a.enableAI = false);
        rig.Settle();
        e.currentDirection = DIRECTION.Right;
        e.animator!.SpawnProjectile("knife");
        var first = rig.World.FindFirst<Projectile>()!.GameObject;
        rig.T.Host.RunSeconds(1.6f); // flown its time
        Assert.False(first.ActiveSelf);
        e.animator.SpawnProjectile("knife");
        var second = rig.World.FindFirst<Projectile>()!;
        Assert.Same(first, second.GameObject);
        rig.T.Frames(3);
        Assert.True(second.GetComponent<Rigidbody>()!.Velocity.X < -1f); // flying again, toward the fighter
        Assert.InRange(second.Transform.Position.X, -1f, 0f);
    }

    [Fact]
    public void A_fighter_throws_a_new_knife_while_one_flies_and_throws_one_back_from_its_flight_again()
    {
        // Thrown from the feet (the rig's fighter has no hand to throw from), so the floor must not stop it.
        rig.World.Resources.AddBuilder("knife", () =>
        {
            var knife = Knife();
            knife.GetComponent<Projectile>()!.stoppedByLayers = 0;
            return knife;
        });
        var player = rig.Player(0f);
        rig.Settle();
        var hand = player.GetComponent<PlayerCombat>()!.animator!;
        hand.SpawnProjectile("knife");
        rig.T.Frames(2);
        var first = rig.World.FindFirst<Projectile>()!.GameObject;
        hand.SpawnProjectile("knife");
        rig.T.Frames(2);
        Assert.Equal(2, rig.World.FindAll<Projectile>().Count);

        rig.T.Host.RunSeconds(1.6f); // both flown their time
        Assert.Empty(rig.World.FindAll<Projectile>());
        Assert.False(first.IsDestroyed);
        hand.SpawnProjectile("knife");
        rig.T.Frames(3);
        var again = Assert.Single(rig.World.FindAll<Projectile>());
        Assert.NotEqual(0f, again.GetComponent<Rigidbody>()!.Velocity.X); // flying again
        Assert.Equal(2, rig.World.Roots.Count(r => r.GetComponent<Projectile>() != null));
    }

    [Fact]
    public void Her_knives_are_made_while_she_is_set_up_and_two_throws_in_a_row_make_none()
    {
        rig.World.Resources.AddBuilder("knife", Knife);
        rig.Player(-20f);
        var e = rig.Enemy(0f, setup: a =>
        {
            a.enableAI = false;
            a.rangedAttack = new DamageObject("Toss", 3, 0.75f);
            a.rangedProjectile = "knife";
        });
        rig.Settle();
        Assert.Null(rig.World.FindFirst<Projectile>()); // made, asleep
        var asleep = rig.World.Roots.Where(r => r.GetComponent<Projectile>() != null).ToList();
        Assert.Equal(2, asleep.Count);
        e.currentDirection = DIRECTION.Right;
        // The second leaves while the first is still in the air.
        e.animator!.SpawnProjectile("knife");
        e.animator!.SpawnProjectile("knife");
        var flying = rig.World.FindAll<Projectile>().Select(p => p.GameObject).ToList();
        Assert.Equal(2, flying.Count);
        Assert.All(flying, k => Assert.Contains(k, asleep));
    }

    [Fact]
    public void She_throws_only_from_a_distance_and_in_her_lane()
    {
        rig.Player(0f);
        var e = rig.Enemy(1f, setup: a => { a.enableAI = false; a.rangedAttack = new DamageObject("Toss", 3, 0.75f); });
        rig.Settle();
        e.lastAttackTime = -10f;
        Assert.False(e.TryRangedAttack()); // too close: that is slashing distance
        e.Transform.Position = new Vector3(4f, 0f, 1.5f);
        Assert.False(e.TryRangedAttack()); // not lined up
        e.Transform.Position = new Vector3(4f, 0f, 0.1f);
        Assert.True(e.TryRangedAttack());
    }
}
