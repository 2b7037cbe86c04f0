using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Level.Effects;

namespace Fistfall.Game.Level.Props;

/// <summary>
/// The pieces of something broken flying apart and settling on the ground: boards of a crate, staves of a barrel,
/// the rubbish out of a bin. They are thrown away from the blow — along the object's local −x, which a broken
/// prop's turn toward the impact points away from the attacker — tumble, bounce once and lie flat.
/// Moved by hand rather than by the physics world: they are seen for a moment and touch nothing.
/// </summary>
public sealed class ScatteredPieces : Component, IKeepsCopies
{
    /// <summary>The pieces; each lies with its own up pointing up once it has settled.</summary>
    public Transform[] Pieces = [];
    /// <summary>
    /// Height (metres) of each piece's centre above the ground when it lies still. A piece without one rests on
    /// half its smallest scale, as a plain shape whose scale is its size and whose thinnest side is its own y.
    /// </summary>
    public float[] RestHeights = [];
    /// <summary>Speed away from the blow, metres per second.</summary>
    public float Throw = 2.5f;
    /// <summary>Speed upward, metres per second.</summary>
    public float Lift = 3.5f;
    /// <summary>Random part of every speed, metres per second.</summary>
    public float Scatter = 1.5f;
    /// <summary>Most degrees per second a piece turns in the air.</summary>
    public float Tumble = 600f;
    /// <summary>Metres per second squared; stronger than a body's, as everything in a brawler falls snappily.</summary>
    public float Gravity = -22f;
    /// <summary>Layers the pieces come to rest on.</summary>
    public int GroundLayerMask = 1 << Layers.Environment;

    private Vector3[] velocities = [];
    private Vector3[] spinAxes = [];
    private float[] spins = [];
    private float[] restY = [];
    private bool[] resting = [];
    // A copy of woken pieces carries these arrays over: it makes its own.
    private GameObject? preparedOn;

    /// <inheritdoc/>
    /// <remarks>A prop's remains are woken mid-fight: the pieces' bookkeeping is made with them, at set-up.</remarks>
    public void KeepCopies(World world)
    {
        if (preparedOn == GameObject) return;
        preparedOn = GameObject;
        var n = Pieces.Length;
        velocities = new Vector3[n];
        spinAxes = new Vector3[n];
        spins = new float[n];
        restY = new float[n];
        resting = new bool[n];
    }

    protected override void OnFirstFrame()
    {
        KeepCopies(World);
        var n = Pieces.Length;
        var rng = World.Random;
        var away = Transform.TransformDirection(-Vector3.UnitX);
        for (var i = 0; i < n; i++)
        {
            var piece = Pieces[i];
            var p = piece.Position;
            var jitter = new Vector3(rng.Range(-1f, 1f), rng.Range(0f, 1f), rng.Range(-1f, 1f)) * Scatter;
            velocities[i] = away * Throw * rng.Range(0.5f, 1.2f) + Vector3.UnitY * Lift + jitter;
            spinAxes[i] = MathX.Normalized(new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)) + Vector3.UnitZ * 0.01f);
            spins[i] = rng.Range(0.3f, 1f) * Tumble * MathX.Deg2Rad;
            var ground = World.Physics.Raycast(p + Vector3.UnitY * 0.5f, -Vector3.UnitY, 5f, GroundLayerMask, out var hit, QueryTriggers.Ignore)
                ? hit.Point.Y
                : Transform.Position.Y;
            var s = piece.LossyScale;
            restY[i] = ground + (i < RestHeights.Length
                ? RestHeights[i]
                : MathF.Min(MathF.Abs(s.X), MathF.Min(MathF.Abs(s.Y), MathF.Abs(s.Z))) * 0.5f);
        }
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        for (var i = 0; i < Pieces.Length; i++)
        {
            if (resting[i]) continue;
            var piece = Pieces[i];
            var v = velocities[i] + new Vector3(0f, Gravity * dt, 0f);
            var p = piece.Position + v * dt;
            piece.Rotation = Quaternion.CreateFromAxisAngle(spinAxes[i], spins[i] * dt) * piece.Rotation;
            if (p.Y <= restY[i] && v.Y < 0f)
            {
                p.Y = restY[i];
                if (v.Y < -3f)
                {
                    // One bounce, much lower, then it lies where it fell.
                    v = new Vector3(v.X * 0.5f, -v.Y * 0.3f, v.Z * 0.5f);
                    spins[i] *= 0.5f;
                }
                else
                {
                    resting[i] = true;
                    piece.Rotation = LyingFlat(piece.Rotation);
                }
            }
            velocities[i] = v;
            piece.Position = p;
        }
    }

    /// <summary>The turn that keeps a piece's heading but lays its thinnest side on the ground.</summary>
    private static Quaternion LyingFlat(Quaternion q)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        forward.Y = 0f;
        return forward.LengthSquared() < 1e-6f ? Quaternion.Identity : MathX.LookRotation(Vector3.Normalize(forward));
    }
}
