namespace Fistfall.Content.Sound.Synthesis;

/// <summary>Curves that round off loud samples: weight and grit for hits, a ceiling for the music.</summary>
public static class Saturation
{
    /// <summary>Drive into a smooth curve, rescaled so that a full-scale input stays full scale.</summary>
    public static float Soft(float x, float drive) =>
        drive <= 0f ? x : MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>Leaves quiet samples alone and bends only those that near the ceiling.</summary>
    public static float Limit(float x, float ceiling) => ceiling * MathF.Tanh(x / ceiling);

    public static float Hard(float x, float ceiling) => Math.Clamp(x, -ceiling, ceiling);
}
