using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Units;

/// <summary>
/// The glow of a body a blow lands on: every part of it lit white-hot while the fight holds still and for a
/// couple of steps after, then back to its own colours. It counts physics steps, which stand still during a
/// hit-stop, so the glow lasts exactly as long as the freeze it marks.
/// </summary>
public sealed class BodyFlash
{
    /// <summary>The light the struck body gives off: warm white, so a red shirt still reads as lit, not as another fighter.</summary>
    public static readonly Color Glow = new(0.95f, 0.9f, 0.8f);

    private readonly List<MeshRenderer> parts = [];
    private Color[] rest = [];
    private int stepsLeft;

    /// <summary>True while the body glows.</summary>
    public bool IsShowing => stepsLeft > 0;

    /// <summary>
    /// Takes the body's parts as they are now under <paramref name="body"/>, each with a material of its own so
    /// the glow never lights another unit that shared it. Done once, when the unit is set up.
    /// </summary>
    public void Gather(Component body)
    {
        body.GetComponentsInChildren(parts);
        rest = new Color[parts.Count];
        for (var i = 0; i < parts.Count; i++) rest[i] = parts[i].Material.Emission;
    }

    /// <summary>Lights the body now, for <paramref name="steps"/> physics steps after the hit-stop in force ends.</summary>
    public void Show(int steps)
    {
        if (parts.Count == 0 || steps <= 0) return;
        stepsLeft = Math.Max(stepsLeft, steps);
        for (var i = 0; i < parts.Count; i++)
            if (!parts[i].IsDestroyed) parts[i].SharedMaterial.Emission = Glow;
    }

    /// <summary>One physics step has passed; the last one gives the body its colours back.</summary>
    public void Step()
    {
        if (stepsLeft == 0 || --stepsLeft > 0) return;
        Restore();
    }

    /// <summary>Puts the body's own colours back at once.</summary>
    public void Restore()
    {
        stepsLeft = 0;
        for (var i = 0; i < parts.Count; i++)
            if (!parts[i].IsDestroyed) parts[i].SharedMaterial.Emission = rest[i];
    }
}
