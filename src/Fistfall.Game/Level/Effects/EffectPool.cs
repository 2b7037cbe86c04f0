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
    private readonly Dictionary<GameObject, Stack<GameObject>> unshown = new(ReferenceEqualityComparer.Instance);

    /// <summary>Effect templates, by resource name, of which copies are made with the level rather than mid-fight.</summary>
    public List<string> reservedTemplates = [];
    /// <summary>How many of each: as many as a crowd's blows have on screen at once.</summary>
    public int reservedCopies;

    protected override void OnCreated()
    {
        foreach (var name in reservedTemplates)
        {
            if (World.Resources.Load<GameObject>(name) is not { } template) continue;
            var stack = new Stack<GameObject>(reservedCopies);
            unshown[template] = stack;
            if (!copies.ContainsKey(template)) copies[template] = new List<ParticleBurst>(reservedCopies);
            // Made asleep: a burst throws its particles, and rolls the dice for them, only once it is first shown.
            for (var i = 0; i < reservedCopies; i++)
            {
                var copy = World.CloneTemplate(template);
                copy.SetActive(false);
                copy.GetComponent<ParticleBurst>()?.Prepare();
                World.Spawn(copy);
                stack.Push(copy);
            }
        }
    }

    /// <summary>
    /// Shows through the level's pool, looked for once per caller and kept in <paramref name="pool"/>;
    /// without one, as a copy that looks after itself. <paramref name="strength"/> sizes a burst's particles
    /// against the template's (see <see cref="ParticleBurst.Strength"/>).
    /// </summary>
    public static void Show(World world, ref EffectPool? pool, ref bool lookedFor, GameObject template, Vector3 position, float strength = 1f)
    {
        if (!lookedFor)
        {
            lookedFor = true;
            pool = world.FindFirst<EffectPool>();
        }
        if (pool is { IsDestroyed: false }) pool.Show(template, position, strength);
        else Sized(world.Instantiate(template, position, Quaternion.Identity).GetComponent<ParticleBurst>(), strength);
    }

    /// <summary>Shows a copy of <paramref name="template"/> at <paramref name="position"/>, its burst sized by <paramref name="strength"/>.</summary>
    public void Show(GameObject template, Vector3 position, float strength = 1f)
    {
        if (!copies.TryGetValue(template, out var list)) copies[template] = list = new List<ParticleBurst>();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var burst = list[i];
            if (burst.IsDestroyed || !burst.IsAttached) { list.RemoveAt(i); continue; }
            if (burst.GameObject.ActiveSelf) continue;
            burst.Transform.Position = position;
            burst.GameObject.SetActive(true);
            burst.Strength = strength;
            burst.Restart();
            return;
        }
        if (unshown.TryGetValue(template, out var asleep) && asleep.TryPop(out var reserved))
        {
            if (reserved.IsDestroyed) { Show(template, position, strength); return; }
            reserved.Transform.LocalPosition = position;
            reserved.Transform.LocalRotation = Quaternion.Identity;
            var first = reserved.GetComponent<ParticleBurst>();
            if (first != null)
            {
                first.DeactivateWhenDone = true;
                // Its particles are thrown when it first wakes, at this strength.
                first.Strength = strength;
            }
            reserved.SetActive(true);
            if (first != null) list.Add(first);
            return;
        }
        var copy = World.Instantiate(template, position, Quaternion.Identity);
        if (copy.GetComponent<ParticleBurst>() is not { } fresh) return; // not a burst: it looks after itself
        Sized(fresh, strength);
        fresh.DeactivateWhenDone = true;
        list.Add(fresh);
    }

    // A copy made now threw its particles as it was made: thrown again at another strength.
    private static void Sized(ParticleBurst? burst, float strength)
    {
        if (burst == null || strength == burst.Strength) return;
        burst.Strength = strength;
        burst.Restart();
    }
}
