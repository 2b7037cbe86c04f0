using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Units;

/// <summary>
/// Walks, turns and jumps the player from the input events. Velocity is never set on the spot: it is
/// left pending and the next physics step applies it, and only while the player's state allows moving.
/// Every other state change belongs to player combat; the two meet only in the UnitState.
/// </summary>
public sealed class PlayerMovement : Component
{
    public float walkSpeed = 3f;
    public float ZSpeed = 1.5f;
    public float JumpForce = 8f;
    public bool AllowDepthJumping;
    public float AirAcceleration = 3f;
    public float AirMaxSpeed = 3f;
    public float rotationSpeed = 15f;
    public float jumpRotationSpeed = 30f;
    public float lookAheadDistance = 0.2f;
    public float landRecoveryTime = 0.1f;
    public int CollisionLayer;
    public string jumpUpVoice = "";
    public string jumpLandVoice = "";
    /// <summary>Ground speed of a run along the street, metres per second.</summary>
    public float runSpeed = 5.5f;
    /// <summary>Seconds in which a direction pressed twice starts a run.</summary>
    public float doubleTapTime = 0.25f;
    /// <summary>Speed along the street a jump out of a run keeps, metres per second: the jump goes further.</summary>
    public float runJumpSpeed = 5f;

    public UnitAnimator? animator;
    public Rigidbody? rb;
    public UnitState? playerState;
    public CapsuleCollider? capsule;

    public DIRECTION currentDirection = DIRECTION.Right;
    public Vector2 inputDirection;
    public bool jumpInProgress;
    public bool isGrounded;
    public bool isDead;
    public Vector3 fixedVelocity;
    public bool updateVelocity;
    /// <summary>The jump under way began in a run: it flies at <see cref="runJumpSpeed"/> instead of <see cref="AirMaxSpeed"/>.</summary>
    public bool runningJump;

    public static readonly UNITSTATE[] MovementStates =
        [UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.JUMPING, UNITSTATE.JUMPKICK, UNITSTATE.LAND];

    private readonly MainCameraCache mainCamera = new();
    private WaitSeconds? landWait;
    // The movement event comes once per input device each frame; the turn steps once per frame, so it
    // takes the same time whatever the devices and the profile.
    private int turnedAtFrame = -1;
    private InputManager.InputEventHandler? onMove;
    private InputManager.CombatInputEventHandler? onAction;

    private readonly DoubleTap doubleTap = new();

    /// <summary>The fighter is running: a direction tapped twice and held, on the ground and free to move.</summary>
    public bool isRunning => doubleTap.Running;

    /// <summary>Ends the run (an attack out of it, a blow); the direction must be tapped twice again.</summary>
    public void StopRunning() => doubleTap.Stop();

    private UNITSTATE State => playerState != null ? playerState.currentState : UNITSTATE.IDLE;
    private float Radius => capsule?.Radius ?? 0f;

    protected override void OnEnabled()
    {
        // While a screen of buttons has the keys the fighter hears a stick at rest and no presses.
        onMove ??= dir => InputEvent(InputManager.FightHasKeys(World) ? dir : Vector2.Zero);
        onAction ??= action => { if (InputManager.FightHasKeys(World)) InputEventAction(action); };
        InputManager.onInputEvent += onMove;
        InputManager.onCombatInputEvent += onAction;
    }

    protected override void OnDisabled()
    {
        InputManager.onInputEvent -= onMove;
        InputManager.onCombatInputEvent -= onAction;
    }

    protected override void OnFirstFrame()
    {
        animator ??= GetComponentInChildren<UnitAnimator>();
        rb ??= GetComponent<Rigidbody>();
        playerState ??= GetComponent<UnitState>();
        capsule ??= GetComponent<CapsuleCollider>();
        if (animator == null) World.Log.Write("No animator found inside " + Name);
        if (rb == null) World.Log.Write("No Rigidbody component found on " + Name);
        if (playerState == null) World.Log.Write("No UnitState component found on " + Name);
        if (capsule == null) World.Log.Write("No Capsule Collider found on " + Name);
    }

    protected override void OnPhysicsStep()
    {
        isGrounded = IsGrounded();
        if (animator != null)
        {
            animator.SetAnimatorBool(AnimatorParameters.isGrounded, isGrounded);
            var falling = !isGrounded && rb != null && rb.Velocity.Y < 0.1f && State != UNITSTATE.KNOCKDOWN;
            animator.SetAnimatorBool(AnimatorParameters.Falling, falling);
            animator.currentDirection = currentDirection;
        }
        if (updateVelocity && IsMovementState(State) && rb != null)
        {
            rb.Velocity = fixedVelocity;
            updateVelocity = false;
        }
    }

    // ---- movement ----

    public void InputEvent(Vector2 dir)
    {
        inputDirection = dir;
        doubleTap.Window = doubleTapTime;
        doubleTap.Feed(Time.FrameCount, Time.GameTime, dir.X);
        if (!IsMovementState(State) || isDead)
        {
            doubleTap.Stop();
            return;
        }
        if (jumpInProgress) MoveAirborne();
        else MoveGrounded();
    }

    /// <summary>The vertical speed the body will have after one more step.</summary>
    private float NextVerticalSpeed() =>
        (rb?.Velocity.Y ?? 0f) + World.Physics.Gravity.Y * Time.FixedDeltaTime;

    private void MoveGrounded()
    {
        if (State == UNITSTATE.LAND) return;
        var vy = NextVerticalSpeed();
        var (x, y) = (inputDirection.X, inputDirection.Y);
        var insideView = PlayerInsideCamViewArea();

        if (rb != null && inputDirection.LengthSquared() > 0f && !WallInFront() && insideView)
        {
            // A run only goes the way it was tapped; the stick held in depth alone walks.
            var speed = doubleTap.RunSign != 0 && doubleTap.RunSign == MathF.Sign(x) ? runSpeed : walkSpeed;
            SetVelocity(new Vector3(-x * speed, vy, -y * ZSpeed));
            setPlayerState(UNITSTATE.WALK);
        }
        else
        {
            SetVelocity(new Vector3(0f, vy, 0f));
            setPlayerState(UNITSTATE.IDLE);
        }

        // At the edge of the view the player may still step toward or away from the camera.
        if (!insideView && y != 0f && mainCamera.Get(World) is { } cam)
        {
            var d = Transform.Position - cam.Transform.Position;
            SetVelocity(new Vector3(d.X * y, vy, d.Z * y));
        }

        if (x != 0f) currentDirection = Facing.FromHorizontal(x, currentDirection);
        animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, rb?.Velocity.Length() ?? 0f);
        LookToDir(currentDirection);
    }

    private void MoveAirborne()
    {
        var vy = NextVerticalSpeed();
        if (WallInFront() || !PlayerInsideCamViewArea())
        {
            if (!updateVelocity) SetVelocity(new Vector3(0f, vy, 0f));
            return;
        }

        var (x, y) = (inputDirection.X, inputDirection.Y);
        // Only a stick pushed past half way turns or steers in the air.
        var n = (int)MathF.Round(-x, MidpointRounding.ToEven);
        LookToDir(x != 0f ? (DIRECTION)n : currentDirection);

        var s = Math.Clamp(n, -1, 1);
        var max = runningJump ? MathF.Max(AirMaxSpeed, runJumpSpeed) : AirMaxSpeed;
        var vx = Math.Clamp((rb?.Velocity.X ?? 0f) + AirMaxSpeed * s * Time.FixedDeltaTime * AirAcceleration, -max, max);

        // The take-off speed, or anything else already waiting, goes first.
        if (updateVelocity) return;
        SetVelocity(AllowDepthJumping ? new Vector3(vx, vy, -y * ZSpeed) : new Vector3(vx, vy, 0f));
    }

    public void SetVelocity(Vector3 velocity)
    {
        fixedVelocity = velocity;
        updateVelocity = true;
    }

    // ---- facing ----

    public void SetDirection(DIRECTION dir)
    {
        currentDirection = dir;
        LookToDir(dir);
    }

    /// <summary>One turning step toward the facing; the fighter models face world +z when facing Right.</summary>
    public void LookToDir(DIRECTION dir)
    {
        if (dir != DIRECTION.Left && dir != DIRECTION.Right) return;
        currentDirection = dir;
        if (Time.FrameCount == turnedAtFrame) return;
        turnedAtFrame = Time.FrameCount;
        var target = Vector3.UnitZ * -(int)dir;
        var speed = isGrounded ? rotationSpeed : jumpRotationSpeed;
        var forward = RotateTowards(Transform.Forward, target, speed * Time.DeltaTime);
        Transform.Rotation = MathX.LookRotation(forward);
    }

    public void updateDirection() => LookToDir(currentDirection);

    public DIRECTION getCurrentDirection() => currentDirection;

    private static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        from = MathX.Normalized(from);
        var cos = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var angle = MathF.Acos(cos);
        if (angle <= maxRadians || angle < 1e-5f) return to;
        var axis = Vector3.Cross(from, to);
        // Facing exactly away: any turn will do, and about the vertical one keeps the fighter upright.
        axis = axis.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(axis);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, maxRadians));
    }

    // ---- jumping ----

    public void InputEventAction(INPUTACTION action)
    {
        var state = State;
        if (!IsMovementState(state) || action != INPUTACTION.JUMP || isDead || state == UNITSTATE.JUMPING) return;
        if (!IsGrounded()) return;
        StopAllRoutines();
        // Out of a run the jump carries the run's speed along the street, and the run ends with the take-off.
        runningJump = doubleTap.Running && state == UNITSTATE.WALK;
        doubleTap.Stop();
        keptJump ??= new Jump(this);
        RunRoutine(keptJump.Begin());
    }

    public IEnumerator JumpRoutine() => new Jump(this).Begin();

    // Every jump first stops the routines before it, so the one kept jump is free to run again.
    private Jump? keptJump;

    private sealed class Jump(PlayerMovement unit) : SteppedRoutine
    {

        public Jump Begin()
        {
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var u = unit;
            switch (step)
            {
                case 0:
                    u.jumpInProgress = true;
                    u.setPlayerState(UNITSTATE.JUMPING);
                    u.animator?.SetAnimatorBool(AnimatorParameters.JumpInProgress, true);
                    u.animator?.SetAnimatorTrigger(AnimatorParameters.JumpUp);
                    if (u.jumpUpVoice.Length > 0) GlobalAudioPlayer.PlaySFXAtPosition(u.jumpUpVoice, u.Transform.Position);
                    step = 1;
                    Current = WaitForPhysicsStep.Instance;
                    return true;
                case 1:
                    // Given again every step until the feet are off the ground.
                    if (u.isGrounded)
                    {
                        var along = u.runningJump ? (int)u.currentDirection * u.runJumpSpeed : 0f;
                        u.SetVelocity(new Vector3(along, u.JumpForce, 0f));
                        Current = WaitForPhysicsStep.Instance;
                        return true;
                    }
                    step = 2;
                    goto case 2;
                case 2:
                    if (!u.isGrounded)
                    {
                        Current = WaitForPhysicsStep.Instance;
                        return true;
                    }
                    u.setPlayerState(UNITSTATE.LAND);
                    u.SetVelocity(Vector3.Zero);
                    u.animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
                    u.ClearJumpFlags();
                    // The landing clip raises its own dust as the feet touch.
                    GlobalAudioPlayer.PlaySFX("FootStep");
                    if (u.jumpLandVoice.Length > 0) GlobalAudioPlayer.PlaySFXAtPosition(u.jumpLandVoice, u.Transform.Position);
                    u.jumpInProgress = false;
                    u.runningJump = false;
                    step = 3;
                    if (u.State != UNITSTATE.LAND) return false;
                    Current = Waits.Seconds(ref u.landWait, u.landRecoveryTime);
                    return true;
                case 3:
                    // A blow taken while landing has its own reaction and its own way back to ready.
                    if (u.State == UNITSTATE.LAND) u.setPlayerState(UNITSTATE.IDLE);
                    step = 4;
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>Ends a jump where it is (a knockdown in the air): no landing, and the animator forgets the jump.</summary>
    public void CancelJump()
    {
        jumpInProgress = false;
        runningJump = false;
        ClearJumpFlags();
        StopAllRoutines();
    }

    private void ClearJumpFlags()
    {
        animator?.SetAnimatorBool(AnimatorParameters.JumpInProgress, false);
        animator?.SetAnimatorBool(AnimatorParameters.JumpKickActive, false);
    }

    // ---- tests of the surroundings ----

    public bool IsGrounded()
    {
        if (capsule == null) return isGrounded = false;
        return isGrounded = Footing.IsGrounded(World.Physics, capsule, CollisionLayer);
    }

    public bool WallInFront()
    {
        if (capsule == null) return false;
        var ahead = new Vector3(inputDirection.X, 0f, inputDirection.Y) * lookAheadDistance;
        var center = Transform.Position + Vector3.UnitY * (Radius + 0.1f) - ahead;
        return World.Physics.CheckSphere(center, Radius, CollisionLayer);
    }

    public bool PlayerInsideCamViewArea() => InsideCamViewToward((int)currentDirection);

    /// <summary>
    /// The point a metre from the fighter toward <paramref name="side"/> (+1 or −1 along x) is in the camera's
    /// view: a step that way keeps the fighter on the screen. True without a camera.
    /// </summary>
    public bool InsideCamViewToward(int side)
    {
        var cam = mainCamera.Get(World);
        if (cam == null) return true;
        var ui = World.Ui;
        var aspect = (float)ui.ScreenWidth / ui.ScreenHeight;
        var center = Transform.Position + Vector3.UnitX * side;
        return ViewFrustum.Intersects(cam, aspect, center, new Vector3(Radius * 0.5f));
    }

    /// <summary>
    /// <paramref name="velocity"/> without the part along the street that would carry the fighter past the
    /// view's edge, where walking stops too: a blow's push, a knockdown's throw or its slide ends there.
    /// </summary>
    public Vector3 KeptInView(Vector3 velocity)
    {
        if (velocity.X != 0f && !InsideCamViewToward(MathF.Sign(velocity.X))) velocity.X = 0f;
        return velocity;
    }

    // ---- state ----

    public void setPlayerState(UNITSTATE state)
    {
        if (playerState != null) playerState.currentState = state;
        else World.Log.Write("no playerState found on this gameObject");
    }

    public void Death()
    {
        isDead = true;
        SetVelocity(Vector3.Zero);
    }

    private static bool IsMovementState(UNITSTATE state) => Array.IndexOf(MovementStates, state) >= 0;
}
