/*
 * Keeps an enemy's settings and state, and the shared steps that turn its actions into motion,
 * facing and recovery. Movement code only queues a velocity; the next fixed update hands it to the
 * rigidbody once and clears the flag. Facing has two forms: currentDirection flips at once, while
 * the transform turns toward it over several frames. OnStart has to run before any strike, because
 * it finds the target and builds the hit mask from the flags. Ready is the way back to idle once a
 * timed reaction or recovery ends.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

/// <summary>
/// Everything an enemy can do: walk, turn, attack, block, react, fall and get up. It decides nothing;
/// <see cref="EnemyAI"/> chooses the action every frame and the player's blows arrive through <see cref="Hit"/>.
/// </summary>
public abstract partial class EnemyActions : Component, IDamagable<DamageObject>, IEnemyUnitLogic
{
    public GameObject? target;
    public UnitAnimator? animator;
    public GameObject? GFX;
    public Rigidbody? rb;
    public CapsuleCollider? capsule;
    public DamageObject[] AttackList = [];
    public bool PickRandomAttack;
    /// <summary>
    /// Full depth of the hit box; reach is half of it. At 2, an engaging enemy counts as out of
    /// depth from 1 m, and its lane is capped at 0.85 m.
    /// </summary>
    public float hitZRange = 2f;
    public float defendChance;
    public float hitRecoveryTime = 0.4f;
    public float standUpTime = 1.1f;
    public bool canDefendDuringAttack;
    public bool AttackPlayerAirborne;
    public DamageObject? lastAttack;
    public int AttackCounter;
    public bool canHitEnemies;
    public bool canHitDestroyableObjects;
    /// <summary>
    /// Rushes and throws measure their waits from this game time. It starts at 0, so with an
    /// attackInterval of 1.2 no rush begins in the first 1.2 seconds of game time.
    /// </summary>
    public float lastAttackTime;
    public bool pickARandomName;
    public TextAsset? enemyNamesList;
    public string enemyName = "";
    public float attackRangeDistance = 1.4f;
    public float closeRangeDistance = 2f;
    public float midRangeDistance = 3f;
    public float farRangeDistance = 4.5f;
    public float RangeMarging = 1f;
    public float walkSpeed = 1.95f;
    public float walkBackwardSpeed = 1.2f;
    public float sightDistance = 10f;
    public float attackInterval = 1.2f;
    public float rotationSpeed = 15f;
    public float lookaheadDistance;
    public bool ignoreCliffs;
    public float KnockdownTimeout;
    public float KnockdownUpForce = 5f;
    public float KnockbackForce = 4f;
    public int HitLayerMask;
    public int CollisionLayer;
    public bool randomizeValues = true;
    public float zSpreadMultiplier = 2f;

    public RANGE range;
    public ENEMYTACTIC enemyTactic = ENEMYTACTIC.ENGAGE;
    public UNITSTATE enemyState = UNITSTATE.IDLE;
    public DIRECTION currentDirection;
    public bool targetSpotted;
    public bool cliffSpotted;
    /// <summary>
    /// Result of the last WallSpotted call. The walking code reads it again to choose climbing, but
    /// only when grounded, since otherwise the wall test was skipped and this is stale.
    /// </summary>
    public bool wallspotted;
    public bool isGrounded;
    public bool isDead;
    /// <summary>
    /// Set this before calling WallSpotted or PitfallSpotted: both probe along it.
    /// </summary>
    public Vector3 moveDirection;
    public float distance;
    public Vector3 fixedVelocity;
    public bool updateVelocity;
    /// <summary>
    /// Depth offset from the target: walking aims for the target's Z minus this, clamped while
    /// engaging so blows still reach.
    /// </summary>
    public float ZSpread;
    public Vector3 distanceToTarget;

    /// <summary>
    /// Move drops the horizontal speed in these states. IDLE is among them, so walking code must
    /// set WALK before it calls Move.
    /// </summary>
    public List<UNITSTATE> NoMovementStates =
    [
        UNITSTATE.DEATH, UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.GROUNDHIT,
        UNITSTATE.HIT, UNITSTATE.IDLE, UNITSTATE.KNOCKDOWNGROUNDED, UNITSTATE.STANDUP,
    ];

    public List<UNITSTATE> HitableStates =
    [
        UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.IDLE, UNITSTATE.KICK,
        UNITSTATE.PUNCH, UNITSTATE.STANDUP, UNITSTATE.WALK, UNITSTATE.KNOCKDOWNGROUNDED, UNITSTATE.GRABBED,
    ];

    /// <summary>
    /// A list per enemy, not a shared one, because OnStart may add ATTACK to it for this enemy
    /// alone.
    /// </summary>
    public List<UNITSTATE> defendableStates = [UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.DEFEND];

    /// <summary>Raised with the enemy's object when it dies; the waves count enemies out on it.</summary>
    public static event Action<GameObject>? OnUnitDestroy;

    /// <summary>A new world starts: no wave counter of the last one hears of a death.</summary>
    internal static void ResetForNewWorld() => OnUnitDestroy = null;

    private static readonly string[] hitTriggers = ["Hit1", "Hit2"];

    public void OnStart()
    {
        if (pickARandomName) enemyName = GetRandomName();
        if (target == null) target = World.FindWithTag(Tags.Player);
        EnemyManager.getActiveEnemies();
        if (canDefendDuringAttack) defendableStates.Add(UNITSTATE.ATTACK);
        // Overwrites any earlier mask, then each flag adds a layer's bit: layer index 3 would add
        // 8.
        HitLayerMask = 1 << Layers.NameToLayer("Player");
        if (canHitEnemies) HitLayerMask |= 1 << Layers.NameToLayer("Enemy");
        if (canHitDestroyableObjects) HitLayerMask |= 1 << Layers.NameToLayer("DestroyableObject");
    }

    /// <summary>
    /// Queues the velocity as given, without Move's state check or added gravity; this lets a rush
    /// travel while in ATTACK. The last call before the physics step wins.
    /// </summary>
    public void SetVelocity(Vector3 velocity)
    {
        fixedVelocity = velocity;
        updateVelocity = true;
    }

    public void OnFixedUpdate()
    {
        if (thrownImpact != null) StrikeWhileThrown();
        // With nothing queued, the body keeps the velocity physics gave it.
        if (!updateVelocity) return;
        if (rb != null) rb.Velocity = fixedVelocity;
        updateVelocity = false;
    }

    /// <summary>Attack clips move the model; the body follows so the enemy ends where the blow left it.</summary>
    public void OnLateUpdate()
    {
        if (animator == null) return;
        var model = animator.Transform;
        var offset = model.LocalPosition;
        if (offset == Vector3.Zero) return;
        // Cleared before the body moves, or the same offset would be added again next frame.
        model.LocalPosition = Vector3.Zero;
        Transform.Position += offset * (int)currentDirection;
    }

    /// <summary>
    /// Equal X counts as Left. The body turns at most rotationSpeed times the frame time: 15 at
    /// 0.02 s gives 0.3 radians, so a half turn takes 11 frames.
    /// </summary>
    public void LookAtTarget(Transform? t)
    {
        if (t == null) return;
        currentDirection = t.Position.X < Transform.Position.X ? DIRECTION.Right : DIRECTION.Left;
        if (animator != null) animator.currentDirection = currentDirection;
        var forward = Transform.Forward;
        var wanted = new Vector3(0f, 0f, (int)currentDirection);
        var turned = RotateTowards(forward, wanted, rotationSpeed * Time.DeltaTime);
        if (turned.LengthSquared() > 1e-12f) Transform.Rotation = MathX.LookRotation(turned);
    }

    public void TurnToDir(DIRECTION dir) => Transform.Rotation = MathX.LookRotation(new Vector3(0f, 0f, (int)dir));

    public void Ready()
    {
        // The dead stay dead: a stand-up or a reaction timed before the death must not make the body hittable.
        if (isDead) return;
        // Tested before the state is overwritten below, as only an enemy coming up from the ground
        // has to rise.
        if (enemyState is UNITSTATE.STANDUP or UNITSTATE.GROUNDHIT or UNITSTATE.KNOCKDOWNGROUNDED) LyingRoom.Rise(this);
        enemyState = UNITSTATE.IDLE;
        animator?.SetAnimatorTrigger("Idle");
        animator?.SetAnimatorFloat("MovementSpeed", 0f);
        Move(Vector3.Zero, 0f);
    }

    public void ShowHitEffectAtPosition(Vector3 pos)
    {
        var effect = World.Resources.Load<GameObject>("HitEffect");
        if (effect != null) EffectPool.Show(World, ref effectPool, ref effectPoolLookedFor, effect, pos);
    }

    private EffectPool? effectPool;
    private bool effectPoolLookedFor;

    public void DestroyUnit() => OnUnitDestroy?.Invoke(GameObject);

    /// <summary>Turns a direction toward another by at most <paramref name="maxRadians"/>, keeping its length.</summary>
    private static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var lenFrom = from.Length();
        var lenTo = to.Length();
        if (lenFrom < 1e-6f || lenTo < 1e-6f) return to;
        var a = from / lenFrom;
        var b = to / lenTo;
        // Rounding can push the dot product just past 1, where Acos returns NaN.
        var cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(cos);
        // Within one step of the goal it snaps there, so the turn never overshoots.
        if (angle <= maxRadians || angle < 1e-5f) return b * lenFrom;
        var axis = Vector3.Cross(a, b);
        // Opposite directions have no unique axis; units turn about the vertical.
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.UnitY;
        // From (0, 0, 1) toward (0, 0, -1) with 0.3 radians, the vertical axis gives about (0.30,
        // 0, 0.96).
        var step = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Transform(a, step) * lenFrom;
    }

    /// <summary>
    /// A draw of 1 or 2 becomes index 0 or 1.
    /// </summary>
    private string HitTrigger() => hitTriggers[World.Random.Range(1, 3) - 1];

    private void PlaySFXAtPosition(string name) => GlobalAudioPlayer.PlaySFXAtPosition(name, Transform.Position);
}
