using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Options;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Units;

/// <summary>
/// The bridge between a unit's logic on its root and the state machine on its model. Logic only ever
/// touches parameters through here, and the animations call back here at their marked moments; the
/// callbacks that need game logic go on to the root's player combat or enemy behaviour.
/// </summary>
public sealed class UnitAnimator : Component
{
    public DIRECTION currentDirection = DIRECTION.Right;
    public GameObject? DustEffectLand;
    public GameObject? DustEffectJump;
    public GameObject? HitEffect;
    public GameObject? DefendEffect;
    public Animator? animator;
    public bool isplayer;

    private static readonly Vector3 SfxHeight = new(0f, 1f, 0f);
    private static readonly Vector3 HitEffectHeight = new(0f, 1.6f, 0f);
    private static readonly Vector3 DefendEffectHeight = new(0f, 1.3f, 0f);
    private static readonly Vector3 DustHeight = new(0f, 0.13f, 0f);

    private GameObject? Root => Transform.Parent?.GameObject;

    protected override void OnCreated()
    {
        animator ??= GetComponent<Animator>();
        // Decided once: a model later moved under another root keeps serving the first one.
        isplayer = Root is { } root && root.CompareTag(Tags.Player);
        KeepFlicker();
        flash.Gather(this);
        pushRoutine ??= KeptRoutine();
        sparePushRoutine ??= KeptRoutine();
        // What the fighter's clips throw (a belt of knives) is kept ready from the start; an enemy keeps what
        // its own throw throws (see EnemyActions), not every throw of the clips enemies share.
        if (isplayer && animator?.Definition?.Clips is { } clips)
            foreach (var clip in clips.All)
                foreach (var e in clip.Events)
                    if (e.Operation == nameof(SpawnProjectile) && e.StringArgument is { Length: > 0 } name) KeepThrown(name);
    }

    // ---- parameters ----

    public void SetAnimatorTrigger(string triggerName) => animator?.SetTrigger(triggerName);
    public void SetAnimatorBool(string name, bool state) => animator?.SetBool(name, state);
    public void SetAnimatorFloat(string name, float value) => animator?.SetFloat(name, value);
    public bool GetAnimatorBool(string name) => animator != null && animator.GetBool(name);
    public void SetDirection(DIRECTION dir) => currentDirection = dir;

    // ---- callbacks from the animations ----

    public void Ready()
    {
        if (Root is not { } root) return;
        if (isplayer) root.GetComponent<IPlayerUnitLogic>()?.Ready();
        else root.GetComponent<IEnemyUnitLogic>()?.Ready();
    }

    public void Check4Hit()
    {
        if (Root is not { } root) return;
        if (isplayer)
        {
            var combat = root.GetComponent<IPlayerUnitLogic>();
            if (combat != null) combat.CheckForHit();
            else World.Log.Write("no player combat component found on gameObject '" + root.Name + "'.");
        }
        else
        {
            var ai = root.GetComponent<IEnemyUnitLogic>();
            if (ai != null) ai.CheckForHit();
            else World.Log.Write("no enemy AI component found on gameObject '" + root.Name + "'.");
        }
    }

    public void PlaySFX(string sfxName) =>
        GlobalAudioPlayer.PlaySFXAtPosition(sfxName, Transform.Position + SfxHeight);

    public void CamShake(float intensity) => Level.Camera.CamShake.OnMainCamera(World)?.Shake(intensity);

    public void SpawnProjectile(string name)
    {
        var template = World.Resources.Load<GameObject>(name);
        if (template == null)
        {
            World.Log.Write("no projectile resource found with name: " + name);
            return;
        }
        // An enemy's throw is aimed by its behaviour: its attack, its side, its hand, at its target.
        if (!isplayer && Root?.GetComponent<IProjectileThrower>() is { } thrower)
        {
            ThrowFor(thrower, template);
            return;
        }

        // Only the player's fighters throw otherwise; anyone else leaves the projectile where it was made.
        var combat = Root?.GetComponent<IPlayerUnitLogic>();
        if (combat == null)
        {
            World.Instantiate(template);
            return;
        }

        var projectile = TakeThrown(template, out var reuse);
        var p = projectile.GetComponent<Projectile>();
        if (p != null)
        {
            p.direction = combat.FacingDirection;
            if (combat.HeldWeaponDamage is { } weaponDamage) p.SetDamage(weaponDamage);
        }

        if (combat.WeaponBone is { } bone)
        {
            var marker = bone.GameObject.GetComponentInChildren<ProjectileSpawnPos>();
            projectile.Transform.Position = marker != null ? marker.Transform.Position : bone.Position;
        }
        if (!reuse) return;
        if (projectile.GetComponent<Rigidbody>() is { } body) body.Position = projectile.Transform.Position;
        projectile.SetActive(true);
        p?.Launch();
    }

    // A unit throws knife after knife; each one back from its flight (switched off, not destroyed) is thrown
    // again, so a fight with knives makes no new objects after the first few throws.
    private readonly List<(GameObject Template, GameObject Copy)> thrown = [];

    /// <summary>A copy of <paramref name="template"/> back from its flight, or a new one (then not reused).</summary>
    private GameObject TakeThrown(GameObject template, out bool reuse)
    {
        for (var i = thrown.Count - 1; i >= 0; i--)
        {
            var (kind, copy) = thrown[i];
            if (copy.IsDestroyed) { thrown.RemoveAt(i); continue; }
            if (kind != template || copy.ActiveSelf) continue;
            reuse = true;
            return copy;
        }
        reuse = false;
        return Keep(template);
    }

    private GameObject Keep(GameObject template)
    {
        var made = World.Instantiate(template);
        if (made.GetComponent<Projectile>() is { } p) p.keepForReuse = true;
        thrown.Add((template, made));
        return made;
    }

    // A thrower's next knife often leaves while the last is still in the air: two kept cover that. A fighter
    // with a belt of knives throws faster than they land: four are in the air at the most.
    private const int KeptThrows = 2, KeptFighterThrows = 4;

    /// <summary>Makes, asleep, the objects the unit's throws will throw, so the first throws make nothing.</summary>
    public void KeepThrown(string name)
    {
        if (World.Resources.Load<GameObject>(name) is not { } template) return;
        var kept = 0;
        foreach (var (kind, copy) in thrown)
            if (kind == template && !copy.IsDestroyed) kept++;
        for (var wanted = isplayer ? KeptFighterThrows : KeptThrows; kept < wanted; kept++)
        {
            var copy = Keep(template);
            copy.GetComponent<Projectile>()?.KeepBurst();
            copy.SetActive(false);
        }
    }

    private void ThrowFor(IProjectileThrower thrower, GameObject template)
    {
        var projectile = TakeThrown(template, out var reuse);
        projectile.Transform.Position = thrower.ThrowOrigin;
        // Thrown objects are modelled pointing along +x; one flying toward -x is turned about.
        projectile.Transform.Rotation = thrower.ThrowDirection == DIRECTION.Right
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)
            : Quaternion.Identity;
        if (projectile.GetComponent<Projectile>() is not { } p) return;
        p.direction = thrower.ThrowDirection;
        p.targetTag = thrower.ThrowTargetTag;
        if (thrower.ThrownAttack is { } attack) p.SetDamage(attack);
        if (reuse)
        {
            if (projectile.GetComponent<Rigidbody>() is { } body) body.Position = thrower.ThrowOrigin;
            projectile.SetActive(true);
            p.Launch();
        }
    }

    // ---- effects ----

    public void ShowHitEffect()
    {
        if (HitFlashOn) ShowEffect(HitEffect, HitEffectHeight);
    }

    /// <summary>
    /// A blow of <paramref name="damage"/> got through to this unit at <paramref name="at"/> (world space): sparks
    /// sized by the damage, and the whole body glowing through the hit-stop and
    /// <see cref="BlowWeight.FlashAfterSteps"/> steps after it; neither for a player who turned the hit flash off.
    /// </summary>
    public void ShowBlow(Vector3 at, int damage)
    {
        if (!HitFlashOn) return;
        if (HitEffect != null) EffectPool.Show(World, ref pool, ref poolLookedFor, HitEffect, at, BlowWeight.SparkScale(damage));
        flash.Show(BlowWeight.FlashAfterSteps);
    }

    /// <summary>True while the body glows from a blow.</summary>
    public bool IsFlashing => flash.IsShowing;

    private readonly BodyFlash flash = new();

    // The glow counts physics steps, which a hit-stop holds, so it lasts as long as the freeze.
    protected override void OnPhysicsStep() => flash.Step();

    private OptionsStore? options;
    private bool HitFlashOn => (options ??= OptionsStore.Of(World)).Current.Gameplay.HitFlash;
    public void ShowDefendEffect() => ShowEffect(DefendEffect, DefendEffectHeight);
    public void ShowDustEffectLand() => ShowEffect(DustEffectLand, DustHeight);
    public void ShowDustEffectJump() => ShowEffect(DustEffectJump, DustHeight);

    // The bridge never removes effects; their templates decide how long they live. A level with an
    // effect pool shows them from it, so blows in a long fight stop costing new objects.
    private void ShowEffect(GameObject? template, Vector3 height)
    {
        if (template != null) EffectPool.Show(World, ref pool, ref poolLookedFor, template, Transform.Position + height);
    }

    private EffectPool? pool;
    private WaitSeconds? flickerWait;
    private bool poolLookedFor;

    // ---- motion ----

    public void AddForce(float force)
    {
        // One push at a time runs on the kept motion; a push landing on a push still running runs on the
        // second kept motion, and only a third at once gets its own.
        if (push.Idle || pushRoutine is not { IsDone: false })
        {
            // A push stopped along with the unit's other routines is handed back only at the frame's end;
            // a blow landing before then starts its push on the other handle.
            if (pushRoutine is { Reusable: false } && sparePushRoutine is { Reusable: true })
                (pushRoutine, sparePushRoutine) = (sparePushRoutine, pushRoutine);
            pushRoutine = RestartRoutine(pushRoutine, push.Begin(Root?.GetComponent<Rigidbody>(), Time, currentDirection, force));
        }
        else if (!IsRunningRoutine(overlappingPush)) RunRoutine(overlappingPush.Begin(Root?.GetComponent<Rigidbody>(), Time, currentDirection, force));
        else StartRoutine(AddForceCoroutine(force));
    }

    private readonly PushMotion push = new(), overlappingPush = new();
    private Routine? pushRoutine, sparePushRoutine;

    /// <summary>
    /// Pushes the root along the facing this push began with; a negative force pushes away from it. The
    /// speed eases out from the force to nothing over eight steps' worth of its clock, about 1/8 s, and is set
    /// at every physics step with the depth speed held at zero, so a pushed unit does not drift; it never
    /// rises, and a push off a ledge falls.
    /// </summary>
    public IEnumerator AddForceCoroutine(float force)
    {
        var dir = (int)currentDirection;
        var rb = Root?.GetComponent<Rigidbody>();
        var t = 0f;
        yield return WaitForPhysicsStep.Instance;
        while (t < 1f)
        {
            if (rb != null && !rb.IsDestroyed)
                rb.Velocity = new Vector3(dir * MathUtilities.Sinerp(force, 0f, t), MathF.Min(rb.Velocity.Y, 0f), 0f);
            t += Time.FixedDeltaTime * 8f;
            yield return WaitForPhysicsStep.Instance;
        }
    }

    /// <summary>The death blink: faster and faster for about two seconds, then the whole unit goes.</summary>
    public IEnumerator FlickerCoroutine(float delayBeforeStart) => new Flicker(this).Begin(delayBeforeStart);

    // Every enemy dies once and a new one takes its place: its blink and the list of its body parts are
    // made while it is set up, not in the middle of the fight.
    private Flicker? keptFlicker;
    private List<MeshRenderer>? flickerParts;

    /// <summary>The unit's own death blink, begun again; <paramref name="runner"/> is the component that will run it.</summary>
    internal IEnumerator KeptFlicker(Component runner, float delayBeforeStart)
    {
        if (keptFlicker == null || runner.IsRunningRoutine(keptFlicker)) keptFlicker = new Flicker(this);
        return keptFlicker.Begin(delayBeforeStart);
    }

    private void KeepFlicker()
    {
        keptFlicker ??= new Flicker(this);
        flickerParts ??= new List<MeshRenderer>(GetComponentsInChildren<MeshRenderer>().Count);
    }

    private sealed class Flicker(UnitAnimator unit) : SteppedRoutine
    {
        private float delay, t;
        // Parts are gathered when the blink starts, as they are then; a kept list is refilled, not remade.
        private List<MeshRenderer>? renderers;

        public Flicker Begin(float delayBeforeStart)
        {
            delay = delayBeforeStart;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var u = unit;
            switch (step)
            {
                case 0:
                    step = 1;
                    Current = Waits.Seconds(ref u.flickerWait, delay);
                    return true;
                case 1:
                    renderers = ReferenceEquals(this, u.keptFlicker) ? u.flickerParts ??= new List<MeshRenderer>() : new List<MeshRenderer>();
                    u.GetComponentsInChildren(renderers);
                    if (renderers.Count == 0) return Finish(u);
                    t = 0f;
                    step = 2;
                    goto case 2;
                case 2:
                    if (t < 1f)
                    {
                        var f = MathUtilities.Coserp(15f, 35f, t);
                        var shown = MathF.Sin(u.Time.GameTime * f) > 0f;
                        foreach (var r in renderers!) r.Enabled = shown;
                        t += u.Time.DeltaTime * 0.5f;
                        Current = null;
                        return true;
                    }
                    foreach (var r in renderers!) r.Enabled = false;
                    return Finish(u);
                default:
                    return false;
            }
        }

        private bool Finish(UnitAnimator u)
        {
            step = 3;
            renderers = null;
            u.World.Destroy(u.Root ?? u.GameObject);
            return false;
        }
    }
}
