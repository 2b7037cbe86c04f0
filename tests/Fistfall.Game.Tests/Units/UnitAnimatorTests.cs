/*
 * Exercises the UnitAnimator bridge, which sits on a unit's model child, passes animation events
 * to the logic on the root, pushes the unit's body and removes the unit after a flicker. Unit
 * builds that pair of objects, and fakes that write their calls to a list take the place of real
 * logic. A projectile test has its own targets. Frames last 0.02 seconds, so 50 of them make one
 * second. Left points toward positive X and Right toward negative X.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units;

public sealed class UnitAnimatorTests : IDisposable
{
    private readonly GameWorld t = new(frameTime: 0.02f);

    public void Dispose() => t.Dispose();

    /// <summary>A root with the given tag and logic, and a model child carrying the bridge.</summary>
    private UnitAnimator Unit(string tag, params Component[] logic)
    {
        // Logic goes on the root and the bridge on the child, so the bridge has to look upward for
        // it. The root is spawned last, once both objects are complete.
        var root = new GameObject("Unit") { Tag = tag };
        foreach (var c in logic) root.AddComponent(c);
        var model = root.CreateChild("Model");
        model.AddComponent(new Animator());
        var bridge = model.AddComponent(new UnitAnimator());
        t.World.Spawn(root);
        return bridge;
    }

    [Theory]
    [InlineData(Tags.Player, "player Ready,player CheckForHit")]
    [InlineData(Tags.Enemy, "enemy Ready,enemy CheckForHit")]
    public void Ready_and_Check4Hit_go_to_the_logic_the_roots_tag_names(string tag, string expected)
    {
        var calls = new List<string>();
        // Both kinds of logic sit on the same root, so only the tag can decide which one is
        // called.
        var bridge = Unit(tag, new FakePlayerLogic(calls), new FakeEnemyLogic(calls));
        bridge.Ready();
        bridge.Check4Hit();
        Assert.Equal(expected.Split(','), calls);
    }

    [Theory]
    [InlineData(Tags.Player, "no player combat component found on gameObject 'Unit'.")]
    [InlineData(Tags.Enemy, "no enemy AI component found on gameObject 'Unit'.")]
    public void Check4Hit_without_logic_says_so(string tag, string line)
    {
        // With no logic attached the call must log a line and not throw. Only the end of the line
        // is compared, so a prefix added by the log does not matter. The name 'Unit' is the
        // root's, not the model's.
        Unit(tag).Check4Hit();
        Assert.Contains(t.Log.Lines, l => l.EndsWith(line, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, true, "player Ready")]
    [InlineData(true, false, "")] // cut short by a hit: whoever cut it owns the return to ready
    public void Leaving_a_marked_state_at_its_end_tells_the_unit_ready(bool notify, bool completed, string expected)
    {
        var calls = new List<string>();
        var bridge = Unit(Tags.Player, new FakePlayerLogic(calls));
        // The exit is called by hand with no transition played, so only the flag and the completed
        // value vary. Ready is expected when both are true.
        new StateMachineFunctions { NotifyAnimatorOnFinish = notify }.OnStateExit(bridge.animator!, new StateChange("Punch", "Hit1", completed));
        Assert.Equal(expected, string.Join(",", calls));
    }

    [Fact]
    public void A_push_of_4_starts_along_the_facing_eases_to_0_in_about_an_eighth_of_a_second_and_lets_the_unit_fall()
    {
        t.Floor();
        var bridge = Unit(Tags.Enemy, new Rigidbody { FreezeRotation = true }, new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        var body = bridge.GetComponentInParent<Rigidbody>()!;
        body.Position = new Vector3(0f, 2f, 0f); // in the air, pushed off a ledge, say
        bridge.SetDirection(DIRECTION.Left);
        bridge.AddForce(4f);
        var speeds = new List<float>();
        // Seven frames of 0.02 seconds cover 0.14 seconds, slightly more than the eighth of a
        // second the push should last.
        for (var i = 0; i < 7; i++) { t.Frame(); speeds.Add(body.Velocity.X); }
        Assert.Equal(4f, speeds[0], 2);
        // Each speed is paired with the one after it, so all six steps must slow the body. A push
        // that held its speed, or stopped dead early, would fail here.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second < p.First));
        Assert.InRange(speeds[6], 0f, 0.05f);
        Assert.True(body.Position.Y < 1.95f, "a push must not hold a unit up in the air");
        Assert.True(body.Velocity.Y < -0.5f);
    }

    [Fact]
    public void A_unit_without_renderers_goes_right_after_the_flicker_delay_one_with_them_after_the_blink()
    {
        var bare = Unit(Tags.Enemy);
        // The root is fetched before the routine runs, because the model may no longer lead to it
        // after destruction.
        var bareRoot = bare.Transform.Parent!.GameObject;
        bare.StartRoutine(bare.FlickerCoroutine(0.5f));
        // 24 frames are 0.48 seconds, just short of the 0.5 delay; three more make 0.54 and pass
        // it.
        t.Frames(24);
        Assert.False(bareRoot.IsDestroyed);
        t.Frames(3);
        Assert.True(bareRoot.IsDestroyed);

        var drawn = Unit(Tags.Enemy);
        drawn.GameObject.CreateChild("Body").AddComponent(new MeshRenderer());
        var renderer = drawn.GetComponentInChildren<MeshRenderer>()!;
        drawn.StartRoutine(drawn.FlickerCoroutine(0f));
        // Of the 90 frames, 20 to 70 must be hidden. A renderer that stayed on would give 0, and
        // one switched off for good would give about 90.
        var hidden = 0;
        for (var i = 0; i < 90; i++) { t.Frame(); if (!renderer.Enabled) hidden++; }
        Assert.InRange(hidden, 20, 70); // it blinks
        Assert.False(drawn.GameObject.IsDestroyed);
        t.Frames(30);
        // After 120 frames, or 2.4 seconds, the unit must be gone. A null parent also counts, as
        // destruction may have cut the link.
        Assert.True(drawn.Transform.Parent == null || drawn.Transform.Parent.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_projectile_hurts_enemies_and_flies_through_the_player_and_props()
    {
        var hits = new List<string>();
        // The targets stand in a row at the shot's height, with the two it must pass in front of
        // Thug. All three carry a Receiver, so a wrong hit would show in the list.
        Target("Player", Tags.Player, new Vector3(-2f, 1f, 0f), hits);
        Target("Crate", "Untagged", new Vector3(-4f, 1f, 0f), hits);
        Target("Thug", Tags.Enemy, new Vector3(-6f, 1f, 0f), hits);

        var shot = new GameObject("Shot");
        shot.Transform.Position = new Vector3(0f, 1f, 0f);
        shot.AddComponent(new Rigidbody { UseGravity = false });
        shot.AddComponent(new SphereCollider { Radius = 0.2f });
        var payload = new DamageObject("Throw", 3, 0.5f);
        shot.AddComponent(new Projectile { direction = DIRECTION.Right, destroyOnHit = true, damage = payload });
        t.World.Spawn(shot);
        // 60 frames are 1.2 seconds. Thug's near face is at x = -5.5, so the shot, with radius
        // 0.2, touches it when its centre reaches -5.3.
        t.Frames(60);
        Assert.Equal(["Thug took 3"], hits);
        Assert.True(shot.IsDestroyed);
    }

    private void Target(string name, string tag, Vector3 at, List<string> hits)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        // A kinematic body is not moved by gravity or contact, so the target stays where it was
        // placed.
        go.AddComponent(new Rigidbody { IsKinematic = true });
        go.AddComponent(new BoxCollider { Size = Vector3.One });
        go.AddComponent(new Receiver(hits));
        t.World.Spawn(go);
    }

    private sealed class Receiver(List<string> hits) : Component, IDamagable<DamageObject>
    {
        public void Hit(DamageObject damage) => hits.Add($"{Name} took {damage.damage}");
    }

    private sealed class FakePlayerLogic(List<string> calls) : Component, IPlayerUnitLogic
    {
        public DIRECTION FacingDirection => DIRECTION.Left;
        public Transform? WeaponBone => null;
        public DamageObject? HeldWeaponDamage => null;
        public void Ready() => calls.Add("player Ready");
        public void CheckForHit() => calls.Add("player CheckForHit");
    }

    private sealed class FakeEnemyLogic(List<string> calls) : Component, IEnemyUnitLogic
    {
        public void Ready() => calls.Add("enemy Ready");
        public void CheckForHit() => calls.Add("enemy CheckForHit");
    }
}
