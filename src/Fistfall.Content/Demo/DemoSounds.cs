using Fistfall.Engine.Audio;

namespace Fistfall.Content.Demo;

/// <summary>The demo's sounds, made from sine waves at start.</summary>
public static class DemoSounds
{
    private const int Rate = 44100;

    /// <summary>Two seconds of a soft fifth with a slow swell; whole cycles only, so the loop has no seam.</summary>
    public static AudioClip LoopingTone()
    {
        var n = Rate * 2;
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var swell = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 0.5f * t);
            s[i] = swell * (0.35f * MathF.Sin(2f * MathF.PI * 220f * t) + 0.2f * MathF.Sin(2f * MathF.PI * 330f * t));
        }
        return new AudioClip("DemoTone", s, Rate);
    }

    /// <summary>A short bright click for buttons.</summary>
    public static AudioClip Click()
    {
        var n = Rate * 6 / 100;
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            s[i] = 0.6f * MathF.Exp(-t * 70f) * MathF.Sin(2f * MathF.PI * 1400f * t);
        }
        return new AudioClip("Click", s, Rate);
    }
}
