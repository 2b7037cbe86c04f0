using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Level.Effects;

/// <summary>
/// Keeps the copies of each effect template the fight has shown and shows them again once their burst
/// is over, so sparks and dust cost nothing after the first few blows.
/// </summary>
public sealed class EffectPool : Component
{
    private readonly Dictionary<GameObject, List<ParticleBurst>> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Shows through the level's pool, looked for once per caller and kept in <paramref name="pool"/>;
    /// without one, as a copy that looks after itself.
    /// </summary>
    public static void Show(World world, ref EffectPool? pool, ref bool lookedFor, GameObject template, Vector3 position)
    {
        if (!lookedFor)
        {
            lookedFor = true;
            pool = world.FindFirst<EffectPool>();
        }
        if (pool is { IsDestroyed: false }) pool.Show(template, position);
        else world.Instantiate(template, position, Quaternion.Identity);
    }

    public void Show(GameObject template, Vector3 position)
    {
        if (!copies.TryGetValue(template, out var list)) copies[template] = list = new List<ParticleBurst>();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var burst = list[i];
            if (burst.IsDestroyed || !burst.IsAttached) { list.RemoveAt(i); continue; }
            if (burst.GameObject.ActiveSelf) continue;
            burst.Transform.Position = position;
            burst.GameObject.SetActive(true);
            burst.Restart();
            return;
        }
        var copy = World.Instantiate(template, position, Quaternion.Identity);
        if (copy.GetComponent<ParticleBurst>() is not { } fresh) return; // not a burst: it looks after itself
        fresh.DeactivateWhenDone = true;
        list.Add(fresh);
    }
}
