using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Audio;
using Fistfall.Engine.Physics;
using Fistfall.Game;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Enemies;

/// <summary>
/// A floor, an audio player that records what it plays, and builders for a player and enemies, with the
/// process-wide registries emptied before and after each test.
/// </summary>
public sealed class FightRig : IDisposable
{
    public readonly GameWorld T = new();
    public readonly NullAudioDevice Audio = new();
    public readonly AudioPlayer Sounds;

    public static readonly string[] SoundNames =
        ["DefendHit", "Drop", "EnemyGroundPunchHit", "EnemyDeath", "punch", "kick", "guard", "FootStep", BlowImpact.ThumpSound];

    public FightRig()
    {
        // Comes first, so that nothing left by an earlier test mixes with what this rig registers.
        ResetRegistries();
        World.Audio.Device = Audio;
        var floor = new GameObject("floor") { Layer = Layers.Environment };
        // One unit thick and centred at -0.5, so the top is at 0. It reaches from -100 to 100 in
        // x, enough for fighters put far out of sight.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(200f, 1f, 40f) });
        World.Spawn(floor);

        var items = SoundNames.Select(n => new AudioItem(n, 1f, new AudioClip(n, new float[4410]))).ToArray();
        Sounds = new AudioPlayer { AudioList = items };
        T.Spawn("audio", Sounds);
    }

    public World World => T.World;

    public void Dispose()
    {
        // The world goes first, so whatever its teardown still does to the registries is wiped
        // afterwards.
        T.Dispose();
        ResetRegistries();
    }

    /// <summary>The game's process-wide state put back, as a world starting does.</summary>
    public static void ResetRegistries() => GameStatics.Reset();

    /// <summary>Names of the sounds played since the test began.</summary>
    public List<string> Played => Audio.History.Select(p => p.Clip).ToList();

    public static DamageObject Blow(int damage = 1, bool knockDown = false, bool ground = false, bool defenceOverride = false,
        GameObject? inflictor = null, string sfx = "punch") => new()
        {
            animTrigger = "Punch1", damage = damage, duration = 0.3f, hitSFX = sfx, knockDown = knockDown,
            isGroundAttack = ground, DefenceOverride = defenceOverride, inflictor = inflictor,
            CollSize = 1f, collDistance = 0.6f, collHeight = 1f,
        };

    public GameObject Player(float x = 0f, float z = 0f, PlayerCombat? combat = null)
    {
        var go = new GameObject("player") { Tag = Tags.Player, Layer = Layers.Player };
        go.Transform.Position = new Vector3(x, 0f, z);
        go.AddComponent(new Rigidbody { FreezeRotation = true });
        // Centre 0.9 with height 1.8 puts the bottom of the capsule at the object's own position.
        go.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        go.AddComponent(new UnitState());
        go.AddComponent(new HealthSystem { MaxHp = 20, CurrentHp = 20 });
        go.AddComponent(new PlayerMovement { CollisionLayer = 1 << Layers.Environment });
        // A caller may pass a combat component it has already configured; it joins before the
        // spawn like the others.
        go.AddComponent(combat ?? new PlayerCombat());
        var model = new GameObject("model");
        model.AddComponent(new Animator { Definition = PlayerMachine });
        model.AddComponent(new UnitAnimator());
        // With keepWorld false the model keeps its local position of zero and so sits at the
        // fighter's feet, wherever that is.
        model.Transform.SetParent(go.Transform, keepWorld: false);
        return World.Spawn(go);
    }

    /// <summary>
    /// A state machine with the player's parameters and no states: the combat reads the ground flag back
    /// from the animator every frame, so the fighter needs somewhere to keep it.
    /// </summary>
    public static readonly StateMachineDefinition PlayerMachine = BuildPlayerMachine();

    /// <summary>
    /// Runs once for the static field, and the fighters share the result, so a test must not alter
    /// it. The clip set has no clips added, since there are no states to play them.
    /// </summary>
    private static StateMachineDefinition BuildPlayerMachine()
    {
        var m = new StateMachineDefinition("Player parameters", new ClipSet("none"));
        m.AddParameter(AnimatorParameters.MovementSpeed, ParameterKind.Float);
        foreach (var b in new[]
                 {
                     AnimatorParameters.isGrounded, AnimatorParameters.Falling, AnimatorParameters.JumpInProgress,
                     AnimatorParameters.JumpKickActive, AnimatorParameters.Defend, AnimatorParameters.Death,
                 })
            m.AddParameter(b, ParameterKind.Bool);
        foreach (var t in new[]
                 {
                     AnimatorParameters.JumpUp, AnimatorParameters.Hit1, AnimatorParameters.Hit2, AnimatorParameters.KnockDown_Up,
                     AnimatorParameters.KnockDown_Down, AnimatorParameters.KnockDown_End, AnimatorParameters.StandUp, AnimatorParameters.Pickup,
                 })
            m.AddParameter(t, ParameterKind.Trigger);
        return m;
    }

    public EnemyAI Enemy(float x = 2f, float z = 0f, int hp = 20, Action<EnemyAI>? setup = null, string name = "enemy") =>
        EnemyIn(World, new Vector3(x, 0f, z), hp, setup, name);

    /// <summary>The rig's enemy, in a world of a test's own (another frame rate, another floor).</summary>
    public static EnemyAI EnemyIn(World world, Vector3 feet, int hp = 20, Action<EnemyAI>? setup = null, string name = "enemy")
    {
        var go = new GameObject(name) { Tag = Tags.Enemy, Layer = Layers.Enemy };
        go.Transform.Position = feet;
        var rb = go.AddComponent(new Rigidbody { FreezeRotation = true });
        var capsule = go.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        go.AddComponent(new HealthSystem { MaxHp = hp, CurrentHp = hp });
        var model = new GameObject("model");
        var animator = model.AddComponent(new UnitAnimator());
        model.Transform.SetParent(go.Transform, keepWorld: false);
        // Randomizing is off so that ranges and times stay at known values. The one punch lasts
        // 0.5 s, which tests of pending timers count on.
        var ai = new EnemyAI
        {
            enableAI = true, randomizeValues = false, rb = rb, capsule = capsule, animator = animator,
            CollisionLayer = 1 << Layers.Environment, enemyName = name,
            AttackList = [new DamageObject("Punch", 2, 0.5f) { CollSize = 1f, collDistance = 0.7f, collHeight = 1f, hitSFX = "punch" }],
        };
        // Runs after the defaults and before the component joins the object, so a test's values
        // win and are in place when the enemy starts.
        setup?.Invoke(ai);
        go.AddComponent(ai);
        world.Spawn(go);
        return ai;
    }

    /// <summary>Runs the frames a landed blow holds the fight still for, so a test reads on from where the fight moves again.</summary>
    public void AfterHitStop() => AfterHitStop(T);

    /// <summary>The same in a world of a test's own.</summary>
    public static void AfterHitStop(GameWorld world)
    {
        for (var guard = 0; world.World.Time.HeldSteps > 0 && guard < 1000; guard++) world.Frame();
    }

    /// <summary>Lets bodies settle on the floor and the enemies start.</summary>
    public void Settle(int frames = 5) => T.Frames(frames);
}
