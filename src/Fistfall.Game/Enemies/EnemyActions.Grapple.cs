using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// The grab: a reach with a wind-up, a hold the target can work loose from by pressing fast, and a throw
// when it does not. A grab goes through a guard; the wind-up is the warning.
public abstract partial class EnemyActions
{
    /// <summary>The reach that grabs; its trigger plays the reach and its damage is the throw's. Null: never grabs.</summary>
    public DamageObject? grabAttack;
    /// <summary>Seconds a grabbed target is held before it is thrown.</summary>
    public float grabHoldTime = 1.6f;
    /// <summary>Presses the held target needs to break free.</summary>
    public int grabBreakPresses = 6;
    /// <summary>Least seconds from one grab to the next.</summary>
    public float grabInterval = 3.5f;
    /// <summary>Seconds the grabber staggers when the target breaks free.</summary>
    public float grabBrokenStun = 1f;

    private float lastGrabTime = float.NegativeInfinity;
    private IHoldable? holding;
    private GameObject? holdingObject;
    private Vector3 heldAt;
    private Hold? keptHold;
    private readonly Collider[] grabBuffer = new Collider[8];

    /// <summary>The unit this enemy holds at the moment, or null.</summary>
    public GameObject? Holding => holding is { IsHeld: true } ? holdingObject : null;

    /// <summary>The last grab ended with the target breaking free.</summary>
    public bool GrabBroken { get; private set; }

    /// <summary>Reaches for the target when it is its turn for a grab. Returns whether it did.</summary>
    public bool TryGrab()
    {
        if (grabAttack is not { IsUsable: true } grab || target == null) return false;
        if (Time.GameTime - lastGrabTime < grabInterval) return false;
        if (TargetMovement() is { jumpInProgress: true }) return false;
        if (!EnemyManager.MayStrike(this)) return false;
        lastGrabTime = Time.GameTime;
        SquareUp();
        StartAttack(grab);
        return true;
    }

    /// <summary>The reach's moment: takes hold of the first holdable unit in the grab's box.</summary>
    private void TakeHold(DamageObject grab)
    {
        var (center, half) = grab.HitBox(Transform.Position, (int)currentDirection, hitZRange);
        var count = World.Physics.OverlapBox(center, half, grabBuffer, HitLayerMask);
        GameObject? taken = null;
        IHoldable? held = null;
        for (var i = 0; i < count; i++)
        {
            var other = grabBuffer[i].GameObject;
            grabBuffer[i] = null!;
            if (taken != null || other == GameObject || other.GetComponent<IHoldable>() is not { } h) continue;
            if (h.TryHold(GameObject)) { taken = other; held = h; }
        }
        if (taken == null || held == null) return;
        // The miss's recovery no longer applies: the hold ends the move.
        CancelCalls();
        GrabBroken = false;
        holding = held;
        holdingObject = taken;
        heldAt = taken.Transform.Position;
        keptHold ??= new Hold(this);
        RunRoutine(keptHold.Begin());
    }

    /// <summary>Lets go of whoever is held, without a throw: the grabber was hit, fell or died.</summary>
    protected void LetGo()
    {
        if (holding == null) return;
        var h = holding;
        holding = null;
        holdingObject = null;
        h.Release();
    }

    // Kept per enemy and run again: a routine made per grab would allocate in the middle of the fight.
    private sealed class Hold(EnemyActions unit) : SteppedRoutine
    {
        private float t;

        public Hold Begin()
        {
            t = 0f;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var u = unit;
            if (u.holding is not { IsHeld: true } held || u.holdingObject is not { IsDestroyed: false } body || u.enemyState != UNITSTATE.ATTACK)
            {
                u.LetGo();
                return false;
            }
            // Held fast where it was caught, never dragged: a hold must not carry the fighter off the screen.
            body.Transform.Position = new Vector3(u.heldAt.X, body.Transform.Position.Y, u.heldAt.Z);
            if (body.GetComponent<Rigidbody>() is { } rb) rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);

            if (held.BreakPresses >= u.grabBreakPresses)
            {
                u.GrabBroken = true;
                u.LetGo();
                u.enemyState = UNITSTATE.HIT;
                u.animator?.SetAnimatorTrigger(hitTriggers[0]);
                u.animator?.AddForce(-u.KnockbackForce * 0.5f);
                GlobalAudioPlayer.PlaySFX("DefendHit");
                u.lastAttackTime = u.Time.GameTime;
                u.CallLater(nameof(Ready), u.grabBrokenStun);
                return false;
            }

            t += u.Time.DeltaTime;
            if (t < u.grabHoldTime) return Yield(null);

            // Thrown: let go, then the throw lands as a blow no guard stops.
            var throwBlow = u.grabAttack!;
            throwBlow.inflictor = u.GameObject;
            u.LetGo();
            body.GetComponent<IDamagable<DamageObject>>()?.Hit(throwBlow);
            u.CallLater(nameof(Ready), 0.45f);
            return false;
        }
    }
}
