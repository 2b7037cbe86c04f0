namespace Fistfall.Game.Utilities;

/// <summary>Eased interpolations for pushes, blinks and fades. Each result stays between start and end, whatever the value.</summary>
public static class MathUtilities
{
    /// <summary>Eases out: fast at first, settling at the end.</summary>
    public static float Sinerp(float start, float end, float value) =>
        Lerp(start, end, MathF.Sin(value * MathF.PI * 0.5f));

    /// <summary>Eases in: slow at first, fastest at the end.</summary>
    public static float Coserp(float start, float end, float value) =>
        Lerp(start, end, 1f - MathF.Cos(value * MathF.PI * 0.5f));

    /// <summary>Eases in and out along the smoothstep curve.</summary>
    public static float CoSinLerp(float start, float end, float value) =>
        Lerp(start, end, value * value * (3f - 2f * value));

    // Clamped: a value past the ends, as a timer that overran gives, must not overshoot.
    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
