using System.Diagnostics;
using System.Numerics;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Content.Text;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

// A soak of the fight: one fighter against eight enemies for ten minutes of game time, driven by random
// presses. The animations' callbacks (the blow lands, the action is over) are played by the driver at the
// middle of each attack, since the soak runs without state machines.
const float frameTime = 1f / 60f;
const int frames = 60 * 60 * 10;
const int warmup = 600;

var world = new World(new WorldOptions { Seed = 7, Log = new Log(toStandardError: false) });
var host = new FixedStepHost(world, frameTime);
EnemyNames.Register(world.Resources);

var floor = new GameObject("floor") { Layer = Layers.Environment };
floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
floor.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 8f) });
world.Spawn(floor);

var player = new GameObject("player") { Tag = Tags.Player, Layer = Layers.Player };
player.AddComponent(new Rigidbody { FreezeRotation = true });
player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
var playerState = player.AddComponent(new UnitState());
player.AddComponent(new HealthSystem { invulnerable = true });
player.AddComponent(new PlayerMovement());
var combat = player.AddComponent(new PlayerCombat());
FighterCombat.Apply(combat, 1);
var playerModel = new GameObject("model");
var playerAnimator = playerModel.AddComponent(new UnitAnimator());
playerModel.Transform.SetParent(player.Transform, keepWorld: false);
world.Spawn(player);

var enemies = new List<EnemyAI>();
void SpawnEnemy(int i)
{
    var kind = EnemyKinds.All[i % EnemyKinds.All.Length];
    var go = new GameObject(kind + i) { Tag = Tags.Enemy, Layer = Layers.Enemy };
    go.Transform.Position = new Vector3(world.Random.Range(-12f, 12f), 0f, world.Random.Range(-2f, 2f));
    var rb = go.AddComponent(new Rigidbody { FreezeRotation = true });
    var capsule = go.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
    var hp = EnemyKinds.MaxHp(kind);
    go.AddComponent(new HealthSystem { MaxHp = hp, CurrentHp = hp });
    var model = new GameObject("model");
    var animator = model.AddComponent(new UnitAnimator());
    model.Transform.SetParent(go.Transform, keepWorld: false);
    var ai = new EnemyAI { enableAI = true, rb = rb, capsule = capsule, animator = animator };
    EnemyKinds.Apply(ai, kind);
    ai.enemyNamesList = world.Resources.Load<TextAsset>(EnemyNames.ResourceName);
    go.AddComponent(ai);
    world.Spawn(go);
    enemies.Add(ai);
}
for (var i = 0; i < 8; i++) SpawnEnemy(i);

var actions = new[] { INPUTACTION.PUNCH, INPUTACTION.PUNCH, INPUTACTION.KICK, INPUTACTION.KICK };
var stateSince = new Dictionary<object, (UNITSTATE State, float Since)>();
var stuck = new List<string>();
var pendingHits = new List<(Action Hit, float At)>();
var lastPlayerAttack = -1f;
var lastEnemyAttack = new Dictionary<EnemyAI, float>();
var spawned = 8;
long allocated = 0;
var clock = new Stopwatch();

for (var f = 0; f < frames; f++)
{
    if (f == warmup) { allocated = GC.GetAllocatedBytesForCurrentThread(); clock.Start(); }
    var r = world.Random;
    var now = world.Time.GameTime;
    if (f % 20 == 0) InputManager.OnDefendButtonPress(r.Range(0, 10) == 0);
    if (f % 7 == 0)
    {
        var x = r.Range(-1f, 1f);
        InputManager.InputEvent(new Vector2(x, 0f));
        if (playerState.currentState is UNITSTATE.IDLE or UNITSTATE.WALK) combat.SetVelocity(new Vector3(-x * 3f, 0f, 0f));
    }
    if (f % 11 == 0) InputManager.CombatInputEvent(actions[r.Range(0, actions.Length)]);

    if (combat.lastAttackTime != lastPlayerAttack && combat.lastAttack != null)
    {
        lastPlayerAttack = combat.lastAttackTime;
        pendingHits.Add((playerAnimator.Check4Hit, now + combat.lastAttack.duration * 0.5f));
    }
    for (var i = enemies.Count - 1; i >= 0; i--)
    {
        var e = enemies[i];
        if (e.IsDestroyed) { enemies.RemoveAt(i); SpawnEnemy(spawned++); continue; }
        if (e.lastAttack != null && e.enemyState == UNITSTATE.ATTACK && (!lastEnemyAttack.TryGetValue(e, out var t) || t != e.lastAttackTime))
        {
            lastEnemyAttack[e] = e.lastAttackTime;
            var a = e.animator!;
            pendingHits.Add((a.Check4Hit, now + e.lastAttack.duration * 0.5f));
        }
    }
    for (var i = pendingHits.Count - 1; i >= 0; i--)
        if (pendingHits[i].At <= now) { pendingHits[i].Hit(); pendingHits.RemoveAt(i); }

    // Stand-ins for the movement's ground report and the guard animation's end, which report "Ready" in a level.
    // The camera's view keeps the fighter on the stage in a level; here the stage's edges do.
    var at = player.Transform.Position;
    if (MathF.Abs(at.X) > 25f || MathF.Abs(at.Z) > 3f || at.Y < -1f) player.GetComponent<Rigidbody>()!.Position = new Vector3(Math.Clamp(at.X, -25f, 25f), 0.05f, Math.Clamp(at.Z, -3f, 3f));
    var grounded = combat.IsGrounded();
    playerAnimator.SetAnimatorBool("isGrounded", grounded);
    if (grounded && playerState.currentState == UNITSTATE.JUMPKICK) playerState.currentState = UNITSTATE.IDLE;
    foreach (var e in enemies)
        if (e.enemyState == UNITSTATE.DEFEND && !e.IsCallPending("Ready")) e.CallLater("Ready", 0.5f);

    host.Step();

    Watch(combat, playerState.currentState, "player");
    foreach (var e in enemies) if (!e.isDead) Watch(e, e.enemyState, e.Name);
}

clock.Stop();
var measured = frames - warmup;
var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
Console.WriteLine($"frames: {frames} ({frames * frameTime / 60f:0} minutes of game time), enemies spawned: {spawned}");
Console.WriteLine($"simulated frames per second: {measured / clock.Elapsed.TotalSeconds:0}");
Console.WriteLine($"managed bytes allocated per frame: {bytes / (double)measured:0.0}");
Console.WriteLine(stuck.Count == 0 ? "stuck states (> 10 s): none" : "stuck states (> 10 s):\n  " + string.Join("\n  ", stuck.Distinct()));
return 0;

void Watch(object unit, UNITSTATE state, string name)
{
    var now = world.Time.GameTime;
    if (!stateSince.TryGetValue(unit, out var seen) || seen.State != state) { stateSince[unit] = (state, now); return; }
    // Waiting enemies stand in WALK or IDLE by design; only the other states mean a unit is stuck.
    if (now - seen.Since > 10f && state is not (UNITSTATE.IDLE or UNITSTATE.WALK))
    {
        stuck.Add($"{name} in {state} since {seen.Since:0.0} s");
        stateSince[unit] = (state, now);
    }
}
