/*
 * Throws fighters and enemies to the ground in a FightRig world and measures where they end up.
 * Each test places the bodies, lets the world run briefly, delivers a blow through Hit, runs on
 * for a few seconds of game time, then checks position, state, dust or sounds. DIRECTION.Left
 * means facing +x here, so a unit falling back from its facing goes toward -x, and one struck by
 * an attacker at x = 1 goes the same way. The clearances are measured against
 * KnockdownSequence.LyingReach and LyingRoom.HalfDepth.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

/// <summary>The knockdown every unit shares, put to the fighter and to an enemy alike.</summary>
public sealed class KnockdownTests : IDisposable
{
    private readonly FightRig rig = new();
    /// <summary>
    /// Only a template: it is not spawned here, so the marks DustShown finds in the world come from
    /// landings.
    /// </summary>
    private readonly GameObject dust = new("Dust");

    private sealed class DustMark : Component;

    public KnockdownTests() => dust.AddComponent(new DustMark());

    public void Dispose() => rig.Dispose();

    /// <summary>A unit of the kind asked for at x = 0, facing +x, with a dust template to count.</summary>
    private (Component Unit, Action<GameObject?> KnockDown, Func<UNITSTATE> State) Unit(string kind)
    {
        // The fighter keeps its state in a UnitState component, the enemy in its own enemyState
        // field. Returning the blow and the state as delegates hides that from the tests, and the
        // state is read afresh at each call.
        if (kind == "fighter")
        {
            var player = rig.Player(0f);
            var combat = player.GetComponent<PlayerCombat>()!;
            rig.Settle();
            combat.animator!.DustEffectLand = dust;
            combat.currentDirection = DIRECTION.Left;
            var state = player.GetComponent<UnitState>()!;
            return (combat, by => rig.T.World.FindFirst<PlayerCombat>()!.Hit(FightRig.Blow(knockDown: true, inflictor: by)), () => state.currentState);
        }
        // The player stands forty metres off and the AI is switched off, so nothing but the blow
        // moves the enemy.
        rig.Player(-40f);
        var e = rig.Enemy(0f, setup: a => a.enableAI = false);
        rig.Settle();
        e.animator!.DustEffectLand = dust;
        e.currentDirection = DIRECTION.Left;
        return (e, by => e.Hit(FightRig.Blow(knockDown: true, inflictor: by)), () => e.enemyState);
    }

    private int DustShown => rig.World.FindAll<DustMark>().Count;

    [Theory]
    [InlineData("fighter")]
    [InlineData("enemy")]
    public void With_no_attacker_either_unit_is_thrown_backward_from_its_facing_lands_once_and_gets_up(string kind)
    {
        var (unit, knockDown, state) = Unit(kind);
        rig.T.Host.RunSeconds(0.3f);
        knockDown(null);
        // The velocity is read only after the hit stop and three more frames, when the throw
        // itself is under way.
        rig.AfterHitStop();
        rig.T.Frames(3);
        Assert.True(unit.GetComponent<Fistfall.Engine.Physics.Rigidbody>()!.Velocity.X < 0f); // facing +x, thrown toward -x
        rig.T.Host.RunSeconds(1.2f);
        // Exactly one of each: a second landing in the same fall would raise both counts.
        Assert.Equal(1, DustShown);
        Assert.Equal(1, rig.Played.Count(s => s == "Drop"));
        rig.T.Host.RunSeconds(4f);
        Assert.Equal(UNITSTATE.IDLE, state());
    }

    [Theory]
    [InlineData("fighter")]
    [InlineData("enemy")]
    public void A_unit_coming_down_on_top_of_a_prop_lies_there_and_gets_up(string kind)
    {
        // A long crate under the whole throw: solid, but not the floor that counts as footing.
        rig.T.Block("crates", new Vector3(0f, 0.6f, 0f), new Vector3(12f, 0.6f, 10f)).Layer = Layers.NameToLayer("DestroyableObject");
        var (_, knockDown, state) = Unit(kind);
        rig.T.Host.RunSeconds(0.3f);
        knockDown(null);
        rig.T.Host.RunSeconds(6f);
        // Landing is proved by the single "Drop". The state only has to have left KNOCKDOWN, so a
        // unit that never found footing on the crate would fail.
        Assert.Equal(1, rig.Played.Count(s => s == "Drop"));
        Assert.NotEqual(UNITSTATE.KNOCKDOWN, state());
    }

    [Theory]
    [InlineData("fighter")]
    [InlineData("enemy")]
    public void A_unit_thrown_toward_a_wall_lies_clear_of_it(string kind)
    {
        rig.T.Block("wall", new Vector3(-1.5f, 3f, 0f), new Vector3(1f, 3f, 10f)); // face at x = -1
        var (unit, knockDown, _) = Unit(kind);
        // A bare object is enough, since the blow needs only a position to be thrown away from. At
        // x = 1 it sends the unit toward the wall.
        var attacker = new GameObject("attacker");
        attacker.Transform.Position = new Vector3(1f, 0f, 0f);
        rig.World.Spawn(attacker);
        rig.T.Host.RunSeconds(0.3f);
        knockDown(attacker);
        rig.T.Host.RunSeconds(1.5f);
        // Distance from the wall's face to the unit's position: a unit lying at x = 0.2 has 1.2 m.
        // The lower bound keeps the lying body out of the wall, and the upper one, x = 0.8, stops
        // it from being pushed too far back.
        var room = unit.Transform.Position.X - -1f;
        Assert.InRange(room, KnockdownSequence.LyingReach - 0.1f, 1.8f);
    }

    [Fact]
    public void A_body_thrown_toward_another_lies_clear_of_it_instead_of_inside_it()
    {
        rig.Player(-40f);
        var lying = rig.Enemy(-1.8f, setup: a => a.enableAI = false, name: "lying");
        var thrown = rig.Enemy(0f, setup: a => { a.enableAI = false; a.KnockbackForce = 2.2f; a.KnockdownUpForce = 3.2f; }, name: "thrown");
        var attacker = rig.World.Spawn(new GameObject("attacker"));
        attacker.Transform.Position = new Vector3(1f, 0f, 0f);
        rig.T.Host.RunSeconds(0.3f);
        // Set directly instead of knocking this one down too, so it lies at a known place. If it
        // stays at -1.8, the gap below is the thrown body's x plus 1.5.
        lying.enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
        thrown.Hit(FightRig.Blow(knockDown: true, inflictor: attacker));
        rig.T.Host.RunSeconds(1.5f);
        // Its head and shoulders reach toward the other body; they end short of it.
        var gap = thrown.Transform.Position.X - (lying.Transform.Position.X + 0.3f);
        Assert.True(gap >= KnockdownSequence.LyingReach - 0.1f, $"only {gap:0.00} m between them");
    }

    [Fact]
    public void An_enemy_falling_dead_beside_a_lying_body_slides_clear_of_it()
    {
        rig.Player(40f);
        var lying = rig.Enemy(-1f, setup: a => a.enableAI = false, name: "lying");
        // One hit point against five damage: this fall comes from dying, with no knockdown asked
        // for and no attacker named, so the facing decides the direction.
        var victim = rig.Enemy(0f, hp: 1, setup: a => a.enableAI = false, name: "victim");
        rig.T.Host.RunSeconds(0.3f);
        lying.enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
        victim.currentDirection = DIRECTION.Left; // facing +x: it falls back toward the body at -x
        victim.Hit(FightRig.Blow(damage: 5));
        rig.T.Host.RunSeconds(1f);
        var gap = victim.Transform.Position.X - (lying.Transform.Position.X + 0.3f);
        Assert.True(gap >= KnockdownSequence.LyingReach - 0.1f, $"only {gap:0.00} m between them");
    }

    /// <summary>
    /// Both neighbours stand on the +x side, where the victim's legs come down: 0.6 m away when
    /// standing, 1.2 m when lying.
    /// </summary>
    [Theory]
    [InlineData("standing")] // its legs would lie inside someone's feet
    [InlineData("lying")]    // its legs would lie across another body
    public void A_body_coming_down_beside_another_shifts_over_in_depth(string other)
    {
        rig.Player(40f);
        var near = rig.Enemy(other == "standing" ? 0.6f : 1.2f, setup: a => a.enableAI = false, name: "near");
        var victim = rig.Enemy(0f, hp: 1, setup: a => a.enableAI = false, name: "victim");
        rig.T.Host.RunSeconds(0.3f);
        if (other == "lying")
        {
            near.enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
            LyingRoom.Lie(near, -1); // head toward the victim, legs away
        }
        victim.currentDirection = DIRECTION.Left; // falls back toward -x, legs toward +x
        victim.Hit(FightRig.Blow(damage: 5));
        rig.T.Host.RunSeconds(1f);
        // Each body takes up HalfDepth to either side of its position, so two lie clear of each
        // other in depth at twice that. The 0.05 is tolerance.
        Assert.True(MathF.Abs(victim.Transform.Position.Z - near.Transform.Position.Z) >= 2f * LyingRoom.HalfDepth - 0.05f,
            $"the victim lies at z {victim.Transform.Position.Z:0.00}, the other at {near.Transform.Position.Z:0.00}");
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_slide_is_stepped_with_the_physics_so_the_frame_rate_does_not_change_where_a_body_lies(float frameTime)
    {
        // The frame time is fixed when a world is built, so this test makes its own. At 1/30 s a
        // frame holds one or two physics steps of 0.02 s; at 1/144 s a step comes only about every
        // third frame.
        var slow = new GameWorld(frameTime);
        try
        {
            // The registries are static and shared between worlds, so they are emptied before this
            // world fills them and again in the finally block, even when an assertion fails.
            FightRig.ResetRegistries();
            slow.Floor(200f);
            var attacker = new GameObject("attacker");
            attacker.Transform.Position = new Vector3(1f, 0f, 0f);
            slow.World.Spawn(attacker);
            var ai = FightRig.EnemyIn(slow.World, Vector3.Zero, setup: a => { a.enableAI = false; a.KnockbackForce = 2.2f; a.KnockdownUpForce = 3.2f; });
            var enemy = ai.GameObject;
            slow.Host.RunSeconds(0.3f);
            ai.Hit(FightRig.Blow(knockDown: true, inflictor: attacker));
            slow.Host.RunSeconds(2f);
            // 0.02 s physics steps either way: the same throw lands within a step's travel of the same place.
            Assert.InRange(enemy.Transform.Position.X, -2.4f, -1.4f);
        }
        finally
        {
            slow.Dispose();
            FightRig.ResetRegistries();
        }
    }

    [Theory]
    [InlineData(true)]  // thrown off the feet and sliding
    [InlineData(false)] // a plain hit's push
    public void A_blow_at_the_edge_of_the_view_leaves_the_fighter_on_the_screen(bool knockDown)
    {
        var cam = new GameObject("Camera") { Tag = Tags.MainCamera };
        cam.Transform.Position = new Vector3(0f, 1.5f, 6f);
        cam.Transform.Rotation = MathX.LookRotation(-Vector3.UnitZ);
        cam.AddComponent(new Fistfall.Engine.Rendering.Camera { FieldOfView = 40f });
        rig.World.Spawn(cam);
        var player = rig.Player(0f);
        rig.Settle();
        // Walked to the screen's right edge (toward -x), where the walk stops.
        for (var i = 0; i < 300; i++) { InputManager.InputEvent(new Vector2(1f, 0f)); rig.T.Frame(); }
        // Lets go of the stick, so the fighter stands still when the edge is measured.
        InputManager.InputEvent(Vector2.Zero);
        rig.T.Frame();
        var edge = player.Transform.Position.X;
        // Shows that the walk really was stopped by the view: the fighter has left x = 0 but has
        // not walked on without limit.
        Assert.InRange(edge, -4f, -1f);

        // Struck from inside the view: away from the attacker is off the screen.
        var enemy = rig.Enemy(edge + 0.8f, setup: a => a.enableAI = false).GameObject;
        rig.T.Host.RunSeconds(0.3f);
        player.GetComponent<PlayerCombat>()!.Hit(FightRig.Blow(knockDown: knockDown, inflictor: enemy));
        rig.T.Host.RunSeconds(3f);

        // With the edge at -3 the fighter may end between -3.06 and -2.5: hardly any further out,
        // and at most half a metre back in.
        Assert.InRange(player.Transform.Position.X, edge - 0.06f, edge + 0.5f);
    }
}
