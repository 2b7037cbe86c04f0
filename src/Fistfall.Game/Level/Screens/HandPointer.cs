using System.Numerics;
using Fistfall.Engine;

using Fistfall.Engine.UI;
using Fistfall.Game.Level.Audio;

namespace Fistfall.Game.Level.Screens;

/// <summary>The pulsing pointer that tells the player to walk on once a wave is cleared.</summary>
public sealed class HandPointer : Component
{
    /// <summary>The hand drawn over the street.</summary>
    public UiImage? sprite;
    /// <summary>Sweeps per second.</summary>
    public float speed = 0.8f;
    /// <summary>Seconds after activation before the first sweep.</summary>
    public float delayBeforeStart = 1f;
    /// <summary>Sound played at the start of each sweep; empty for none.</summary>
    public string sfx = "";
    /// <summary>Alpha over a sweep's progress (0 … 1).</summary>
    public Curve? alphaCurve;
    /// <summary>The pointer sweeps: the street ahead is clear to walk on.</summary>
    public bool HandActive;
    /// <summary>What remains of the current sweep, 1 down to 0.</summary>
    public float t;
    /// <summary>Game time before which nothing shows, seconds.</summary>
    public float startTime;

    /// <summary>Words that travel with the pointer and take its alpha; optional.</summary>
    public UiText? label;
    /// <summary>How far the pointer travels screen-right over a sweep, reference pixels.</summary>
    public float sweepDistance = 60f;

    private UiRect? rect;
    private Vector2 home;

    protected override void OnCreated()
    {
        if (sprite != null) sprite.Enabled = false;
        if (label != null) label.Enabled = false;
        rect = GetComponent<UiRect>();
        if (rect != null) home = rect.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        var shown = t > 0f && Time.GameTime > startTime;
        if (shown)
        {
            t -= Time.DeltaTime * speed;
            var alpha = alphaCurve?.Evaluate(1f - t) ?? 1f;
            if (sprite != null) { sprite.Enabled = true; sprite.Color = Color.White.WithAlpha(alpha); }
            if (label != null) { label.Enabled = true; label.Color = label.Color.WithAlpha(alpha); }
            if (rect != null) rect.AnchoredPosition = home + new Vector2(sweepDistance * (1f - t), 0f);
        }
        else
        {
            if (sprite != null) sprite.Enabled = false;
            if (label != null) label.Enabled = false;
        }

        if (HandActive && t <= 0f && Time.GameTime > startTime)
        {
            t = 1f;
            if (sfx.Length > 0) GlobalAudioPlayer.PlaySFX(sfx);
        }
    }

    /// <summary>Starts the sweeps after <see cref="delayBeforeStart"/>.</summary>
    public void ActivateHandPointer()
    {
        HandActive = true;
        startTime = Time.GameTime + delayBeforeStart;
    }

    /// <summary>Stops the sweeps: the one under way finishes, no new one starts.</summary>
    public void DeActivateHandPointer() => HandActive = false;

    /// <summary>True while a sweep is drawn.</summary>
    public bool IsShowing => sprite is { Enabled: true } && sprite.IsActiveAndEnabled;
}
