using System.Numerics;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Level.Props;

namespace Fistfall.Content.Pickups;

/// <summary>
/// Puts together what something leaves when it breaks: pieces that fly apart and settle, an optional burst of
/// splinters or shards, and a blink before it all goes. Each piece is an empty holder whose shapes lie as the
/// piece should rest, so it settles flat whatever turn it flew in.
/// </summary>
internal sealed class RemainsBuilder
{
    private readonly GameObject root;
    private readonly List<Transform> pieces = new();
    private readonly List<float> rests = new();

    /// <summary>Starts the remains template <paramref name="name"/>, with no pieces yet.</summary>
    public RemainsBuilder(string name) => root = new GameObject(name);

    /// <summary>The shapes of every piece, one material per colour.</summary>
    public BodyParts Parts { get; } = PropShapes.Parts();

    /// <summary>
    /// A new piece at <paramref name="at"/> (metres from the broken thing's centre), turned by
    /// <paramref name="eulerDegrees"/> as it starts; its centre rests <paramref name="rest"/> metres above the ground.
    /// </summary>
    public Transform Piece(string name, Vector3 at, float rest, Vector3 eulerDegrees = default)
    {
        var piece = root.CreateChild(name, at);
        if (eulerDegrees != default) piece.Transform.LocalRotation = MathX.FromEulerDegrees(eulerDegrees);
        pieces.Add(piece.Transform);
        rests.Add(rest);
        return piece.Transform;
    }

    /// <summary>A flat board or shard: one box, thinnest along its own y.</summary>
    public void Slab(string name, Vector3 at, Vector3 size, Color color, Vector3 eulerDegrees = default) =>
        Parts.Add(Piece(name, at, size.Y * 0.5f, eulerDegrees), name, Mesh.Box, Vector3.Zero, size, color);

    /// <summary>A burst of particles thrown out at <paramref name="at"/> (metres from the centre) when the remains appear.</summary>
    public void Burst(ParticleBurst burst, Vector3 at = default)
    {
        var go = root.CreateChild(root.Name + "Burst", at);
        go.AddComponent(burst);
    }

    /// <summary>
    /// The finished template: pieces thrown at <paramref name="throwSpeed"/> away from the blow and
    /// <paramref name="lift"/> up (metres per second), lying <paramref name="linger"/> seconds before they blink out.
    /// </summary>
    public GameObject Build(float throwSpeed, float lift, float linger = 1.5f)
    {
        root.AddComponent(new ScatteredPieces { Pieces = pieces.ToArray(), RestHeights = rests.ToArray(), Throw = throwSpeed, Lift = lift });
        root.AddComponent(new FlickerEffect
        {
            pauzeBeforeStart = linger,
            Duration = 1.5f,
            DestroyOnFinish = true,
            GFX = pieces.Select(p => p.GameObject).ToArray(),
        });
        return root;
    }
}
