using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;

namespace Fistfall.Content.Screens;

/// <summary>
/// Fades every graphic of its screen in when the screen is switched on, and can fade them out on request,
/// so screens never pop. Runs on real time: a screen shown while the game is slowed or frozen still fades.
/// </summary>
public sealed class ScreenFade : Component
{
    public float FadeInTime = 0.5f;
    /// <summary>Switched on clear and kept so until asked to fade: a veil over the picture.</summary>
    public bool StartClear;

    private readonly List<UiGraphic> graphics = new();
    private float alpha, target, speed, wait;

    protected override void OnEnabled()
    {
        graphics.Clear();
        graphics.AddRange(GetComponentsInChildren<UiGraphic>());
        alpha = 0f;
        Fade(StartClear ? 0f : 1f, FadeInTime, 0f);
        Apply();
    }

    /// <summary>Moves the screen's opacity to <paramref name="to"/> over <paramref name="duration"/> seconds, after <paramref name="delay"/>.</summary>
    public void Fade(float to, float duration, float delay)
    {
        target = Math.Clamp(to, 0f, 1f);
        speed = duration > 0f ? 1f / duration : float.PositiveInfinity;
        wait = delay;
    }

    protected override void OnFrame()
    {
        var dt = Time.UnscaledDeltaTime;
        if (wait > 0f) { wait -= dt; return; }
        if (alpha == target) return;
        alpha = alpha < target ? MathF.Min(target, alpha + speed * dt) : MathF.Max(target, alpha - speed * dt);
        Apply();
    }

    private void Apply()
    {
        foreach (var g in graphics) g.Tint = Color.White.WithAlpha(alpha);
    }
}
