using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Scoring;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// Held fast by a fighter, and thrown: the enemy's part in the grab. The fighter decides; the enemy only
// lets itself be held, let go and thrown, and a thrown body floors whoever it lands on.
public abstract partial class EnemyActions
{
    /// <summary>How much faster than a blow's knockdown a throw sends the body along the street.</summary>
    public float thrownSpeedScale = 1.6f;

    // Set from the throw until the body lands: what it deals those it lands on, and who threw it.
    private DamageObject? thrownImpact;
    private IThrower? thrownBy;
    private HitQuery? thrownHits;
    private readonly List<GameObject> thrownStruck = new(8);

    /// <summary>
    /// Whether a fighter walking into this enemy takes hold of it: on its feet, alive, and neither attacking nor
    /// guarding (a fighter may take hold of one still reeling from a blow).
    /// </summary>
    public virtual bool CanBeGrabbed => !isDead && enemyState is UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.HIT;

    /// <summary>Held fast by <paramref name="holder"/>: whatever the enemy was doing stops, and it faces its holder.</summary>
    public void Grabbed(GameObject holder)
    {
        CancelCalls();
        StopAllRoutines();
        animator?.StopAllRoutines();
        Move(Vector3.Zero, 0f);
        enemyState = UNITSTATE.GRABBED;
        animator?.SetAnimatorBool(AnimatorParameters.Grabbed, true);
        LookAtTarget(holder.Transform);
        TurnToDir(currentDirection);
    }

    /// <summary>Let go (it broke free, or its holder was hit): on its feet and back to fighting, after a full attack interval.</summary>
    public void Released()
    {
        animator?.SetAnimatorBool(AnimatorParameters.Grabbed, false);
        if (enemyState != UNITSTATE.GRABBED) return;
        lastAttackTime = Time.GameTime;
        Ready();
    }

    /// <summary>
    /// Thrown by its holder with <paramref name="throwBlow"/>, a knockdown that sends it away from the thrower; in
    /// its flight it deals <paramref name="impact"/> (none when null) to every enemy it meets, each once, floored as by a blow.
    /// </summary>
    public void Thrown(IThrower thrower, DamageObject throwBlow, DamageObject? impact)
    {
        animator?.SetAnimatorBool(AnimatorParameters.Grabbed, false);
        thrownHits ??= new HitQuery();
        thrownStruck.Clear();
        thrownBy = thrower;
        thrownImpact = impact;
        // The body is the blow to those it lands on: they are floored away from where it comes down.
        if (impact != null) impact.inflictor = GameObject;
        Hit(throwBlow);
        // A throw that killed it ends in the death fall, not a flight: nobody is struck by a body going down where it stood.
        if (isDead) EndFlight();
    }

    /// <summary>While thrown: every enemy the flying body meets is struck once by the throw's impact.</summary>
    private void StrikeWhileThrown()
    {
        if (thrownImpact == null || thrownHits == null) return;
        // The knockdown takes the body off its feet at its first step.
        if (enemyState == UNITSTATE.GRABBED) return;
        if (enemyState != UNITSTATE.KNOCKDOWN)
        {
            EndFlight();
            return;
        }
        var struck = thrownHits.Strike(World, thrownImpact, GameObject, Transform.Position, (int)currentDirection, thrownImpact.CollSize,
            1 << Layers.Enemy, thrownStruck);
        if (struck > 0) thrownBy?.ThrowLandedOn(thrownStruck.Count);
    }

    private void EndFlight()
    {
        // The throw's bonus is paid once, for everyone the body floored, when its flight is over.
        if (thrownBy != null && thrownStruck.Count > 0) FightScore.In(World).ThrownIntoGroup(thrownStruck.Count);
        thrownImpact = null;
        thrownBy = null;
    }

    private float KnockbackSpeedNow => thrownImpact != null ? KnockbackForce * thrownSpeedScale : KnockbackForce;

    /// <summary>Moves the held body to <paramref name="feet"/> (the far side of its holder, for a throw behind).</summary>
    public void PlaceHeld(Vector3 feet)
    {
        if (rb != null) rb.Position = feet;
        else Transform.Position = feet;
    }
}
