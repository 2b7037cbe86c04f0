namespace Fistfall.Engine;

/// <summary>Colours along a 0 … 1 line, blended between neighbouring keys; a shared asset, never copied.</summary>
public sealed class ColorGradient : ISharedAsset
{
    private readonly (float Time, Color Color)[] keys;

    /// <summary>Keys in rising time order; the ends hold their colour beyond the first and the last.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        this.keys = keys;
    }

    /// <summary>The colour at <paramref name="t"/> (0 … 1).</summary>
    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].Color;
    }
}
