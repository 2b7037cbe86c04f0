using System.Collections;
using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// The screen layer's full-screen veil. A fade runs on game time, so a fade started while the game is frozen
/// stands still until it runs again; two fades at once both write the alpha, and the last to end decides.
/// </summary>
public sealed class UIFader : Component
{
    /// <summary>Which way a fade goes.</summary>
    public enum FADE
    {
        /// <summary>The picture comes up: the veil goes from opaque to clear.</summary>
        FadeIn = 0,
        /// <summary>The picture goes dark: the veil goes from clear to opaque.</summary>
        FadeOut = 1,
    }

    /// <summary>The veil whose alpha is animated; its red, green and blue stay as authored.</summary>
    public UiImage? img;

    /// <summary>Starts one fade of <paramref name="fadeDuration"/> seconds after <paramref name="StartDelay"/> seconds (game time).</summary>
    public void Fade(FADE fadeDir, float fadeDuration, float StartDelay)
    {
        if (img == null) return;
        switch (fadeDir)
        {
            case FADE.FadeIn: StartRoutine(FadeCoroutine(1f, 0f, fadeDuration, StartDelay, true)); break;
            case FADE.FadeOut: StartRoutine(FadeCoroutine(0f, 1f, fadeDuration, StartDelay, false)); break;
        }
    }

    /// <summary>The fade itself: alpha from <paramref name="From"/> to <paramref name="To"/>; the veil is switched off at the end when <paramref name="DisableOnFinish"/> is set.</summary>
    public IEnumerator FadeCoroutine(float From, float To, float Duration, float StartDelay, bool DisableOnFinish)
    {
        yield return new WaitSeconds(StartDelay);
        if (img == null) yield break;
        var color = img.Color;
        img.Enabled = true;
        img.Color = color.WithAlpha(From);
        var t = 0f;
        while (t < 1f)
        {
            img.Color = color.WithAlpha(From + (To - From) * t);
            t += Duration > 0f ? Time.DeltaTime / Duration : 1f;
            yield return null;
        }
        img.Color = color.WithAlpha(To);
        img.Enabled = !DisableOnFinish;
    }

    /// <summary>
    /// Darkens the picture for good over <paramref name="duration"/> seconds after <paramref name="delay"/> seconds:
    /// the fades under way stop, and a veil already part way down goes on from where it is rather than
    /// flashing clear to start again. The way out of a level darkens like this.
    /// </summary>
    public void Darken(float duration, float delay)
    {
        if (img == null) return;
        StopAllRoutines();
        var from = img.IsActiveAndEnabled ? img.Color.A : 0f;
        StartRoutine(FadeCoroutine(from, 1f, duration, delay, false));
    }

    /// <summary>True while the veil covers the picture completely.</summary>
    public bool IsDark => img is { Enabled: true } && img.Color.A >= 0.99f && img.IsActiveAndEnabled;

    /// <summary>True while the veil is drawn at all (a fade under way or the picture dark).</summary>
    public bool IsShowing => img is { Enabled: true } && img.Color.A > 0f && img.IsActiveAndEnabled;
}
