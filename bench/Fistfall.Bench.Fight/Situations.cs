using System.Numerics;
using Fistfall.Content;
using Fistfall.Content.Arena;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Input;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Bench.Fight;

/// <summary>
/// Every fighter against every enemy kind in the arena, put through the places a level turns into a stuck
/// game: a punch while stepping off the dock, jumps against the back wall, the fighter up on the dock, the
/// enemy left up there, a pause just after a finishing blow, and a thrown weapon striking the body. Each
/// pairing is watched for a unit held in one acting state over ten seconds.
/// </summary>
public sealed class Situations
{
    private const float FrameTime = 1f / 60f;

    private readonly StateWatch watch = new();
    private readonly List<string> faults = new();
    private float highestWallJump, freeJumpTop, slowestClimb, slowestDrop;
    private string slowestClimbBy = "", slowestDropBy = "";
    private int pairings, landed, climbedUp, cameDown, pausesHeld, deathsCountedOnce;

    /// <summary>Runs them all and prints what was seen; returns false when any went wrong.</summary>
    public bool Run()
    {
        for (var fighter = 1; fighter <= FighterCombat.Count; fighter++)
            foreach (var kind in EnemyKinds.All)
                RunPairing(fighter, kind);

        Console.WriteLine($"situations: {pairings} pairings (every fighter against every enemy kind)");
        Console.WriteLine($"  off the dock with a punch: landed and fought on in {landed} of {pairings}");
        Console.WriteLine($"  jumps against the back wall: highest {highestWallJump:0.00} m (a jump in the open tops out at {freeJumpTop:0.00} m)");
        Console.WriteLine($"  fighter up on the dock: the enemy got up and attacked in {climbedUp} of {pairings}, slowest {slowestClimb:0.0} s ({slowestClimbBy})");
        Console.WriteLine($"  enemy left up on the dock: it came down in {cameDown} of {pairings}, slowest {slowestDrop:0.0} s ({slowestDropBy})");
        Console.WriteLine($"  pause just after a finishing blow: held in {pausesHeld} of {pairings}");
        Console.WriteLine($"  thrown weapon on the body: the death counted once in {deathsCountedOnce} of {pairings}");
        var stuck = watch.Stuck.Distinct().ToList();
        Console.WriteLine(stuck.Count == 0 ? "  stuck states (> 10 s): none" : "  stuck states (> 10 s):\n    " + string.Join("\n    ", stuck));
        foreach (var f in faults) Console.WriteLine("  FAULT: " + f);
        return faults.Count == 0 && stuck.Count == 0;
    }

    private void RunPairing(int fighter, string kind)
    {
        pairings++;
        var name = $"fighter {fighter} / {kind}";
        var world = new World(new WorldOptions { Seed = 100 + pairings, Log = new Log(toStandardError: false) });
        GameResources.Register(world.Resources);
        world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(fighter));
        ArenaScene.Register(world.Scenes);
        var input = new HeldKeys();
        world.Input.Source = input;
        world.Audio.Device = new SilentAudioDevice();
        world.Scenes.LoadNow(ArenaScene.Name);
        var host = new FixedStepHost(world, FrameTime);
        host.Step();

        // The arena's own crowd leaves; one enemy of the kind takes its place.
        foreach (var e in world.FindAll<EnemyAI>()) world.Destroy(e.GameObject);
        foreach (var waves in world.FindAll<ArenaWaves>()) { waves.FirstGroup.Clear(); waves.SecondGroup.Clear(); }
        host.Step();
        EnemyManager.enemyList.Clear();
        var enemy = world.Spawn(EnemyUnit.Build(kind, new Vector3(-3f, 0f, 0.2f), world.Resources)).GetComponent<EnemyAI>()!;
        var player = world.FindWithTag(Tags.Player)!;
        player.GetComponent<HealthSystem>()!.invulnerable = true;
        var state = player.GetComponent<UnitState>()!;
        var movement = player.GetComponent<PlayerMovement>()!;
        var fighterAnim = player.GetComponentInChildren<Animator>()!;
        host.Step();
        EnemyManager.SetEnemyTactics();

        void Frames(float seconds, Action? each = null)
        {
            for (var i = 0; i < (int)(seconds / FrameTime); i++)
            {
                each?.Invoke();
                host.Step();
                input.Release();
                var now = world.Time.RealTime;
                watch.Watch(player, state.currentState, fighterAnim.CurrentStateName, name + " fighter", now);
                if (!enemy.IsDestroyed && !enemy.isDead)
                    watch.Watch(enemy, enemy.enemyState, enemy.animator?.animator?.CurrentStateName ?? "", name + " enemy", now);
            }
        }

        void Place(GameObject unit, Vector3 at)
        {
            if (unit.GetComponent<Rigidbody>() is { } rb) { rb.Position = at; rb.Velocity = Vector3.Zero; }
            else unit.Transform.Position = at;
        }

        // Off the dock's edge without a jump, punching and kicking on the way down.
        Place(player, new Vector3(8.2f, 0.92f, 0f));
        Frames(0.3f);
        var frame = 0;
        Frames(2.5f, () =>
        {
            input.Hold(Key.Right, true);
            // The presses come once the feet have left the edge: a fall, not a jump.
            if (!movement.isGrounded && ++frame % 4 == 0) input.Press(frame % 8 == 0 ? Key.Z : Key.X);
        });
        input.Hold(Key.Right, false);
        Frames(1.5f);
        if (state.currentState == UNITSTATE.JUMPKICK || fighterAnim.CurrentStateName == "JumpKick" || (movement.isGrounded && player.Transform.Position.Y > 0.5f && state.currentState != UNITSTATE.KNOCKDOWN))
            faults.Add($"{name}: off the dock the fighter is at {player.Transform.Position.Y:0.00} m in {state.currentState} ({fighterAnim.CurrentStateName})");
        else landed++;

        // Jumps against the back wall, pressed into it.
        Place(player, new Vector3(0f, 0.02f, -3.1f));
        Frames(0.3f);
        for (var jump = 0; jump < 4; jump++)
        {
            input.Press(Key.Space);
            Frames(1.2f, () =>
            {
                input.Hold(Key.Up, true);
                highestWallJump = MathF.Max(highestWallJump, player.Transform.Position.Y);
            });
        }
        input.Hold(Key.Up, false);
        freeJumpTop = movement.JumpForce * movement.JumpForce / (2f * MathF.Abs(world.Physics.Gravity.Y));
        if (highestWallJump > freeJumpTop + 0.3f) faults.Add($"{name}: a jump against the wall reached {highestWallJump:0.0} m");

        // The fighter up on the dock: the enemy must get up there and attack.
        Place(player, new Vector3(10f, 0.92f, 0f));
        Place(enemy.GameObject, new Vector3(3f, 0.02f, 0f));
        enemy.enemyTactic = ENEMYTACTIC.ENGAGE;
        var attacksBefore = enemy.lastAttackTime;
        var t0 = world.Time.GameTime;
        var climbed = -1f;
        Frames(14f, () =>
        {
            if (climbed < 0f && enemy.lastAttackTime != attacksBefore && enemy.Transform.Position.Y > 0.7f) climbed = world.Time.GameTime - t0;
        });
        if (climbed < 0f) faults.Add($"{name}: the enemy never attacked the fighter up on the dock (it is at {enemy.Transform.Position})");
        else
        {
            climbedUp++;
            if (climbed > slowestClimb) { slowestClimb = climbed; slowestClimbBy = name; }
        }

        // The enemy left up on the dock, the fighter below: it must come down.
        Place(player, new Vector3(-2f, 0.02f, 0f));
        Place(enemy.GameObject, new Vector3(9f, 0.92f, 0f));
        t0 = world.Time.GameTime;
        var down = -1f;
        Frames(12f, () => { if (down < 0f && enemy.Transform.Position.Y < 0.1f) down = world.Time.GameTime - t0; });
        if (down < 0f) faults.Add($"{name}: the enemy never came down from the dock");
        else
        {
            cameDown++;
            if (down > slowestDrop) { slowestDrop = down; slowestDropBy = name; }
        }

        // A finishing blow with its slow motion, and a pause at once: the end of the slow motion must not lift it.
        var deaths = 0;
        void Counted(GameObject g) { if (g == enemy.GameObject) deaths++; }
        EnemyActions.OnUnitDestroy += Counted;
        try
        {
            var hp = enemy.GetComponent<HealthSystem>()!;
            enemy.enemyState = UNITSTATE.IDLE;
            hp.CurrentHp = 1;
            enemy.Hit(new DamageObject("Punch3", 5, 0.4f) { slowMotionEffect = true, DefenceOverride = true, inflictor = player, collHeight = 1.2f, hitSFX = "HeavyHit" });
            host.Step();
            world.Time.TimeScale = 0f;
            Frames(1.5f);
            if (world.Time.TimeScale == 0f) pausesHeld++;
            else faults.Add($"{name}: the end of the slow motion lifted the pause (time scale {world.Time.TimeScale})");
            world.Time.TimeScale = 1f;

            // A thrown weapon picks its targets by tag: the body is struck again while it lies there.
            if (!enemy.IsDestroyed && enemy.GetComponent<IDamagable<DamageObject>>() is { } body)
                for (var i = 0; i < 3; i++)
                {
                    body.Hit(new DamageObject("Throw", 4, 0.3f) { inflictor = player, hitSFX = "HeavyHit" });
                    Frames(0.2f);
                }
            Frames(5f);
        }
        finally { EnemyActions.OnUnitDestroy -= Counted; }
        if (deaths == 1) deathsCountedOnce++;
        else faults.Add($"{name}: the death was counted {deaths} times");
        if (!enemy.IsDestroyed) faults.Add($"{name}: the body never left ({enemy.enemyState})");

        world.Dispose();
    }

    /// <summary>Keys the run holds down, and presses that last one frame.</summary>
    private sealed class HeldKeys : IInputSource
    {
        private readonly RawInput state = new();
        private readonly List<Key> pressed = new();

        public void Hold(Key key, bool down) => state.Keys[(int)key] = down;

        public void Press(Key key)
        {
            state.Keys[(int)key] = true;
            pressed.Add(key);
        }

        /// <summary>Lets go of the one-frame presses after the frame that saw them.</summary>
        public void Release()
        {
            foreach (var k in pressed) state.Keys[(int)k] = false;
            pressed.Clear();
        }

        public void Read(RawInput frame) => state.CopyTo(frame);
    }
}
