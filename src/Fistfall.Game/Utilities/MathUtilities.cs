namespace Fistfall.Game.Utilities;

/// <summary>Eased interpolations for pushes, blinks and fades.</summary>
public static class MathUtilities
{
    /// <summary>Eases out: fast at first, settling at the end.</summary>
    public static float Sinerp(float start, float end, float value) =>
        Lerp(start, end, MathF.Sin(value * MathF.PI * 0.5f));

    /// <summary>Eases in: slow at first, fastest at the end.</summary>
    public static float Coserp(float start, float end, float value) =>
        Lerp(start, end, 1f - MathF.Cos(value * MathF.PI * 0.5f));

    /// <summary>Eases in and out.</summary>
    public static float CoSinLerp(float start, float end, float value) =>
        Lerp(start, end, (1f - MathF.Cos(value * MathF.PI)) * 0.5f);

    // Unclamped like the easing weights themselves; a weight past 1 overshoots on purpose.
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
