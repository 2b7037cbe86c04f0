using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

/// <summary>
/// The enemy's decisions: every frame it measures its target, sorts the distance into a band and lets its
/// tactic choose between attacking, closing in, keeping a distance or standing still.
/// </summary>
public sealed class EnemyAI : EnemyActions
{
    public bool enableAI;
    public List<UNITSTATE> ActiveAIStates = [UNITSTATE.IDLE, UNITSTATE.WALK];

    protected override void OnFirstFrame()
    {
        EnemyManager.enemyList.Add(GameObject);
        ZSpread = EnemyManager.enemyList.Count - 1;
        // By then the enemies that woke up together with this one have registered too.
        CallLater(nameof(SetZSpread), 0.1f);
        if (randomizeValues) SetRandomValues();
        KeepSequences();
        OnStart();
    }

    protected override void OnFrame()
    {
        if (isDead) return;
        if (target == null || target.IsDestroyed || !enableAI)
        {
            // Stops a walk; an attack, a blow or a fall already under way plays out.
            if (ActiveAIStates.Contains(enemyState)) Ready();
            return;
        }
        range = GetDistanceToTarget();
        if (ActiveAIStates.Contains(enemyState) && targetSpotted) AI();
        else if (distanceToTarget.Length() < sightDistance) targetSpotted = true;
    }

    protected override void OnPhysicsStep() => OnFixedUpdate();

    protected override void OnAfterFrame() => OnLateUpdate();

    public void AI()
    {
        LookAtTarget(target?.Transform);
        if (enemyTactic == ENEMYTACTIC.ENGAGE && (TryRangedAttack() || TryRush())) return;
        // Asked afresh each time: a ledge met on the way says nothing about the ground beside the target now.
        var place = enemyTactic == ENEMYTACTIC.ENGAGE && target != null ? CrowdPlaces.PlaceFor(this, target.Transform.Position) : Transform.Position;
        // An attacker whose place is on the target's other side goes round before it strikes.
        var wrongSide = target != null && (place.X >= target.Transform.Position.X) != (Transform.Position.X >= target.Transform.Position.X);
        if (range == RANGE.ATTACKRANGE && !wrongSide && !(cliffSpotted = CliffToward(distanceToTarget)))
        {
            // Two at most strike at one target at once; the rest keep their places until a turn comes free.
            if (Time.GameTime - lastAttackTime > attackInterval && EnemyManager.MayStrike(this))
            {
                if (!TryGrab()) ATTACK();
            }
            // Between blows an attacker settles into its own place, so the crowd never stacks up in one spot.
            else if (enemyTactic == ENEMYTACTIC.ENGAGE) WalkToPlace(place, 0.35f);
            else Ready();
            return;
        }

        var inAttackRange = range == RANGE.ATTACKRANGE;
        switch (enemyTactic)
        {
            case ENEMYTACTIC.ENGAGE:
                if (!inAttackRange || wrongSide) WalkToPlace(place);
                break;
            case ENEMYTACTIC.KEEPCLOSEDISTANCE:
                WalkTo(closeRangeDistance, inAttackRange ? 0f : RangeMarging);
                break;
            case ENEMYTACTIC.KEEPMEDIUMDISTANCE:
                // Waiting its turn where the player can see it, each at its own distance and depth.
                if (target != null) WalkToPlace(CrowdPlaces.PlaceFor(this, target.Transform.Position), 0.4f);
                break;
            case ENEMYTACTIC.KEEPFARDISTANCE:
                WalkTo(farRangeDistance, RangeMarging);
                break;
            case ENEMYTACTIC.STANDSTILL:
                Ready();
                break;
        }
    }

    public RANGE GetDistanceToTarget()
    {
        if (target == null) return RANGE.FARRANGE;
        distanceToTarget = target.Transform.Position - Transform.Position;
        distance = distanceToTarget.Length();
        var dx = MathF.Abs(distanceToTarget.X);
        var dz = MathF.Abs(distanceToTarget.Z);
        if (dx <= attackRangeDistance) return dz < hitZRange / 2f ? RANGE.ATTACKRANGE : RANGE.CLOSERANGE;
        if (dx < midRangeDistance) return RANGE.CLOSERANGE;
        if (dx > closeRangeDistance && distance < farRangeDistance) return RANGE.MIDRANGE;
        return RANGE.FARRANGE;
    }

    public void SetEnemyTactic(ENEMYTACTIC tactic) => enemyTactic = tactic;

    public void SetZSpread()
    {
        var n = EnemyManager.enemyList.Count;
        var i = ZSpread;
        var r = capsule?.Radius ?? 0f;
        ZSpread = zSpreadMultiplier * (i - (n - 1) * 0.5f) * (2f * r);
        if (ZSpread > attackRangeDistance) ZSpread = attackRangeDistance - 0.1f;
    }

    public void Death()
    {
        // Health calls this once at zero; a second blow on the body (a thrown weapon picks by tag) finds it dead.
        if (isDead) return;
        StopAllRoutines();
        CancelCalls();
        LetGo();
        enableAI = false;
        isDead = true;
        animator?.SetAnimatorBool("isDead", true);
        Move(Vector3.Zero, 0f);
        EnemyManager.RemoveEnemyFromList(GameObject);
        GameObject.Layer = Layers.NameToLayer("Default");
        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED) RunGroundHit();
        else
        {
            animator?.SetAnimatorTrigger("Death");
            RunFallClear();
        }
        GlobalAudioPlayer.PlaySFXAtPosition("EnemyDeath", Transform.Position);
        if (animator != null) RunRoutine(animator.KeptFlicker(this, 2f));
        enemyState = UNITSTATE.DEATH;
        DestroyUnit();
    }
}
