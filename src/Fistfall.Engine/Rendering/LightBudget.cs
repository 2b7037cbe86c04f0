using System.Numerics;

namespace Fistfall.Engine.Rendering;

/// <summary>
/// Picks which point lights a view draws: a pixel pays for every light it is lit by, so only the
/// <see cref="Capacity"/> lights that matter most in view are kept. A light's weight is how bright it is where
/// the camera looks, falling with distance; the caller offers only the lights its view can reach. The weakest picked lights
/// fade towards the first one left out, so a lamp that loses its place has already dimmed to nothing: as the
/// camera scrolls, lights hand over without a pop. Holds its lists between frames; picking allocates nothing.
/// </summary>
public sealed class LightBudget
{
    /// <summary>How far above the first light left out a light must weigh to shine fully, as a share of that light's weight.</summary>
    public const float HandOverBand = 0.6f;

    private readonly List<PointLight> candidates = new(64);
    private float[] weights = new float[64];
    private int[] order = new int[64];

    /// <summary>A budget that keeps at most <paramref name="capacity"/> lights, at least one.</summary>
    public LightBudget(int capacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), "A light budget keeps at least one light.");
        Capacity = capacity;
        Picked = new PickedLight[capacity];
    }

    /// <summary>The most lights a view draws.</summary>
    public int Capacity { get; }

    /// <summary>The lights picked by the last <see cref="Pick"/>, strongest first; <see cref="Count"/> of them are valid.</summary>
    public PickedLight[] Picked { get; }

    /// <summary>How many of <see cref="Picked"/> the last pick filled.</summary>
    public int Count { get; private set; }

    /// <summary>Clears the lights offered for the next pick.</summary>
    public void Clear() => candidates.Clear();

    /// <summary>Offers a light whose reach the view can see; dark or zero-range lights are passed over.</summary>
    public void Offer(PointLight light)
    {
        if (light.Range > 0f && light.Intensity > 0f) candidates.Add(light);
    }

    /// <summary>
    /// Picks from the offered lights for a camera looking at <paramref name="focus"/> (world metres).
    /// Game time in <paramref name="seconds"/> drives flicker.
    /// </summary>
    public void Pick(Vector3 focus, float seconds)
    {
        if (weights.Length < candidates.Count)
        {
            weights = new float[candidates.Count * 2];
            order = new int[candidates.Count * 2];
        }
        var n = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            // Negated, so that sorting ascending puts the strongest first.
            weights[n] = -Weight(candidates[i], focus);
            order[n++] = i;
        }
        Array.Sort(weights, order, 0, n);

        Count = Math.Min(n, Capacity);
        // The first light left out sets the floor the picked ones fade towards.
        var cut = n > Capacity ? -weights[Capacity] : 0f;
        for (var k = 0; k < Count; k++)
        {
            var light = candidates[order[k]];
            var weight = -weights[k];
            var fade = cut <= 0f ? 1f : MathX.Clamp01((weight - cut) / (cut * HandOverBand));
            Picked[k] = new PickedLight(light, light.Transform.Position, light.Color, light.IntensityAt(seconds) * fade, light.Range);
        }
    }

    /// <summary>How much a light matters to a view centred on <paramref name="focus"/>: its intensity times its reach, less with distance.</summary>
    public static float Weight(PointLight light, Vector3 focus)
    {
        var d2 = Vector3.DistanceSquared(light.Transform.Position, focus);
        var r2 = light.Range * light.Range;
        return light.Intensity * r2 / (r2 + d2);
    }
}
