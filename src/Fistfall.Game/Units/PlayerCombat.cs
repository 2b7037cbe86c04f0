using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;

namespace Fistfall.Game.Units;

/// <summary>
/// The player's fighting: punch and kick combos with a timing window and a one-press buffer, the jump kick,
/// attacks on enemies lying on the ground, the guard, taking blows, knockdowns and death.
/// Walking and jumping are <see cref="PlayerMovement"/>'s; every other state change of the player is made here.
/// </summary>
public sealed partial class PlayerCombat : Component, IDamagable<DamageObject>, IPlayerUnitLogic
{
    public Transform? weaponBone;
    public float hitZRange = 2f;
    public List<DamageObject> PunchCombo = new();
    public List<DamageObject> KickCombo = new();
    public DamageObject? JumpKickData;
    public DamageObject? GroundPunchData;
    public DamageObject? GroundKickData;
    public bool blockAttacksFromBehind;
    public bool comboContinueOnHit = true;
    public bool resetComboChainOnChangeCombo;
    public bool invulnerableDuringJump;
    public bool canTurnWhileDefending;
    public float hitRecoveryTime = 0.4f;
    public float hitThreshold = 0.2f;
    public float hitKnockBackForce = 1.5f;
    public float GroundAttackDistance = 1.5f;
    public int knockdownHitCount = 3;
    public float KnockdownTimeout;
    public float KnockdownUpForce = 5f;
    public float KnockbackForce = 4f;
    public float KnockdownStandUpTime = 0.8f;
    public string knockdownVoiceSFX = "";
    public string hitVoiceSFX = "";
    public string DeathVoiceSFX = "";
    public string defenceHitSFX = "";

    public UnitAnimator? animator;
    public UnitState? playerState;
    public Rigidbody? rb;
    public InputManager? inputManager;

    /// <summary>
    /// Index into PunchCombo or KickCombo, shared by both; -1 means the next attack opens a chain.
    /// </summary>
    public int attackNum = -1;
    public DamageObject? lastAttack;
    public float lastAttackTime;
    public INPUTACTION lastAttackInput;
    public DIRECTION lastAttackDirection = DIRECTION.Right;
    public bool continuePunchCombo;
    public bool continueKickCombo;
    public bool targetHit;
    public DIRECTION currentDirection = DIRECTION.Right;
    /// <summary>
    /// Unguarded blows in a row, each less than hitKnockDownResetTime seconds after the one before.
    /// Reaching knockdownHitCount, 3 by default, throws the fighter down and sets this back to 0.
    /// </summary>
    public int hitKnockDownCount;
    public int hitKnockDownResetTime = 2;
    public float LastHitTime;
    public bool isDead;
    public bool isGrounded;
    public int EnemyLayer;
    public int DestroyableObjectLayer;
    public int EnvironmentLayer;
    public int HitLayerMask;
    public Vector3 fixedVelocity;
    /// <summary>
    /// While set, fixedVelocity still waits for OnPhysicsStep; another SetVelocity before then
    /// replaces it.
    /// </summary>
    public bool updateVelocity;

    /// <summary>
    /// A state missing here makes CombatInputEvent drop the press, as while landing, hit or knocked
    /// down.
    /// </summary>
    public List<UNITSTATE> AttackStates =
        [UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.JUMPING, UNITSTATE.PUNCH, UNITSTATE.KICK, UNITSTATE.DEFEND];

    public List<UNITSTATE> HitableStates =
    [
        UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.IDLE, UNITSTATE.LAND, UNITSTATE.PUNCH, UNITSTATE.KICK,
        UNITSTATE.THROW, UNITSTATE.WALK, UNITSTATE.GROUNDKICK, UNITSTATE.GROUNDPUNCH,
        UNITSTATE.DASHATTACK, UNITSTATE.BACKATTACK, UNITSTATE.GRAB, UNITSTATE.KNEE,
    ];

    public List<UNITSTATE> DefendStates = [UNITSTATE.IDLE, UNITSTATE.DEFEND, UNITSTATE.WALK];

    private HealthSystem? health;
    private PlayerMovement? movement;
    private CapsuleCollider? capsule;
    private readonly HitQuery hits = new();

    /// <summary>The player's state; without a state holder the player acts as if idle.</summary>
    private UNITSTATE State
    {
        get => playerState?.currentState ?? UNITSTATE.IDLE;
        set { if (playerState != null) playerState.currentState = value; }
    }

    // Made once: the fight hears the presses only while no screen of buttons has the keys.
    private InputManager.CombatInputEventHandler? onPress;
    private InputManager.InputEventHandler? onStick;

    protected override void OnEnabled()
    {
        onPress ??= action => { if (InputManager.FightHasKeys(World)) CombatInputEvent(action); };
        onStick ??= dir => { if (InputManager.FightHasKeys(World)) MovementInputEvent(dir); };
        InputManager.onCombatInputEvent += onPress;
        InputManager.onInputEvent += onStick;
    }

    protected override void OnDisabled()
    {
        InputManager.onCombatInputEvent -= onPress;
        InputManager.onInputEvent -= onStick;
    }

    protected override void OnFirstFrame()
    {
        // The calls a pickup schedules are looked up now, not at the first pickup mid-fight.
        Messages.Prepare(GameObject, nameof(Ready));
        Messages.Prepare(GameObject, nameof(pickupItem));
        weaponBreak ??= new WeaponBreak(this);
        // The first knockdown of the fight finds its sequence and waits made.
        keptKnockdown ??= new KnockdownSequence(this);
        keptKnockdown.KeepWaits();
        // The hand is handed weapon models mid-fight: its list of children has room for them from the start.
        (weaponBone ?? Transform).ReserveChildren(4);
        animator ??= GetComponentInChildren<UnitAnimator>();
        playerState ??= GetComponent<UnitState>();
        rb ??= GetComponent<Rigidbody>();
        inputManager ??= World.FindFirst<InputManager>();
        health = GetComponent<HealthSystem>();
        movement = GetComponent<PlayerMovement>();
        capsule = GetComponent<CapsuleCollider>();

        EnemyLayer = Layers.NameToLayer("Enemy");
        DestroyableObjectLayer = Layers.NameToLayer("DestroyableObject");
        EnvironmentLayer = Layers.NameToLayer("Environment");
        // Layer numbers become bits: layers 8 and 9, say, would give 256 + 512 = 768. The
        // environment layer is left out and serves the ground tests.
        HitLayerMask = (1 << EnemyLayer) | (1 << DestroyableObjectLayer);

        if (animator == null) World.Log.Write("No player animator found inside " + Name);
        if (playerState == null) World.Log.Write("No playerState component found on " + Name);
        if (rb == null) World.Log.Write("No rigidbody component found on " + Name);
        if (!invulnerableDuringJump && !HitableStates.Contains(UNITSTATE.JUMPING)) HitableStates.Add(UNITSTATE.JUMPING);
    }

    protected override void OnFrame()
    {
        if (animator != null) isGrounded = animator.GetAnimatorBool("isGrounded");
        UpdateGrab();
        if (!isDead && isGrounded && DefendStates.Contains(State)) Defend(InputManager.isDefendKeyDown() && InputManager.FightHasKeys(World));
        PlayPressKeptThroughLanding();
    }

    protected override void OnPhysicsStep()
    {
        if (updateVelocity && rb != null) rb.Velocity = fixedVelocity;
        updateVelocity = false;
        // Blows push and throw the body by its velocity, and no blow may put the fighter off the screen.
        if (rb == null || movement == null) return;
        var v = rb.Velocity;
        if (v.X != 0f && movement.KeptInView(v) is var kept && kept.X != v.X) rb.Velocity = kept;
    }

    /// <summary>Attack clips step the fighter forward; the body follows so the next blow starts where this one ended.</summary>
    protected override void OnAfterFrame()
    {
        if (animator == null) return;
        var model = animator.Transform;
        var offset = model.LocalPosition;
        if (offset == Vector3.Zero) return;
        var step = offset * -(int)currentDirection;
        // A dash carries the fighter a good way: it stops at the view's edge, where walking stops.
        if (movement != null) step = movement.KeptInView(step);
        Transform.Position += step;
        model.LocalPosition = Vector3.Zero;
    }

    private void Defend(bool defend)
    {
        animator?.SetAnimatorBool("Defend", defend);
        if (!defend)
        {
            State = UNITSTATE.IDLE;
            return;
        }
        if (!canTurnWhileDefending)
        {
            // The stick changes currentDirection even during the guard, so the facing is read back
            // from the body's yaw, which PlayerMovement does not turn in DEFEND. From 180 to 256
            // degrees means Left, anything else Right.
            var heading = (int)MathX.Wrap360(Transform.EulerAngles.Y);
            currentDirection = heading is >= 180 and <= 256 ? DIRECTION.Left : DIRECTION.Right;
        }
        TurnToDir(currentDirection);
        SetVelocity(Vector3.Zero);
        State = UNITSTATE.DEFEND;
    }

    public void SetVelocity(Vector3 velocity)
    {
        fixedVelocity = velocity;
        updateVelocity = true;
    }

    public void TurnToDir(DIRECTION dir) => Transform.Rotation = MathX.LookRotation(Vector3.UnitZ * -(int)dir);

    /// <summary>
    /// Compares X alone, and Left looks toward greater X: from X 2, a target at 5 is faced when
    /// looking Left. At equal X the answer is false either way.
    /// </summary>
    public bool isFacingTarget(GameObject g)
    {
        var gx = g.Transform.Position.X;
        var x = Transform.Position.X;
        return (gx > x && currentDirection == DIRECTION.Left) || (gx < x && currentDirection == DIRECTION.Right);
    }

    /// <summary>
    /// Without a capsule the ray starts 0.3 above the position and runs 0.3 + GroundReach down, so
    /// it ends GroundReach below the feet.
    /// </summary>
    public bool IsGrounded() =>
        capsule != null
            ? Footing.IsGrounded(World.Physics, capsule, 1 << EnvironmentLayer)
            : World.Physics.Raycast(Transform.Position + Vector3.UnitY * 0.3f, -Vector3.UnitY, 0.3f + Footing.GroundReach, 1 << EnvironmentLayer, out _);

    private void MovementInputEvent(Vector2 inputVector)
    {
        // A stick pushed only up or down has X 0 and keeps the last facing.
        if (inputVector.X != 0f) currentDirection = Facing.FromHorizontal(inputVector.X, currentDirection);
    }
}
