using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Level.Effects;

/// <summary>
/// A copy of a template made with the level and kept asleep until its moment comes (a prop's broken version,
/// a pickup's sparkle, a weapon's remains), so that moment wakes it instead of copying the template mid-fight.
/// </summary>
public static class KeptCopy
{
    /// <summary>A sleeping copy of <paramref name="template"/> in the world; null for no template.</summary>
    public static GameObject? Asleep(World world, GameObject? template)
    {
        if (template == null) return null;
        var copy = World.CloneTemplate(template);
        // A burst's particles are made now; it rolls their dice only once it is shown.
        foreach (var burst in copy.GetComponentsInChildren<ParticleBurst>(includeInactive: true)) burst.Prepare();
        copy.SetActive(false);
        world.Spawn(copy);
        // Its bodies and colliders get what they take when first switched on, now rather than mid-fight.
        world.Physics.Prepare(copy);
        foreach (var keeper in copy.GetComponentsInChildren<IKeepsCopies>(includeInactive: true)) keeper.KeepCopies(world);
        return copy;
    }

    /// <summary>
    /// The kept copy put at <paramref name="at"/> (metres, world) and woken, and <paramref name="ready"/> emptied;
    /// with none kept (used already, or gone with a level), a copy of <paramref name="template"/> made now.
    /// </summary>
    public static GameObject Wake(World world, ref GameObject? ready, GameObject template, Vector3 at)
    {
        if (ready is not { IsDestroyed: false } copy) return world.Instantiate(template, at);
        ready = null;
        copy.Transform.Position = at;
        copy.SetActive(true);
        return copy;
    }
}
