using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Bench.Crowd;

/// <summary>
/// Does per frame and per physics step what a fighting unit does to the physics layer: a ground test, a
/// wall test and a cliff ray every frame, a queued velocity applied at the step, and an attack box about
/// once a second. It walks its lane and turns at walls and edges.
/// </summary>
internal sealed class Brawler : Component
{
    public float Speed = 2.5f;
    public float LookAhead = 0.5f;
    public int GroundMask = Layers.MaskOf(Layers.Environment);
    public int HitMask = Layers.MaskOf(Layers.Enemy, Layers.DestroyableObject);

    /// <summary>Ground, walls and crates stop a fighter; other fighters it walks into.</summary>
    public int WallMask = Layers.MaskOf(Layers.Environment, Layers.DestroyableObject);
    public float FirstAttack;

    /// <summary>Receivers the attack boxes found, over the whole run; shows the queries did real work.</summary>
    public int Hits;

    private readonly Collider[] found = new Collider[16];
    private Rigidbody? body;
    private CapsuleCollider? capsule;
    private Vector3 pending;
    private bool pendingSet;
    private float direction = 1f;
    private float nextAttack;

    protected override void OnFirstFrame()
    {
        body = GetComponent<Rigidbody>();
        capsule = GetComponent<CapsuleCollider>();
        nextAttack = Time.GameTime + FirstAttack;
    }

    protected override void OnPhysicsStep()
    {
        if (!pendingSet || body == null) return;
        body.Velocity = pending;
        pendingSet = false;
    }

    protected override void OnFrame()
    {
        if (body == null || capsule == null) return;
        var physics = World.Physics;
        var feet = Transform.Position;
        var r = capsule.Radius;
        var up = Vector3.UnitY;
        var ahead = new Vector3(direction, 0f, 0f);

        var grounded = physics.CheckCapsule(feet + capsule.Center, feet + up * (r - 0.1f), r, GroundMask);
        var wall = physics.CheckSphere(feet + up * (r + 0.1f) + ahead * LookAhead, r, WallMask);
        var cliff = !physics.Raycast(feet + new Vector3(direction * (r + LookAhead), 0.3f, 0f), -up, 1f, GroundMask);
        if (grounded && (wall || cliff)) direction = -direction;

        var v = body.Velocity;
        var vy = v.Y + physics.Gravity.Y * Time.FixedDeltaTime;
        pending = grounded ? new Vector3(direction * Speed, vy, 0f) : new Vector3(v.X, vy, 0f);
        pendingSet = true;

        if (Time.GameTime < nextAttack) return;
        nextAttack += 1f;
        var n = physics.OverlapBox(feet + new Vector3(direction * 0.8f, 1f, 0f), new Vector3(0.5f, 0.5f, 0.5f), found, HitMask);
        for (var i = 0; i < n; i++)
            if (found[i].GameObject != GameObject && found[i].GetComponent<Brawler>() != null) Hits++;
    }
}

/// <summary>Counts what walks into a trigger, as kill boxes and wave boxes listen.</summary>
internal sealed class EnterCounter : Component
{
    public int Enters;
    protected override void OnTriggerEntered(Collider other) => Enters++;
}
